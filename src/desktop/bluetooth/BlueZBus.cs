/*
 * Carries BlueZ's D-Bus traffic and flattens it into BlueZObject records, one for each interface
 * of an object. Open connects and registers three signal matches, and has to finish before
 * ListObjects or Call is used. Replies come back as tasks tracked by the main thread. Signals are
 * decoded by the Read methods, then posted to the main thread, where Changed or Removed is raised.
 */
using Tmds.DBus.Protocol;
using Properties = System.Collections.Generic.Dictionary<string, Tmds.DBus.Protocol.VariantValue>;

namespace Vantor.Desktop.Bluetooth;

/// <summary>One interface of one of BlueZ's objects, with all its properties or just those that changed.</summary>
internal sealed record BlueZObject(string Path, string Interface, Properties Properties)
{
    public const string Adapter = "org.bluez.Adapter1";
    public const string Device = "org.bluez.Device1";
    public const string Service = "org.bluez.GattService1";
    public const string Characteristic = "org.bluez.GattCharacteristic1";

    /// <summary>
    /// Has three outcomes: null means that the property is absent or not a boolean, which in a
    /// partial change must not be taken for false.
    /// </summary>
    public bool? Flag(string name) => Value(name, VariantValueType.Bool)?.GetBool();

    public string? Text(string name) => Value(name, VariantValueType.String)?.GetString();

    /// <summary>
    /// The item type is checked as well, since Array alone would also match arrays of strings or
    /// other values.
    /// </summary>
    public byte[]? Bytes(string name) =>
        Value(name, VariantValueType.Array) is { ItemType: VariantValueType.Byte } bytes
            ? bytes.GetArray<byte>()
            : null;

    /// <summary>
    /// The added slash keeps siblings apart: /org/bluez/hci1 is a parent of /org/bluez/hci1/dev_X
    /// but not of /org/bluez/hci10/dev_X. A path is not under itself.
    /// </summary>
    public bool IsUnder(string parentPath) => Path.StartsWith(parentPath + '/', StringComparison.Ordinal);

    private VariantValue? Value(string name, VariantValueType type) =>
        Properties.TryGetValue(name, out var value) && value.Type == type ? value : (VariantValue?)null;
}

/// <summary>BlueZ's calls and signals on a D-Bus, as tasks and as events on the main thread.</summary>
internal sealed class BlueZBus(string address, MainThread mainThread) : IDisposable
{
    private const string BlueZ = "org.bluez";
    private const string ObjectManager = "org.freedesktop.DBus.ObjectManager";

    private readonly DBusConnection _connection = new(address);

    /// <summary>An object appeared, or some of its properties changed.</summary>
    public event Action<BlueZObject>? Changed;

    /// <summary>An object's path, and the interfaces that it has lost.</summary>
    public event Action<string, string[]>? Removed;

    /// <summary>
    /// Runs on the thread pool, so connecting does not hold up the caller.
    /// </summary>
    public Task Open() => mainThread.Track(Task.Run(ConnectAndListen));

    /// <summary>
    /// An object with several interfaces appears several times in the list, with the same path.
    /// </summary>
    public Task<List<BlueZObject>> ListObjects()
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(BlueZ, "/", ObjectManager, "GetManagedObjects");
        return mainThread.Track(_connection.CallMethodAsync(writer.CreateMessage(), ReadObjects));
    }

    /// <summary>Calls a method that takes, where they are given, some bytes and then a map of options.</summary>
    public Task Call(string path, string @interface, string method, Properties? options = null, byte[]? bytes = null)
    {
        using var writer = _connection.GetMessageWriter();
        // The signature must match what is written below, in the same order: bytes and options
        // give "aya{sv}", options alone "a{sv}", and neither gives no signature.
        var signature = (bytes is null ? "" : "ay") + (options is null ? "" : "a{sv}");
        writer.WriteMethodCallHeader(BlueZ, path, @interface, method, signature == "" ? null : signature);
        if (bytes is not null)
            writer.WriteArray(bytes);
        if (options is not null)
            writer.WriteDictionary(options);
        return mainThread.Track(_connection.CallMethodAsync(writer.CreateMessage()));
    }

    /// <summary>
    /// The events are emptied before the connection closes, so a signal already posted to the main
    /// thread finds no subscriber when its turn comes.
    /// </summary>
    public void Dispose()
    {
        (Changed, Removed) = (null, null);
        _connection.Dispose();
    }

    private async Task ConnectAndListen()
    {
        await _connection.ConnectAsync();
        // Each match is awaited, so once Open completes all three signals are being listened for.
        // One InterfacesAdded signal can raise Changed several times, once for each interface.
        await Listen(
            ObjectManager,
            "InterfacesAdded",
            ReadAdded,
            added => added.ForEach(item => Changed?.Invoke(item))
        );
        await Listen(
            ObjectManager,
            "InterfacesRemoved",
            ReadRemoved,
            gone => Removed?.Invoke(gone.Path, gone.Interfaces)
        );
        await Listen(
            "org.freedesktop.DBus.Properties",
            "PropertiesChanged",
            ReadChange,
            change => Changed?.Invoke(change)
        );
    }

    private ValueTask<IDisposable> Listen<T>(
        string @interface,
        string signal,
        MessageValueReader<T> read,
        Action<T> handle
    ) =>
        _connection.AddMatchAsync(
            new MatchRule
            {
                Type = MessageType.Signal,
                Sender = BlueZ,
                Interface = @interface,
                Member = signal,
            },
            read,
            (Notification<T> notification) =>
            {
                // Notifications without a value are passed over. The handler is posted because
                // signals need not arrive on the main thread, and subscribers can then use their
                // state without locks.
                if (notification is { HasValue: true, Value: var value })
                    mainThread.Post(() => handle(value));
            },
            emitOnCapturedContext: false
        );

    private static List<BlueZObject> ReadObjects(Message message, object? state)
    {
        var objects = new List<BlueZObject>();
        var reader = message.GetBodyReader();
        // The reply maps each object path to its interfaces, and each call consumes one entry,
        // leaving the reader at the next.
        for (var end = reader.ReadDictionaryStart(); reader.HasNext(end); )
            ReadInterfaces(ref reader, objects);
        return objects;
    }

    private static List<BlueZObject> ReadAdded(Message message, object? state)
    {
        var reader = message.GetBodyReader();
        // The signal's body has the same layout as one entry of the GetManagedObjects reply, a
        // path and then its interfaces, so the same reader serves both.
        return ReadInterfaces(ref reader, []);
    }

    private static (string Path, string[] Interfaces) ReadRemoved(Message message, object? state)
    {
        var reader = message.GetBodyReader();
        // The tuple is evaluated left to right, which matches the order in the body: path first,
        // then names.
        return (reader.ReadObjectPathAsString(), reader.ReadArrayOfString());
    }

    private static BlueZObject ReadChange(Message message, object? state)
    {
        var reader = message.GetBodyReader();
        // The path comes from the message's header, as the body starts with the interface name.
        // The names of invalidated properties that end the body are left unread.
        return new BlueZObject(
            message.PathAsString ?? "",
            reader.ReadString(),
            reader.ReadDictionaryOfStringToVariantValue()
        );
    }

    /// <summary>
    /// Takes the reader by reference, because a copy would advance alone and leave ReadObjects at
    /// the start of the same entry. In the loop the name must be read before the properties, which
    /// the order of the arguments ensures.
    /// </summary>
    private static List<BlueZObject> ReadInterfaces(ref Reader reader, List<BlueZObject> objects)
    {
        var path = reader.ReadObjectPathAsString();
        for (var end = reader.ReadDictionaryStart(); reader.HasNext(end); )
            objects.Add(new BlueZObject(path, reader.ReadString(), reader.ReadDictionaryOfStringToVariantValue()));
        return objects;
    }
}

/*
 * Drives one Bluetooth LE device through BlueZ's D-Bus objects, turning calls and signals into the
 * callbacks of IBluetooth. Initialize opens a bus and picks a powered adapter, whose path the
 * later calls build on; Scan then reports devices, and Connect creates a Link that Discover fills
 * with characteristics, which Write and Subscribe look up. Signals enter through OnChanged and
 * OnRemoved. Because calls are asynchronous, the current _bus, _link and _onAdvertisement also
 * serve as tokens: code that resumes after an await compares against them and gives up if they
 * have been replaced.
 */
using Tmds.DBus.Protocol;
using Vantor.Engine.Devices;
using static Vantor.Desktop.Bluetooth.BlueZObject;

namespace Vantor.Desktop.Bluetooth;

/// <summary>Bluetooth on Linux, for one device at a time. Without a bus, BlueZ or an adapter it reports no support.</summary>
/// <param name="busAddress">Null where there is no such bus.</param>
public sealed class BlueZBluetooth(string? busAddress) : IBluetooth, IDisposable
{
    private const string AccessDenied = "org.freedesktop.DBus.Error.AccessDenied";

    /// <summary>
    /// Last known address and name by object path, kept because a later change may carry neither.
    /// </summary>
    private readonly Dictionary<string, (string Address, string? Name)> _devices = [];
    private BlueZBus? _bus;
    /// <summary>
    /// Object path of the chosen adapter, the prefix of its devices' paths. FindAdapter sets it.
    /// </summary>
    private string _adapter = "";
    private Action<string>? _onError;
    private Action<string, string?>? _onAdvertisement;
    private Link? _link;

    public static BlueZBluetooth OnSystemBus() => new(OperatingSystem.IsLinux() ? DBusAddress.System : null);

    public void Initialize(Action onReady, Action<string> onError)
    {
        // Lets Initialize be called again: the earlier bus is closed and its devices and link
        // forgotten before a new attempt.
        Dispose();
        if (busAddress is null)
        {
            onError(BluetoothErrors.NotSupported);
            return;
        }

        (_bus, _onError) = (new BlueZBus(busAddress, App.Current.MainThread), onError);
        Open(_bus, onReady).Forget();
    }

    public void Deinitialize(Action onDone)
    {
        // BlueZ ends a scan when its caller leaves the bus, but not a connection.
        var leaving = _bus;
        // Must come before the fields are cleared: Try reads _bus as soon as it is called, and
        // with a null bus the device would never be told to disconnect. The bus is closed only
        // once that call has ended.
        Disconnect(
            "",
            () =>
            {
                leaving?.Dispose();
                onDone();
            }
        );
        (_bus, _onError, _onAdvertisement) = (null, null, null);
    }

    public void Scan(Action<string, string?> onAdvertisement)
    {
        _onAdvertisement = onAdvertisement;
        Start().Forget();

        async Task Start()
        {
            // The result is ignored, so discovery is still attempted when the filter is refused.
            await Try(
                _adapter,
                Adapter,
                "SetDiscoveryFilter",
                new() { ["Transport"] = "le", ["DuplicateData"] = true }
            );
            // StopScan or another Scan may have run during the await; starting discovery now would
            // revive a scan that nobody wants.
            if (_onAdvertisement == onAdvertisement)
                await Try(_adapter, Adapter, "StartDiscovery");
        }
    }

    public void StopScan()
    {
        // Cleared before the call, so changes that arrive while BlueZ is still stopping are not
        // reported, and a Start still waiting on its filter gives up.
        _onAdvertisement = null;
        Try(_adapter, Adapter, "StopDiscovery").Forget();
    }

    public void Connect(string address, Action<string, string> onCharacteristic, Action onDisconnected)
    {
        // BlueZ names a device's object after its address: AA:BB:CC:DD:EE:FF under /org/bluez/hci0
        // becomes /org/bluez/hci0/dev_AA_BB_CC_DD_EE_FF. The link is stored before the call so
        // that signals arriving meanwhile can be matched to it.
        var link = _link = new Link($"{_adapter}/dev_{address.Replace(':', '_')}", onCharacteristic, onDisconnected);
        Start().Forget();

        async Task Start()
        {
            // Services may already be resolved when Connect returns, in which case no further
            // signal would announce them. If they are not, Discover returns and the
            // ServicesResolved change starts it again.
            if (await Try(link.Path, Device, "Connect"))
                await Discover(link);
            else
                Drop(link);
        }
    }

    public void Disconnect(string address, Action onDone)
    {
        var link = _link;
        // Cleared first, so the signals that follow a requested disconnection no longer match a
        // link and OnDisconnected is not called. onDone runs even if BlueZ refuses the call, since
        // Try turns that into false.
        _link = null;
        Finish().Forget();

        async Task Finish()
        {
            if (link is not null)
                await Try(link.Path, Device, "Disconnect");
            onDone();
        }
    }

    public void Write(string address, string service, string characteristic, byte[] bytes)
    {
        // Does nothing without a link or before the characteristic is discovered. The "command"
        // type asks for a write without response from the device.
        if (_link?.Characteristics.GetValueOrDefault(characteristic) is { } path)
            Try(path, Characteristic, "WriteValue", new() { ["type"] = "command" }, bytes).Forget();
    }

    public void Subscribe(string address, string service, string characteristic, Action<byte[]> onNotification)
    {
        if (_link?.Characteristics.GetValueOrDefault(characteristic) is not { } path)
            return;

        // Registered before StartNotify, so that a value arriving right after the call finds its
        // listener. A second subscription replaces the first.
        _link.Listeners[path] = onNotification;
        Try(path, Characteristic, "StartNotify").Forget();
    }

    public void Dispose()
    {
        _bus?.Dispose();
        _devices.Clear();
        (_bus, _link, _onAdvertisement) = (null, null, null);
    }

    private async Task Open(BlueZBus bus, Action onReady)
    {
        var error = await FindAdapter(bus);
        // Another Initialize, or a shutdown, took over during the await; this attempt's outcome
        // must not reach the newer callbacks.
        if (bus != _bus)
            return;

        if (error is null)
            onReady();
        else
            _onError?.Invoke(error);
    }

    /// <summary>Gives what is wrong, or null once a powered adapter has been chosen.</summary>
    private async Task<string?> FindAdapter(BlueZBus bus)
    {
        try
        {
            await bus.Open();
            var objects = await bus.ListObjects();
            var adapters = objects.FindAll(item => item.Interface == Adapter);
            // No adapter at all means no support, while adapters that are all switched off give
            // PoweredOff, which the player can remedy.
            if (adapters.Find(adapter => adapter.Flag("Powered") == true) is not { } powered)
                return adapters.Count == 0 ? BluetoothErrors.NotSupported : BluetoothErrors.PoweredOff;

            // Must be set before the devices are replayed, because OnDeviceChanged ignores paths
            // outside this adapter.
            _adapter = powered.Path;
            objects.FindAll(item => item.Interface == Device).ForEach(OnDeviceChanged);
            bus.Changed += OnChanged;
            bus.Removed += OnRemoved;
            return null;
        }
        catch (Exception error) when (error is DBusExceptionBase or ObjectDisposedException)
        {
            Log.Warning($"BlueZ cannot be reached: {error.Message}");
            return error is DBusErrorReplyException { ErrorName: AccessDenied }
                ? BluetoothErrors.NotAuthorized
                : BluetoothErrors.NotSupported;
        }
    }

    private void OnChanged(BlueZObject change)
    {
        // Compared with false because Flag gives null when the change does not mention the
        // property.
        if (change.Path == _adapter && change.Flag("Powered") == false)
            LoseAdapter(BluetoothErrors.PoweredOff);
        else if (change.Interface == Device)
            OnDeviceChanged(change);
        else if (change.Interface == Characteristic && change.Bytes("Value") is { } value)
            _link?.Listeners.GetValueOrDefault(change.Path)?.Invoke(value);
    }

    private void OnRemoved(string path, string[] interfaces)
    {
        if (path == _adapter && interfaces.Contains(Adapter))
            LoseAdapter(BluetoothErrors.NotSupported);
        else if (path == _link?.Path && interfaces.Contains(Device))
            Drop(_link);
    }

    private void OnDeviceChanged(BlueZObject change)
    {
        if (!change.IsUnder(_adapter))
            return;

        // A change carries only what changed. BlueZ also remembers devices long gone, but those never change.
        var known = _devices.GetValueOrDefault(change.Path);
        // A change with only a new signal strength has no Address or Name, so both come from the
        // stored entry. A device whose address has never been seen is neither stored nor reported.
        if ((change.Text("Address") ?? known.Address) is { } address)
        {
            var name = change.Text("Name") ?? known.Name;
            _devices[change.Path] = (address, name);
            _onAdvertisement?.Invoke(address, name);
        }

        if (change.Path != _link?.Path)
            return;
        if (change.Flag("Connected") == false)
            Drop(_link);
        else if (change.Flag("ServicesResolved") == true)
            Discover(_link).Forget();
    }

    private async Task Discover(Link link)
    {
        // A failed listing comes back empty, so the check for resolved services below ends the
        // method.
        var objects = await ListObjects();
        // Checked after the await, as the link may have been dropped meanwhile. Connect and a
        // ServicesResolved change can both start a discovery; the one that finishes second sees a
        // filled map and stops, so characteristics are not reported twice.
        if (
            link != _link
            || link.Characteristics.Count > 0
            || !objects.Exists(item => item.Path == link.Path && item.Flag("ServicesResolved") == true)
        )
            return;

        // Ownership is read from paths: a characteristic's path lies under its service's, and that
        // under the device's.
        var found = (
            from service in objects
            where service.Interface == Service && service.IsUnder(link.Path)
            from characteristic in objects
            where characteristic.Interface == Characteristic && characteristic.IsUnder(service.Path)
            select (Service: service.Text("UUID") ?? "", Uuid: characteristic.Text("UUID") ?? "", characteristic.Path)
        ).ToList();

        // All are known before the first is reported, since its listener may subscribe to another.
        found.ForEach(item => link.Characteristics[item.Uuid] = item.Path);
        found.ForEach(item => link.OnCharacteristic(item.Service, item.Uuid));
    }

    private void LoseAdapter(string error)
    {
        _onError?.Invoke(error);
        Drop(_link);
    }

    private void Drop(Link? link)
    {
        if (link is null || link != _link)
            return;

        // Cleared before the callback, which may connect again at once; clearing afterwards would
        // erase the new link. It also makes a second Drop of the same link do nothing.
        _link = null;
        link.OnDisconnected();
    }

    private async Task<List<BlueZObject>> ListObjects()
    {
        List<BlueZObject> objects = [];
        await Try("GetManagedObjects", async bus => objects = await bus.ListObjects());
        return objects;
    }

    private Task<bool> Try(
        string path,
        string @interface,
        string method,
        Dictionary<string, VariantValue>? options = null,
        byte[]? bytes = null
    ) => Try(method, bus => bus.Call(path, @interface, method, options, bytes));

    /// <summary>
    /// Turns D-Bus errors and a bus closed mid-call into a warning and false, so callers need no
    /// handling of their own. Other exceptions pass through. Without a bus it gives false and logs
    /// nothing.
    /// </summary>
    private async Task<bool> Try(string method, Func<BlueZBus, Task> call)
    {
        if (_bus is null)
            return false;

        try
        {
            await call(_bus);
            return true;
        }
        catch (Exception error) when (error is DBusExceptionBase or ObjectDisposedException)
        {
            Log.Warning($"Bluetooth's {method} failed: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// One connection attempt. Links are compared by reference, so a new attempt at the same
    /// address is distinct from a stale one.
    /// </summary>
    private sealed class Link(string path, Action<string, string> onCharacteristic, Action onDisconnected)
    {
        public string Path => path;
        public Action<string, string> OnCharacteristic => onCharacteristic;
        public Action OnDisconnected => onDisconnected;

        /// <summary>Object paths by UUID.</summary>
        public Dictionary<string, string> Characteristics { get; } = new(StringComparer.OrdinalIgnoreCase);

        /// <summary>By object path.</summary>
        public Dictionary<string, Action<byte[]>> Listeners { get; } = [];
    }
}

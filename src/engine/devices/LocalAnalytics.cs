namespace Vantor.Engine.Devices;

/// <summary>An event whose parts are joined by ":".</summary>
public readonly record struct DesignEvent(string Name, float? Value = null);

public readonly record struct ErrorEvent(string Message);

public enum ResourceFlow
{
    Source,
    Sink,
}

/// <summary>A change of one of the player's resources, such as coins spent on an upgrade.</summary>
public readonly record struct ResourceEvent(
    ResourceFlow Flow,
    string Resource,
    float Amount,
    string ItemType,
    string ItemId
);

public sealed record CustomEvent(string Name, IReadOnlyDictionary<string, object?> Values);

/// <summary>Keeps the latest analytics events in memory, for developers and tests. Nothing leaves the machine.</summary>
public sealed class LocalAnalytics
{
    private const int Kept = 500;

    private readonly Queue<DesignEvent> _designEvents = new();
    private readonly Queue<ErrorEvent> _errorEvents = new();
    private readonly Queue<CustomEvent> _customEvents = new();
    private readonly Queue<ResourceEvent> _resourceEvents = new();

    public IReadOnlyCollection<DesignEvent> DesignEvents => _designEvents;
    public IReadOnlyCollection<ErrorEvent> ErrorEvents => _errorEvents;
    public IReadOnlyCollection<CustomEvent> CustomEvents => _customEvents;
    public IReadOnlyCollection<ResourceEvent> ResourceEvents => _resourceEvents;

    /// <summary>Null until the service has been started.</summary>
    public IReadOnlyDictionary<string, string>? RemoteConfiguration { get; private set; }

    public void Start(IReadOnlyDictionary<string, string>? remoteConfiguration = null) =>
        RemoteConfiguration = remoteConfiguration ?? new Dictionary<string, string>();

    public void Record(DesignEvent design) => Keep(_designEvents, design);

    public void Record(ErrorEvent error) => Keep(_errorEvents, error);

    public void Record(CustomEvent custom) => Keep(_customEvents, custom);

    public void Record(ResourceEvent resource) => Keep(_resourceEvents, resource);

    private static void Keep<T>(Queue<T> events, T latest)
    {
        if (events.Count == Kept)
            events.Dequeue();
        events.Enqueue(latest);
    }
}

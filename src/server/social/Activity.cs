namespace Vantor.Server.Social;

/// <summary>Something a player did. It is recorded once for each verb, actor, subject and <see cref="Occasion"/>.</summary>
internal sealed record Activity(string Verb, string ActorId, Subject Subject, DateTime Time)
{
    public int Occasion { get; init; }
    public object Data { get; init; } = new();

    /// <summary>What the recipient collects on reading it.</summary>
    public int Coins { get; init; }
}

/// <summary>What an activity is about.</summary>
internal sealed record Subject(string Type, string Id)
{
    public const string UserType = "user";
    public const string TrackType = "track";
    public const string EventType = "event";

    public static Subject User(string id) => new(UserType, id);

    public static Subject Track(string id) => new(TrackType, id);

    public static Subject Event(string id) => new(EventType, id);
}

/// <summary>The first two appear in feeds, the others as notifications.</summary>
internal static class Verbs
{
    public const string Create = "create";
    public const string EventWin = "event_win";
    public const string Like = "like";
    public const string Follow = "follow";
    public const string Play = "play";
    public const string Beat = "beat";
}

/// <summary>A stored activity with its actor.</summary>
internal sealed class ActivityRow
{
    public long Id { get; init; }
    public required string Verb { get; init; }
    public required string ObjectType { get; init; }
    public required string ObjectId { get; init; }
    public DateTime Time { get; init; }
    public required string DataJson { get; init; }
    public int Coins { get; init; }
    public bool IsRead { get; init; }
    public required string ActorId { get; init; }
    public required string ActorName { get; init; }
    public required string ActorIcon { get; init; }
    public int ActorTrophies { get; init; }
}

namespace Vantor.Game.Social;

/// <summary>The hub's sort choices and filters, in the backend's words; the first sort is on until the player changes it.</summary>
public sealed class TrackHubFilters : Core.ScriptableObjectSingleton<TrackHubFilters>
{
    public required IReadOnlyList<Sort> Sorts { get; init; }
    public required IReadOnlyList<Filter> Filters { get; init; }

    public sealed record Sort(string Query, Term Name);

    public sealed record Filter(string Key, Term Name, IReadOnlyList<Choice> Values);

    public sealed record Choice(string Value, Term Name);
}

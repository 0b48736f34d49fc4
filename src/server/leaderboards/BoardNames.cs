namespace Vantor.Server.Leaderboards;

/// <summary>How the game names a leaderboard: a kind, an id and sometimes a country, joined by "_".</summary>
internal static class BoardNames
{
    public const string Event = "event";
    public const string Track = "track";
    public const string Tutorial = "tutorial";

    public static string OfTrack(string trackId) => $"{Track}_{trackId}";

    public static string OfEvent(string eventId, string? country) =>
        country is null ? $"{Event}_{eventId}" : $"{Event}_{eventId}_{country}";
}

using System.Text.Json.Serialization;
using Vantor.Server.Content;
using Vantor.Server.Economy.Awards;
using Vantor.Server.Tracks;

namespace Vantor.Server.Events;

/// <summary>An event that comes round for ever: every <paramref name="Hours"/> a new round starts on the next track.</summary>
/// <param name="Key">Letters only; with the round's number it makes the event's id.</param>
internal sealed record EventSeries(
    string Key,
    string Slot,
    Localised Name,
    int Hours,
    RaceType RaceType,
    TrackType TrackType
)
{
    /// <summary>Shifts the rounds against those of other series, so that they do not all end at once.</summary>
    public int OffsetHours { get; init; }
    public EventGoal Goal { get; init; }
    public string Icon { get; init; } = "Stopwatch";
    public bool IsTutorial { get; init; }
    public bool IsForClub { get; init; }
    public bool IsPerCountry { get; init; }
    public int TrophiesRequired { get; init; }

    /// <summary>The one group of cars that may enter; null for all that suit the track.</summary>
    public string? Group { get; init; }
    public int Racers { get; init; } = 2;
    public double RubberBanding { get; init; } = 0.6;
    public double AiDifficulty { get; init; }
    public RankPrize[] Prizes { get; init; } = [];

    /// <summary>The event's own pictures and colours, for the game to dress its views in; none for the house look.</summary>
    public EventLook? Look { get; init; }

    public long RoundAt(DateTime time) =>
        (long)Math.Floor(((time - DateTime.UnixEpoch).TotalHours - OffsetHours) / Hours);

    public DateTime StartOf(long round) => DateTime.UnixEpoch.AddHours(round * Hours + OffsetHours);

    public bool Admits(VehicleInfo car) => car.TrackType == TrackType && (Group is null || car.Group == Group);

    /// <summary>Each prize is for the places from just after the previous prize's rank down to its own.</summary>
    public RankPrize? PrizeForPlace(int place) => Prizes.Where(prize => place <= prize.Rank).MinBy(prize => prize.Rank);

    public AwardedItem[] PrizesForWins(int wins) =>
        Goal == EventGoal.Beat && Array.Find(Prizes, prize => prize.Rank == wins) is { } reached ? reached.Prizes : [];
}

/// <summary>
/// Pictures by their place ("background_image_url", "left_image_url", "tab_background_url"; a path of the server's
/// own, or "none") and colours by their use ("background", "main_text" and so on; HTML colours).
/// </summary>
internal sealed record EventLook(Dictionary<string, string> Images, Dictionary<string, string> Colors);

/// <summary>Prizes for a place on the leaderboard, or for a number of wins.</summary>
internal sealed record RankPrize(int Rank, AwardedItem[] Prizes);

/// <summary>Whether an event's prizes go by the final places or by the number of wins.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EventGoal>))]
internal enum EventGoal
{
    Leaderboard,
    Beat,
}

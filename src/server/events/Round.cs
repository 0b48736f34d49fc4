/*
 * Holds a stored row of the events table and answers from the rules saved with it, so later
 * changes to the content's series do not reach it. Admits and IsRunning say who may enter and
 * when. BoardFor and Boards name its leaderboards, and ToReply builds what the game is sent.
 */
using System.Globalization;
using Vantor.Server.Accounts;
using Vantor.Server.Content;
using Vantor.Server.Http;
using Vantor.Server.Leaderboards;
using Vantor.Server.Storage;
using Vantor.Server.Tracks;

namespace Vantor.Server.Events;

/// <summary>One round of a series, which is what the game calls an event.</summary>
internal sealed class Round
{
    /// <summary>
    /// The series' key followed by the round's number: key "abc" and number 120 give "abc120".
    /// </summary>
    public required string Id { get; init; }
    public required string TrackId { get; init; }
    public DateTime StartTime { get; init; }
    public DateTime EndTime { get; init; }
    public required string RulesJson { get; init; }

    /// <summary>
    /// Parsed at first use and then kept, because a single reply reads it many times.
    /// </summary>
    public EventSeries Rules => field ??= Json.Read<EventSeries>(RulesJson);

    /// <summary>
    /// The end is not part of the round. A round ends at the moment the next one of its series
    /// starts, so exactly one of the two is running then.
    /// </summary>
    public bool IsRunning(DateTime now) => StartTime <= now && now < EndTime;

    /// <summary>
    /// Having just the required number of trophies is enough. Club rounds ask for membership as
    /// well.
    /// </summary>
    public bool Admits(Player player) =>
        (!Rules.IsForClub || player.IsClubMember) && player.Profile.Trophies >= Rules.TrophiesRequired;

    /// <summary>
    /// Must build names in the same way as Boards, or a player's board would be missed when house
    /// drivers are entered and prizes are paid. A null country stands for the one board shared by
    /// all.
    /// </summary>
    public string BoardFor(Player player) =>
        BoardNames.OfEvent(Id, Rules.IsPerCountry ? player.CountryCode ?? "" : null);

    /// <summary>
    /// One board for each country, or a single shared one. The countries come from the content at
    /// the time of the call and are not stored with the round.
    /// </summary>
    public IEnumerable<string> Boards(ServerContent content) =>
        Rules.IsPerCountry
            ? content.Countries.Select(country => BoardNames.OfEvent(Id, country.Code))
            : [BoardNames.OfEvent(Id, null)];

    /// <summary>
    /// The track must still be in the database, since its laps and data go into the race setup. The
    /// season shows the ISO week of the start, so a round that starts in the first days of January
    /// can belong to week 52 or 53.
    /// </summary>
    public Dictionary<string, object> ToReply(Db db, Links links) =>
        new()
        {
            ["_id"] = Id,
            ["name"] = Rules.Name,
            ["season"] = Rules.IsTutorial ? "" : $"Week {ISOWeek.GetWeekOfYear(StartTime)}",
            ["slot"] = Rules.Slot,
            ["icon"] = Rules.Icon,
            ["enabled"] = true,
            ["start_time"] = StartTime,
            ["end_time"] = EndTime,
            ["goal"] = Rules.Goal,
            ["prizes"] = Rules.Prizes,
            ["trophies_required"] = Rules.TrophiesRequired,
            ["is_tutorial_event"] = Rules.IsTutorial,
            ["per_country_leaderboard"] = Rules.IsPerCountry,
            ["racing_club_member_event"] = Rules.IsForClub,
            ["vehicle_requirement"] = new { Type = Rules.Group is null ? "Any" : "VehicleModel", Model = Rules.Group },
            ["race_setup"] = RaceSetup(TrackStore.Find(db, TrackId)!, links),
            ["customisation"] = Customisation(links),
        };

    // Paths become addresses on this server; "none" and addresses elsewhere go as they are.
    private Dictionary<string, object> Customisation(Links links) =>
        Rules.Look is not { } look
            ? []
            : new()
            {
                ["images"] = look.Images.ToDictionary(
                    image => image.Key,
                    image =>
                        image.Value.Equals("none", StringComparison.OrdinalIgnoreCase)
                            ? image.Value
                            : links.To(image.Value)
                ),
                ["colors"] = look.Colors,
            };

    // Always the track's own number of laps, so that its ghosts can run in the event too.
    private object RaceSetup(Track track, Links links) =>
        new
        {
            EventType = Rules.RaceType,
            NumberOfLaps = track.Metadata.State == TrackState.Circuit ? track.Metadata.NumberOfLaps : 1,
            NumberOfRacers = Rules.Racers,
            RubberBandingStrength = Rules.RubberBanding,
            AiDifficultyModifier = Rules.AiDifficulty,
            AiTargetTime = 0,
            Track = track.ToReply(links),
        };
}

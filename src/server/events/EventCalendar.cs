using Vantor.Server.Content;
using Vantor.Server.Leaderboards;
using Vantor.Server.Seeding;
using Vantor.Server.Storage;
using Vantor.Server.Tracks;

namespace Vantor.Server.Events;

/// <summary>
/// Works the events out from the clock. A round is written down when it is first asked for, so that it keeps its track
/// and prizes whatever happens to the content afterwards, and so that nothing has to run while nobody plays.
/// </summary>
internal static class EventCalendar
{
    public static Round? Find(Db db, string id) => db.One<Round>($"SELECT * FROM events WHERE id = {id}");

    public static List<Round> Unsettled(Db db, DateTime endedBy) =>
        db.All<Round>($"SELECT * FROM events WHERE NOT isSettled AND endTime <= {endedBy} ORDER BY endTime");

    /// <summary>The round of every series that has a track: the running one for 0, the next for 1, the last for -1.</summary>
    public static List<Round> Rounds(Db db, ServerContent content, DateTime now, int ahead) =>
        [
            .. content
                .Events.Select(series => Announce(db, content, series, series.RoundAt(now) + ahead))
                .OfType<Round>(),
        ];

    /// <summary>Gives the round its first opponents: the house drivers, with their times on its track.</summary>
    public static void EnterHouseDrivers(Db db, ServerContent content, Round round)
    {
        if (round.Rules.IsTutorial)
            return;
        var drivers = HouseDrivers.Ids(db, content).Values;
        var cars = content.Vehicles.Where(round.Rules.Admits).Select(car => car.Identifier).ToList();
        foreach (var board in round.Boards(content))
            LeaderboardStore.CopyHouseTimes(db, BoardNames.OfTrack(round.TrackId), board, drivers, cars);
    }

    private static Round? Announce(Db db, ServerContent content, EventSeries series, long number)
    {
        var id = $"{series.Key}{number}";
        if (Find(db, id) is { } known)
            return known;
        if (PickTrack(db, content, series, number) is not { } trackId)
            return null;

        db.Execute(
            $"""
            INSERT INTO events (id, trackId, startTime, endTime, rulesJson)
            VALUES ({id}, {trackId}, {series.StartOf(number)}, {series.StartOf(number + 1)}, {Json.Write(series)})
            """
        );
        var round = Find(db, id)!;
        EnterHouseDrivers(db, content, round);
        return round;
    }

    private static string? PickTrack(Db db, ServerContent content, EventSeries series, long number)
    {
        var tutorialId = TrackStore.TutorialId(db, content);
        if (series.IsTutorial)
            return tutorialId;

        var suitable = TrackStore
            .Seeded(db)
            .Where(track => track.Metadata.TrackType == series.TrackType)
            .Select(track => track.Id)
            .ToList();
        if (suitable.Count > 1)
            suitable.Remove(tutorialId ?? "");

        // The next track in turn, passing over those that other slots will be showing if there are enough to go round.
        var (start, end) = (series.StartOf(number), series.StartOf(number + 1));
        var taken = db.All<string>($"SELECT trackId FROM events WHERE startTime < {end} AND endTime > {start}");
        var inTurn = suitable.Select((_, step) => suitable[(int)((number + step) % suitable.Count)]).ToList();
        return inTurn.Except(taken).FirstOrDefault() ?? inTurn.FirstOrDefault();
    }
}

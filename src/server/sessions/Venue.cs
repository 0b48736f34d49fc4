/*
 * Turns a board's name into the track and, for events, the round behind it, and answers the
 * questions a race asks about them. Where there is a round, its rules take precedence over the
 * track's own metadata.
 */
using Vantor.Server.Accounts;
using Vantor.Server.Content;
using Vantor.Server.Events;
using Vantor.Server.Leaderboards;
using Vantor.Server.Social;
using Vantor.Server.Storage;
using Vantor.Server.Tracks;

namespace Vantor.Server.Sessions;

/// <summary>What a leaderboard's name stands for: a track, raced freely or in a round of an event.</summary>
internal sealed record Venue(string Board, Track Track, Round? Round, bool IsTutorial)
{
    public RaceType RaceType => Round?.Rules.RaceType ?? Track.Metadata.EventType;
    public int Racers => Round?.Rules.Racers ?? Track.Metadata.NumberOfRacers;
    /// <summary>
    /// Activities from a round are about the event, not about the track it runs on.
    /// </summary>
    public Subject Subject => Round is null ? Subject.Track(Track.Id) : Subject.Event(Round.Id);

    /// <summary>
    /// The name is split at underscores into kind and id. An event's name may have further parts,
    /// which are left to Admits to check; a track's with a third part gives null.
    /// </summary>
    public static Venue? Find(Db db, string board) =>
        board.Split('_') switch
        {
            [BoardNames.Event, var id, ..] when EventCalendar.Find(db, id) is { } round => new Venue(
                board,
                TrackStore.Find(db, round.TrackId)!,
                round,
                round.Rules.IsTutorial
            ),
            [var kind and (BoardNames.Track or BoardNames.Tutorial), var id]
                when TrackStore.Find(db, id) is { } track => new Venue(
                board,
                track,
                Round: null,
                IsTutorial: kind == BoardNames.Tutorial
            ),
            _ => null,
        };

    public bool IsOpen(DateTime now) => Round?.IsRunning(now) ?? true;

    /// <summary>
    /// In a round the board must also be the very one meant for this player, so nobody can start on
    /// another's by naming it.
    /// </summary>
    public bool Admits(Player player, VehicleInfo car) =>
        Round is null
            ? car.TrackType == Track.Metadata.TrackType
            : Round.Admits(player) && Round.Rules.Admits(car) && Board == Round.BoardFor(player);
}

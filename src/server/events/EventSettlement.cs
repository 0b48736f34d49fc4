/*
 * Finds the ended rounds that are not yet settled, marks each one and honours its winners.
 * PrizeWinners reads the top of every table, one for each board and group of cars, and leaves one
 * result a player. Honour then announces podium places and sends prizes to the inbox.
 */
using Vantor.Server.Accounts;
using Vantor.Server.Content;
using Vantor.Server.Leaderboards;
using Vantor.Server.Social;
using Vantor.Server.Storage;

namespace Vantor.Server.Events;

/// <summary>Pays out the rounds that have ended. It runs at every sign-in, which is when a game fetches its inbox.</summary>
internal static class EventSettlement
{
    private const int PodiumPlaces = 3;

    public static void SettleEnded(Db db, ServerContent content, DateTime now)
    {
        foreach (var round in EventCalendar.Unsettled(db, endedBy: now))
        {
            // Marked before the check below, so that rounds without leaderboard prizes also drop
            // out of the next search.
            db.Execute($"UPDATE events SET isSettled = 1 WHERE id = {round.Id}");
            if (round.Rules is not { Goal: EventGoal.Leaderboard, Prizes.Length: > 0 })
                continue;
            foreach (var (row, place) in PrizeWinners(db, content, round))
                Honour(db, round, row, place);
        }
    }

    /// <summary>One prize a player, for the best place reached in any group of cars.</summary>
    private static IEnumerable<(BoardRow Row, int Place)> PrizeWinners(Db db, ServerContent content, Round round)
    {
        // With prizes for ranks 1, 3 and 10, ten rows are read from each table.
        var lastPaidPlace = round.Rules.Prizes.Max(prize => prize.Rank);
        var groups = content.Vehicles.Where(round.Rules.Admits).Select(car => car.Group).Distinct();
        // Sorting must come before DistinctBy, which keeps the first row of each player: someone
        // second in one group and fifth in another is paid for second place only.
        return round
            .Boards(content)
            .SelectMany(_ => groups, (board, group) => new Table(board, group))
            .SelectMany(table =>
                LeaderboardStore.Top(db, table, lastPaidPlace).Select((row, index) => (Row: row, Place: index + 1))
            )
            .OrderBy(result => result.Place)
            .DistinctBy(result => result.Row.PlayerId);
    }

    private static void Honour(Db db, Round round, BoardRow row, int place)
    {
        if (place <= PodiumPlaces)
            Activities.Announce(
                db,
                new Activity(Verbs.EventWin, row.PlayerId, Subject.Event(round.Id), round.EndTime)
                {
                    Data = new { Rank = place },
                }
            );
        // House drivers are announced on the podium but have no prize sent. They still hold their
        // place, so the players below them do not move up.
        if (row.IsHouse)
            return;

        // PrizeForPlace finds a prize here, because no place goes beyond the highest rank with
        // one.
        var prize = new InboxItem
        {
            Type = InboxItem.LeaderboardPrize,
            EventId = round.Id,
            Position = place,
            Time = row.Time,
            Prizes = round.Rules.PrizeForPlace(place)!.Prizes,
        };
        Inbox.Send(db, row.PlayerId, prize, round.EndTime);
    }
}

/*
 * Fixes the terms of a race before it is driven and keeps them in a stored PlaySession. Start
 * checks the venue and the car, picks an opponent from the leaderboard, works out stake and
 * winnings, then saves the session and describes it to the game. Later steps find the session by
 * the id returned here, and the stake is only taken when Race.Begin runs.
 */
using Vantor.Server.Accounts;
using Vantor.Server.Http;
using Vantor.Server.Leaderboards;

namespace Vantor.Server.Sessions;

/// <summary>Names an opponent and the terms. It charges nothing, as the player may never race them.</summary>
internal static class SessionStart
{
    public static object Start(Call call)
    {
        // The venue comes first because later checks use it. Ownership is checked here, so the
        // lookup for the stake below can rely on the car being there.
        if (
            Venue.Find(call.Db, call.Input.Text("board")) is not { } venue
            || call.Content.Vehicle(call.Input.Text("vehicle_id")) is not { } car
            || call.Profile.Vehicle(car.Identifier) is null
            || !venue.IsOpen(call.Now)
            || !venue.Admits(call.Player, car)
        )
            return new { SessionId = "" };

        var table = new Table(venue.Board, car.Group);
        var own = LeaderboardStore.Best(call.Db, table, call.Player.Id);
        var isFriendly = call.Input.Flag("is_friendly");
        var opponent = FindOpponent(call, venue, table, own, isFriendly);

        // Ranked implies a round, and Race.Pay counts on that when it reads the round's prizes for
        // wins.
        var isRanked = venue.Round is not null && !isFriendly;
        var rewards = call.Content.Races;
        var winnable = isRanked ? rewards.TrophiesWinnable : 0;
        // Kept as zero or negative. With a TrophyStake of 5, a player holding 40 and a car holding
        // 3, it is -3; with 10 winnable, TrophiesToWin becomes 13, so a win nets 10 once the stake
        // is gone.
        var stake = isRanked
            ? -Math.Min(rewards.TrophyStake, Race.Stakeable(call.Profile, call.Profile.Vehicle(car.Identifier)!))
            : 0;
        var session = new PlaySession(Ids.New(), venue.Board, venue.Track.Version, car.Identifier, car.Group)
        {
            IsRanked = isRanked,
            OpponentId = opponent?.PlayerId,
            OpponentTime = opponent?.Time,
            Stake = stake,
            TrophiesToWin = winnable - stake,
        };
        SessionStore.Add(call.Db, call.Player.Id, session, call.Now);

        // Zero stands for no time or place yet, and the opponent's fields are null when nobody was
        // found.
        return new
        {
            SessionId = session.Id,
            MaxTrophiesWinnable = winnable,
            MaxTrophiesLosable = stake,
            RestartTrophyCost = isRanked ? rewards.RestartTrophyCost : 0,
            CurrentBestTime = own?.Time ?? 0,
            CurrentLeaderboardPosition = own is null
                ? 0
                : LeaderboardStore.Place(call.Db, table, own.Time, own.GhostId),
            opponent?.Time,
            opponent?.GhostId,
            OpponentUserId = opponent?.PlayerId,
            OpponentShortId = opponent?.ShortId,
            OpponentName = opponent?.Name,
            OpponentIcon = opponent?.Icon,
            OpponentRegionId = opponent?.RegionId,
            OpponentTrophies = opponent?.Trophies,
            OpponentVehicleTrophies = opponent is null ? (int?)null : VehicleTrophies(call, opponent),
        };
    }

    private static BoardRow? FindOpponent(Call call, Venue venue, Table table, BoardRow? own, bool isFriendly)
    {
        // The tutorial's grid has a single place.
        if (venue.IsTutorial)
            return null;
        // Either search may find nobody; a time trial is then won by finishing.
        return isFriendly
            ? Matchmaking.Friend(call.Db, table, call.Input.Text("opponent"))
            : Matchmaking.Rival(call.Db, table, own, Random.Shared);
    }

    private static int VehicleTrophies(Call call, BoardRow opponent) =>
        PlayerStore.Find(call.Db, opponent.PlayerId)?.Profile.Vehicle(opponent.Vehicle)?.Trophies ?? 0;
}

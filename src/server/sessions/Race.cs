using Vantor.Server.Accounts;
using Vantor.Server.Economy;
using Vantor.Server.Economy.Awards;
using Vantor.Server.Http;
using Vantor.Server.Leaderboards;
using Vantor.Server.Social;
using Vantor.Server.Tracks;

namespace Vantor.Server.Sessions;

/// <summary>The steps of a play session after its start: beginning, restarting, finishing and handing in the ghost.</summary>
internal sealed class Race(Call call, PlaySession session, Venue venue)
{
    private const int MaxAwaitedRuns = 8;
    private const int MaxPlayersToldOfBeingBeaten = 5;

    private string PlayerId => call.Player.Id;
    private OwnedVehicle Car => call.Profile.Vehicle(session.Vehicle)!;
    private bool TakesTimes => venue.IsOpen(call.Now) && venue.Track.Version == session.TrackVersion;

    /// <summary>Takes the fuel and the stake, once, and returns the stake.</summary>
    public List<AwardedItem> Begin()
    {
        if (!session.HasBegun)
        {
            session.HasBegun = true;
            CountPlay();
            if (session.IsRanked)
                ChargeEntry();
        }
        return session.Stake == 0 ? [] : [AwardedItem.Trophies(session.Stake)];
    }

    public Reply Restart()
    {
        session.TrophiesToWin = call.Input.Flag("is_at_end_of_race")
            ? 0
            : Math.Max(0, session.TrophiesToWin - call.Content.Races.RestartTrophyCost);
        return Reply.Done;
    }

    public Completion Complete()
    {
        var time = call.Input.Number("time");
        if (!Run.IsPlausible(time))
            return new Completion();

        // The game does not wait for its begin request, so that may still be on its way; no race is free for that.
        Begin();
        var outcome =
            venue.RaceType == RaceType.TimeTrial
                ? Outcome.OfTimeTrial(time, session.OpponentTime)
                : Outcome.OfRace(call.Input.Integer("final_position"), venue.Racers);
        var result = session.PaysPrizes
            ? Pay(outcome)
            : new Completion { Wins = LeaderboardStore.Wins(call.Db, session.Board, PlayerId) };
        return WithRecord(result with { BeatOpponent = outcome.IsWin }, time);
    }

    /// <summary>Puts a record on the board, now that others can download its ghost.</summary>
    public Reply AcceptGhost()
    {
        var ghostId = call.Input.Integer("ghost_id");
        if (
            session.AwaitedRuns.Find(run => run.GhostId == ghostId) is not { } run
            || Ghosts.Uploaded(call.World.Files, ghostId) is not { } recording
        )
            return Reply.Done;

        session.AwaitedRuns.Remove(run);
        var table = session.GetTable();
        var formerTime = LeaderboardStore.Best(call.Db, table, PlayerId)?.Time ?? double.MaxValue;
        var isRaceable = venue.RaceType == RaceType.Race || recording.SuitsTimeTrial;
        if (TakesTimes && run.Time < formerTime && isRaceable && recording.Shows(run.Vehicle, run.Time))
        {
            Ghosts.Publish(call.Db, ghostId);
            LeaderboardStore.Enter(call.Db, table, run);
            call.Profile.Stats.ReachPlace(LeaderboardStore.Place(call.Db, table, run.Time, ghostId));
            TellThoseOvertaken(run, formerTime);
        }
        return Reply.Done;
    }

    /// <summary>
    /// The most a race can take: no more than the player holds, nor than the car has won, so that neither goes below
    /// nothing.
    /// </summary>
    public static int Stakeable(Profile profile, OwnedVehicle car) =>
        Math.Max(0, Math.Min(profile.Trophies, car.Trophies));

    private void ChargeEntry()
    {
        session.PaysPrizes = Car.TryUseFuel(call.Content.Economy.Fuel, call.Now);
        session.Stake = session.PaysPrizes ? Math.Max(session.Stake, -Stakeable(call.Profile, Car)) : 0;
        call.Award(AwardedItem.Trophies(session.Stake));
        Car.Trophies += session.Stake;
    }

    private void CountPlay()
    {
        TrackStore.CountPlay(call.Db, venue.Track.Id);
        if (venue.Round is not null)
            return;
        var play = new Activity(Verbs.Play, PlayerId, venue.Subject, call.Now)
        {
            Occasion = DateOnly.FromDateTime(call.Now).DayNumber,
            Data = new { session.Vehicle },
            Coins = call.Content.Economy.CoinsForPlay,
        };
        Activities.Notify(call.Db, venue.Track.CreatorId, play);
    }

    private Completion Pay(Outcome outcome)
    {
        session.PaysPrizes = false;
        var purse = session.IsRanked ? call.Content.Races.Ranked : call.Content.Races.Casual;
        var trophies = outcome.ShareOf(session.TrophiesToWin);
        var keys = call.Content.Economy.DrawKeys(call.Profile, purse.Keys(outcome), call.Now);
        Car.Trophies += trophies;

        List<AwardedItem> prizes = [AwardedItem.Coins(purse.Coins(outcome))];
        if (keys > 0)
            prizes.Add(AwardedItem.Keys(keys));
        // Also when none are won: the game subtracts the stake from this line to show the loss.
        if (trophies > 0 || session.Stake != 0)
            prizes.Add(AwardedItem.Trophies(trophies));

        var wins = CountResult(outcome);
        return new Completion
        {
            Prizes = call.Award(prizes),
            VehicleTrophiesAwarded = trophies,
            Wins = wins,
            GoalPrizes = call.Award(session.IsRanked && outcome.IsWin ? venue.Round!.Rules.PrizesForWins(wins) : []),
        };
    }

    // A friendly race in an event must not bring its win goal any nearer.
    private int CountResult(Outcome outcome)
    {
        if (venue.Round is not null && !session.IsRanked)
            return LeaderboardStore.Wins(call.Db, session.Board, PlayerId);

        if (outcome.IsWin)
            call.Profile.Stats.Wins++;
        else
            call.Profile.Stats.Losses++;
        return LeaderboardStore.CountResult(call.Db, session.Board, PlayerId, outcome.IsWin);
    }

    private Completion WithRecord(Completion result, double time)
    {
        // The same time as a run still waiting for its ghost is no new record: it would only ask for a second ghost.
        var best = LeaderboardStore.Best(call.Db, session.GetTable(), PlayerId)?.Time;
        if (TakesTimes && session.AwaitedRuns.Exists(run => run.Time == time))
            best = Math.Min(best ?? time, time);
        if (time >= best || !TakesTimes)
            return result with { LeaderboardTime = best ?? 0 };

        var ghostId = Ghosts.Reserve(call.Db, PlayerId);
        if (session.AwaitedRuns.Count == MaxAwaitedRuns)
            session.AwaitedRuns.RemoveAt(0);
        session.AwaitedRuns.Add(new Run(PlayerId, time, ghostId, session.Vehicle, Car.Level));
        return result with
        {
            IsNewRecord = true,
            LeaderboardTime = time,
            GhostId = ghostId,
            UploadUrl = call.Links.To(call.World.Signer.UploadPath(Ghosts.UploadName(ghostId))),
        };
    }

    private void TellThoseOvertaken(Run run, double formerTime)
    {
        if (venue.IsTutorial)
            return;
        var table = session.GetTable();
        var candidates = LeaderboardStore.Behind(call.Db, table, run.Time, MaxPlayersToldOfBeingBeaten);
        if (session.OpponentId is { } opponentId && Matchmaking.Friend(call.Db, table, opponentId) is { } opponent)
            candidates.Add(opponent);

        foreach (var beaten in candidates.Where(row => row.Time > run.Time && row.Time <= formerTime))
        {
            var beat = new Activity(Verbs.Beat, PlayerId, venue.Subject, call.Now)
            {
                Occasion = run.GhostId,
                Data = new
                {
                    run.Vehicle,
                    NewTime = run.Time,
                    BeatenTime = beaten.Time,
                },
            };
            Activities.Notify(call.Db, beaten.PlayerId, beat);
        }
    }
}

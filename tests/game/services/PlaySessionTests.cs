/*
 * Drives PlaySession through whole races and compares the game's books, the requests it sends and
 * what the backend keeps. A race runs in a fixed order: StartSession prepares it and may yield an
 * opponent, BeginSession spends fuel and leads to the stake, and CompleteSession returns the
 * prizes and a separate promise for the ghost upload. PrizeScreen.Apply then enters the prizes in
 * the profile. AfterSignIn gives the player and each car 20 trophies first, so that there is
 * something to stake.
 */
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

public sealed class PlaySessionTests : SignedInTest
{
    private Profile Profile => Gamer.Profile;

    protected override void AfterSignIn()
    {
        Gamer.Await(Gamer.Profile.SetPlayerInfo("Ada", "GB_SCT", Gamer.Profile.IconId, "en", null));
        // A second client with the player's own id and token, which lets the test change this
        // player's books on the server without the game taking part.
        var client = new Client(() => Server.Address)
        {
            Id = Gamer.Profile.PlayerUserId,
            Token = Gamer.Profile.PlayerToken,
        };
        Server.Give(client, "trophies", 20);
        // Each car has won enough to be staked in full.
        for (var i = 0; i < Gamer.Profile.Vehicles.Count; i++)
            Server.Give(client, $"vehicles[{i}].trophies", 20);
        // The gifts went straight to the server. The game only shows them after it signs in anew.
        Gamer = Gamer.Restart(Server).SignIn();
    }

    [Fact]
    public void An_event_race_uses_fuel_at_the_start_charges_the_stake_once_and_the_books_agree_at_the_end()
    {
        var race = EventOf(EventType.Race);
        // Takes a car whose config is known and which the event accepts. First throws if the
        // player owns none.
        var vehicle = Profile.Vehicles.First(owned => owned.VehicleConfig is { } config && race.CanVehiclePlay(config));
        var fuel = vehicle.Fuel;
        var session = new PlaySession(race, null);

        Gamer.Player.Game.Await(session.StartSession(vehicle));
        session.BeginSession();
        // Fuel falls as soon as the session begins, before any wait for the backend.
        Assert.Equal(fuel - 1, vehicle.Fuel);
        // The stake is zero until it has been charged, so a value other than zero is the sign to
        // wait for.
        Gamer.Until(() => session.TrophiesAwardedOrDeductedAtRaceStart != 0);
        var stake = session.TrophiesAwardedOrDeductedAtRaceStart;
        Assert.True(stake < 0);
        Assert.Equal(20 + stake, Profile.Trophies);

        var result = Gamer.Await(session.CompleteSession(1, Recording(vehicle.Identifier, 30f)));
        // The response lists the trophies of the whole race with the stake counted in, while
        // PrizesToAward is applied to a profile that has already paid it. With a stake of -3 and 5
        // shown, the profile goes from 20 to 17 and must end at 25, so the prizes to award have to
        // bring 8.
        var shown = result
            .SessionCompleteResponse.Prizes.Where(prize => prize.Type == AwardedItem.ItemType.trophies)
            .Sum(prize => prize.Quantity);
        PrizeScreen.Apply(Profile, result.PrizesToAward, AwardedItemSource.Race);
        Gamer.Await(result.GhostUploadedPromise);

        Assert.Equal(20 + shown, Profile.Trophies);
        var trophies = Profile.Trophies;
        var coins = Profile.Currency;
        var keys = Profile.GachaCurrency;
        var carTrophies = vehicle.Trophies;
        using var fresh = Gamer.Restart(Server).SignIn();
        // Profile reads through Gamer, so this assignment has to come before the comparisons for
        // them to see the new run.
        Gamer = fresh;
        Assert.Equal((trophies, coins, keys), (Profile.Trophies, Profile.Currency, Profile.GachaCurrency));
        Assert.Equal(carTrophies, Profile.GetVehicle(vehicle.Identifier)!.Trophies);
        Assert.Equal(fuel - 1, Profile.GetVehicle(vehicle.Identifier)!.Fuel);
    }

    [Fact]
    public void The_stake_goes_back_to_the_car_that_paid_it_when_the_recording_names_another()
    {
        var race = EventOf(EventType.Race);
        var vehicle = Profile.Vehicles.First(owned => owned.VehicleConfig is { } config && race.CanVehiclePlay(config));
        // A car that the player does not own, so any booking on the recording's car would show up
        // as a new vehicle.
        var other = Vantor.Game.Racing.Vehicles.VehicleConfigs.Instance.ConfigList.First(config =>
            Profile.GetVehicle(config.Identifier) is null
        );
        var before = vehicle.Trophies;
        var session = new PlaySession(race, null);

        Gamer.Player.Game.Await(session.StartSession(vehicle));
        session.BeginSession();
        Gamer.Until(() => session.TrophiesAwardedOrDeductedAtRaceStart != 0);
        Assert.Equal(before + session.TrophiesAwardedOrDeductedAtRaceStart, vehicle.Trophies);
        Gamer.Await(session.CompleteSession(1, Recording(other.Identifier, 30f)));

        // No prizes are applied in this test, so it is completing the session that returns the
        // stake to the car that started it.
        Assert.Equal(before, vehicle.Trophies);
        Assert.Null(Profile.GetVehicle(other.Identifier));
    }

    [Fact]
    public void A_friendly_race_against_a_rivals_ghost_uses_no_fuel_here_or_in_the_books()
    {
        var trial = EventOf(EventType.TimeTrial);
        var vehicle = Profile.Vehicles.First(owned =>
            owned.VehicleConfig is { } config && trial.CanVehiclePlay(config)
        );
        // Puts a second player on the trial's board with a run of 45 seconds in the same car, so
        // that there is a ghost to race against.
        var rival = Gamer.Meanwhile(async () =>
        {
            var rival = await Server.JoinAsync("Rival");
            await rival.RaceAsync(trial.LeaderboardName, 45, vehicle: vehicle.Identifier);
            return rival;
        });
        var fuel = vehicle.Fuel;
        // Naming a rival makes the session friendly. With null, as in the other tests, it starts
        // as an ordinary race.
        var session = new PlaySession(trial, rival.Id);

        Gamer.Player.Game.Await(session.StartSession(vehicle));
        session.BeginSession();
        Assert.Equal(fuel, vehicle.Fuel);
        Gamer.Await(session.CompleteSession(1, Recording(vehicle.Identifier, 40f)));

        Assert.True(session.IsFriendly);
        Assert.Equal("true", Gamer.Network.To("session/begin/").Single().Form("is_friendly"));
        using var fresh = Gamer.Restart(Server).SignIn();
        Gamer = fresh;
        // Checks the backend's copy too: a use of fuel booked only there would come to light after
        // the restart.
        Assert.Equal(fuel, Profile.GetVehicle(vehicle.Identifier)!.Fuel);
    }

    [Fact]
    public void A_time_trial_waits_for_its_ghost_and_a_record_is_uploaded_and_put_on_the_board()
    {
        var trial = EventOf(EventType.TimeTrial);
        var vehicle = Profile.Vehicles.First(owned =>
            owned.VehicleConfig is { } config && trial.CanVehiclePlay(config)
        );
        var session = new PlaySession(trial, null);

        var opponent = Gamer.Player.Game.Await(session.StartSession(vehicle));
        // The board may have no ghost to offer, so both cases are accepted. If there is one, its
        // recording must be there when StartSession completes, after exactly one download.
        if (opponent is not null)
        {
            Assert.NotNull(opponent.Recording);
            Assert.Single(Gamer.Network.Requests, request => request.Path.EndsWith(".dat"));
        }
        session.BeginSession();
        // One second is short enough to be the player's record, which is what leads to an upload.
        var result = Gamer.Await(session.CompleteSession(0, Recording(vehicle.Identifier, 1f)));
        Assert.True(result.SessionCompleteResponse.IsNewRecord);
        Gamer.Await(result.GhostUploadedPromise);

        // The ghost goes out in a single PUT, separate from the calls that begin and complete the
        // session.
        var upload = Assert.Single(Gamer.Network.Requests, request => request.Method == "PUT");
        var logged = Gamer.App.Log.History.Select(entry => entry.Text).ToList();
        Assert.Contains(logged, line => line.StartsWith("Making unauthenticated request PUT to: "));
        if (opponent is not null)
            Assert.Contains(
                logged,
                line => line.StartsWith("Making unauthenticated request GET to: ") && line.EndsWith(".dat")
            );
        // The upload address carries a signature that must stay out of both logs, while the
        // request itself still needs it, as the check of upload.Path shows.
        Assert.DoesNotContain(Gamer.App.Log.History, entry => entry.Text.Contains("signature="));
        Assert.DoesNotContain("signature=", Gamer.Backend.NetworkDiagnosticsLog);
        Assert.Contains("signature=", upload.Path);
        var confirmed = Gamer.Network.To("session/ghost-uploaded/").Single();
        Assert.Null(confirmed.RequestId);
        Assert.Equal("false", confirmed.Form("is_friendly"));

        var groups = trial.ValidVehicleRestrictionGroups;
        var board = Gamer.Await(Gamer.Backend.Leaderboards.GetTopLeaderboardWithPlayer(trial.LeaderboardName, groups));
        // The second call must return the same board object, and the single leaderboard request
        // below confirms that it was not fetched again.
        Assert.Same(
            board,
            Gamer.Await(Gamer.Backend.Leaderboards.GetTopLeaderboardWithPlayer(trial.LeaderboardName, groups))
        );
        // The player may stand in one vehicle group only. Single fails if no group or more than
        // one has an entry for them.
        var own = board
            .VehicleGroupLeaderboards.Select(group => group.LocalPlayerEntry)
            .Single(entry => entry is not null)!;
        Assert.Equal((1, true, 1f), (own.Position, own.IsLocalPlayer, own.Time));
        Assert.Equal(1, board.GetLowestRank());
        Assert.Single(Gamer.Network.To("leaderboard/"));

        // Without a ghost id the address names the player's best run on the board, which is now this one.
        var best = Gamer.Await(GhostRequest.RequestGhost(trial.LeaderboardName, Profile.PlayerUserId, -1));
        Assert.Equal((vehicle.Identifier, 1f), (best.VehicleName, best.RaceFinishTime));
        // The download ends in the player's id and not in a ghost id, because -1 was passed for
        // the latter.
        Assert.Single(Gamer.Network.Requests, request => request.Path.EndsWith($"/{Profile.PlayerUserId}.dat"));
    }

    [Fact]
    public void A_race_again_on_the_same_session_says_that_its_prizes_were_given_and_how_often_it_restarted()
    {
        var race = EventOf(EventType.Race);
        var vehicle = Profile.Vehicles.First(owned => owned.VehicleConfig is { } config && race.CanVehiclePlay(config));
        var session = new PlaySession(race, null);
        Gamer.Player.Game.Await(session.StartSession(vehicle));
        session.BeginSession();
        // A restart in mid-race is counted, whereas the one after the finish below is not, so both
        // completions report one.
        session.RestartSession(isAtEndOfRace: false, raceTime: 3.5f);

        Gamer.Await(session.CompleteSession(2, Recording(vehicle.Identifier, 40f)));
        session.RestartSession(isAtEndOfRace: true, raceTime: 40f);
        Gamer.Await(session.CompleteSession(1, Recording(vehicle.Identifier, 38f)));

        var completions = Gamer.Network.To("session/complete/").ToList();
        // The first completion gives the prizes. After it the session remembers that and tells the
        // backend so on the next one.
        Assert.Equal(["false", "true"], completions.Select(sent => sent.Form("prizes_already_awarded")));
        Assert.Equal(["1", "1"], completions.Select(sent => sent.Form("number_of_mid_race_restarts")));
        Assert.Equal(
            ["false", "true"],
            Gamer.Network.To("session/restart/").Select(sent => sent.Form("is_at_end_of_race"))
        );
        Assert.Equal("3.5", Gamer.Network.To("session/restart/").First().Form("race_time"));
        Assert.True(session.IsFriendly && session.HasAlreadyAwardedPrizes);
    }

    [Fact]
    public void Restarts_take_their_cost_from_what_is_left_to_win_down_to_nothing()
    {
        // The session is never started. The limits are set by hand so that only the arithmetic of
        // RestartSession is under test.
        var session = new PlaySession(EventOf(EventType.Race), null)
        {
            MaxTrophiesWinnable = 10,
            MaxTrophiesLosable = -5,
            TrophiesLeftAvailableToWin = 15,
            RestartTrophyCost = 4,
        };

        var left = new List<int>();
        for (var restart = 0; restart < 4; restart++)
        {
            session.RestartSession(isAtEndOfRace: false, raceTime: 12.5f);
            left.Add(session.TrophiesLeftAvailableToWin);
        }

        // Each restart takes 4 from 15: 11, 7, 3. The fourth would give -1 and is held at 0.
        Assert.Equal([11, 7, 3, 0], left);
        Assert.True(session.IsFriendly);
        // Completing a session that was never started, with a recording from spawn point 2, throws
        // at the call itself instead of returning a failed promise.
        Assert.Throws<InvalidOperationException>(() =>
            new PlaySession(EventOf(EventType.TimeTrial), null).CompleteSession(
                1,
                Recording("vehicle_34", 30f, spawnPoint: 2)
            )
        );
    }

    /// <summary>
    /// Finds the first event of the type that the player can race now with a car they own. The
    /// tutorial is left out, and First throws if nothing fits.
    /// </summary>
    private Events.EventData EventOf(EventType type)
    {
        var events = Gamer.Await(Gamer.Backend.Events.Load());
        return events.First(candidate =>
            candidate.RaceSetupData.EventType == type
            && candidate.IsPlayable
            && !candidate.IsTutorial
            && candidate.VehicleRequirement.DoesPlayerHaveAnyVehiclesMatchingRequirement()
        );
    }

    private static VehicleRecording Recording(string vehicle, float seconds, byte spawnPoint = 0) =>
        new(FixtureContent.Recording(vehicle, seconds, spawnPoint));
}

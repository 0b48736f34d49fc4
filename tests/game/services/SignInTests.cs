/*
 * Runs sign-in end to end: a Gamer starts the game against the test Server, and the requests it
 * made are read back through Network. A first start registers with "user?version=", while a start
 * with a kept identity sends "user/me". Scripted failures are queued with Network.Fail before the
 * request they should hit, and Until runs the game until a condition holds. Restart carries the
 * stored data into a second start, which is how the tests check what was saved.
 */
using System.Net;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

public sealed class SignInTests : ServerTest
{
    [Fact]
    public void A_first_start_registers_and_a_second_signs_in_as_the_same_player_without_the_token_in_view()
    {
        var first = Gamer.Start(Server).SignIn();
        // Id and token are read now because the second start is checked against them.
        var userId = first.Profile.PlayerUserId;
        var token = first.Profile.PlayerToken;
        Assert.Equal(Profile.State.Registered, first.Profile.CurrentState);
        Assert.Single(first.Network.To("user?version="));
        var registration = System.Text.Json.JsonDocument.Parse(first.Network.To("user?version=").Single().Body);
        // The names are compared in order, so adding, dropping or moving a systemInfo field fails
        // here.
        Assert.Equal(
            [
                "platform",
                "deviceModel",
                "graphicsMemorySize",
                "systemMemorySize",
                "operatingSystem",
                "systemLanguage",
                "version",
                "testLab",
            ],
            registration.RootElement.GetProperty("systemInfo").EnumerateObject().Select(field => field.Name)
        );
        Assert.NotEmpty(first.Profile.Vehicles);
        Assert.Equal(first.Profile.Vehicles[0], first.Profile.SelectedVehicle);
        // ToList copies the lines before the restart. Left lazy, the query would read the first
        // game's log only at the final check.
        var firstLog = first
            .App.Log.History.Select(entry => entry.Text)
            .Append(first.Backend.NetworkDiagnosticsLog)
            .ToList();

        using var second = first.Restart(Server).SignIn();

        Assert.Equal(userId, second.Profile.PlayerUserId);
        Assert.Empty(second.Network.To("user?version="));
        var signIn = Assert.Single(second.Network.To("user/me"));
        Assert.EndsWith("&new_session=1", signIn.Path);
        // The expected header is computed from the first start's id and token, so a match proves
        // that the token survived the restart.
        Assert.Equal(BackendServices.GenerateAuthenticationHeaderValue(userId, token), signIn.Authorization);
        Assert.Equal("1.0.0", signIn.Version);
        // The token must not stand readable in the settings file. Finding the id in the same file
        // shows that the file does hold the player's identity.
        Assert.DoesNotContain(token, File.ReadAllText(Path.Combine(second.DataDirectory, "settings.json")));
        Assert.Contains(userId, File.ReadAllText(Path.Combine(second.DataDirectory, "settings.json")));
        Assert.DoesNotContain(
            firstLog.Concat(second.App.Log.History.Select(entry => entry.Text)),
            line => line.Contains(token)
        );
        Assert.DoesNotContain(token, second.Backend.NetworkDiagnosticsLog);
    }

    [Fact]
    public void A_first_start_tells_the_car_catalogue_how_each_car_is_had_before_anything_asks_it()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var catalogue = Vantor.Game.Racing.Vehicles.VehicleConfigs.Instance;

        Assert.Single(gamer.Network.To("user?version="));
        // No "user/me" request was made, so the car availability checked below cannot have come
        // from one.
        Assert.Empty(gamer.Network.To("user/me"));
        var clubCar = catalogue.GetVehicleConfig("vehicle_9")!;
        Assert.Equal(BackendVehicleConfig.Availability.RacingClub, clubCar.BackendVehicleConfig?.Available);
        Assert.Contains(clubCar, clubCar.GetVehicleRestrictionGroup()!.VehiclesInGroup!);
        Assert.All(catalogue.ConfigList, car => Assert.NotNull(car.BackendVehicleConfig));
    }

    [Fact]
    public void Five_failures_wait_two_four_eight_sixteen_and_sixteen_seconds_with_the_indicator_on()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        // The sign-in above registered, so no "user/me" request has been made yet. Five failures
        // and the success that follows give the count of 6 awaited below.
        gamer.Network.Fail("user/me", times: 5);
        var retried = false;

        gamer.Backend.Login(null, isNewSession: false);
        gamer.Until(
            () =>
            {
                // The message may be gone by the time the loop ends, so each pass adds what it
                // sees to the flag.
                retried |= gamer.Player.Shows("Connection trouble");
                return gamer.Network.To("user/me").Count() == 6
                    && gamer.Profile.CurrentState == Profile.State.Registered;
            },
            seconds: 120f
        );

        // The wait doubles from 2 and stops growing at 16. Together the waits take 2 + 4 + 8 + 16
        // + 16 = 46 seconds, well inside the limit of 120.
        gamer.Network.AssertWaits("user/me", 2, 4, 8, 16, 16);
        Assert.True(retried);
        Assert.False(gamer.Backend.IsRetrying);
        // Success puts the delay back to 1, so later trouble does not start from the long wait.
        Assert.Equal(1f, gamer.Backend.CurrentDelayBetweenRetries);
    }

    [Fact]
    public async Task A_moved_account_signs_in_as_the_new_one_and_is_kept_for_the_next_start()
    {
        var stranger = Server.Stranger;
        // The stranger must exist on the server first, because the game will sign in with this id
        // and token.
        await stranger.RegisterAsync();
        using var gamer = Gamer.Start(Server).SignIn();
        // The reply to the first "user/me" names another account. The game is expected to take
        // over that id and token and ask again with them.
        gamer.Network.Fail(
            "user/me",
            times: 1,
            HttpStatusCode.MultipleChoices,
            $$"""{"user_id":"{{stranger.Id}}","token":"{{stranger.Token}}"}"""
        );

        gamer.Backend.Login(null, isNewSession: false);
        // The profile was already Registered after SignIn, so the state alone could end the wait
        // too early. The second request shows that the move took place.
        gamer.Until(() =>
            gamer.Network.To("user/me").Count() == 2 && gamer.Profile.CurrentState == Profile.State.Registered
        );

        Assert.Equal(stranger.Id, gamer.Profile.PlayerUserId);
        Assert.Equal(
            BackendServices.GenerateAuthenticationHeaderValue(stranger.Id!, stranger.Token!),
            gamer.Network.To("user/me").Last().Authorization
        );
        // The restart proves that the new identity was stored and not only held in memory.
        using var again = gamer.Restart(Server).SignIn();
        Assert.Equal(stranger.Id, again.Profile.PlayerUserId);
    }

    [Fact]
    public void A_banned_player_is_told_with_his_short_id_and_nothing_that_waits_for_the_sign_in_runs()
    {
        using var gamer = Gamer.Start(Server);
        var ran = false;
        gamer.Backend.WaitForLoginToComplete(() => ran = true);
        // The failure is queued before sign-in but does not touch it, since a first start
        // registers through "user?version=". It stays in wait for the Login below, which sends
        // "user/me".
        gamer.Network.Fail("user/me", 1, HttpStatusCode.Forbidden, """{"short_id":"QX7RTP"}""");
        gamer.SignIn();
        Assert.True(ran);

        var later = false;
        // This callback belongs to the login that meets the ban, so it must stay uncalled, unlike
        // the one above.
        gamer.Backend.Login(() => later = true, isNewSession: false);
        gamer.Until(() => gamer.Backend.AccountBanned);
        gamer.Player.Sees("QX7RTP");
        Assert.False(later);
    }

    [Fact]
    public void A_game_too_old_for_the_backend_asks_for_an_update_and_never_finishes_signing_in()
    {
        using var gamer = Gamer.Start(Server);
        var ran = false;
        gamer.Backend.WaitForLoginToComplete(() => ran = true);
        gamer.Network.Fail("user?version=", 1, HttpStatusCode.UpgradeRequired);

        // Login is called directly and the test waits for UpgradeRequired, because this sign-in
        // does not reach its end.
        gamer.Backend.Login(null, isNewSession: true);
        gamer.Until(() => gamer.Backend.UpgradeRequired);
        gamer.Player.Sees("Update needed").Wait(5f);

        Assert.False(ran);
        // One request means that this status is not retried, unlike the failures that go through
        // the back-off.
        Assert.Single(gamer.Network.To("user?version="));
        Assert.Equal(Profile.State.Registering, gamer.Profile.CurrentState);
    }

    [Fact]
    public void Sign_in_waits_for_prizes_notifications_and_icons_and_for_events_only_once_there_is_a_region()
    {
        var gamer = Gamer.Start(Server);
        // Sign-in can finish only after the fourth try, so three failures and one success give the
        // 4 counted below.
        gamer.Network.Fail("social/notifications", times: 3);
        gamer.SignIn(seconds: 120f);

        Assert.Equal(4, gamer.Network.To("social/notifications").Count());
        Assert.Single(gamer.Network.To("daily-prize-table"));
        Assert.Single(gamer.Network.Requests, request => request.Path.EndsWith("/Android/playericons"));
        // The new player has no region yet, so there are no events to ask for.
        Assert.Empty(gamer.Network.To("events/"));
        Assert.NotEmpty(gamer.Backend.PlayerIcons.IconNames);
        Assert.NotNull(gamer.Backend.PlayerIcons.GetIcon(gamer.Profile.IconId));
        Assert.Null(gamer.Backend.PlayerIcons.GetIcon("no such icon"));
        // The region set here is what makes the next start request "events/GB_SCT".
        gamer.Await(gamer.Profile.SetPlayerInfo("Ada", "GB_SCT", gamer.Profile.IconId, "en", null));

        using var again = gamer.Restart(Server).SignIn();
        Assert.Single(again.Network.To("events/GB_SCT"));
        Assert.True(again.Backend.Events.IsLoaded);
        // The icon names are there without a new request, so they were kept from the first start.
        Assert.DoesNotContain(again.Network.Requests, request => request.Path.EndsWith("/Android/playericons"));
        Assert.NotEmpty(again.Backend.PlayerIcons.IconNames);
    }

    [Fact]
    public void The_profile_is_reloaded_every_five_minutes_of_game_time_as_a_new_session_only_after_a_long_absence()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        // One second past the five minutes (300 seconds) is enough for the first reload.
        // Registration sent no "user/me", so Single below counts reloads alone.
        gamer.Player.Game.RunFor(301f);
        gamer.Until(() => gamer.Network.To("user/me").Any());
        Assert.DoesNotContain("new_session", gamer.Network.To("user/me").Single().Path);

        // The host clock jumps while no game time runs, which stands for the long absence. The
        // next 300 seconds of game time then bring the second reload, this time marked as a new
        // session.
        gamer.Player.Host.Clock.Advance(TimeSpan.FromMinutes(20));
        gamer.Player.Game.RunFor(300f);
        gamer.Until(() => gamer.Network.To("user/me").Count() == 2).Player.Settle();
        Assert.EndsWith("&new_session=1", gamer.Network.To("user/me").Last().Path);
        // Sign-in accounts for one of these requests, and the other two came while the profile was
        // reloaded twice.
        Assert.Equal(3, gamer.Network.To("social/notifications").Count());
    }

    [Fact]
    public void An_identity_that_the_backend_has_lost_is_moved_to_a_new_account_which_the_next_start_keeps()
    {
        var first = Gamer.Start(Server).SignIn();
        var lost = first.Profile.PlayerUserId;
        // The stored id is replaced by one the server does not know, so the restart signs in with
        // an identity that cannot be found.
        first.App.Preferences.Set("Quenmoor/Local/PlayerUserId", "nobody0000");

        var moved = first.Restart(Server).SignIn();
        // The first request carries the unknown id and the second follows the move to the new
        // account.
        Assert.Equal(2, moved.Network.To("user/me").Count());
        Assert.NotEqual("nobody0000", moved.Profile.PlayerUserId);
        Assert.NotEqual(lost, moved.Profile.PlayerUserId);
        Assert.Equal(Profile.State.Registered, moved.Profile.CurrentState);

        var newAccount = moved.Profile.PlayerUserId;
        using var again = moved.Restart(Server).SignIn();
        Assert.Equal(newAccount, again.Profile.PlayerUserId);
        // A single request shows that the new identity was saved, so the move is not repeated.
        Assert.Single(again.Network.To("user/me"));
    }
}

/*
 * Runs the client against a test server and looks at what reaches the device or comes from it:
 * mail drafts, pending reminders, push topics and the culture used for numbers. Tests that need an
 * account start a Gamer and sign in, while the region name tests need only a Player with its App
 * loaded. Background work is given time with Until or RunFor before results are counted, since a
 * repeat would otherwise be missed.
 */
using System.Globalization;
using Vantor.Engine.Devices;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

/// <summary>What the backend client does with the machine: mail, notifications, built-in names, number formats.</summary>
public sealed class DeviceServicesTests : ServerTest
{
    [Fact]
    public void The_log_goes_to_support_as_a_draft_with_both_files_and_without_the_token()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        // Three failures bring up the connection dialog. The crate call is not awaited, because
        // the test has to press the dialog's button while the call is still in trouble.
        gamer.Network.Fail("gacha", 3);
        gamer.Backend.Gacha.PerformGacha();

        gamer.Player.Sees("Connection trouble").Click("Send log");

        var draft = Assert.Single(gamer.Player.Host.Mail.Drafts);
        Assert.Equal(("support@vantor.example", "Vantor Racing Log"), (draft.To, draft.Subject));
        Assert.Equal(
            ["network_log.log", "console_log.html"],
            draft.Attachments.Select(file => Path.GetFileName(file.Path))
        );
        Assert.Equal(["text/plain", "text/html"], draft.Attachments.Select(file => file.ContentType));
        // The first attachment is the network log, as the order of names checked above
        // establishes.
        var network = File.ReadAllText(draft.Attachments[0].Path);
        Assert.Contains("Player ID: " + gamer.Profile.ShortUserId, network);
        Assert.Contains("request started", network);
        // Both files are joined so that the player's token is searched for in either of them.
        Assert.DoesNotContain(gamer.Profile.PlayerToken, network + File.ReadAllText(draft.Attachments[1].Path));
    }

    [Fact]
    public void The_free_crate_reminder_is_set_a_day_after_the_crate_and_replaces_the_last()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var notifications = gamer.App.Get<LocalNotifications>();
        // Signing in alone sets no reminder; one appears only at a login after the free crate was
        // taken.
        Assert.Empty(notifications.Pending);

        gamer.Await(gamer.Backend.Gacha.PerformFreeGacha());
        gamer.Backend.Login(null, isNewSession: false);
        gamer.Until(() => notifications.Pending.Count > 0);
        // A second login schedules the reminder again. Exactly one pending entry afterwards means
        // the new one took the old one's place.
        gamer.Backend.Login(null, isNewSession: false);
        gamer.Player.Game.RunFor(2f);

        var reminder = Assert.Single(notifications.Pending);
        // The tolerance of 0.01 hours is 36 seconds, which leaves room for the time the test
        // itself has run.
        Assert.Equal(24.0, (reminder.At - gamer.Player.Host.Clock.GetUtcNow()).TotalHours, 0.01);
        Assert.Equal("Your free crate is ready", reminder.Title);
    }

    [Fact]
    public void The_push_token_reaches_the_backend_once_a_run_unlogged_and_the_region_is_subscribed_to()
    {
        var gamer = Gamer.Start(Server).SignIn();
        gamer.Until(() => gamer.Network.To("user/set-push-token").Any());
        var token = Assert.Single(gamer.Network.To("user/set-push-token")).Form("push_token")!;
        Assert.Equal(64, token.Length);
        var push = gamer.App.Get<PushNotifications>();
        // No topic is subscribed to before SetPlayerInfo has given the player a region.
        Assert.Empty(push.Topics);
        Assert.True(push.HasMessageHandler);
        gamer.Await(gamer.Profile.SetPlayerInfo("Zed", "GB_SCT", gamer.Profile.IconId, "en", ""));
        // Another login in the same run must not send the token again, and two seconds give a
        // repeat time to appear.
        gamer.Backend.Login(null, isNewSession: false);
        gamer.Player.Game.RunFor(2f);
        Assert.Single(gamer.Network.To("user/set-push-token"));
        Assert.DoesNotContain(gamer.App.Log.History, entry => entry.Text.Contains(token));

        // A restart counts as a new run, so the same token is sent once more. The region chosen
        // earlier now gives two topics, the full id GB_SCT and its country GB.
        using var again = gamer.Restart(Server).SignIn();
        again.Until(() => again.Network.To("user/set-push-token").Any());
        Assert.Equal(token, Assert.Single(again.Network.To("user/set-push-token")).Form("push_token"));
        Assert.Equal(["GB_SCT", "GB"], again.App.Get<PushNotifications>().Topics);
    }

    /// <summary>
    /// Only an id of the form country_region gives a name. A bare country, a path in front or a
    /// third part gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("GB_SCT", "Scotland, United Kingdom")]
    [InlineData("GB", "")]
    [InlineData("../GB_SCT", "")]
    [InlineData("GB_SCT_X", "")]
    public void Region_names_come_from_the_built_in_lists_only(string regionId, string name)
    {
        using var player = new Player();
        _ = player.App;
        Assert.Equal(name, RegionNames.GetLocalisedRegionNameWithCountry(regionId));
        Assert.Equal("", RegionNames.GetRegionName("..", "x"));
        Assert.Equal("United Kingdom", RegionNames.GetCountryName("EN", "GB"));
    }

    [Fact]
    public void A_driving_report_carries_the_players_own_decimal_comma_and_the_backend_takes_it()
    {
        // German number formatting writes 12.5 as 12,5, and the report sends it that way.
        var device = new DeviceInfo("Headless", "None", 8192, 1024, CultureInfo.GetCultureInfo("de-DE"));
        using var gamer = Gamer.Start(Server, device).SignIn();

        RemoteControlSessions.ReportSession("session-1", "Toy-7", "AA:BB:CC:DD:EE:FF", 12.5f);
        // Waiting until nothing is being retried, and then one second more, shows that the backend
        // accepted the comma: a refused report would be sent again and break the single match
        // below.
        gamer.Until(() => gamer.Network.To("remote-control/session").Any() && !gamer.Backend.IsRetrying);
        gamer.Player.Game.RunFor(1f);

        var sent = Assert.Single(gamer.Network.To("remote-control/session"));
        Assert.Equal("12,5", sent.Form("time_driven_for"));
    }

    [Fact]
    public void The_built_in_country_and_region_lists_name_every_country_and_region_that_the_backend_offers()
    {
        using var player = new Player();
        _ = player.App;
        // The server's own list contains comments or trailing commas as far as these options
        // allow, which the parser rejects by default.
        var backend = System.Text.Json.Nodes.JsonNode.Parse(
            File.ReadAllText(Path.Combine(player.Host.ContentDirectory, "server", "countries.json")),
            documentOptions: new()
            {
                CommentHandling = System.Text.Json.JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            }
        )!;

        foreach (var country in backend.AsArray())
        {
            var code = (string)country!["code"]!;
            // An empty string is what a failed lookup returns, so any text proves that the country
            // is listed.
            Assert.NotEqual("", RegionNames.GetCountryName("EN", code));
            foreach (var (key, name) in country["regions"]!.AsObject())
            {
                // The underscore separates country from region in an id, so a key containing one
                // would make a three-part id, which has no name.
                Assert.DoesNotContain("_", key);
                Assert.Equal((string)name!, RegionNames.GetRegionName(code, key));
            }
        }
    }
}

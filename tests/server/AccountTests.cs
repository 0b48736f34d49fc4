/*
 * Checks the backend's account routes over HTTP: registering and signing in, names and choices,
 * the club card, the inbox and what others see of a player. Tests act through Ada, a player who
 * has already joined, and add a stranger, a second player or a client with made-up credentials
 * where needed. Backend also gives them its database and its data folder, for states and checks
 * that no request offers. A refusal may be an error status or a reply that changes nothing, so
 * tests read the account again afterwards to see what was kept.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Server;

/// <summary>
/// Replies are read by dotted paths in which a number is a position in a list: inbox.0.id is the id
/// of the first inbox item.
/// </summary>
public sealed class AccountTests : BackendTest
{
    [Fact]
    public async Task A_new_player_can_race_and_build_but_has_no_region_yet()
    {
        var player = Backend.Stranger;
        var profile = (await player.RegisterAsync()).At("profile_data");

        Assert.Equal(["vehicle_34", "vehicle_12"], profile.Items("vehicles").Select(car => car.Text("identifier")));
        Assert.Equal("vehicle_34", profile.Text("selected_vehicle"));
        Assert.Contains(profile.Text("icon"), profile.At("icons_unlocked").AllTexts());
        var pieces = profile.At("track_pieces").AsObject();
        // A piece the player doesn't own is missing from the map, not listed with zero, hence the
        // check for the key.
        Assert.Equal(
            (24, 1, false),
            (
                pieces["ArcadeStraight"]!.GetValue<int>(),
                pieces["ArcadeFinish"]!.GetValue<int>(),
                pieces.ContainsKey("Hotel")
            )
        );
        Assert.Equal(5, profile.Int("constants.maxFuel"));
        Assert.Equal("racing_club", profile.Text("constants.vehicleConfigs.vehicle_9.available"));
        // An exact time can be expected only because the backend under test doesn't follow the
        // real clock.
        Assert.Equal("2030-03-05T01:00:00.000Z", profile.Text("current_time"));

        var signedIn = (await player.SignInAsync()).AsObject();
        // Reading a missing key also gives null, so the key's presence is checked too: the game
        // must be told that there is no region.
        Assert.True(signedIn.ContainsKey("region_id") && signedIn["region_id"] is null);
        Assert.Empty(signedIn.Items("followers"));
        Assert.Equal(0, (await player.GetAsync("social/notifications")).Int("unread"));
    }

    // The house drivers were last seen each at a time of their own, from minutes to days ago, as people are.
    [Fact]
    public async Task The_house_drivers_were_last_online_at_times_of_their_own()
    {
        // The backend's own time, not the machine's, since the drivers' times are measured against
        // it.
        var now = DateTime
            .Parse((await Ada.ProfileAsync()).Text("current_time"), CultureInfo.InvariantCulture)
            .ToUniversalTime();
        var seen = new List<DateTime>();
        foreach (var driver in (string[])["BOT001", "BOT002", "BOT003", "BOT019"])
            seen.Add(
                DateTime
                    .Parse((await Ada.GetAsync("user/" + driver)).Text("last_online"), CultureInfo.InvariantCulture)
                    .ToUniversalTime()
            );

        Assert.Equal(seen.Count, seen.Distinct().Count());
        // Both ends are included; 3.1 days is 74.4 hours. The lower bound also rules out a driver
        // seen in the future.
        Assert.All(seen, last => Assert.InRange(now - last, TimeSpan.FromMinutes(5), TimeSpan.FromDays(3.1)));
    }

    [Fact]
    public async Task Only_the_right_token_signs_in_and_it_is_not_on_disk()
    {
        var house = (await Ada.GetAsync("user/BOT001")).Text("id");
        // A real id with a wrong and with an empty token, a house driver with an empty token, and
        // no id at all. Each is tried on a route that reads and on one that gives something out.
        foreach (var (id, token) in ((string?, string)[])[(Ada.Id, "wrong"), (Ada.Id, ""), (house, ""), (null, "")])
        {
            var impostor = new Client(() => Backend.Address) { Id = id, Token = token };
            Assert.Equal(HttpStatusCode.Unauthorized, await impostor.StatusAsync("user/me"));
            Assert.Equal(HttpStatusCode.Unauthorized, await impostor.StatusAsync(Client.Once("gacha/free")));
        }

        // Latin-1 turns every byte into one character, so binary files such as a database can be
        // searched for plain text without a decoding error.
        var stored = string.Concat(
            Directory.GetFiles(Backend.Data).Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file)))
        );
        // Finding the id proves that the search reaches the account's data; without it, the check
        // for the token would also pass on empty files.
        Assert.Contains(Ada.Id!, stored);
        Assert.DoesNotContain(Ada.Token!, stored);
    }

    [Fact]
    public async Task An_unknown_account_is_moved_to_a_new_one_at_sign_in()
    {
        var player = new Client(() => Backend.Address) { Id = "fromanotherserver", Token = "x" };
        // Other routes simply refuse the unknown account; the move is offered at user/me, where
        // the game signs in.
        Assert.Equal(HttpStatusCode.Unauthorized, await player.StatusAsync("tracks/favourites"));

        var response = await player.SendAsync(HttpMethod.Get, "user/me?version=1.0");
        Assert.Equal(HttpStatusCode.MultipleChoices, response.StatusCode);
        // With a Location header, an HTTP client might follow the 300 by itself and the game would
        // never read the new id and token from the body.
        Assert.Null(response.Headers.Location);

        var moved = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        (player.Id, player.Token) = (moved.Text("user_id"), moved.Text("token"));
        // Signing in with the new pair works, and the two cars are those of a new account.
        Assert.Equal(2, (await player.ProfileAsync()).Items("vehicles").Count);
    }

    [Fact]
    public async Task An_old_game_must_upgrade_and_a_banned_player_is_told_their_short_id()
    {
        Assert.Equal(HttpStatusCode.UpgradeRequired, await Ada.StatusAsync("user/me?version=0.0.9-beta"));
        Assert.Equal(HttpStatusCode.UpgradeRequired, await Ada.StatusAsync("user?version=0.0.9", new { }));

        // Read before the ban, because a banned player's requests are refused.
        var shortId = (await Ada.SignInAsync()).Text("short_id");
        Backend.Sql("UPDATE players SET isBanned = 1 WHERE shortId = @shortId", new { shortId });
        // An ordinary route, not sign-in, shows that the ban is met elsewhere too, with the short
        // id in the body.
        var response = await Ada.SendAsync(HttpMethod.Get, "daily-prize-table");

        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
        Assert.Equal(shortId, JsonNode.Parse(await response.Content.ReadAsStringAsync())!.Text("short_id"));
    }

    [Fact]
    public async Task Names_are_judged_without_catching_harmless_words()
    {
        // The harmless names include words that contain a rude one, and a letter beyond ASCII. The
        // refused ones are empty or blank, disguised by a digit or by spaces, broken over two
        // lines, turned by a text-direction character, or 65 characters long.
        string[] fine = ["Classic Pass", "Scunthorpe", "Łukasz", "A rather long name for a track"];
        string[] refused = ["", "  ", "sh1t", "f u c k", "two\nlines", "\u202Eflipped", new('x', 65)];
        foreach (var name in fine.Concat(refused))
        {
            var verdict = await Ada.PostAsync("user/validate-name", new { player_name = name });
            // The name is in both tuples only so that a failure says which name was misjudged.
            Assert.Equal((name, fine.Contains(name)), (name, verdict.Is("allowed")));
        }
    }

    // A racer's name keeps to letters, digits and spaces, as the game's set-up tells the player; a track's may not.
    [Theory]
    [InlineData("<b>x", false)]
    [InlineData("Ann Lee 2", true)]
    [InlineData("Łukasz", true)]
    [InlineData("a_b", false)]
    public async Task A_racers_name_is_kept_only_when_it_is_letters_digits_and_spaces(string name, bool kept)
    {
        var status = await Ada.StatusAsync("user/set-info", new { player_name = name });

        Assert.Equal(kept ? HttpStatusCode.OK : HttpStatusCode.UnprocessableEntity, status);

        // A refused name must leave the old one, so signing in again still gives Ada.
        Assert.Equal(kept ? name : "Ada", (await Ada.SignInAsync()).Text("name"));
    }

    [Fact]
    public async Task Choices_are_remembered_unless_the_player_has_no_right_to_them()
    {
        var before = await Ada.ProfileAsync();
        // The last two carry an acceptable name beside a region or icon that is refused; the name
        // must not slip through, which the check for Ada below confirms.
        object[] refused =
        [
            new { player_name = "sh1t" },
            new { player_name = new string('a', 5000) },
            new { player_name = "Eve", region_id = "XX_1" },
            new { player_name = "Eve", icon_name = "star_gold" },
        ];
        foreach (var change in refused)
            Assert.Equal(HttpStatusCode.UnprocessableEntity, await Ada.StatusAsync("user/set-info", change));
        // An empty text means no change, so both name and region stay as they were.
        await Ada.PostAsync("user/set-info", new { player_name = "", region_id = "" });
        await Ada.PostAsync("user/set-selected-vehicle", new { selected_vehicle = "vehicle_12" });
        // A new player owns vehicle_34 and vehicle_12 but not this one. It is sent last on
        // purpose: in the other order vehicle_12 would win even if the backend took any car.
        await Ada.PostAsync("user/set-selected-vehicle", new { selected_vehicle = "vehicle_10" });
        await Ada.PostAsync("user/set-selected-event-slot", new { selected_slot = "4" });
        // The backend keeps steps by name, including one it has not heard of.
        await Ada.PostAsync("user/set-tutorial-step-seen", new { tutorial_step = "someNewStep" });

        var after = await Ada.SignInAsync();
        Assert.Equal(("Ada", "GB_SCT"), (after.Text("name"), after.Text("region_id")));
        Assert.Equal(before.Text("icon"), after.Text("profile_data.icon"));
        Assert.Equal("vehicle_12", after.Text("profile_data.selected_vehicle"));
        Assert.Equal("4", after.Text("profile_data.selected_event_slot"));
        Assert.True(after.Is("profile_data.tutorial.someNewStep"));
    }

    [Fact]
    public async Task The_club_refuses_a_wrong_card_whole_and_gives_its_car_once()
    {
        // The good name beside the wrong card shows that the request is refused as a whole.
        var refused = await Ada.StatusAsync(
            "user/set-info",
            new { player_name = "Eve", loyalty_membership_number = "77000000" }
        );
        Assert.Equal(HttpStatusCode.Unauthorized, refused);
        Assert.Equal("Ada", (await Ada.SignInAsync()).Text("name"));

        var joined = await Ada.PostAsync("user/set-info", new { loyalty_membership_number = "77123456" });
        // The same card again, none, and another valid-looking one: none of them brings a second
        // gift.
        foreach (var number in (string[])["77123456", "", "77246810"])
            Assert.Null(
                (await Ada.PostAsync("user/set-info", new { loyalty_membership_number = number }))["inbox_item"]
            );

        var account = await Ada.SignInAsync();
        Assert.Equal(joined.Text("join_group"), account.Text("group_id"));
        Assert.Equal(
            account.Text("profile_data.constants.racingClubConfig.GB.reward_vehicle"),
            joined.Text("inbox_item.prizes.0.item.identifier")
        );
    }

    [Fact]
    public async Task An_inbox_item_is_its_owners_alone_and_pays_once()
    {
        var eve = await Backend.JoinAsync("Eve");
        var before = await Ada.ProfileAsync();
        var gift = new { inbox_item_id = before.Text("inbox.0.id") };

        // Eve names Ada's item. Neither call affects it: the accept answers with an empty list,
        // and the item stays unseen.
        await eve.PostJsonAsync("user/mark-inbox-items-as-seen", new[] { gift.inbox_item_id });
        Assert.Empty((await eve.PostAsync(Client.Once("user/inbox/accept-item"), gift)).Items("awarded_items"));
        Assert.False((await Ada.ProfileAsync()).Is("inbox.0.seen"));

        await Ada.PostJsonAsync("user/mark-inbox-items-as-seen", new[] { "FreeGacha", gift.inbox_item_id });
        // Ada's inbox holds two items, and only the one named by its id becomes seen.
        Assert.Equal([true, false], (await Ada.ProfileAsync()).Items("inbox").Select(item => item.Is("seen")));

        var coins = (await Ada.PostAsync(Client.Once("user/inbox/accept-item"), gift)).Total(
            "awarded_items",
            "currency"
        );
        Assert.Empty((await Ada.PostAsync(Client.Once("user/inbox/accept-item"), gift)).Items("awarded_items"));
        // Guards the sum below, which would also hold if the gift paid nothing.
        Assert.NotEqual(0, coins);
        // Taken after both accepts, so a second payment would show here as twice the coins.
        Assert.Equal(before.Int("currency") + coins, (await Ada.ProfileAsync()).Int("currency"));
    }

    [Fact]
    public async Task A_player_is_found_by_either_id_and_shows_nothing_private()
    {
        // Gives Ada something private to look for in what Eve is shown.
        await Ada.PostAsync("user/set-info", new { loyalty_membership_number = "77123456" });
        var shortId = (await Ada.SignInAsync()).Text("short_id");
        var eve = await Backend.JoinAsync("Eve");

        // The short id is sent in lower case to show that case doesn't matter; the whole reply
        // must equal the one for the long id.
        var profile = await eve.GetAsync($"user/{shortId.ToLowerInvariant()}");
        Assert.Equal(profile.ToString(), (await eve.GetAsync($"user/{Ada.Id}")).ToString());
        Assert.DoesNotContain("77123456", profile.AllTexts());
        Assert.Equal(HttpStatusCode.NotFound, await eve.StatusAsync("user/nobody"));
        Assert.Equal(HttpStatusCode.NotFound, await eve.StatusAsync("user/"));
    }
}

/*
 * Checks the server as a host: which port it takes, which addresses it hands out, what a restart
 * keeps, and how it bears malformed input. The restart test changes baked content between restarts
 * and follows two boards built on the same track. The nonsense test crosses every listed route
 * with every listed value and passes each reply to AssertSurvives, which accepts any status below
 * 500. The port test starts further servers beside the shared one, in a data folder of their own.
 */
using System.Net;
using System.Text.Json.Nodes;
using Vantor.Server;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Server;

public sealed class HostingTests : BackendTest
{
    /// <summary>
    /// Sent all together with the same bad value, so each route meets bad input in whichever of
    /// these fields it reads.
    /// </summary>
    private static readonly string[] Fields =
    [
        "request_id",
        "session_id",
        "time",
        "final_position",
        "ghost_id",
        "vehicle_id",
        "vehicle_identifier",
        "opponent",
        "level",
        "reward_level",
        "player_name",
        "region_id",
        "icon_name",
        "selected_slot",
        "tutorial_step",
        "event_id",
        "item_id",
        "inbox_item_id",
        "code",
        "name",
        "metadata",
        "track_id",
        "time_driven_for",
        "battery_id",
        "page",
        "sort",
        "shape",
        "version",
        "vehicleRestrictionGroups",
    ];

    [Fact]
    public async Task A_taken_port_is_an_error_unless_a_free_one_will_do()
    {
        // The port is the one the shared server already holds. The data folder differs, so the
        // port is the only thing in conflict.
        var options = new BackendOptions
        {
            DataDirectory = Backend.Data + "2",
            ContentDirectory = Backend.Content,
            Port = new Uri(Backend.Address).Port,
        };
        // The full name is needed because Backend alone means the fixture's property here.
        await Assert.ThrowsAsync<IOException>(() => Vantor.Server.Backend.StartAsync(options));

        await using var second = await Vantor.Server.Backend.StartAsync(options with { FallBackToFreePort = true });

        Assert.NotEqual(Backend.Address, second.Address);
        await new Client(() => second.Address).RegisterAsync();
    }

    [Fact]
    public async Task Addresses_are_made_for_the_client_that_asked()
    {
        // Asks for the profile under the given headers and returns the ghost address found in it.
        async Task<string> GhostBase(params (string Name, string Value)[] headers)
        {
            var response = await Ada.SendAsync(
                HttpMethod.Get,
                "user/me",
                headers: sent => Array.ForEach(headers, header => sent.Add(header.Name, header.Value))
            );
            return JsonNode
                .Parse(await response.Content.ReadAsStringAsync())!
                .Text("profile_data.constants.ghostUrlBase");
        }

        // The Host header comes back with its port, and forwarded headers decide both scheme and
        // host when present.
        Assert.Equal("http://den.local:3000/ghosts", await GhostBase(("Host", "den.local:3000")));
        Assert.Equal(
            "https://race.example/ghosts",
            await GhostBase(("X-Forwarded-Proto", "https"), ("X-Forwarded-Host", "race.example"))
        );
    }

    [Fact]
    public async Task A_restart_changes_nothing_until_the_content_does()
    {
        var oval = await Ada.SeededTrackAsync("oval");
        // One is the track's own board and the other an event's, and both must react alike to
        // changed content.
        string[] boards = [$"track_{oval.Text("track_id")}", await Ada.EventBoardAsync("sprint")];
        // Pairs each time with its ghost id, so a recording imported again under a new id is
        // noticed even if the times agree.
        async Task<string> Ghosts(string board) =>
            string.Join(
                ' ',
                (await Ada.BoardAsync(board)).Select(row => $"{row.Number("time")}#{row.Int("ghost_id")}")
            );
        // Restarts first, because changed content is taken in at startup.
        async Task AssertTimes(params double[] times)
        {
            await Backend.RestartAsync();
            foreach (var board in boards)
                Assert.Equal(times, (await Ada.BoardAsync(board)).Select(row => row.Number("time")));
        }
        foreach (var board in boards)
            await Ada.RaceAsync(board, 45);
        var before = await Ghosts(boards[0]);

        // 40, 50 and 60 are baked in and 45 is Ada's; unchanged content must add no second copies.
        await AssertTimes(40, 45, 50, 60);
        Assert.Equal(before, await Ghosts(boards[0]));

        // BOT001 already has the 40, so its new recording replaces it with 41, while BOT009 is new
        // and adds 70.
        FixtureContent.Bake(Backend.Content, "oval", "BOT001", FixtureContent.Recording("vehicle_1", 41));
        FixtureContent.Bake(Backend.Content, "oval", "BOT009", FixtureContent.Recording("vehicle_1", 70));
        await AssertTimes(41, 45, 50, 60, 70);

        // With the track itself changed, Ada's 45 goes, while the baked times stay.
        FixtureContent.Put(Backend.Content, "tracks/oval.dat", """{"rebuilt":true}""");
        await AssertTimes(41, 50, 60, 70);
        var rebuilt = await Ada.SeededTrackAsync("oval");
        // The rebuilt track keeps its short id, so references to it still lead somewhere, now to
        // the new data.
        Assert.Equal(oval.Text("short_id"), rebuilt.Text("short_id"));
        Assert.True((await Ada.GetAsync(rebuilt.Text("urls.track_data"))).Is("rebuilt"));
    }

    [Fact]
    public async Task Nonsense_in_any_field_or_body_is_never_a_server_error()
    {
        // A real session and a real draft let the bad values get past the lookups that would
        // otherwise turn them away early.
        var board = await Ada.EventBoardAsync("derby");
        var session = (await Ada.StartAsync(board)).Terms.Text("session_id");
        var track = (await Ada.DraftAsync("Loop")).Text("track_id");
        // A star in a path is replaced by the bad value, so the path is tested as well as the
        // fields.
        string[] posts =
        [
            "user",
            "user/validate-name",
            "user/set-info",
            "user/set-selected-vehicle",
            "user/set-selected-event-slot",
            "user/set-tutorial-step-seen",
            "user/set-push-token",
            "user/vehicle/upgrade",
            "user/inbox/accept-item",
            "user/mark-inbox-items-as-seen",
            "user/mark-event-as-seen",
            "user/claim-real-item",
            "user/mark-real-item-as-seen",
            "barcode/scan",
            "trophy-road/claim",
            "remote-control/session",
            "track",
            $"track/{track}",
            "track/*/rating",
            "track/*/favourite",
            "track/*/unfavourite",
            "social/notifications/read-and-get-rewards",
            "session/start/*",
            .. from step in (string[])["start", "begin", "restart", "complete", "ghost-uploaded"]
            select $"session/{step}/{board}",
        ];
        string[] gets =
        [
            "user/me",
            "user/*",
            "user/account-setup-config",
            "gacha",
            "daily-prize",
            "events/*",
            "event/*",
            "leaderboard/*",
            "tracks",
            "tracks/by/*",
            "tracks/random",
            "track/*",
            "social/follow/*",
            "social/unfollow/*",
            "social/feed/region/*",
            "trophy-leaderboard/country/*",
            "static/countries/*.json",
            "static/regions/*.json",
            "ghosts/*/*/*.dat",
            "ghosts/*/*.dat",
            "files/*",
            "prize-codes/*/*.png",
        ];
        // Covers empty and negative values, the largest int and numbers beyond it, JSON of the
        // wrong shape or with null inside, quotes, a NUL character, a climbing path, a bare event
        // prefix, a character outside the basic plane and 200 digits.
        string[] values =
        [
            "",
            "0",
            "-1",
            "2147483647",
            "99999999999999",
            "1e308",
            "NaN",
            "null",
            "[null]",
            """[{"id":"a","child_ids":[null]}]""",
            "{}",
            "'\"\\",
            "a\0b",
            "../../vantor.db",
            "event_",
            "\U0001F3C1",
            new('9', 200),
        ];

        foreach (var value in values)
        {
            // Escaping keeps the value whole: a slash or quote arrives as part of it instead of
            // splitting the path or query.
            var escaped = Uri.EscapeDataString(value);
            var query = string.Join('&', Fields.Select(field => $"{field}={escaped}"));
            HttpContent Form(string text) => new StringContent(text, null, "application/x-www-form-urlencoded");
            foreach (var path in gets)
                await AssertSurvives(HttpMethod.Get, $"{path.Replace("*", escaped)}?{query}", null);
            foreach (var path in posts.Select(path => path.Replace("*", escaped)))
            {
                // The fresh request id keeps an earlier stored reply from answering. The real ids
                // come first, and the bad ones follow under the same names.
                await AssertSurvives(
                    HttpMethod.Post,
                    path,
                    Form($"request_id={Guid.NewGuid()}&session_id={session}&{query}")
                );
                // Here the value is the whole body, so "null", "[null]" and "{}" are valid JSON of
                // an unexpected shape, while others do not parse.
                await AssertSurvives(
                    HttpMethod.Post,
                    Client.Once(path),
                    new StringContent(value, null, "application/json")
                );
                // The multipart type names no boundary, so the body cannot be split into its
                // parts.
                await AssertSurvives(HttpMethod.Post, path, new StringContent(value, null, "multipart/form-data"));
            }
        }

        // With ExpectContinue the client waits before sending the body, so it can read the refusal
        // instead of failing on a connection closed during the upload.
        var huge = await Ada.SendAsync(
            HttpMethod.Post,
            "user/set-info",
            Client.Form(new { player_name = new string('x', 100_000) }),
            sent => sent.ExpectContinue = true
        );
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, huge.StatusCode);
        // The encoded slash must not lead out of the files folder to the database.
        Assert.Equal(HttpStatusCode.NotFound, await Ada.StatusAsync("files/..%2Fvantor.db"));
    }

    private async Task AssertSurvives(HttpMethod method, string path, HttpContent? body)
    {
        using var response = await Ada.SendAsync(method, path, body);
        // Refusals such as 400 or 404 are fine. The message names the request, as one test sends
        // very many.
        Assert.True((int)response.StatusCode < 500, $"{method} {path}: {response.StatusCode}");
    }
}

/*
 * Checks that the game and the backend count the key allowance alike. Each test instance writes
 * its own content folder, lowers the allowance in economy.json to one key, and hands the folder to
 * the server through Content. Race plays an event race to its end and applies the prizes, which
 * drains the allowance. The test then moves the server's clock and the game's clock by the same
 * span, races again and compares the result with a restarted game.
 */
using System.Text.Json.Nodes;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

/// <summary>The keys that races may still give, as the game counts them beside the backend, on rules of one key.</summary>
public sealed class KeyAllowanceTests : ServerTest
{
    /// <summary>
    /// Must equal intervalSeconds in the rules that the constructor writes: 600 seconds are 10
    /// minutes.
    /// </summary>
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(10);

    /// <summary>
    /// A folder of its own, because the constructor changes the rules in it and other tests must
    /// not see that.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("vantor-content-").FullName;

    public KeyAllowanceTests()
    {
        // At most one key, so that the first race drains a full allowance.
        FixtureContent.Write(_content);
        var economy = Path.Combine(_content, "server", "economy.json");
        var rules = JsonNode.Parse(File.ReadAllText(economy))!;
        rules["keyAllowance"] = JsonNode.Parse("""{ "max": 1, "intervalSeconds": 600, "step": 1 }""");
        File.WriteAllText(economy, rules.ToJsonString());
    }

    protected override string? Content => _content;

    public override async Task DisposeAsync()
    {
        // The base is torn down first, since the server was given this folder, and the folder is
        // deleted after that.
        await base.DisposeAsync();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void A_drained_allowance_regrows_on_the_servers_clock_and_the_game_takes_the_regrown_key()
    {
        var gamer = Gamer.Start(Server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Ada", "GB_SCT", gamer.Profile.IconId, "en", null));
        Assert.Equal(1, gamer.Profile.GachaCurrencyWinnable);

        Race(gamer);
        Assert.Equal(0, gamer.Profile.GachaCurrencyWinnable);
        var untilKey = UntilNextKey(gamer);
        // The range of 9 to 10 minutes leaves room for the time that passes between the race and
        // this reading.
        Assert.InRange(untilKey, Interval - TimeSpan.FromMinutes(1), Interval);

        // Five seconds beyond the due moment, so that small differences between the clocks cannot
        // leave the key just short of regrown.
        var wait = untilKey + TimeSpan.FromSeconds(5);
        Server.Wait(wait);
        // Server and game keep separate clocks. Moving only one would let one side count a key
        // that the other does not have yet.
        gamer.Player.Host.Clock.Advance(wait);
        Assert.Equal(1, gamer.Profile.GachaCurrencyWinnable);
        var keys = gamer.Profile.GachaCurrency;
        Race(gamer);

        Assert.Equal(keys + 1, gamer.Profile.GachaCurrency);
        Assert.Equal(0, gamer.Profile.GachaCurrencyWinnable);
        var here = UntilNextKey(gamer);
        Assert.InRange(here, Interval - TimeSpan.FromMinutes(1), Interval);
        using var restarted = gamer.Restart(Server).SignIn();
        Assert.Equal(keys + 1, restarted.Profile.GachaCurrency);
        Assert.Equal(0, restarted.Profile.GachaCurrencyWinnable);
        // The restarted game gets its countdown from the backend, so it may differ by up to 10
        // seconds. The third argument is a tolerance because it is a double; an int would mean
        // decimal places.
        Assert.Equal(here.TotalSeconds, UntilNextKey(restarted).TotalSeconds, 10.0);
    }

    // An event race to the end, with its prizes shown; the fuel that it uses comes back meanwhile.
    private static void Race(Gamer gamer)
    {
        var events = gamer.Await(gamer.Backend.Events.Load());
        var race = events.First(candidate =>
            candidate.IsPlayable
            && !candidate.IsTutorial
            && candidate.VehicleRequirement.DoesPlayerHaveAnyVehiclesMatchingRequirement()
        );
        // The car needs fuel and must fit the event. A missing config fails the pattern, so such a
        // car is passed over.
        var vehicle = gamer.Profile.Vehicles.First(owned =>
            owned.Fuel > 0 && owned.VehicleConfig is { } config && race.CanVehiclePlay(config)
        );
        var session = new PlaySession(race, null);
        gamer.Player.Game.Await(session.StartSession(vehicle));
        session.BeginSession();
        var result = gamer.Await(
            session.CompleteSession(1, new(FixtureContent.Recording(vehicle.Identifier, 30, spawnPoint: 0)))
        );

        var keys = result.PrizesToAward.Where(prize => prize.Type == AwardedItem.ItemType.gacha_currency);
        Assert.Equal(1, keys.Sum(prize => prize.Quantity));
        // The profile gains the key and its allowance shrinks through this step, not through the
        // completed session alone.
        PrizeScreen.Apply(gamer.Profile, result.PrizesToAward, AwardedItemSource.Race);
        // Waits for the ghost so that no upload is still running when the caller restarts the
        // game.
        gamer.Await(result.GhostUploadedPromise);
    }

    /// <summary>
    /// Measured on the game's own clock, which is why the test has to advance that clock together
    /// with the server's.
    /// </summary>
    private static TimeSpan UntilNextKey(Gamer gamer) =>
        gamer.Profile.NextGachaCurrencyResetTime - gamer.Player.Host.Clock.GetUtcNow().UtcDateTime;
}

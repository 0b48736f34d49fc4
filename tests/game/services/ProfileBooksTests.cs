/*
 * Tests the sums the game does on its own copy of the player's books: fuel, race keys, trophies,
 * coins, upgrades and player details. Many tests first write a chosen state into the backend's
 * database with SetBooks or Server.Give, then call ReloadWhole, since the running game does not
 * see such edits. Reload only logs in again within the same run and keeps the local balances, a
 * difference that one test depends on. Times are set relative to ServerNow and compared within a
 * second.
 */
using System.Globalization;
using System.Text.Json;
using Vantor.Engine.Devices;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

/// <summary>The game's copy of the books, with the backend's own rules and numbers.</summary>
public sealed class ProfileBooksTests : SignedInTest
{
    // The test backend's clock, and the rules of content/server/economy.json.
    private static readonly DateTime ServerNow = new(2030, 3, 5, 1, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Must match the server's economy rules, because the expected fuel and countdowns are worked
    /// out from it.
    /// </summary>
    private static readonly TimeSpan FuelInterval = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan KeyInterval = TimeSpan.FromMinutes(10);

    private Profile Profile => Gamer.Profile;

    /// <summary>
    /// Whole intervals add units up to a full tank of 5, and the fraction counts toward the next. A
    /// stored 3 after 2.5 intervals gives 5; a use leaves 4 with half an interval to go. A stored 0
    /// after 7.0 intervals stops at 5, and with no fraction left the next unit takes a full
    /// interval.
    /// </summary>
    [Theory]
    [InlineData(3, 2.5, 5, 4, 0.5)]
    [InlineData(1, 0.2, 1, 0, 0.8)]
    [InlineData(0, 7.0, 5, 4, 1.0)]
    public void Fuel_comes_back_a_unit_an_interval_and_a_use_keeps_the_progress_toward_the_next(
        int stored,
        double intervalsAgo,
        int fuel,
        int storedAfterUse,
        double intervalsToNextUnit
    )
    {
        SetBooks(
            $"$.vehicles[0].fuel",
            stored,
            "$.vehicles[0].fuel_reset_time",
            Stamp(ServerNow - intervalsAgo * FuelInterval)
        );
        ReloadWhole();
        var vehicle = Profile.Vehicles[0];

        Assert.Equal(fuel, vehicle.Fuel);
        vehicle.VehicleUsed();

        // The use writes the regrown amount less one into the stored value, so stored and computed
        // fuel agree at this moment.
        Assert.Equal(storedAfterUse, vehicle.StoredFuel);
        Assert.Equal(storedAfterUse, vehicle.Fuel);
        var wait = vehicle.NextFuelResetTime - Gamer.Player.Host.Clock.GetUtcNow().UtcDateTime;
        Assert.Equal(intervalsToNextUnit * FuelInterval.TotalSeconds, wait.TotalSeconds, 1.0);
    }

    [Fact]
    public void A_full_tanks_countdown_seen_before_a_race_gives_way_to_the_next_unit_once_a_unit_is_used()
    {
        SetBooks("$.vehicles[0].fuel", 5, "$.vehicles[0].fuel_reset_time", Stamp(ServerNow - 3.25 * FuelInterval));
        ReloadWhole();
        var vehicle = Profile.Vehicles[0];
        var now = Gamer.Player.Host.Clock.GetUtcNow().UtcDateTime;
        // A full tank has no next unit, and its countdown stands at two whole intervals whatever
        // the reset time is.
        Assert.Equal(2 * FuelInterval.TotalSeconds, (vehicle.NextFuelResetTime - now).TotalSeconds, 1.0);

        vehicle.VehicleUsed();

        // Of the 3.25 intervals the quarter counts as progress, so 0.75 remain. The earlier
        // reading of the countdown must not fix the old value.
        Assert.Equal(0.75 * FuelInterval.TotalSeconds, (vehicle.NextFuelResetTime - now).TotalSeconds, 1.0);
    }

    [Fact]
    public void Race_keys_draw_on_the_allowance_which_grows_by_whole_intervals_and_refuses_more_than_it_holds()
    {
        SetBooks("$.gacha_currency_winnable", 2, "$.gacha_currency_reset_time", Stamp(ServerNow - 2.5 * KeyInterval));
        ReloadWhole();
        var keys = Profile.GachaCurrency;

        // Two whole intervals have passed in 2.5, each worth 3 keys, which makes 2 + 6 = 8.
        Assert.Equal(2 + 2 * 3, Profile.GachaCurrencyWinnable);
        Profile.AddGachaCurrency(3, AwardedItemSource.Race);

        Assert.Equal(5, Profile.GachaCurrencyWinnable);
        Assert.Equal(keys + 3, Profile.GachaCurrency);
        var sinceReset = Profile.CurrentTime - Profile.Data!.GachaCurrencyResetTime;
        // Drawing keys moves the reset time forward by the two intervals already counted. The
        // remaining half is kept and not lost.
        Assert.Equal(0.5 * KeyInterval.TotalSeconds, sinceReset.TotalSeconds, 1.0);
        // Only 5 are left, so 6 are refused as a whole and the balance below stays unchanged.
        Assert.Throws<InvalidOperationException>(() => Profile.AddGachaCurrency(6, AwardedItemSource.Race));
        Assert.Equal(keys + 3, Profile.GachaCurrency);
        // The same 6 keys from a crate are accepted, since only those from races draw on the
        // allowance.
        Profile.AddGachaCurrency(6, AwardedItemSource.Crate);
        Assert.Equal(keys + 9, Profile.GachaCurrency);
    }

    /// <summary>
    /// The lower boundary belongs to its level and the upper one to the next: 125 trophies are
    /// already level 3. Level 10 is the last and has no real upper end, so int.MaxValue stands
    /// there.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 50)]
    [InlineData(60, 2, 50, 125)]
    [InlineData(125, 3, 125, 225)]
    [InlineData(1600, 10, 1600, int.MaxValue)]
    public void Trophy_levels_start_at_their_boundaries(int trophies, int level, int lower, int upper)
    {
        Assert.Equal(level, Profile.GetCurrentTrophyLevel(trophies));
        Assert.Equal(lower, Profile.GetTrophyLevelLowerBoundary(level));
        Assert.Equal(upper, Profile.GetTrophyLevelUpperBoundary(level));
        Assert.Equal(0, Profile.GetTrophyLevelLowerBoundary(0));
        Assert.Throws<InvalidOperationException>(() => Profile.GetTrophyLevelUpperBoundary(-1));
    }

    [Fact]
    public void Balances_stop_at_nothing_and_the_analytics_report_what_was_asked()
    {
        Server.Give(Client(), "currency", 20);
        ReloadWhole();
        var reported = new List<int>();
        Profile.OnCurrencyChanged += reported.Add;

        Profile.AwardItemLocally(new AwardedItem(AwardedItem.ItemType.currency, -30), AwardedItemSource.Race);
        Profile.AwardItemLocally(new AwardedItem(AwardedItem.ItemType.trophies, -4), AwardedItemSource.RaceStart);

        // The balance stops at 0 instead of going to -10, and the event reports the new balance.
        // The trophies do not raise it, so there is a single entry.
        Assert.Equal([0], reported);
        Assert.Equal(0, Profile.Trophies);
        // Analytics get the -30 that was asked for and not the smaller amount taken, and the flow
        // stays Source although the number is negative.
        Assert.Contains(
            new ResourceEvent(ResourceFlow.Source, "currency", -30, "Race", "Race"),
            Gamer.App.Get<LocalAnalytics>().ResourceEvents
        );
        Assert.Throws<InvalidOperationException>(() =>
            Profile.AwardItemLocally(new AwardedItem(AwardedItem.ItemType.crate, 1), AwardedItemSource.Crate)
        );
        var duplicate = BackendJson.Read<AwardedItem>(
            """{"type":"vehicle","item":{"identifier":"vehicle_34"},"wasDuplicate":true,"duplicateAward":{"type":"currency","quantity":150}}"""
        );
        // A duplicate vehicle is refused here even though the reply names the currency to give in
        // its place.
        Assert.Throws<InvalidOperationException>(() => Profile.AwardItemLocally(duplicate, AwardedItemSource.Crate));
    }

    [Fact]
    public void A_reload_keeps_the_local_books_and_replaces_the_vehicles_only_when_their_number_changed()
    {
        var coins = Profile.Currency;
        // Added in the game alone, so the balance now differs from the backend's and shows which
        // of the two a reload keeps.
        Profile.AddCurrency(500, AwardedItemSource.None);
        var vehicle = Profile.Vehicles[0];
        vehicle.UpgradePoints = 77;

        Reload();
        Assert.Equal(coins + 500, Profile.Currency);
        Assert.Same(vehicle, Profile.Vehicles[0]);

        var scan = Gamer.Backend.Barcodes.ScanBarcode(Barcodes.Ean13, Barcodes.CodeSource.Entered, "2000000000015");
        // The scan puts vehicle_7 in the backend's books. Its prizes are not applied here, so the
        // next reload finds one vehicle more than the game has.
        Assert.Equal(Barcodes.BarcodeScanResultAction.AwardPrize, Gamer.Await(scan).Action);
        Reload();
        Assert.Equal(coins + 500, Profile.Currency);
        // With a different number the vehicle list is built anew, so objects taken from it earlier
        // no longer belong to the profile.
        Assert.NotSame(vehicle, Profile.Vehicles[0]);
        Assert.Contains(Profile.Vehicles, owned => owned.Identifier == "vehicle_7");
    }

    [Fact]
    public void An_upgrade_pays_from_the_first_entries_at_once_and_tells_the_backend_the_new_level()
    {
        Server.Give(Client(), "currency", 1000);
        SetBooks("$.vehicles[0].upgrade_points", 15);
        ReloadWhole();
        var vehicle = Profile.Vehicles[0];

        var upgraded = Profile.UpgradeVehicle(vehicle);
        // Checked before the await, so the game pays at once: the upgrade to level 2 takes 10 of
        // the 15 points and 100 of the 1000 coins.
        Assert.Equal((2, 5, 900), (vehicle.Level, vehicle.UpgradePoints, Profile.Currency));
        Gamer.Await(upgraded);

        var sent = Gamer.Network.To("user/vehicle/upgrade").Single();
        Assert.Equal(("2", vehicle.Identifier), (sent.Form("level"), sent.Form("vehicle_identifier")));
        Assert.NotNull(sent.RequestId);
        ReloadWhole();
        // Read from the backend after a restart, the same three numbers show that both sides
        // charged the same price.
        Assert.Equal((2, 5, 900), (Profile.Vehicles[0].Level, Profile.Vehicles[0].UpgradePoints, Profile.Currency));
    }

    [Fact]
    public void Selecting_the_selected_vehicle_again_sends_nothing()
    {
        // Signing in may already have sent such a request, so the count is compared with this one
        // and not with zero.
        var before = Gamer.Network.To("user/set-selected-vehicle").Count();

        Profile.SetSelectedVehicle(Profile.SelectedVehicle!);
        Gamer.Player.Game.RunFor(1f);

        Assert.Equal(before, Gamer.Network.To("user/set-selected-vehicle").Count());
    }

    [Fact]
    public void A_refused_membership_number_keeps_the_players_info_as_it_was()
    {
        var name = Profile.PlayerName;

        var set = Profile.SetPlayerInfo("Zed", "GB_SCT", Profile.IconId, "en", "12");
        // The new name shows at once, before the backend has answered, and is taken back after the
        // refusal.
        Assert.Equal("Zed", Profile.PlayerName);
        // Waits only for the promise to settle, because it is expected to end in an error that is
        // examined next.
        Gamer.Until(() => !set.IsPending);

        Assert.IsType<Profile.InvalidMembershipNumberException>(set.Error);
        Assert.Equal((name, "", ""), (Profile.PlayerName, Profile.RegionId, Profile.LoyaltyNumber));
        // A refusal is a final answer, so it must not be sent again as a lost reply would be.
        Assert.Single(Gamer.Network.To("user/set-info"));
    }

    /// <summary>
    /// Each case has one bad value: the region, the icon or the name. A null icon means that the
    /// current one is sent.
    /// </summary>
    [Theory]
    [InlineData("Zed", "XX_9", null)]
    [InlineData("Zed", "GB_SCT", "star_gold")]
    [InlineData("sh1t", "GB_SCT", null)]
    public void A_name_region_or_icon_that_the_backend_refuses_is_reported_and_nothing_is_kept(
        string name,
        string region,
        string? icon
    )
    {
        var before = (Profile.PlayerName, Profile.RegionId, Profile.IconId);

        var set = Profile.SetPlayerInfo(name, region, icon ?? Profile.IconId, "en", null);
        Gamer.Until(() => !set.IsPending);

        Assert.IsType<Profile.PlayerInfoRefusedException>(set.Error);
        Assert.Equal(before, (Profile.PlayerName, Profile.RegionId, Profile.IconId));
        Assert.Single(Gamer.Network.To("user/set-info"));
        // The restart shows that the backend, too, kept nothing of the refused details.
        using var fresh = Gamer.Restart(Server).SignIn();
        Gamer = fresh;
        Assert.Equal(before, (Profile.PlayerName, Profile.RegionId, Profile.IconId));
    }

    [Fact]
    public void Joining_the_club_gives_its_group_and_an_inbox_gift_and_keeps_the_number_out_of_the_logs()
    {
        var set = Profile.SetPlayerInfo("Zed", "GB_SCT", Profile.IconId, "en", "77123456");
        Gamer.Await(set);

        Assert.Equal(
            ("Zed", "GB_SCT", "77123456", "club"),
            (Profile.PlayerName, Profile.RegionId, Profile.LoyaltyNumber, Profile.GroupId)
        );
        Assert.True(Profile.IsRacingClubAvailableInPlayersCountry);
        Assert.Contains(
            Profile.InboxItems,
            item => item.AwardedItems.Any(prize => prize.GetStringValue("identifier") == "vehicle_9")
        );
        // The membership number is sent to the backend but may not appear in any log entry.
        Assert.DoesNotContain(Gamer.App.Log.History, entry => entry.Text.Contains("77123456"));

        var gift = Profile.InboxItems.First(item => !string.IsNullOrEmpty(item.ImageUrl));
        var picture = Gamer.Await(gift.LoadImage()!);
        Assert.True(picture.Width > 0 && Gamer.Await(gift.LoadImage()!).Width == picture.Width);
        // The picture was asked for twice above, yet only one request may go out for it.
        Assert.Single(
            Gamer.Network.Requests,
            request => gift.ImageUrl!.EndsWith(request.Path, StringComparison.Ordinal)
        );
        Assert.Null(gift.LoadBannerBackgroundImage());
    }

    /// <summary>
    /// Acts on the server as this player but outside the game, so its changes are not seen by the
    /// game until it reloads.
    /// </summary>
    private Client Client() => new(() => Server.Address) { Id = Profile.PlayerUserId, Token = Profile.PlayerToken };

    private void SetBooks(params object[] pathsAndValues)
    {
        var setters = string.Join(
            ", ",
            Enumerable.Range(0, pathsAndValues.Length / 2).Select(i => $"@p{2 * i}, json(@p{2 * i + 1})")
        );
        var values = new Dictionary<string, object>();
        // Even positions are paths and are passed as they are. Odd ones are values in JSON form,
        // which json() in the statement turns back into numbers or strings; without it they would
        // be stored as quoted text.
        for (var i = 0; i < pathsAndValues.Length; i++)
            values[$"p{i}"] = i % 2 == 0 ? pathsAndValues[i] : JsonSerializer.Serialize(pathsAndValues[i]);
        Server.Sql(
            $"UPDATE players SET profileJson = json_set(profileJson, {setters}) WHERE id = @id",
            new Dapper.DynamicParameters(values.Append(new("id", Profile.PlayerUserId)))
        );
    }

    /// <summary>
    /// The Z is a fixed letter and converts nothing, so the time passed in must already be UTC.
    /// </summary>
    private static string Stamp(DateTime time) =>
        time.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private void Reload()
    {
        var loaded = false;
        // The same run logs in again without a new session, which is the case where local balances
        // are kept.
        Gamer.Backend.Login(() => loaded = true, isNewSession: false);
        Gamer.Until(() => loaded);
    }

    // A new run takes the whole document again.
    private void ReloadWhole()
    {
        var folder = Gamer;
        Gamer = folder.Restart(Server).SignIn();
    }
}

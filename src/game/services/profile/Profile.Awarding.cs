/*
 * Applies awards and spending to the loaded profile document, and derives the race key allowance
 * and trophy levels from it. AwardItemLocally picks an Add method by award type; that method
 * changes the document through Books and, where listeners exist, raises an event with the new
 * state. The stored key allowance and its reset time form one pair: growth is worked out from
 * both, so a draw has to rewrite both. Books throws until a profile is loaded.
 */
using Vantor.Engine.Devices;

namespace Vantor.Game.Services;

public sealed partial class Profile
{
    /// <summary>Applies an award that is being shown to the local books.</summary>
    /// <exception cref="InvalidOperationException">A duplicate (apply its replacement), or a kind only shown.</exception>
    public void AwardItemLocally(AwardedItem award, AwardedItemSource source)
    {
        if (award.WasDuplicate)
            throw new InvalidOperationException();

        Log.Info($"Awarding item {award}");
        switch (award.Type)
        {
            case AwardedItem.ItemType.vehicle:
                AddVehicle(new ProfileVehicleData(award.ItemData));
                break;
            case AwardedItem.ItemType.currency:
                AddCurrency(award.Quantity, source);
                break;
            case AwardedItem.ItemType.gacha_currency:
                AddGachaCurrency(award.Quantity, source);
                break;
            case AwardedItem.ItemType.vehicle_upgrade:
                AddVehicleUpgradePoints(award.GetStringValue("identifier") ?? "", award.Quantity);
                break;
            case AwardedItem.ItemType.track:
                AddTrackPiece(award.GetStringValue("name") ?? "", award.Quantity);
                break;
            case AwardedItem.ItemType.player_icon:
                AddPlayerIcon(award.GetStringValue("name") ?? "");
                break;
            case AwardedItem.ItemType.trophies:
                AddTrophies(award.Quantity);
                break;
            case AwardedItem.ItemType.real_item:
                AddRealItem(award);
                break;
            case AwardedItem.ItemType.world_theme:
                AddWorldTheme(award);
                break;
            default:
                throw new InvalidOperationException($"Invalid awarded item type: {award.Type}");
        }
    }

    public void AddCurrency(int amount, AwardedItemSource source)
    {
        var data = Books;
        // The balance stops at zero, so a negative amount cannot take it below: 50 held and -80
        // added leaves 0. Listeners receive the new balance, not the change.
        data.Currency = Math.Max(0, data.Currency + amount);
        OnCurrencyChanged?.Invoke(data.Currency);
        AnalyticsSystem.SendResourceEvent(ResourceFlow.Source, "currency", amount, $"{source}", $"{source}");
    }

    public void RemoveCurrency(int amount, string vehicleIdentifier)
    {
        var data = Books;
        data.Currency = Math.Max(0, data.Currency - amount);
        OnCurrencyChanged?.Invoke(data.Currency);
        AnalyticsSystem.SendResourceEvent(ResourceFlow.Sink, "currency", amount, "VehicleUpgrade", vehicleIdentifier);
    }

    /// <exception cref="InvalidOperationException">A race brought more keys than the allowance holds.</exception>
    public void AddGachaCurrency(int amount, AwardedItemSource source)
    {
        var data = Books;
        // The direction travels in the flow and the size as a positive number, so -5 keys are
        // reported as a sink of 5.
        AnalyticsSystem.SendResourceEvent(
            amount <= 0 ? ResourceFlow.Sink : ResourceFlow.Source,
            "keys",
            Math.Abs(amount),
            $"{source}",
            $"{source}"
        );
        // Only keys won in a race draw on the allowance; other sources, and negative amounts,
        // leave it untouched.
        if (amount > 0 && source == AwardedItemSource.Race)
        {
            // Read once and kept, because the property is computed from the very fields that are
            // written below.
            var winnable = GachaCurrencyWinnable;
            if (amount > winnable)
                throw new InvalidOperationException(
                    $"Won more gacha currency than is available: {amount} available: {winnable}"
                );
            // Lowered first: a full allowance would put the latest tick an interval ahead, as if nothing had grown.
            data.GachaCurrencyWinnable = winnable - amount;
            // The growth so far is now inside the stored allowance, so the reset time moves to the
            // latest whole interval; leaving it would count the same intervals again.
            data.GachaCurrencyResetTime = LocalTimeToServerTime(CalculateLastGachaResetTime());
            // The cached time was derived from the old reset time, so the next read has to work it
            // out afresh.
            _cachedNextGachaResetTime = null;
        }
        data.GachaCurrency = Math.Max(0, data.GachaCurrency + amount);
        OnGachaCurrencyChanged?.Invoke(data.GachaCurrency);
    }

    public void AddTrophies(int amount)
    {
        var data = Books;
        data.Trophies = Math.Max(0, data.Trophies + amount);
        OnTrophyCountChanged?.Invoke(data.Trophies);
    }

    /// <summary>
    /// Does not look for a vehicle already owned, so callers must rule that out first. The vehicle
    /// joins the list before the catalogue is linked, because linking asks GetVehicle which ones
    /// are owned. A first vehicle also becomes the selected one.
    /// </summary>
    public void AddVehicle(ProfileVehicleData vehicle)
    {
        var vehicles = Books.Vehicles;
        vehicles.Add(vehicle);
        if (vehicles.Count == 1)
            SetSelectedVehicle(vehicle);
        LinkVehicleCatalogue();
        OnVehicleAdded?.Invoke(vehicle);
        AnalyticsSystem.SendEvent("vehicle_acquired", ("vehicle", vehicle.Identifier));
    }

    /// <summary>A vehicle that the player does not own gains nothing.</summary>
    public void AddVehicleUpgradePoints(string identifier, int amount)
    {
        if (GetVehicle(identifier) is not { } vehicle)
            return;
        vehicle.UpgradePoints += amount;
        OnUpgradePointsAwarded?.Invoke(vehicle);
    }

    public void AddPlayerIcon(string iconId) => Books.IconsUnlocked.Add(iconId);

    public void AddTrackPiece(string name, int amount)
    {
        var pieces = Books.TrackPieces;
        // A piece not held yet counts from zero: 3 and then 2 of the same name give 5.
        pieces[name] = pieces.GetValueOrDefault(name) + amount;
    }

    public void AddRealItem(AwardedItem award)
    {
        // The constructor stamps creation and expiry from the present moment, so build the item
        // when the award is given, not earlier.
        var item = new RealItem(award);
        (Books.RealItems ??= []).Add(item);
        Log.Info($"Added real item to player {item.Id} expire at {item.ExpireAt:O}");
    }

    public void AddWorldTheme(AwardedItem award)
    {
        var name = award.GetStringValue("name") ?? "";
        (Books.WorldThemes ??= []).Add(name);
        Log.Info($"Added world location to player {name}");
    }

    /// <summary>Keys the player can still win in races now: the stored allowance plus whole intervals since, capped.</summary>
    public int GachaCurrencyWinnable
    {
        get
        {
            var data = Books;
            var constants = data.Constants;
            // With 4 stored, 3 whole intervals and 2 keys for each, this gives 10, or 8 under a
            // cap of 8. The tick count is a long, so a long absence cannot overflow before the cap
            // applies and the result is narrowed.
            var grown = data.GachaCurrencyWinnable + GachaTicks() * constants.GachaCurrencyAwardedEachTime;
            return (int)Math.Min(grown, constants.MaxGachaCurrencyAvailable);
        }
    }

    /// <summary>Device time of the latest whole interval, so that partial progress survives a draw.</summary>
    public DateTime CalculateLastGachaResetTime()
    {
        var data = Books;
        // Compares the stored allowance, not the grown one that GachaCurrencyWinnable returns.
        if (data.GachaCurrencyWinnable == data.Constants.MaxGachaCurrencyAvailable)
            return DeviceNow() + GachaInterval;
        var elapsed = DeviceNow() - ServerTimeToLocalTime(data.GachaCurrencyResetTime);
        // With an interval of 60 minutes and 150 elapsed, two ticks leave 30 minutes, so the
        // result is 30 minutes ago. If the reset time lies ahead, there are no ticks and the
        // negative remainder leads back to about that same time.
        var remainder = elapsed - GachaTicks() * GachaInterval;
        return DeviceNow() - TimeSpan.FromMilliseconds(Math.Floor(remainder.TotalMilliseconds));
    }

    /// <summary>
    /// The cached value serves until its moment has passed, and is then computed again. Code that
    /// changes the allowance, the reset time or the clock offset must clear the cache.
    /// </summary>
    public DateTime NextGachaCurrencyResetTime =>
        _cachedNextGachaResetTime is { } cached && cached > DeviceNow()
            ? cached
            : (_cachedNextGachaResetTime = CalculateLastGachaResetTime() + GachaInterval).Value;

    public int GetCurrentTrophyLevel() => GetCurrentTrophyLevel(Trophies);

    /// <summary>The index of the first boundary above the count.</summary>
    public int GetCurrentTrophyLevel(int trophies)
    {
        // Relies on boundaries in ascending order. With 10 and 25, a count of 9 is level 0, 10 is
        // level 1, and 25 or more is level 2, one past the last index.
        var boundaries = Constants.TrophyLevelBoundaries;
        for (var level = 0; level < boundaries.Length; level++)
            if (boundaries[level] > trophies)
                return level;
        return boundaries.Length;
    }

    /// <summary>Level 0 starts at no trophies at all.</summary>
    /// <exception cref="InvalidOperationException">A negative level.</exception>
    public int GetTrophyLevelLowerBoundary(int level)
    {
        if (level < 0)
            throw new InvalidOperationException($"There is no trophy level {level}");
        var boundaries = Constants.TrophyLevelBoundaries;
        // Level n starts at boundary n - 1. With boundaries 10 and 25, level 1 starts at 10 and
        // level 2 at 25; higher levels also give 25 instead of running off the array.
        return level == 0 || boundaries.Length == 0 ? 0 : boundaries[Math.Min(level, boundaries.Length) - 1];
    }

    /// <exception cref="InvalidOperationException">A negative level.</exception>
    public int GetTrophyLevelUpperBoundary(int level)
    {
        if (level < 0)
            throw new InvalidOperationException($"There is no trophy level {level}");
        var boundaries = Constants.TrophyLevelBoundaries;
        // The bound is exclusive, as reaching it means the next level. The top level has no end,
        // which int.MaxValue stands for.
        return level < boundaries.Length ? boundaries[level] : int.MaxValue;
    }

    private ProfileData Books => _profileData ?? throw new InvalidOperationException("The profile is not loaded.");

    /// <summary>
    /// At least one millisecond, because GachaTicks divides by this and a constant of zero would
    /// make it throw.
    /// </summary>
    private TimeSpan GachaInterval =>
        TimeSpan.FromMilliseconds(Math.Max(1, Books.Constants.TimeBetweenGachaCurrencyAwards));

    private long GachaTicks()
    {
        var elapsed = DeviceNow() - ServerTimeToLocalTime(Books.GachaCurrencyResetTime);
        // Integer division drops the unfinished interval. The floor of zero keeps a reset time
        // ahead of the device's clock from shrinking the allowance.
        return Math.Max(0L, elapsed.Ticks / GachaInterval.Ticks);
    }
}

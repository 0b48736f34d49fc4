/*
 * Hands out crates, prizes and rewards, and sells upgrades. Each handler checks that something is
 * due, marks it as taken on the profile, and lets call.Award give the items and list them for the
 * reply. A crate bought with keys differs: its price is itself an award, of a negative number of
 * keys. Upgrade goes through EconomyRules and lists no items.
 */
using Vantor.Server.Content;
using Vantor.Server.Economy.Awards;
using Vantor.Server.Http;

namespace Vantor.Server.Economy;

/// <summary>Crates, the daily prize, the trophy road and upgrades. What is not due is answered with no items.</summary>
internal static class EconomyRoutes
{
    /// <summary>
    /// Carries the version in the address, so new data gets a new address. The route in Map ignores
    /// that version and serves the current table.
    /// </summary>
    public static string TrophyRoadPath(ServerContent content) =>
        $"static/trophy-road/{content.TrophyRoadVersion}.json";

    public static void Map(Api api)
    {
        api.Get("gacha", Access.WriteOnce, call => CrateReply(BuyCrate(call)));
        api.Get("gacha/free", Access.WriteOnce, call => CrateReply(OpenFreeCrate(call)));
        api.Get("daily-prize-table", Access.Read, call => call.Content.DailyPrizes);
        api.Get("daily-prize", Access.WriteOnce, call => new { ItemsAwarded = ClaimDailyPrize(call) });
        api.Get("static/trophy-road/{version}.json", Access.Public, call => call.Content.TrophyRoad);
        api.Post("trophy-road/claim", Access.WriteOnce, ClaimTrophyReward);
        api.Post("user/vehicle/upgrade", Access.WriteOnce, Upgrade);
    }

    private static Dictionary<string, object> CrateReply(List<AwardedItem> items) => new() { ["awardedItems"] = items };

    private static List<AwardedItem> BuyCrate(Call call)
    {
        var cost = call.Content.Economy.KeysPerCrate;
        // The balance is checked here, before the award takes the keys. With a price of 10, a
        // player with 9 gets an empty list and keeps them.
        return call.Profile.GachaCurrency >= cost ? call.Award(AwardedItem.Keys(-cost), AwardedItem.Crate) : [];
    }

    private static List<AwardedItem> OpenFreeCrate(Call call)
    {
        if (!EconomyRules.HasDayPassed(call.Profile.LastDailyGachaTime, call.Now))
            return [];
        // Noting the time is what makes the next request wait; a day here is 23 hours and 59
        // minutes.
        call.Profile.LastDailyGachaTime = call.Now;
        return call.Award(AwardedItem.Crate);
    }

    private static List<AwardedItem> ClaimDailyPrize(Call call)
    {
        var (profile, table) = (call.Profile, call.Content.DailyPrizes);
        if (!EconomyRules.HasDayPassed(profile.LastDailyPrizeTime, call.Now))
            return [];

        // The remainder keeps the day inside the table even if the table has become shorter: with
        // 7 prizes, a stored 9 gives prize 2 and stores 3. The table must not be empty.
        var day = profile.LastDailyPrizeDay % table.Length;
        (profile.LastDailyPrizeDay, profile.LastDailyPrizeTime) = ((day + 1) % table.Length, call.Now);
        return call.Award(table[day]);
    }

    private static List<AwardedItem> ClaimTrophyReward(Call call)
    {
        var (profile, level) = (call.Profile, call.Input.Integer("reward_level"));
        var stop = Array.Find(call.Content.TrophyRoad, stop => stop.Trophies == level);
        // Claims only go upwards. Once the stop at 200 is claimed, the one at 100 gives nothing.
        if (stop is null || level <= profile.LastTrophyRewardClaimed || level > profile.Trophies)
            return [];

        profile.LastTrophyRewardClaimed = level;
        return call.Award(stop.Prize);
    }

    /// <summary>
    /// The level is the one wanted, not the current one, so a repeated request for level 3 does not
    /// pay for level 4. The reply is the same whether or not the car was raised.
    /// </summary>
    private static object Upgrade(Call call)
    {
        var level = call.Input.Integer("level");
        if (call.Profile.Vehicle(call.Input.Text("vehicle_identifier")) is { } vehicle)
            call.Content.Economy.Upgrade(call.Profile, vehicle, level);
        return Reply.Done;
    }
}

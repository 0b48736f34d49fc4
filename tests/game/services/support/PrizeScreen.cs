using Vantor.Game.Services;

namespace Vantor.Tests.Game.Services.Support;

/// <summary>Does with prizes what the rewards screens do: shows them, and applies each to the local books.</summary>
public static class PrizeScreen
{
    public static void Apply(Profile profile, IEnumerable<AwardedItem> prizes, AwardedItemSource source)
    {
        foreach (var prize in prizes)
        {
            if (prize.WasDuplicate)
                profile.AwardItemLocally(prize.DuplicateAward!, source);
            else if (
                prize.Type
                is not (
                    AwardedItem.ItemType.crate
                    or AwardedItem.ItemType.vehicle_rarity
                    or AwardedItem.ItemType.racing_club_points
                )
            )
                profile.AwardItemLocally(prize, source);
        }
    }
}

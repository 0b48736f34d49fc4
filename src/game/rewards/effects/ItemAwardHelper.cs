using Vantor.Game.Frontend;
using Vantor.Game.Services;
using static Vantor.Game.Services.AwardedItem;

namespace Vantor.Game.Rewards;

/// <summary>The one way that a prize reaches the player's copy of the profile, with coins and keys flying in first.</summary>
public static class ItemAwardHelper
{
    /// <param name="textPosition">Canvas position of the prize on the screen that shows it.</param>
    /// <returns>Resolves once the prize is in the profile: for coins, when the first of them lands on the counter.</returns>
    /// <exception cref="InvalidOperationException">A duplicate, a crate or a rarity, none of which is ever given as such.</exception>
    public static Promise AwardItemVisually(AwardedItem item, Vector2 textPosition, AwardedItemSource source)
    {
        if (item.WasDuplicate)
            throw new InvalidOperationException();

        var awarded = new Promise();
        switch (item.Type)
        {
            case ItemType.currency when FrontendUI.Instance?.CurrentCurrencyProfileUIElement is { } counter:
                counter.ShowDoobers(item.Quantity, textPosition, () => Award(item, source, awarded));
                break;
            case ItemType.gacha_currency when item.Quantity > 0 && GachaCurrencyAwardUI.Instance is { } keys:
                keys.ShowDoobers(item.Quantity, textPosition, () => Award(item, source, awarded));
                break;
            case ItemType.crate or ItemType.vehicle_rarity:
                throw new InvalidOperationException("Invalid prize type");
            case ItemType.racing_club_points:
                awarded.Resolve();
                break;
            case > ItemType.racing_club_points:
                throw new InvalidOperationException("Invalid prize type");
            default:
                Award(item, source, awarded);
                break;
        }
        return awarded;
    }

    // Before a profile has loaded there is nobody to credit: the backend has booked the prize all the same.
    private static void Award(AwardedItem item, AwardedItemSource source, Promise awarded)
    {
        if (BackendServices.Instance?.Profile is { IsLoaded: true } profile)
            profile.AwardItemLocally(item, source);
        else
            Log.Warning($"No profile to credit {item} to");
        awarded.Resolve();
    }
}

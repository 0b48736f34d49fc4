using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>Gives the player an awarded item on this device, once, from the point on screen where it was shown.</summary>
public static class ItemAwardHelper
{
    /// <summary>Credits the item to the local profile; without a signed-in profile there is no one to credit.</summary>
    public static Task AwardItemVisually(AwardedItem item, Vector3 startPosition, AwardedItemSource source)
    {
        BackendServices.Instance?.Profile.AwardItemLocally(item, source);
        return Task.CompletedTask;
    }
}

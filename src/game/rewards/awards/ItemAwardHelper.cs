using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>Gives the player an awarded item on this device, once, from the point on screen where it was shown.</summary>
public static class ItemAwardHelper
{
    /// <summary>Credits the item to the local profile; before a profile has loaded there is no one to credit.</summary>
    public static Task AwardItemVisually(AwardedItem item, Vector3 startPosition, AwardedItemSource source)
    {
        if (BackendServices.Instance?.Profile is { IsLoaded: true } profile)
            profile.AwardItemLocally(item, source);
        return Task.CompletedTask;
    }
}

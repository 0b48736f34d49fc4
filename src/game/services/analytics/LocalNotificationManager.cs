using Vantor.Engine.Devices;

namespace Vantor.Game.Services;

/// <summary>Reminds the player, when the game is not running, that the next free crate is ready.</summary>
public static class LocalNotificationManager
{
    private static readonly TimeSpan TooSoon = TimeSpan.FromMinutes(1);

    /// <summary>Replaces any reminder already pending; one due within a minute is not worth one.</summary>
    public static void ScheduleFreeGachaNotification(DateTime nextFreeGachaTime)
    {
        var delay = nextFreeGachaTime - App.Current.Host.Utc.GetUtcNow().UtcDateTime;
        if (delay < TooSoon)
            return;
        var notifications = App.Current.Get<LocalNotifications>();
        notifications.CancelAll();
        var localiser = App.Current.Localiser;
        notifications.Schedule(
            delay,
            localiser.Translate(Terms.FreeCrateReadyTitle),
            localiser.Translate(Terms.FreeCrateReadyBody)
        );
    }
}

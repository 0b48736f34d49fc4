using Vantor.Engine.Console;
using Vantor.Engine.Devices;

namespace Vantor.Game.Services;

/// <summary>
/// Connects the game to push notifications (the token goes to the backend and the player's region topics are
/// subscribed to) and reminds the player, when the game is not running, that the next free crate is ready.
/// </summary>
public sealed class LocalNotificationManager
{
    private static readonly TimeSpan TooSoon = TimeSpan.FromMinutes(1);

    private bool _hasInitialized;

    public static LocalNotificationManager Instance => App.Current.Get<LocalNotificationManager>();

    /// <summary>Once a run: asks the push service whether it can be used and, if so, registers the handlers.</summary>
    public void Initialize()
    {
        if (_hasInitialized)
            return;
        _hasInitialized = true;

        var push = App.Current.Get<PushNotifications>();
        var log = App.Current.Log;
        // The check may complete on another thread; all it does there is register the handlers.
        push.CheckDependenciesAsync()
            .ContinueWith(
                check =>
                {
                    var status = check.IsCompletedSuccessfully ? check.Result : "failed";
                    if (status == PushNotifications.Available)
                        push.Register(OnTokenReceived, OnMessageReceived);
                    else
                        log.Write(LogLevel.Error, $"Could not resolve all push notification dependencies: {status}");
                },
                TaskScheduler.Default
            );
    }

    /// <summary>Replaces any reminder already pending; one due within a minute is not worth one.</summary>
    public void ScheduleFreeGachaNotification(DateTime nextFreeGachaTime)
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

    public void OnTokenReceived(object sender, string token)
    {
        var profile = BackendServices.Required.Profile;
        profile.RegisterPushNotificationToken(token);
        if (!string.IsNullOrEmpty(profile.RegionId))
        {
            var push = App.Current.Get<PushNotifications>();
            push.Subscribe(profile.RegionId);
            push.Subscribe(profile.RegionId.Split('_')[0]);
        }
        Log.Info("Received a push notification token");
    }

    public void OnMessageReceived(object sender, string message) => Log.Info($"Received a new message from: {sender}");
}

using Vantor.Game.Services;

namespace Vantor.Game.Garage;

/// <summary>
/// Puts game content into the view of the room, for the garage's one car and the race's whole track, and knows for the
/// whole run whether the room can be shown at all.
/// </summary>
public sealed class ARManager : Component
{
    private const string PreviousSupportStateKey = "Quenmoor/PreviousARSupportState";

    public enum ScanningState
    {
        Initializing,
        NotTracking,
        LookingForSurface,
        PlacingObject,
        PlacingObjectNotTargetingPlane,
        ObjectPlaced,
    }

    public enum ARSupportState
    {
        Unknown,
        Checking,
        NotSupported,
        SupportedButNotInstalled,
        Supported,
    }

    /// <summary>Unknown until start-up finds the camera allowed; the garage offers its room only when Supported.</summary>
    public static ARSupportState ARSupportedState
    {
        get => App.Current.Get<Support>().State;
        set => App.Current.Get<Support>().State = value;
    }

    /// <summary>No device is asked: having the camera is enough for the modelled room.</summary>
    public static void UpdateARSupportState()
    {
        Log.Info("Checking for AR support");
        ARSupportedState = ARSupportState.Supported;
    }

    public static void SetARSupportedState(ARSupportState state) => ARSupportedState = state;

    /// <summary>Reports the state the first time it is known, and again whenever it differs from the last report.</summary>
    public static void SendARSupportStateAnalytics()
    {
        var preferences = App.Current.Preferences;
        var previous = preferences.GetInt(PreviousSupportStateKey, -1);
        var current = ARSupportedState;
        if (previous == (int)current)
            return;

        var name = previous == -1 ? "ar_support_state" : "ar_support_state_changed";
        AnalyticsSystem.SendEvent(name, ("value", current.ToString()));
        preferences.Set(PreviousSupportStateKey, (int)current);
    }

    private sealed class Support
    {
        public ARSupportState State { get; set; }
    }
}

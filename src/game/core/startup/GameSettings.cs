/*
 * Gives static access to settings whose values and subscribers are kept in a State obtained from
 * App.Current. Most are Setting objects: State's constructor reads each from the preferences, and
 * a change is written back before outside subscribers hear of it. The control scheme is handled
 * apart, because its default may come from a remote configuration that has not arrived yet; it is
 * resolved on reading and cached once known. The two assist strengths share one change event.
 */
using Vantor.Engine.Devices;
using Vantor.Engine.Storage;
using Vantor.Game.Racing.Controls;
using Vantor.Game.Remote;

namespace Vantor.Game.Core;

/// <summary>The player's driving and remote-control preferences: read once, and written through whenever they change.</summary>
public static class GameSettings
{
    /// <summary>Off, half and full.</summary>
    public const int AssistLevels = 3;

    private const string ControlSchemeKey = "Brisvale/ControlSchemeV3";
    private const string RemoteDefaultScheme = "DefaultCtrls";

    /// <summary>
    /// Stored by number, Touch_To_Steer as 0 up to Tilt_To_Steer as 2, so reordering these would
    /// change what players have saved.
    /// </summary>
    public enum RemoteControlScheme
    {
        Touch_To_Steer,
        Swipe_To_Steer,
        Tilt_To_Steer,
    }

    /// <summary>
    /// Forwards to the state, so this static class holds no subscribers of its own.
    /// </summary>
    public static event Action<ControlSchemeConfig> OnControlSchemeChanged
    {
        add => Values.ControlSchemeChanged += value;
        remove => Values.ControlSchemeChanged -= value;
    }

    public static event Action<RemoteControlScheme> OnRemoteControlSchemeChanged
    {
        add => Values.RemoteControlScheme.Changed += value;
        remove => Values.RemoteControlScheme.Changed -= value;
    }

    public static event Action<RemoteControlAudioConfig?> OnRemoteControlEngineSoundChanged
    {
        add => Values.EngineSound.Changed += value;
        remove => Values.EngineSound.Changed -= value;
    }

    public static event Action OnDrivingAssistsChanged
    {
        add => Values.DrivingAssistsChanged += value;
        remove => Values.DrivingAssistsChanged -= value;
    }

    public static ControlSchemeConfig CurrentControlScheme
    {
        // A resolved scheme is cached. While ResolveControlScheme returns null the default is
        // handed out but not cached, so the next read tries again.
        get => (Values.ControlScheme ??= ResolveControlScheme()) ?? DefaultControlScheme;
        set
        {
            // Compares with the cached scheme and not with what the getter returns. Choosing the
            // default before anything is resolved therefore still stores it as the player's
            // choice.
            if (value == Values.ControlScheme)
                return;

            // Cached and stored before the event, so that a handler reading the property gets the
            // new scheme.
            Values.ControlScheme = value;
            Store.Set(ControlSchemeKey, value.Name);
            Values.ControlSchemeChanged?.Invoke(value);
        }
    }

    public static float TiltSensitivity
    {
        get => Values.TiltSensitivity.Value;
        set => Values.TiltSensitivity.Value = value;
    }
    public static float SteeringSensitivity
    {
        get => Values.SteeringSensitivity.Value;
        set => Values.SteeringSensitivity.Value = value;
    }
    public static float VirtualSteeringWheelSteeringSensitivity
    {
        get => Values.WheelSensitivity.Value;
        set => Values.WheelSensitivity.Value = value;
    }
    public static bool ShouldTiltCamera
    {
        get => Values.TiltCamera.Value;
        set => Values.TiltCamera.Value = value;
    }
    public static float SteeringAssistStrength
    {
        get => Values.SteeringAssist.Value;
        set => Values.SteeringAssist.Value = value;
    }
    public static float BrakingAssistStrength
    {
        get => Values.BrakingAssist.Value;
        set => Values.BrakingAssist.Value = value;
    }
    public static RemoteControlScheme CurrentRemoteControlScheme
    {
        get => Values.RemoteControlScheme.Value;
        set => Values.RemoteControlScheme.Value = value;
    }

    /// <summary>Null for no engine sound.</summary>
    public static RemoteControlAudioConfig? RemoteControlEngineSound
    {
        get => Values.EngineSound.Value;
        set => Values.EngineSound.Value = value;
    }

    private static State Values => App.Current.Get<State>();
    private static Preferences Store => App.Current.Preferences;

    /// <summary>
    /// The configured default name has to exist among the schemes: the null-forgiving operator
    /// checks nothing, and the fallbacks here end with this one.
    /// </summary>
    private static ControlSchemeConfig DefaultControlScheme =>
        SchemeNamed(ControlSchemeConfigs.Instance.DefaultControlSchemeName)!;

    /// <summary>Deletes the stored values. Those in effect stay until the next start.</summary>
    public static void ClearSettings()
    {
        // Touches only the store, not the Setting objects, so a setting changed later in the same
        // run is written again.
        foreach (var key in Values.Keys)
            Store.Delete(key);
    }

    // Null while it is too early to tell, so that a later read can still take the remote default.
    private static ControlSchemeConfig? ResolveControlScheme()
    {
        // A stored choice wins over the remote default. If its name is no longer known the default
        // is used, while the stored name is left as it is.
        if (Store.Has(ControlSchemeKey))
            return SchemeNamed(Store.GetString(ControlSchemeKey)) ?? DefaultControlScheme;
        // No remote configuration yet: nothing is stored, since a stored default would shut out
        // the remote one for good.
        if (App.Current.Get<LocalAnalytics>().RemoteConfiguration is not { } remote)
            return null;

        var scheme = SchemeNamed(remote.GetValueOrDefault(RemoteDefaultScheme, "")) ?? DefaultControlScheme;
        // Written down at once, so later starts take the first branch and a changed remote default
        // no longer moves this player. No change event is raised.
        Store.Set(ControlSchemeKey, scheme.Name);
        return scheme;
    }

    private static ControlSchemeConfig? SchemeNamed(string name) =>
        ControlSchemeConfigs.Instance.GetControlSchemeConfig(name);

    private sealed class State
    {
        /// <summary>
        /// Each setting is read here, once. The Keys initialiser runs before this body, so Stored
        /// can already add to the list.
        /// </summary>
        public State()
        {
            TiltSensitivity = Number("Brisvale/TiltSensitivity", 0.4f);
            SteeringSensitivity = Number("Brisvale/SteeringSensitivity", 0.25f);
            WheelSensitivity = Number("Brisvale/VirtualSteeringWheelSteeringSensitivity", 0.35f);
            // Kept as 1 or 0. With nothing stored it reads 1, which is on; a number other than 1
            // reads as off.
            TiltCamera = Stored(
                "Brisvale/TiltCamera",
                key => Store.GetInt(key, 1) == 1,
                (key, on) => Store.Set(key, on ? 1 : 0)
            );
            RemoteControlScheme = Stored(
                "Brisvale/RemoteControlScheme",
                key => (RemoteControlScheme)Store.GetInt(key),
                (key, scheme) => Store.Set(key, (int)scheme)
            );
            SteeringAssist = Number("Brisvale/SteeringAssistStrength", 0.5f);
            BrakingAssist = Number("Brisvale/BrakingAssistStrength", 1f);
            // Only the internal name is stored, and the configuration is looked up from it; with
            // nothing stored, the name is motorsport_7.
            EngineSound = Stored(
                "Brisvale/RemoteControlEngineSound",
                key => RemoteControlVehicleAudioConfigs.Instance.GetConfig(Store.GetString(key, "motorsport_7")),
                (key, sound) => Store.Set(key, sound?.InternalName ?? "")
            );

            // Subscribed after the write that Stored attaches, so the new strength is in the store
            // when this event goes out. The delegate is looked up at each change, which reaches
            // subscribers added later.
            SteeringAssist.Changed += _ => DrivingAssistsChanged?.Invoke();
            BrakingAssist.Changed += _ => DrivingAssistsChanged?.Invoke();
            App.Current.Console.Register(nameof(ClearSettings), ClearSettings);
        }

        /// <summary>
        /// What ClearSettings deletes. The control scheme's key is listed by hand because it does
        /// not pass through Stored, which adds the others.
        /// </summary>
        public List<string> Keys { get; } = [ControlSchemeKey];
        /// <summary>
        /// Null until a scheme is resolved or set.
        /// </summary>
        public ControlSchemeConfig? ControlScheme { get; set; }
        public Action<ControlSchemeConfig>? ControlSchemeChanged { get; set; }
        public Action? DrivingAssistsChanged { get; set; }
        public Setting<float> TiltSensitivity { get; }
        public Setting<float> SteeringSensitivity { get; }
        public Setting<float> WheelSensitivity { get; }
        public Setting<bool> TiltCamera { get; }
        public Setting<RemoteControlScheme> RemoteControlScheme { get; }
        public Setting<float> SteeringAssist { get; }
        public Setting<float> BrakingAssist { get; }
        public Setting<RemoteControlAudioConfig?> EngineSound { get; }

        private Setting<float> Number(string key, float fallback) =>
            Stored(key, _ => Store.GetFloat(key, fallback), Store.Set);

        private Setting<T> Stored<T>(string key, Func<string, T> read, Action<string, T> write)
        {
            Keys.Add(key);
            // The value read goes in as the initial one and raises no event, so a fallback is not
            // written to the store merely by being read.
            var setting = new Setting<T>(read(key));
            setting.Changed += value => write(key, value);
            return setting;
        }
    }

    /// <summary>
    /// Holds a value and tells its subscribers when it really changes.
    /// </summary>
    private sealed class Setting<T>(T initial)
    {
        public event Action<T>? Changed;

        public T Value
        {
            get;
            set
            {
                // Setting an equal value neither writes nor notifies: 0.5 over 0.5 stops here, 1
                // over 0.5 goes on. The default comparer also copes with null, which the engine
                // sound may be.
                if (EqualityComparer<T>.Default.Equals(field, value))
                    return;

                // Assigned before the event, so that handlers reading Value see the new one.
                field = value;
                Changed?.Invoke(value);
            }
        } = initial;
    }
}

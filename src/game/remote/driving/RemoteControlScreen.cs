/*
 * Runs a driving session from show to hide. OnShow starts a session, picks the scheme and engine
 * sound from the settings and follows their changes; OnHide undoes this, disconnects the car and
 * sends a last report. In between, Update turns the active scheme's inputs, or a trick's, into one
 * set that goes to both the sound and the link, and adds up the driving time. ReportSession is
 * called each frame and limits its own rate.
 */
using Vantor.Game.Services;
using static Vantor.Game.Remote.BLEVehicleController;

namespace Vantor.Game.Remote;

/// <summary>
/// Drives the connected toy car. Every frame it reads the active control scheme, lets a trick take over, and hands
/// the inputs to the link and to the engine sound; it reports the driving session every 20 s.
/// </summary>
public sealed partial class RemoteControlScreen : UIScreen
{
    private const float ReportInterval = 20f;

    // A report this late means that the screen was away, so the driving before it was another session.
    private const float SessionGap = 40f;

    private readonly Term _fastModeEnabledString = Terms.RemoteTurboOn;
    private readonly Term _fastModeDisabledString = Terms.RemoteTurboOff;

    /// <summary>
    /// The speed last announced; OnShow seeds it so that opening the screen announces nothing.
    /// </summary>
    private VehicleSpeed _previousFastModeState;
    private BLEVehicleControlScheme _currentInputScheme = null!;
    private string _sessionId = "";
    /// <summary>
    /// Seconds of actual driving in this session, by hand or by trick. It is a running total, not
    /// the time since the last report.
    /// </summary>
    private float _timeDrivenFor;
    /// <summary>
    /// In game time. Zero makes the next report due at once.
    /// </summary>
    private float _nextTimeToReportSession;
    /// <summary>
    /// True from OnShow until OnHide has sent its last report, so that quitting doesn't report a
    /// closed session again.
    /// </summary>
    private bool _isActive;

    public BLEVehicleControlScheme CurrentScheme => _currentInputScheme;
    public IReadOnlyList<BLEVehicleControlScheme> Schemes => _controlSchemes;
    public RemoteControlSettingsUI Settings => _remoteControlSettingsUI;
    public RemoteControlAudio Audio => _remoteControlAudio;
    public TricksUI Tricks => _tricksUI;

    public string SessionId => _sessionId;
    public float TimeDrivenFor => _timeDrivenFor;

    /// <summary>The settings button.</summary>
    public void ShowSettings() => _remoteControlSettingsUI.Show();

    public void PlayHornSound(bool isPressed) => _remoteControlAudio.HornPressed = isPressed;

    protected override void OnCreated()
    {
        foreach (var scheme in _controlSchemes)
            scheme.Setup(PlayHornSound);
    }

    protected override void OnShow()
    {
        (_sessionId, _timeDrivenFor, _nextTimeToReportSession, _isActive) = (NewSessionId(), 0f, 0f, true);
        ReportSession(force: false);

        // Called by hand because the event tells only of later changes. It must come before the
        // line that reads _currentInputScheme, which is null on the first show until a scheme is
        // picked.
        OnSchemeChanged(GameSettings.CurrentRemoteControlScheme);
        GameSettings.OnRemoteControlSchemeChanged += OnSchemeChanged;

        _previousFastModeState = _currentInputScheme.GetCurrentInputs().Speed;
        _remoteControlAudio.HornPressed = false;

        OnEngineSoundChanged(GameSettings.RemoteControlEngineSound);
        GameSettings.OnRemoteControlEngineSoundChanged += OnEngineSoundChanged;

        AudioManager.Instance?.MuteMusicTemporarily(true);
        _carName.Text = BLEVehicleController.Instance?.ConnectedDevice is { } car
            ? BatterySelectorWidget.LabelOf(car)
            : "";
    }

    protected override void OnHide(bool stillInStack)
    {
        // A screen that stays in the stack keeps its session, its car and its subscriptions.
        if (stillInStack)
            return;

        GameSettings.OnRemoteControlSchemeChanged -= OnSchemeChanged;
        GameSettings.OnRemoteControlEngineSoundChanged -= OnEngineSoundChanged;
        BLEVehicleController.Instance?.Disconnect();
        AudioManager.Instance?.MuteMusicTemporarily(false);
        _remoteControlAudio.SetCurrentEngineAudioConfig(null);
        _remoteControlSettingsUI.Hide();
        ReportSession(force: true);
        _isActive = false;
    }

    protected override void Update()
    {
        var inputs = _currentInputScheme.GetCurrentInputs();
        // The player's own driving cancels a trick before the trick is asked for its inputs below.
        if (inputs.IsDriving)
        {
            _timeDrivenFor += Time.Delta;
            _tricksUI.CancelTrick();
        }

        if (inputs.Speed != _previousFastModeState)
        {
            AnnounceFastMode(inputs.Speed);
            _previousFastModeState = inputs.Speed;
        }

        // A trick replaces the player's inputs whole, except for the speed, which stays with the
        // turbo switch.
        if (_tricksUI.GetCurrentInputs() is { } trick)
        {
            _timeDrivenFor += Time.Delta;
            inputs = trick with { Speed = inputs.Speed };
        }

        // The sound gets the same inputs as the car, so a trick is heard as well.
        _remoteControlAudio.CurrentInput = inputs;
        if (BLEVehicleController.Instance is { } link)
            link.CurrentInput = inputs;
        ReportSession(force: false);
    }

    protected override void OnQuit()
    {
        if (_isActive)
            ReportSession(force: true);
    }

    private void AnnounceFastMode(VehicleSpeed speed)
    {
        switch (speed)
        {
            case VehicleSpeed.Fast:
                AnalyticsSystem.SendEvent("remote_turbo_mode_enabled");
                TransientErrorUI.Instance?.ShowError(_fastModeEnabledString);
                break;
            case VehicleSpeed.Slow:
                AnalyticsSystem.SendEvent("remote_turbo_mode_disabled");
                TransientErrorUI.Instance?.ShowError(_fastModeDisabledString);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(speed), speed, null);
        }
    }

    /// <summary>
    /// Sends the session's total when a report is due, or at once when forced. Either way the next
    /// one falls due a full interval later.
    /// </summary>
    private void ReportSession(bool force)
    {
        var now = Time.Game;
        if (!force && now < _nextTimeToReportSession)
            return;

        // Measured from when the report was due, not from the last one sent. After a report at 100
        // s the next is due at 120 s: a call at 150 s carries the session on, while one at 161 s
        // starts a new session with no time driven.
        if (_nextTimeToReportSession < now - SessionGap)
            (_sessionId, _timeDrivenFor) = (NewSessionId(), 0f);
        _nextTimeToReportSession = now + ReportInterval;
        RemoteControlBackend.Current.ReportSession(
            _sessionId,
            BLEVehicleController.Instance?.ConnectedDevice,
            _timeDrivenFor
        );
    }

    /// <summary>
    /// Activates the matching panel and deactivates the others. A deactivated scheme lets go of a
    /// horn that was held, through its OnDisabled. Each scheme has its own turbo switch, so a
    /// change of scheme can also change the speed, which Update then announces.
    /// </summary>
    private void OnSchemeChanged(GameSettings.RemoteControlScheme scheme)
    {
        foreach (var panel in _controlSchemes)
        {
            var isIt = panel.RemoteControlScheme == scheme;
            panel.Node.SetActive(isIt);
            if (isIt)
                _currentInputScheme = panel;
        }
    }

    /// <summary>
    /// A null sound means a muted engine: it is logged as "muted" and leaves the audio without a
    /// config.
    /// </summary>
    private void OnEngineSoundChanged(RemoteControlAudioConfig? sound)
    {
        AnalyticsSystem.SendEvent("remote_control_engine_audio_selected", ("engine", sound?.InternalName ?? "muted"));
        _remoteControlAudio.SetCurrentEngineAudioConfig(sound);
    }

    private static string NewSessionId() => Guid.NewGuid().ToString("D");
}

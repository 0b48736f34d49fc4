using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing;

namespace Vantor.Game.Garage;

/// <summary>
/// Puts a race's track on the player's table: it follows the aim, is made smaller or larger in steps, is placed (and the
/// cars are put on it), moved again, and raced on. Back leaves the race. After a restart it comes back with the track
/// where it was and the cars on it again.
/// </summary>
public sealed partial class RacingARSetupUI : Component
{
    public const string InstructionsVisible = "InstructionsVisible";
    public const string ButtonsVisible = "ButtonsVisible";
    public const string State = "State";
    public const string ScanningState = "ScanningState";

    private const float HideSeconds = 0.5f;

    private readonly int _maxAmountOfButtonPresses = 3;

    private ARManager? _arManager;
    private float _initialARScale = 1f;
    private Action _startRace = static () => { };
    private Action _onCancel = static () => { };
    private bool _isRestarting;
    private bool _isHiding;
    private float _shownScale = float.NaN;

    /// <summary>What each press of a size button multiplies or divides the room's scale by.</summary>
    public float ScaleChangeIncrement { get; set; } = 1f;

    /// <summary>The smallest the track can be made: its first size made smaller as many times as allowed.</summary>
    public float MaximumARWorldScale => _initialARScale * MathF.Pow(ScaleChangeIncrement, _maxAmountOfButtonPresses);

    /// <summary>Life size: the track as large as it is in a race on the island.</summary>
    public float MinimumARWorldScale => 1f;

    public bool IsShowing => Node.IsActiveSelf && !_isHiding;
    public bool IsRestarting => _isRestarting;

    public void SetUp(ARManager arManager, float initialScale, float scaleStep, Action startRace, Action onCancel)
    {
        (_arManager, _initialARScale, ScaleChangeIncrement) = (arManager, initialScale, scaleStep);
        (_startRace, _onCancel, _isHiding) = (startRace, onCancel, false);
    }

    public void Show(bool restarting)
    {
        (_isRestarting, _isHiding) = (restarting, false);
        Node.SetActive(true);
        _animator.SetBool(InstructionsVisible, true);
        _animator.SetBool(ButtonsVisible, true);
        if (!restarting)
            BackButtonUI.Instance?.PushBackButtonAction(nameof(RacingARSetupUI), BackButtonPressed);
    }

    public void BackButtonPressed()
    {
        _onCancel();
        Hide();
    }

    public void Hide()
    {
        _isHiding = true;
        _animator.SetBool(InstructionsVisible, false);
        _animator.SetBool(ButtonsVisible, false);
        After(
            Wait.Seconds(HideSeconds),
            () =>
            {
                if (_isHiding)
                    Node.SetActive(false);
            }
        );
    }

    /// <summary>The smaller button: the room grows around the track.</summary>
    public void IncreaseScale() => _arManager?.ArToWorldScale *= ScaleChangeIncrement;

    /// <summary>The larger button.</summary>
    public void DecreaseScale() => _arManager?.ArToWorldScale /= ScaleChangeIncrement;

    public void PlaceTrack()
    {
        RaceController.Instance?.PlaceTrack().Forget();
        _animator.SetBool(ButtonsVisible, false);
    }

    public void Rescan()
    {
        RaceController.Instance?.UnloadVehicles();
        _arManager?.IsObjectLockedInPosition = false;
    }

    public void StartRace()
    {
        if (!_isRestarting)
            BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButtonPressed);
        Hide();
        _startRace();
    }

    protected override void OnCreated() => Node.SetActive(false);

    protected override void Update()
    {
        if (_arManager is not { } session)
            return;

        var state = session.CurrentState;
        var isPlacing =
            state is ARManager.ScanningState.PlacingObject or ARManager.ScanningState.PlacingObjectNotTargetingPlane;
        // The cars must be on the track before it can be raced on or moved again.
        var isPlaced =
            state == ARManager.ScanningState.ObjectPlaced && RaceController.Instance?.IsLoadingVehicles != true;
        var scale = session.ArToWorldScale;

        _placeButtons.SetActive(state != ARManager.ScanningState.ObjectPlaced);
        _placedButtons.SetActive(state == ARManager.ScanningState.ObjectPlaced);
        _placeButton.Interactable = isPlacing;
        _rescanButton.Interactable = isPlaced;
        _startRaceButton.Interactable = isPlaced;
        _smallerButton.Interactable = isPlacing && scale < MaximumARWorldScale;
        _largerButton.Interactable = isPlacing && scale > MinimumARWorldScale;
        // The buttons step aside while the cars are put on the track.
        if (!_isHiding)
            _animator.SetBool(ButtonsVisible, RaceController.Instance?.IsLoadingVehicles != true);

        _animator.SetInteger(State, (int)state);
        _sightsAnimator.SetInteger(ScanningState, (int)state);
        _tips._moveTips(state);
        _tip.Text = Tip(state);
        _sights.Node.SetActive(
            state is ARManager.ScanningState.LookingForSurface or ARManager.ScanningState.PlacingObjectNotTargetingPlane
        );
        if (scale != _shownScale)
        {
            _shownScale = scale;
            _scaleText.Text = Terms.ARRaceScale.ToString(MathF.Round(scale).ToString(CultureInfo.CurrentCulture));
        }
    }

    private static Term Tip(ARManager.ScanningState state) =>
        state switch
        {
            ARManager.ScanningState.PlacingObject => Terms.ARRaceTipPlacing,
            ARManager.ScanningState.ObjectPlaced => Terms.ARRaceTipPlaced,
            ARManager.ScanningState.NotTracking => Terms.ARTipNotTracking,
            _ => Terms.ARRaceTipLooking,
        };
}

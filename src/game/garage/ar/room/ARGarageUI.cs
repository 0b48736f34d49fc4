/*
 * Connects the room's buttons to the callbacks of whoever runs the session and mirrors the
 * session's state on screen. Show stores the callbacks, then opens the size chooser, with a safety
 * warning before it until that has been acknowledged once. From then on UpdateState is fed the
 * state each frame and derives every button, hint and aim from it, keeping no state of its own.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

/// <summary>The room's screen: the size chooser, the aim and its hints, and the buttons to park, move and photograph the car.</summary>
public sealed partial class ARGarageUI : Component
{
    /// <summary>
    /// Preference key where any value but 0 means the warning was acknowledged; renaming it would
    /// bring the warning back for players who have already seen it.
    /// </summary>
    public const string ShownSafetyWarningKey = "Brisvale/ShownARSafetyWarning";

    private Action<float>? _onScaleSelected;
    private Action? _onPlaceVehicle;
    private Action? _onShowPhotoCaptureUI;
    private Action? _onRescan;
    private Action? _onRaceHere;

    /// <param name="onRaceHere">Races the car on the room's table; none offers no race.</param>
    public void Show(
        Action<float> onScaleSelected,
        Action onPlaceVehicle,
        Action onShowPhotoCaptureUI,
        Action onRescan,
        Action? onRaceHere = null
    )
    {
        // Assigned on each call, null included, so a race offered by an earlier Show does not
        // linger.
        _onRaceHere = onRaceHere;
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        (_onScaleSelected, _onPlaceVehicle, _onShowPhotoCaptureUI, _onRescan) = (
            onScaleSelected,
            onPlaceVehicle,
            onShowPhotoCaptureUI,
            onRescan
        );

        var preferences = App.Current.Preferences;
        if (preferences.GetInt(ShownSafetyWarningKey) != 0)
        {
            ShowScaleSelectionUI();
            return;
        }
        MessageBoxUI.Required.Show(
            MessageBoxes.ARSafetyWarning,
            () =>
            {
                // Saved only in the message box's callback, so a player who leaves before
                // answering is warned again next time.
                preferences.Set(ShownSafetyWarningKey, 1);
                ShowScaleSelectionUI();
            }
        );
    }

    public void ShowScaleSelectionUI() => _arGarageModelSelectorUI.Show(OnScaleSelected);

    public void PlaceVehicleButton() => _onPlaceVehicle?.Invoke();

    public void RescanButton() => _onRescan?.Invoke();

    public void ShareButtonPressed() => _onShowPhotoCaptureUI?.Invoke();

    public void RaceHereButton() => _onRaceHere?.Invoke();

    /// <summary>Every frame: the hints, the aim and which buttons can be pressed follow the session's state.</summary>
    public void UpdateState(ARManager.ScanningState state, bool isTakingPhoto)
    {
        // Both placing states count, so the car can be parked even while the aim is off a surface.
        var isPlacing =
            state is ARManager.ScanningState.PlacingObject or ARManager.ScanningState.PlacingObjectNotTargetingPlane;
        var isPlaced = state == ARManager.ScanningState.ObjectPlaced;
        _placeButton.Interactable = isPlacing;
        // Before placement the button stays visible but greyed out; once the car is placed it
        // gives way to the others. For ObjectPlaced with no photo under way and no race callback,
        // the bar shows Rescan and TakePhoto only.
        _placeButton.Node.SetActive(!isPlaced);
        _rescanButton.Node.SetActive(isPlaced);
        _photoButton.Node.SetActive(isPlaced);
        _photoButton.Interactable = isPlaced && !isTakingPhoto;
        _raceButton.Node.SetActive(isPlaced && _onRaceHere is not null);
        // Hiding the controls also pauses the tips, which live under the heading.
        _controls.SetActive(!isTakingPhoto && state != ARManager.ScanningState.Initializing);
        _tip.Text = Tip(state);
        _tips._moveTips(state);
        // Once the car is on a surface it marks the aim itself.
        _sights.Node.SetActive(
            state is ARManager.ScanningState.LookingForSurface or ARManager.ScanningState.PlacingObjectNotTargetingPlane
        );
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnCreated() => Node.SetActive(false);

    /// <summary>
    /// States without a hint of their own, such as Initializing and LookingForSurface, share the
    /// default one.
    /// </summary>
    private static Term Tip(ARManager.ScanningState state) =>
        state switch
        {
            ARManager.ScanningState.PlacingObject => Terms.ARTipPlacing,
            ARManager.ScanningState.PlacingObjectNotTargetingPlane => Terms.ARTipOffSurface,
            ARManager.ScanningState.ObjectPlaced => Terms.ARTipPlaced,
            ARManager.ScanningState.NotTracking => Terms.ARTipNotTracking,
            _ => Terms.ARTipLooking,
        };

    /// <summary>
    /// Reads the field when a size is picked, so the callback from the latest Show is the one that
    /// answers.
    /// </summary>
    private void OnScaleSelected(float scale) => _onScaleSelected?.Invoke(scale);
}

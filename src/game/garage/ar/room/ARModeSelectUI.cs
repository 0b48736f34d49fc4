/*
 * Offers two ways to drive an already prepared race and passes that race on with the chosen mode.
 * Show keeps the setup, vehicle and callback, starts loading the track's picture and registers a
 * back action. Select and Close both remove that back action before hiding the dialog through
 * BackButtonPressed, and Select then invokes the callback. The picture's reference is owned here:
 * it is released when another Show replaces it and when the component is destroyed.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Garage;

/// <summary>Asks where a race is to be driven: on the table of the player's room, with toy-sized cars, or on the island.</summary>
public sealed class ARModeSelectUI : SingletonBehaviour<ARModeSelectUI>
{
    private const float HideSeconds = 0.5f;
    private const float PictureWidth = 496f;
    private const float PictureHeight = 180f;

    private Animator _animator = null!;
    private Label _body = null!;
    private Image _trackPicture = null!;
    /// <summary>
    /// Owned by this component, and also used to tell whether a finished load still belongs to the
    /// track on display.
    /// </summary>
    private RemoteImageAssetRef? _trackPictureRef;
    private Action<RaceSetupData, VehicleConfig, GameController.RaceMode>? _onModeSelected;
    private RaceSetupData? _raceSetupData;
    private VehicleConfig? _vehicleConfig;

    /// <summary>
    /// Turns false as soon as the dialog starts to close, although the node stays active for
    /// another half second.
    /// </summary>
    public bool IsShowing => Node.IsActiveSelf && _animator.GetBool(Animator.Visible);

    public void Show(
        Action<RaceSetupData, VehicleConfig, GameController.RaceMode> onModeSelected,
        RaceSetupData raceSetupData,
        VehicleConfig vehicleConfig
    )
    {
        (_onModeSelected, _raceSetupData, _vehicleConfig) = (onModeSelected, raceSetupData, vehicleConfig);
        _body.Text = Terms.ARModeBody.ToString(
            RichText.Literal(raceSetupData.TrackData?.Name ?? ""),
            RichText.Literal(vehicleConfig.FullName)
        );
        ShowTrackPicture(raceSetupData.TrackData);
        // Each push needs its matching pop: Select and Close take it off themselves, as
        // BackButtonPressed only hides the dialog.
        BackButtonUI.Instance?.PushBackButtonAction(nameof(ARModeSelectUI), BackButtonPressed);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
    }

    public void SelectARMode() => Select("AR", GameController.RaceMode.AR);

    public void SelectNormalMode() => Select("normal", GameController.RaceMode.Normal);

    public void BackButtonPressed()
    {
        _animator.SetBool(Animator.Visible, false);
        After(
            Wait.Seconds(HideSeconds),
            () =>
            {
                // Checks again because Show may have run during the wait. If the dialog closes at
                // 0 s and reopens at 0.3 s, the timer at 0.5 s finds the flag set and leaves the
                // node on.
                if (!_animator.GetBool(Animator.Visible))
                    Node.SetActive(false);
            }
        );
    }

    protected override IHasNode Build()
    {
        var dialog = Kit.Dialog(
            Terms.ARModeTitle,
            onClose: Close,
            (_trackPicture = new Image { Fit = ImageFit.Cover, Radius = Theme.Corner }).Size(
                PictureWidth,
                PictureHeight
            ),
            _body = Kit.Text().Centered(),
            Kit.Row(
                    ARGarageModeSelectorUI.Choice(
                        "RaceInRoom",
                        Icon.Named("TableFurniture"),
                        Terms.ARModeRoom,
                        Terms.ARModeRoomBody,
                        SelectARMode
                    ),
                    ARGarageModeSelectorUI.Choice(
                        "RaceOnIsland",
                        Icon.Named("Island"),
                        Terms.ARModeIsland,
                        Terms.ARModeIslandBody,
                        SelectNormalMode
                    )
                )
                .Gap(Theme.Gap)
        );
        return Kit.PopUpScreen(out _animator, dialog).Named(nameof(ARModeSelectUI));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _trackPictureRef?.Dispose();
    }

    // The track as the race tab shows it; none while it loads, or for a track without a picture.
    private void ShowTrackPicture(TrackData? track)
    {
        // The old picture is released and both fields are cleared before anything else, so the
        // image never keeps a sprite whose reference is gone.
        _trackPictureRef?.Dispose();
        (_trackPictureRef, _trackPicture.Sprite) = (null, null);
        // The pattern fails for a null track, missing URLs and a null or empty address alike, so
        // all of these hide the picture.
        _trackPicture.Node.SetActive(track is { Urls.ImageURL.Length: > 0 });
        if (track is not { Urls.ImageURL.Length: > 0 })
            return;

        var picture = _trackPictureRef = track.LoadTrackImageTexture();
        picture.Promise.Then(texture =>
        {
            // Drops late arrivals: if track A's picture finishes loading after Show was called for
            // track B, the references differ and B's image is left alone.
            if (picture == _trackPictureRef)
                _trackPicture.Sprite = texture;
        });
    }

    private void Select(string analyticsMode, GameController.RaceMode mode)
    {
        AnalyticsSystem.SendEvent("event_mode_selected", ("mode", analyticsMode));
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButtonPressed);
        // A chooser that stayed up after its choice would answer again, with no way back left under it.
        BackButtonPressed();
        // The callback comes last, when the dialog is already closing, and is skipped if Show
        // never supplied a race and a vehicle.
        if (_raceSetupData is { } data && _vehicleConfig is { } vehicle)
            _onModeSelected?.Invoke(data, vehicle, mode);
    }

    private void Close()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButtonPressed);
        BackButtonPressed();
    }
}

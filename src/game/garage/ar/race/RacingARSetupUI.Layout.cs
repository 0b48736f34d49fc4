/*
 * Builds the controls for placing the track: a heading with tips, sights in the middle and a bar
 * of buttons at the bottom. Build fills the fields that Show, Hide and Update go on to use, so it
 * has to run before them. Presses go out to the class's handlers, and Update brings the session's
 * scanning state back into the buttons, tips and animators.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

public sealed partial class RacingARSetupUI
{
    private const float SightsSide = 72f;
    private const float HeadingWidth = 440f;
    private const float ScaleWidth = 120f;

    private Animator _animator = null!;
    private Animator _sightsAnimator = null!;
    private ARTipsFading _tips = null!;
    private Label _tip = null!;
    private Label _scaleText = null!;
    private Image _sights = null!;
    private Node _placeButtons = null!;
    private Node _placedButtons = null!;
    private TextButton _smallerButton = null!;
    private TextButton _largerButton = null!;
    private TextButton _placeButton = null!;
    private TextButton _rescanButton = null!;
    private TextButton _startRaceButton = null!;

    protected override IHasNode Build()
    {
        // Kept out of the fields because the tips component drives this caption, while Update sets
        // _tip itself from the scanning state.
        var subtip = Kit.Caption();
        _tips = new ARTipsFading(subtip, [Terms.ARRaceScanTip1, Terms.ARRaceScanTip2, Terms.ARScanTip3]);
        var heading = Kit.Panel(Kit.Title(Terms.ARRaceTitle), _tip = Kit.Text(), subtip)
            .Width(HeadingWidth)
            .Padding(Theme.Gap)
            .Align(Anchor.TopLeft, Theme.Edge + Theme.ControlHeight + Theme.Gap, Theme.Edge);
        heading.Color = Theme.CameraGlass;
        heading.Node.Add(_tips);

        // The handlers scale the room, not the track, so the smaller button calls IncreaseScale:
        // with a step of 2, a scale of 16 becomes 32 and the track looks half as large.
        _placeButtons = Kit.Row(
                _smallerButton = Kit.Button(Terms.ARRaceSmaller, IncreaseScale, Icon.Named("MagnifyMinus"))
                    .Named("Smaller"),
                (_scaleText = Kit.Strong().Centered()).Width(ScaleWidth).Named("TrackScale"),
                _largerButton = Kit.Button(Terms.ARRaceLarger, DecreaseScale, Icon.Named("MagnifyPlus"))
                    .Named("Larger"),
                _placeButton = Kit.MainButton(Terms.ARRacePlace, PlaceTrack, Icon.Named("MapMarkerDown"))
                    .Named("PlaceTrack")
            )
            .Gap(Theme.Gap);
        _placedButtons = Kit.Row(
                _rescanButton = Kit.Button(Terms.ARMoveIt, Rescan, Icon.Named("CursorMove")).Named("Rescan"),
                _startRaceButton = Kit.MainButton(Terms.ARRaceStart, StartRace, Icon.Named("FlagCheckered"))
                    .Named("StartRace")
            )
            .Gap(Theme.Gap)
            .Justify(0.5f);
        // The two rows share one place; once a session is set, Update keeps just one active, the
        // placed row in ObjectPlaced and the other in every other state.
        var bar = Kit.Panel(Kit.Stack(_placeButtons, _placedButtons), Kit.Caption(Terms.ARRaceControlsHint).Centered())
            .Gap(Theme.Step)
            .Padding(Theme.Gap)
            .Align(Anchor.Bottom, 0f, -Theme.Edge);
        bar.Color = Theme.CameraGlass;

        _sights = new Image(Icon.Named("CrosshairsGps")).Size(SightsSide).Align(Anchor.Center).Untouchable();
        _sightsAnimator = new Animator().Value(ScanningState);
        _sights.Node.Add(_sightsAnimator);

        var screen = Kit.Stack(_sights, heading, bar);
        // Hide deactivates the node 0.5 seconds after clearing both flags, so a longer fade would
        // be cut off.
        _animator = new Animator()
            .Flag(InstructionsVisible, Theme.Slide, Motions.Fade(heading))
            .Flag(ButtonsVisible, Theme.Slide, Motions.Fade(bar), shows: bar)
            .Value(State);
        return Kit.Screen(CanvasOrder.Screen + 2, screen).With(_animator).Named(nameof(RacingARSetupUI));
    }
}

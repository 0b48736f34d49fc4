/*
 * Builds the widget tree of the room's screen and fills the fields that Show and UpdateState work
 * on. The heading and the button bar share one stack, so a single switch hides both, while the aim
 * and the size chooser lie beside that stack and are switched separately.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

public sealed partial class ARGarageUI
{
    private const float SightsSide = 72f;

    private readonly ARGarageModeSelectorUI _arGarageModelSelectorUI = new();
    private Animator _animator = null!;
    private Label _tip = null!;
    private ARTipsFading _tips = null!;
    private Image _sights = null!;
    private Node _controls = null!;
    private TextButton _placeButton = null!;
    private TextButton _rescanButton = null!;
    private TextButton _photoButton = null!;
    private TextButton _raceButton = null!;

    protected override IHasNode Build()
    {
        // The heading displays this label, but ARTipsFading writes its text and alpha, so anything
        // else set on it here would be overwritten.
        var subtip = Kit.Caption();
        _tips = new ARTipsFading(subtip, [Terms.ARScanTip1, Terms.ARScanTip2, Terms.ARScanTip3]);
        var heading = Kit.Panel(Kit.Title(Terms.ARGarageTitle), _tip = Kit.Text(), subtip)
            .Width(420f)
            .Padding(Theme.Gap)
            .Align(Anchor.TopLeft, Theme.Edge + Theme.ControlHeight + Theme.Gap, Theme.Edge);
        heading.Color = Theme.CameraGlass;
        // Placed under the heading so that the tips' routine stops when the controls are hidden
        // and starts afresh when they return.
        heading.Node.Add(_tips);

        // The buttons are bound to methods that look up their callback when pressed, so they can
        // be built before Show has supplied any.
        _placeButton = Kit.MainButton(Terms.ARPlaceHere, PlaceVehicleButton, Icon.Named("MapMarkerDown"));
        _rescanButton = Kit.Button(Terms.ARMoveIt, RescanButton, Icon.Named("CursorMove"));
        _photoButton = Kit.MainButton(Terms.ARTakePhoto, ShareButtonPressed, Icon.Named("Camera"));
        _raceButton = Kit.Button(Terms.ARRaceHere, RaceHereButton, Icon.Named("FlagCheckered"));
        var bar = Kit.Panel(
                Kit.Row(
                        _placeButton.Named("PlaceVehicle"),
                        _rescanButton.Named("Rescan"),
                        _raceButton.Named("RaceHere"),
                        _photoButton.Named("TakePhoto")
                    )
                    .Gap(Theme.Gap)
                    .Justify(0.5f),
                Kit.Caption(Terms.ARControlsHint).Centered()
            )
            .Gap(Theme.Step)
            .Padding(Theme.Gap)
            .Align(Anchor.Bottom, 0f, -Theme.Edge);
        bar.Color = Theme.CameraGlass;
        _sights = new Image(Icon.Named("CrosshairsGps")).Size(SightsSide).Align(Anchor.Center).Untouchable();
        _controls = Kit.Stack(heading, bar).Align(Anchor.Fill);

        var screen = Kit.Stack(_sights, _controls, _arGarageModelSelectorUI);
        // The fade covers the whole stack, including the aim and the size chooser, which has an
        // animator of its own as well.
        _animator = new Animator().Flag(Animator.Visible, Theme.Slide, Motions.Fade(screen));
        return Kit.Screen(CanvasOrder.Screen + 2, screen).With(_animator).Named(nameof(ARGarageUI));
    }
}

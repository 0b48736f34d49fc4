/*
 * Builds the driving panel's node tree and fills the fields that the rest of the class uses in
 * Setup, Show, Hide and Update. Every scheme's controls are created here together, and
 * SetActiveControlScheme later leaves active just the one that matches the current scheme.
 */
using Vantor.Game.Racing.Hud;

namespace Vantor.Game.Racing.Controls;

public sealed partial class DrivingUI
{
    private const float MiniMapSize = 200f;

    private Animator _animator = null!;
    private Speedometer _speedometer = null!;
    private MiniMapUI _miniMapUI = null!;
    private DrivingInputUI[] _drivingInputUIs = [];
    private ControlsAndAssistsPreRaceUI _controlsAndAssistsPreRaceUI = null!;

    protected override IHasNode Build()
    {
        var tiltCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        // Each name is looked up among the configured schemes; one without a match gives null, so
        // its panel would never become current. The array is filled first because the stack below
        // spreads it.
        _drivingInputUIs =
        [
            new ManualSteeringDrivingInputUI("Buttons"),
            new VirtualSteeringWheelInputUI("Steering Wheel"),
            new AccelerometerDrivingInputUI("Tilt", tiltCurve),
        ];
        var content = Kit.Stack([
                .. _drivingInputUIs,
                (_speedometer = new Speedometer()).Align(Anchor.Bottom, y: -Theme.Step),
                (_miniMapUI = new MiniMapUI()).Size(MiniMapSize).Align(Anchor.TopRight, x: -Theme.Edge, y: Theme.Edge),
                // Under the place and the lap, clear of the road and of the start lights over it.
                (_controlsAndAssistsPreRaceUI = new ControlsAndAssistsPreRaceUI()).Align(
                    Anchor.TopLeft,
                    x: BackButtonUI.Clearance,
                    y: Theme.Edge + 9 * Theme.Step
                ),
            ])
            .With(new CanvasSafeAreaInset());
        // Show and Hide drive this flag, which fades the whole content, whereas HideInstantly
        // switches the node off without it.
        _animator = Node.Add(new Animator().Flag(Animator.Visible, Theme.Slide, Motions.Fade(content), shows: content));
        return Kit.Screen(CanvasOrder.Screen, content);
    }
}

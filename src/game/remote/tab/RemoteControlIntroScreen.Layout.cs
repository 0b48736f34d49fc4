/*
 * Lays out the tab's first screen: heading, three numbered steps, the search button with its
 * status line, and a large picture of the car. Build creates the controls that ShowStatus and
 * ResetScreen later switch between, and it does not choose a starting state itself; OnShow does
 * that through ResetScreen. The chooser for several cars is created here as well, as a child of
 * this screen, and waits until its Show is called.
 */
namespace Vantor.Game.Remote;

public sealed partial class RemoteControlIntroScreen
{
    private const float TextWidth = 560f;
    private const float CarSide = 420f;

    /// <summary>
    /// Matched by index with Terms.RemoteSteps, so the two must stay in the same order, and an icon
    /// added here needs a step there or Step will fail on the index.
    /// </summary>
    private static readonly string[] StepIcons = ["PowerStandby", "Radar", "Steering"];

    /// <summary>
    /// The three statuses in the order a search goes through them: Continue shows the first,
    /// OnBluetoothUp the second and ConnectTo the third.
    /// </summary>
    private readonly Term _bluetoothInitializingString = Terms.RemoteInitializing;
    private readonly Term _bluetoothSearchingString = Terms.RemoteSearching;
    private readonly Term _bluetoothConnectingString = Terms.RemoteConnecting;

    private TextButton _continueButton = null!;
    private Spinner _spinner = null!;
    private Label _statusText = null!;
    /// <summary>
    /// Holds the spinner and its text together, so that the whole line is shown or hidden at once.
    /// </summary>
    private Node _status = null!;
    private MultipleBatteriesFoundUI _multipleBatteriesFoundUI = null!;
    private ToyCarPicture _car = null!;

    /// <summary>
    /// The search button and the status line share one place in a stack of fixed height, and only
    /// one of them is active at a time, so the column does not jump when a search starts. The
    /// chooser comes last, after everything it has to cover.
    /// </summary>
    protected override Node Build() =>
        Kit.Stack(
            // The first screen of the tab stands beside the rail of tabs, with no back button to make room for.
            Kit.Header(Kit.Title(Terms.RemoteControl)).Align(Anchor.TopLeft, Theme.Edge, Theme.Edge + 6f),
            Kit.Column(
                    Kit.Display(Terms.RemoteIntroHeading).Shadowed(),
                    Kit.Text(Terms.RemoteIntroBody).Colored(Theme.Muted).Margin(new Insets(Bottom: Theme.Step)),
                    Kit.Row(Enumerable.Range(0, StepIcons.Length).Select(Step)).Gap(Theme.Gap),
                    Kit.Stack(
                            _continueButton = Kit.MainButton(
                                    Terms.RemoteSearch,
                                    Continue,
                                    Icon.Named("BluetoothConnect")
                                )
                                .Align(Anchor.Left),
                            _status = Kit.Row(
                                    (_spinner = new Spinner()).Node,
                                    _statusText = Kit.Strong().Colored(Theme.Accent)
                                )
                                .Gap(Theme.Gap)
                                .Align(Anchor.Left)
                        )
                        .Height(Theme.ControlHeight + Theme.Step)
                        .Margin(new Insets(Top: Theme.Gap))
                )
                .Gap(Theme.Gap)
                .Width(TextWidth)
                .Align(Anchor.Left, Theme.Edge),
            (
                _car = new ToyCarPicture
                {
                    Heading = -24f,
                    Inputs = new RemoteControlInputs { LightsOn = true, Right = true },
                    HasShadow = true,
                }
            ).Size(CarSide).Align(Anchor.Right, -3f * Theme.Edge, Theme.Edge),
            _multipleBatteriesFoundUI = new MultipleBatteriesFoundUI()
        );

    private static Panel Step(int index)
    {
        // The index counts from 0 and the caption from 1: index 0 gives "1", the "PowerStandby"
        // icon and the first pair of title and detail.
        var (title, detail) = Terms.RemoteSteps[index];
        return Kit.Panel(
                Kit.Row(
                    Kit.Caption($"{index + 1}").Colored(Theme.Action),
                    Kit.Picture(Icon.Named(StepIcons[index]), Theme.IconSize, Theme.Accent)
                ),
                Kit.Strong(title),
                Kit.Caption(detail).Lines(4)
            )
            .Gap(Theme.Step)
            .Padding(Theme.Gap)
            .Grow();
    }
}

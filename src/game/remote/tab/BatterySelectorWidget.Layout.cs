/*
 * Builds the row for one car: a tappable card holding a picture, the name, two state icons and the
 * button that makes the car flash. Build fills the fields that Setup, SetState and SetFlashing
 * write to, so it must have run before any of them. It leaves the icons and the selection frame as
 * created; Setup ends in SetState, which hides what does not apply.
 */
namespace Vantor.Game.Remote;

public sealed partial class BatterySelectorWidget
{
    private const float RowHeight = 72f;
    private const float FlashWidth = 176f;

    private Label _batteryId = null!;
    private Image _checkmark = null!;
    private Image _error = null!;
    private Panel _selection = null!;
    private TextButton _flashLightsButton = null!;
    private Label _flashLightsText = null!;
    private Spinner _flashLightsSpinner = null!;

    protected override Node Build()
    {
        Node.Height(RowHeight);
        // The selection panel comes before the row so that its tint lies behind the contents. It
        // covers the card, hence BlocksInput is off: a tap must still reach OnPressed.
        return Kit.Card(
                OnPressed,
                _selection = new Panel(Theme.Accent.WithAlpha(0.14f), Theme.Corner)
                {
                    Outline = Theme.Accent,
                    OutlineWidth = 2f,
                    BlocksInput = false,
                },
                Kit.Row(
                        new ToyCarPicture { Heading = 90f }.Size(Theme.ControlHeight),
                        _batteryId = Kit.Strong().Lines(1).Grow(),
                        _checkmark = Kit.Picture(Icons.Check, Theme.IconSize, Theme.Accent),
                        _error = Kit.Picture(Icons.Alert, Theme.IconSize, Theme.Bad),
                        FlashButton()
                    )
                    .Gap(Theme.Gap)
                    .Padding((Theme.Gap, 0f))
            )
            .Named(nameof(BatterySelectorWidget))
            .Node;
    }

    private TextButton FlashButton()
    {
        // The fixed width keeps the button from shrinking when its label gives way to the spinner.
        _flashLightsButton = Kit.Button(Terms.RemoteFlashLights, FlashLights).Size(FlashWidth, Theme.ControlHeight);
        // Kept apart from the button so that SetFlashing can hide the words while the button
        // itself stays visible.
        _flashLightsText = _flashLightsButton.Label;
        _flashLightsSpinner = new Spinner();
        return _flashLightsButton.Containing(_flashLightsSpinner.Node.Size(Theme.IconSize + Theme.Step));
    }
}

/*
 * Builds the driving screen: the control schemes stacked in one place, a top row with the car's
 * name, battery and settings button, then the tricks, the engine dial and the settings panel.
 * Build fills the fields that the rest of the class works with, so it has to run before OnCreated,
 * which walks the schemes.
 */
namespace Vantor.Game.Remote;

public sealed partial class RemoteControlScreen
{
    // Above the steering, which grows up from the bottom left corner.
    private const float EngineDialLift = 2f * Theme.ControlHeight;

    private BLEVehicleControlScheme[] _controlSchemes = null!;
    private RemoteControlSettingsUI _remoteControlSettingsUI = null!;
    private RemoteControlAudio _remoteControlAudio = null!;
    private TricksUI _tricksUI = null!;
    private Label _carName = null!;

    protected override Node Build()
    {
        // All the schemes are built up front and OnSchemeChanged activates the one whose
        // RemoteControlScheme matches the setting. A new value of that setting needs its panel
        // added here, or no panel would be shown for it.
        _controlSchemes =
        [
            new TouchToSteerBLEVehicleControlScheme(),
            new SwipeToSteerBLEVehicleControlScheme(),
            new TiltToSteerBLEVehicleControlScheme(),
        ];
        // The audio is created while the dial's arguments are evaluated, which comes before the
        // closing With reads the field. Moving that assignment after With would attach null.
        return Kit.Stack(
                Kit.Stack(_controlSchemes),
                Kit.Row(
                        Kit.Chip(
                            Kit.Picture(Icon.Named("CarSports"), Theme.IconSize, Theme.Accent),
                            _carName = Kit.Strong()
                        ),
                        Kit.Spacer(),
                        new RemoteControlBatteryLevel(),
                        Kit.IconButton(Icons.Settings, ShowSettings).Named("Settings")
                    )
                    .Gap(Theme.Step)
                    .Align(Anchor.TopEdge, 0f, Theme.Edge)
                    .Margin(new Insets(Left: BackButtonUI.Clearance, Right: Theme.Edge))
                    .Height(Theme.ControlHeight),
                (_tricksUI = new TricksUI()).Node.Align(Anchor.Right, -Theme.Edge, -3f * Theme.Step),
                new EngineDial(_remoteControlAudio = new RemoteControlAudio()).Node.Align(
                    Anchor.Left,
                    2f * Theme.Edge,
                    -EngineDialLift
                ),
                _remoteControlSettingsUI = new RemoteControlSettingsUI()
            )
            .With(_remoteControlAudio);
    }
}

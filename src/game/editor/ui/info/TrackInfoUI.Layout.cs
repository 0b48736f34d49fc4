/*
 * Lays out the bar as one pill with three buttons: the track's name, the race settings, and the
 * location with the track's type. Each button passes its press to a handler in the rest of the
 * class, and the labels stay empty until Refresh fills them. Refresh therefore needs Build to have
 * run first.
 */
namespace Vantor.Game.Editor.UI.Info;

public sealed partial class TrackInfoUI
{
    private Label _trackNameText = null!;
    /// <summary>
    /// Refresh hides this label for a time trial, which leaves only the mode and the laps.
    /// </summary>
    private Label _numberOfRacersText = null!;
    private Label _numberOfLapsText = null!;
    private Label _eventTypeText = null!;
    /// <summary>
    /// Stands beside the theme's name and is set from the layout's track type.
    /// </summary>
    private TrackTypeDisplayUI _trackTypeDisplayUI = null!;
    private Label _themeText = null!;

    /// <summary>
    /// The content of each button is Untouchable, so that a press lands on the button and not on
    /// its icon or label. The shared minimum height keeps the three buttons level, even while their
    /// labels are empty.
    /// </summary>
    protected override IHasNode? Build() =>
        new Panel(Theme.Glass, Theme.Pill) { Outline = Theme.Hairline }
            .LaidOut(UiLayout.Row(Theme.Tight))
            .Padding((Theme.Step, 0f))
            .Containing(
                Kit.Glowing(new Button(TrackNamePressed))
                    .Named("Track name")
                    .AtLeast(height: Theme.ControlHeight)
                    .Containing(
                        Kit.Row(
                                Kit.Picture(Icon.Named("Pencil"), 20f, Theme.Muted),
                                _trackNameText = Kit.Title().Lines(1)
                            )
                            .Gap(Theme.Step)
                            .Margin((Theme.Step, 0f))
                            .Untouchable()
                    ),
                Kit.Glowing(new Button(TrackInfoButtonPressed))
                    .Named("Race settings")
                    .AtLeast(height: Theme.ControlHeight)
                    .Containing(
                        Kit.Row(
                                Kit.Picture(Icons.Settings, 20f, Theme.Accent),
                                _eventTypeText = Kit.Strong(),
                                _numberOfLapsText = Kit.Strong().Colored(Theme.Muted),
                                _numberOfRacersText = Kit.Strong().Colored(Theme.Muted)
                            )
                            // Wide enough apart that the mode, the laps and the racers read as three things.
                            .Gap(Theme.Gap)
                            .Margin((Theme.Step, 0f))
                            .Untouchable()
                    ),
                Kit.Glowing(new Button(ButtonPressed))
                    .Named("Location")
                    .AtLeast(height: Theme.ControlHeight)
                    .Containing(
                        Kit.Row(_trackTypeDisplayUI = new TrackTypeDisplayUI(), _themeText = Kit.Strong())
                            .Gap(Theme.Step)
                            .Margin((Theme.Step, 0f))
                            .Untouchable()
                    )
            )
            .Named("Track info");
}

/*
 * Builds the settings dialog: two tab buttons above a stack of the Location and Race columns, with
 * Cancel and Done below. Build also fills the fields, the toggle lists and the theme dictionary
 * that the rest of the class switches, scrolls and indexes, so it has to run before Show. The
 * controls call back into the class, where a choice changes only the pending values until Done is
 * pressed.
 */
using Vantor.Game.Track.World;

namespace Vantor.Game.Editor.UI.Info;

public sealed partial class RaceSetupDataUI
{
    /// <summary>
    /// Its Visible flag opens and closes the dialog, and IsShowing reads the same flag.
    /// </summary>
    private Animator _animator = null!;
    /// <summary>
    /// Holds the racer heading and its number row; hidden for a time trial, which has one racer.
    /// </summary>
    private Node _racerCountArea = null!;
    private Toggle _raceToggle = null!;
    private Toggle _timeTrialToggle = null!;
    private TabButton _locationTabButton = null!;
    private TabButton _raceTabButton = null!;
    private Node _locationTab = null!;
    private ScrollView _themeScroll = null!;
    /// <summary>
    /// Contains the locked hint as well as the profile button, so hiding this row hides the hint
    /// whatever its own state.
    /// </summary>
    private Node _profileRow = null!;
    private Label _lockedHint = null!;
    private Button _viewProfileButton = null!;
    private Node _raceTab = null!;

    protected override IHasNode? Build()
    {
        var eventTypes = new ToggleGroup();
        // One group for each question, so that choosing a lap count leaves the racer count and the
        // theme alone.
        var (laps, racers, themes) = (new ToggleGroup(), new ToggleGroup(), new ToggleGroup());
        _locationTabButton = Kit.Tab(Terms.EditorLocationTab, Icon.Named("Earth"));
        _raceTabButton = Kit.Tab(Terms.EditorRaceTab, Icons.Flag);
        // SetTab touches both columns, which do not exist yet here. That works because the lambda
        // runs only on a press, after Build has assigned them.
        _locationTabButton.Setup(() => SetTab(Tab.Location));
        _raceTabButton.Setup(() => SetTab(Tab.Race));
        return Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    Terms.EditorSettingsTitle,
                    CancelButtonPressed,
                    Kit.Row(_locationTabButton, _raceTabButton),
                    Kit.Stack(
                            _locationTab = Kit.Column(
                                _themeScroll = Kit.SidewaysScroll(
                                    Kit.Row(
                                        WorldThemeConfig.Instance.WorldThemes.Select(theme =>
                                            ThemeButton(theme, themes)
                                        )
                                    )
                                ),
                                _profileRow = Kit.Row(
                                    _lockedHint = Kit.Text(Terms.EditorLockedLocationsHint).Colored(Theme.Muted),
                                    Kit.Spacer(),
                                    _viewProfileButton = Kit.Button(
                                        Terms.EditorViewProfile,
                                        ViewProfile,
                                        Icon.Named("Account")
                                    )
                                )
                            ),
                            _raceTab = Kit.Column(
                                Kit.Strong(Terms.EditorEventType),
                                Kit.Row(
                                    _timeTrialToggle = Kit.Choice(
                                            Terms.EditorTimeTrial,
                                            eventTypes,
                                            SetEventTypeTimeTrial
                                        )
                                        .Named("Time trial")
                                        .Grow(),
                                    _raceToggle = Kit.Choice(Terms.EditorRace, eventTypes, SetEventTypeRace)
                                        .Named("Race")
                                        .Grow()
                                ),
                                _racerCountArea = Kit.Column(
                                    Kit.Strong(Terms.EditorRacers),
                                    NumberRow(racers, RacerChoices, _racersToggles, OnRacerCountChanged)
                                ),
                                Kit.Strong(Terms.EditorLaps),
                                NumberRow(laps, LapChoices, _lapToggles, OnLapCountChanged)
                            )
                        )
                        .AtLeast(height: 300f),
                    Kit.Row(
                        Kit.Spacer(),
                        Kit.Button(Terms.Cancel, CancelButtonPressed),
                        Kit.MainButton(Terms.EditorDone, DoneButtonPressed).Named("Done")
                    )
                )
                .Width(680f)
        );
    }

    /// <summary>
    /// Adds the toggles in the order of the choices, and callers rely on that: they find a toggle
    /// by its value minus the first choice. With racers 2, 3, 4, the toggle for 3 is at index 3 - 2
    /// = 1. Choices with gaps or in another order would select the wrong toggle.
    /// </summary>
    private Node NumberRow(ToggleGroup group, int[] choices, List<NumberToggle> toggles, Action<int> onChanged)
    {
        var row = Kit.Row();
        foreach (var value in choices)
        {
            var toggle = Kit.NumberChoice(group);
            toggle.Setup(onChanged, value);
            toggles.Add(toggle);
            row.Containing(toggle.Grow());
        }
        return row;
    }

    /// <summary>
    /// Select is lazy, so this runs as the row enumerates the themes, and that is what fills
    /// _themeButtons.
    /// </summary>
    private RaceSetupThemeButton ThemeButton(WorldThemeMetaConfig theme, ToggleGroup group)
    {
        var button = RaceSetupThemeButton.Create(group);
        button.Setup(theme, OnWorldThemeSelected);
        // Show finds the button to turn on by this key, and RefreshThemeLocks goes through the
        // values.
        _themeButtons[theme] = button;
        return button;
    }
}

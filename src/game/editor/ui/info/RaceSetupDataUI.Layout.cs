using Vantor.Game.Track.World;

namespace Vantor.Game.Editor.UI.Info;

public sealed partial class RaceSetupDataUI
{
    private const float ThemeWidth = 160f;
    private const float ThemeHeight = 120f;

    private readonly Dictionary<WorldThemeMetaConfig, Node> _themeLocks = [];
    private Animator _animator = null!;
    private Node _racerCountArea = null!;
    private Toggle _raceToggle = null!;
    private Toggle _timeTrialToggle = null!;
    private TabButton _locationTabButton = null!;
    private TabButton _raceTabButton = null!;
    private Node _locationTab = null!;
    private ScrollView _themeScroll = null!;
    private Node _raceTab = null!;

    protected override IHasNode? Build()
    {
        var eventTypes = new ToggleGroup();
        var (laps, racers, themes) = (new ToggleGroup(), new ToggleGroup(), new ToggleGroup());
        _locationTabButton = Kit.Tab(Terms.EditorLocationTab, Icon.Named("Earth"));
        _raceTabButton = Kit.Tab(Terms.EditorRaceTab, Icons.Flag);
        _locationTabButton.Setup(() => SetTab(Tab.Location));
        _raceTabButton.Setup(() => SetTab(Tab.Race));
        return Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    Terms.EditorSettingsTitle,
                    CancelButtonPressed,
                    Kit.Row(_locationTabButton, _raceTabButton),
                    Kit.Stack(
                            _locationTab = (
                                _themeScroll = Kit.SidewaysScroll(
                                    Kit.Row(
                                        WorldThemeConfig.Instance.WorldThemes.Select(theme =>
                                            ThemeButton(theme, themes)
                                        )
                                    )
                                )
                            ).Node,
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

    private Toggle ThemeButton(WorldThemeMetaConfig theme, ToggleGroup group)
    {
        var picture = new AddressedImage
        {
            Fit = ImageFit.Cover,
            Radius = Theme.Corner,
            Color = Color.White,
        };
        picture.LoadImage(theme.SmallPreviewSprite).Forget();
        var locked = new Panel(Theme.Scrim, Theme.Corner)
            .Containing(Kit.Picture(Icons.Lock, 32f).Align(Anchor.Center))
            .Untouchable()
            .Node;
        _themeLocks[theme] = locked;
        var label = new Panel(Theme.Glass, Theme.Pill) { BlocksInput = false }
            .Align(Anchor.Bottom, 0f, -Theme.Step)
            .Padding((Theme.Gap, Theme.Tight))
            .LaidOut(UiLayout.Row(0f))
            .Containing(Kit.Strong(new Term($"Theme {theme.Name}")))
            .Untouchable();
        var toggle = Kit.Choice(
                Kit.Strong(),
                group,
                on =>
                {
                    if (on)
                        OnWorldThemeSelected(theme);
                }
            )
            .Size(ThemeWidth, ThemeHeight)
            .Named(theme.Name);
        picture.Node.SetParent(toggle.Node);
        picture.Node.SiblingIndex = 0;
        label.Node.SetParent(toggle.Node);
        locked.SetParent(toggle.Node);
        _worldThemeToggles[theme] = toggle;
        return toggle;
    }
}

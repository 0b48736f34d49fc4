/*
 * Runs the settings dialog on pending values held in the four public properties. Show fills them
 * from the save data it is given and turns on the matching toggles, whose callbacks then change
 * the properties. Done copies them into the save data and hands the theme to the onChanged
 * callback; Cancel closes without copying them. Both finish with onClosed, where the caller takes
 * control back.
 */
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;

namespace Vantor.Game.Editor.UI.Info;

/// <summary>
/// The track's settings, on two tabs: its world theme, and the race on it (time trial or race, racers, laps). It edits
/// a copy, which only Done writes back.
/// </summary>
public sealed partial class RaceSetupDataUI : Component
{
    public enum Tab
    {
        Location,
        Race,
    }

    private static readonly int[] LapChoices = [1, 2, 3, 4];
    private static readonly int[] RacerChoices = [2, 3, 4];

    private readonly Dictionary<WorldThemeMetaConfig, RaceSetupThemeButton> _themeButtons = [];
    private readonly List<NumberToggle> _lapToggles = [];
    private readonly List<NumberToggle> _racersToggles = [];
    private TrackRaceSetupDataSave _raceSetupData = new();
    private Action<WorldThemeMetaConfig> _onChanged = delegate { };
    private Action _onClosed = delegate { };
    /// <summary>
    /// True only while Show is setting the controls; DoneButtonPressed does not call _onChanged
    /// during that time.
    /// </summary>
    private bool _isSettingUp;

    public int NumberOfLaps { get; private set; }
    public int NumberOfRacers { get; private set; }
    public EventType EventType { get; private set; }
    public WorldThemeMetaConfig? WorldTheme { get; private set; }
    public bool IsShowing => _animator.GetBool(Animator.Visible);

    public void Show(
        TrackRaceSetupDataSave raceSetupData,
        WorldThemeMetaConfig? worldTheme,
        Tab initialTab,
        Action<WorldThemeMetaConfig> onChanged,
        Action onClosed
    )
    {
        _isSettingUp = true;
        (_raceSetupData, _onClosed) = (raceSetupData, onClosed);
        BackButtonUI.Instance?.SetBackButtonVisibility(false);
        (NumberOfRacers, NumberOfLaps, EventType) = (
            raceSetupData.NumberOfRacers,
            raceSetupData.NumberOfLaps,
            raceSetupData.EventType
        );
        // A track without a theme starts on the default one, so the lookup below always has a key.
        WorldTheme = worldTheme ?? WorldThemeConfig.Instance.DefaultTheme;
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        RefreshThemeLocks();

        (EventType == EventType.Race ? _raceToggle : _timeTrialToggle).IsOn = true;
        // Set here directly, so the area is right even if the toggle was already on and reports no
        // change.
        _racerCountArea.SetActive(EventType == EventType.Race);
        if (EventType == EventType.Race)
        {
            if (raceSetupData.NumberOfRacers <= 1)
                raceSetupData.NumberOfRacers = NumberOfRacers = 2;
            // The index is the count minus 2, the smallest choice: 4 racers give index 2. The
            // clamp keeps a count outside the choices on an existing toggle, so 9 gives 2 as well.
            _racersToggles[Math.Clamp(NumberOfRacers - 2, 0, _racersToggles.Count - 1)].Toggle.IsOn = true;
        }
        // A theme that has no button leaves the theme toggles as they are and scrolls nowhere.
        if (_themeButtons.TryGetValue(WorldTheme, out var themeButton))
        {
            themeButton.Toggle.IsOn = true;
            StartRoutine(BringIntoView(themeButton.Toggle));
        }
        // Laps start at 1, so 3 laps give index 2; 0 laps would give -1, which the clamp raises to
        // 0.
        _lapToggles[Math.Clamp(NumberOfLaps - 1, 0, _lapToggles.Count - 1)].Toggle.IsOn = true;
        _onChanged = onChanged;
        _isSettingUp = false;
        SetTab(initialTab);
    }

    /// <summary>
    /// Changes only what is seen; the pending values of the hidden tab are kept and still written
    /// by Done.
    /// </summary>
    public void SetTab(Tab tab)
    {
        _locationTab.SetActive(tab == Tab.Location);
        _raceTab.SetActive(tab == Tab.Race);
        _locationTabButton.SetIsActive(tab == Tab.Location);
        _raceTabButton.SetIsActive(tab == Tab.Race);
    }

    public void SetEventTypeTimeTrial(bool on)
    {
        // A toggle going off is ignored, since the one going on sets the event type.
        if (!on)
            return;

        EventType = EventType.TimeTrial;
        _racerCountArea.SetActive(false);
        // A time trial counts as one racer. The earlier count is not remembered: 4 racers, then
        // time trial, then race again gives 2.
        NumberOfRacers = 1;
    }

    public void SetEventTypeRace(bool on)
    {
        if (!on)
            return;

        EventType = EventType.Race;
        _racerCountArea.SetActive(true);
        if (NumberOfRacers <= 1)
            NumberOfRacers = 2;
        _racersToggles[Math.Clamp(NumberOfRacers - 2, 0, _racersToggles.Count - 1)].Toggle.IsOn = true;
    }

    public void OnLapCountChanged(int laps) => NumberOfLaps = laps;

    public void OnRacerCountChanged(int racers) => NumberOfRacers = racers;

    public void OnWorldThemeSelected(WorldThemeMetaConfig theme) => WorldTheme = theme;

    public void DoneButtonPressed()
    {
        // The save data is filled before _onChanged runs, so that a receiver reading it sees the
        // new values. _onClosed comes last, once the change has been taken over.
        _animator.SetBool(Animator.Visible, false);
        (_raceSetupData.NumberOfLaps, _raceSetupData.NumberOfRacers, _raceSetupData.EventType) = (
            NumberOfLaps,
            NumberOfRacers,
            EventType
        );
        if (!_isSettingUp)
            _onChanged(WorldTheme ?? WorldThemeConfig.Instance.DefaultTheme);
        BackButtonUI.Instance?.SetBackButtonVisibility(true);
        _onClosed();
    }

    public void CancelButtonPressed()
    {
        _animator.SetBool(Animator.Visible, false);
        BackButtonUI.Instance?.SetBackButtonVisibility(true);
        _onClosed();
    }

    /// <summary>The player's own profile, where the locations still locked here are won; they are looked at again after.</summary>
    public void ViewProfile()
    {
        // Does nothing unless a loaded profile and the profile window are both there.
        if (!RaceSetupThemeButton.IsPlayersEditor(out var profile) || PlayerInfoUI.Instance is not { } window)
            return;

        BackButtonUI.Instance?.SetBackButtonVisibility(true);
        window
            .Show(
                profile.PlayerUserId,
                onHidden: () =>
                {
                    // Runs when the profile window closes: the back button is hidden again for
                    // this dialog, and the locks are read anew in case a theme was won meanwhile.
                    BackButtonUI.Instance?.SetBackButtonVisibility(false);
                    RefreshThemeLocks();
                }
            )
            .Forget();
    }

    /// <summary>Whether a theme's button is locked: never in development mode.</summary>
    public bool IsThemeLocked(WorldThemeMetaConfig theme) => _themeButtons[theme].IsLocked;

    private void RefreshThemeLocks()
    {
        // All buttons are updated before any is asked, because IsLocked only reports whether the
        // lock picture is active.
        foreach (var button in _themeButtons.Values)
            button.UpdateUnlockedState();
        var anyLocked = false;
        foreach (var button in _themeButtons.Values)
            anyLocked |= button.IsLocked;
        _profileRow.SetActive(RaceSetupThemeButton.IsPlayersEditor(out _));
        _lockedHint.Node.SetActive(anyLocked);
    }

    // Three frames, so that the row has its final width before it is scrolled.
    private IEnumerable<Wait> BringIntoView(Toggle themeToggle)
    {
        yield return Wait.Frames(3);
        // Back to the start first, so that the snap position is worked out from an unscrolled row.
        _themeScroll.Position = 0f;
        _themeScroll.Position = -_themeScroll.GetSnapToPositionToBringChildIntoView(themeToggle).X;
    }
}

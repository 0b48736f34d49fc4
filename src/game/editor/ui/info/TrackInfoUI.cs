/*
 * Shows the open track's name, race settings, type and theme, and opens the dialogs that change
 * them. Refresh copies everything from the TrackEditor into the labels; it runs when a track is
 * loaded and after the settings dialog reports a change. Each press turns the camera input off
 * before its dialog opens, and OnClosed turns it on again, so every way out of a dialog has to
 * reach OnClosed.
 */
using Vantor.Game.Editor.UI.Files;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;

namespace Vantor.Game.Editor.UI.Info;

/// <summary>The bar at the top with the open track's name, its race settings and its type. Each opens its dialog.</summary>
public sealed partial class TrackInfoUI : Component
{
    private TrackEditor _trackEditor = null!;
    private RaceSetupDataUI _raceSetupDataUI = null!;
    private RenameUI _renameUI = null!;
    private SaveMenuUI _saveMenuUI = null!;
    /// <summary>
    /// Null until the first track is loaded; Refresh shows an empty name for that case.
    /// </summary>
    private TrackSaveEntry? _trackSaveEntry;

    public string ShownName => _trackNameText.PlainText;
    public string ShownSettings =>
        $"{_eventTypeText.PlainText} {_numberOfLapsText.PlainText} {_numberOfRacersText.PlainText}";

    public void Setup(
        TrackEditor trackEditor,
        RaceSetupDataUI raceSetupDataUI,
        RenameUI renameUI,
        SaveMenuUI saveMenuUI
    )
    {
        (_trackEditor, _raceSetupDataUI, _renameUI, _saveMenuUI) = (trackEditor, raceSetupDataUI, renameUI, saveMenuUI);
        trackEditor.OnTrackLoaded += TrackLoaded;
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void ButtonPressed() => OpenSettings(RaceSetupDataUI.Tab.Location);

    public void TrackInfoButtonPressed() => OpenSettings(RaceSetupDataUI.Tab.Race);

    public void TrackNamePressed()
    {
        _trackEditor.DisableCameraInput();
        if (_trackEditor.IsUnnamed)
        {
            // A track without a name has nothing to rename, so it gets the save menu. Both
            // outcomes need only the camera back.
            _saveMenuUI.Show(OnClosed, OnClosed);
            return;
        }

        // Taken once, so that the dialog and the later rename work on the same entry even if the
        // current one changes in between.
        var entry = _trackEditor.CurrentTrackSaveEntry;
        _renameUI.Show(entry, OnClosed, name => Rename(entry, name).Forget());
    }

    public void Refresh()
    {
        _trackNameText.Text = _trackEditor.IsUnnamed ? Terms.EditorUnsaved : (Text)(_trackSaveEntry?.Name ?? "");
        var setup = _trackEditor.TrackRaceSetupData;
        _numberOfRacersText.Text = Terms.EditorRacersCount.ForCount(setup.NumberOfRacers);
        _numberOfLapsText.Text = Terms.EditorLapsCount.ForCount(setup.NumberOfLaps);
        _eventTypeText.Text = setup.EventType == EventType.Race ? Terms.EditorRace : Terms.EditorTimeTrial;
        // Only hidden: the text above is set for a time trial too, and ShownSettings still
        // includes it.
        _numberOfRacersText.Node.SetActive(setup.EventType == EventType.Race);
        _trackTypeDisplayUI.Setup(_trackEditor.TrackLayout.TrackType);
        _themeText.Text = _trackEditor.WorldThemeMetaConfig is { } theme ? new Term($"Theme {theme.Name}") : "";
    }

    private void TrackLoaded(TrackSaveEntry entry)
    {
        _trackSaveEntry = entry;
        Refresh();
    }

    private void OpenSettings(RaceSetupDataUI.Tab tab)
    {
        AnalyticsSystem.SendEvent("editor_settings_selected");
        _trackEditor.DisableCameraInput();
        _raceSetupDataUI.Show(
            _trackEditor.TrackRaceSetupData,
            _trackEditor.WorldThemeMetaConfig,
            tab,
            OnDataChanged,
            OnClosed
        );
    }

    private void OnDataChanged(WorldThemeMetaConfig theme)
    {
        // The dialog has already written laps, racers and event type into the save data, so only
        // the theme arrives as an argument. Refresh comes last, to show the values after both
        // calls.
        _trackEditor.SetupDataChanged();
        _trackEditor.SetCurrentWorldTheme(theme);
        Refresh();
    }

    private void OnClosed() => _trackEditor.EnableCameraInput();

    private async Task Rename(TrackSaveEntry entry, string name)
    {
        // The camera input stays off until the rename has been awaited, because OnClosed is called
        // only after it.
        await TrackEditor.ReportFailure(_trackEditor.RenameTrackFiles(entry, name), MessageBoxes.TrackNotSaved);
        _trackEditor.TrackRenamed();
        OnClosed();
    }
}

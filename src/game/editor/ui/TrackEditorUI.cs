/*
 * Connects the TrackEditor with the tabs, the picker and the other panels. Setup must run first:
 * it passes out the callbacks and subscribes to the editor's events. A tab press, a track load or
 * a change of completion leads to WorldPieceTypeSelected, which sets the editor's mode and opens
 * or closes the picker page. The editor's mode event comes back through EditModeChanged, which
 * switches the panels. Both decide from the same remembered state: whether a track is loaded,
 * whether it is complete, and which road category was last used.
 */
using Vantor.Game.Editor.UI.Files;
using Vantor.Game.Editor.UI.Handles;
using Vantor.Game.Editor.UI.Info;
using Vantor.Game.Editor.UI.Menu;
using Vantor.Game.Editor.UI.Picker;
using Vantor.Game.Editor.UI.Share;
using Vantor.Game.Racing;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Editor.UI;

/// <summary>
/// The editor's interface. It shows its panels by edit mode, turns a chosen category into an edit mode and a picker
/// page, and says each frame why the piece at hand cannot go down, if it cannot.
/// </summary>
public sealed partial class TrackEditorUI : Component
{
    private TrackEditor _trackEditor = null!;
    private bool _isTrackComplete;
    /// <summary>
    /// Set by the first TrackLoaded and not cleared afterwards; until then the tabs and the picker
    /// stay hidden in every mode.
    /// </summary>
    private bool _hasTrack;
    private TrackEditor.EditMode _currentMode;
    private Action<WorldPieceConfig?, bool> _onWorldPieceSelected = delegate { };
    /// <summary>
    /// Holds road categories only, never a decoration one or None, so it can be used to return to
    /// track mode.
    /// </summary>
    private WorldPieceType _lastTrackPieceTypeSelected = WorldPieceType.BasicTrack;
    private WorldPieceConfig? _currentWorldPiece;

    public TrackPiecePickerUI Picker => _picker;
    public EditorModeSwitcherUI ModeSwitcher => _modeSwitcher;
    public EditorErrorWindow ErrorWindow => _errorWindow;
    public EditorMenuUI MenuBar => _menu;
    public TrackInfoUI TrackInfo => _trackInfo;
    public NewTrackUI NewTrack => _newTrack;
    public SaveMenuUI SaveMenu => _saveMenu;
    public RenameUI RenameMenu => _renameMenu;
    public LoadMenuUI LoadMenu => _loadMenu;
    public ShareTrackUI ShareTrack => _shareTrack;
    public EditorVehicleSelectionUI VehicleSelection => _vehicleSelection;
    public RaceSetupDataUI RaceSetup => _raceSetup;
    public TrackPieceHandleUI TrackHandles => _trackHandles;
    public DecorationWorldPieceHandleUI DecorationHandles => _decorationHandles;
    public DecorationWorldPieceSelectionUI View => _view;
    public EditorPreparingTrackUI PreparingTrack => _preparing;
    public EditorTutorialUI Tutorial => _tutorial;
    public WorldPieceConfig? CurrentWorldPiece => _currentWorldPiece;

    /// <summary>
    /// Call this once, after the editor has its TrackLayout: a second call would subscribe the
    /// handlers again, and each event would then run them twice.
    /// </summary>
    public void Setup(
        TrackEditor trackEditor,
        Action<WorldPieceConfig?, bool> onWorldPieceSelected,
        Action<WorldPieceConfig?, bool> onTrackPiecePlaced
    )
    {
        (_trackEditor, _onWorldPieceSelected) = (trackEditor, onWorldPieceSelected);
        trackEditor.OnTrackLoaded += TrackLoaded;
        trackEditor.OnDecorationPiecePreviewed += DecorationPreviewed;
        Node.SetActive(true);
        _trackInfo.Setup(trackEditor, _raceSetup, _renameMenu, _saveMenu);
        _picker.Setup(WorldPieceSelected, onTrackPiecePlaced);
        _modeSwitcher.Setup(WorldPieceTypeSelected);

        // The tabs and the picker wait for a track to show what it can be built from.
        _modeSwitcher.Hide();
        HideTrackPiecePicker();
        _view.Setup(trackEditor, Deselect, SelectTrackMode);
        _trackHandles.Setup(trackEditor);
        _decorationHandles.Setup(trackEditor);
        _menu.Setup(trackEditor, _saveMenu, _loadMenu, _shareTrack, _newTrack, _vehicleSelection, ReturnToMainMenu);
        _shareTrack.Setup(trackEditor);
        _saveMenu.Setup(trackEditor);
        _renameMenu.Setup(trackEditor);
        _loadMenu.Setup(trackEditor, _menu, _renameMenu);
        _newTrack.Setup(trackEditor, _menu);
        trackEditor.OnEditModeChanged += EditModeChanged;
        trackEditor.TrackLayout.OnTrackCompletionStateChanged += CompletionStateChanged;
        // The subscription reports later changes only, so the current mode is applied by hand.
        EditModeChanged(trackEditor.CurrentEditMode);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(TrackEditorUI), ReturnToMainMenu);
    }

    /// <summary>The editor changed the piece at hand.</summary>
    public void SelectedWorldPieceChanged(WorldPieceConfig? config, bool isReversed)
    {
        _currentWorldPiece = config;
        if (config is null)
            return;

        if (config.IsTrack)
        {
            _picker.SetTrackPieceType(config.PieceType, null);
            _picker.SelectTrackPiece(config, isReversed, instant: false);
            _modeSwitcher.ModeChanged(config.PieceType);
        }
        else
            WorldPieceDeselected();
    }

    public void TrackPieceReversed(WorldPieceConfig? config, bool isReversed)
    {
        if (config is not null)
            _picker.SelectTrackPiece(config, isReversed, instant: false);
    }

    public void ShowNewTrackUI(Action onBack) => _newTrack.Show(onBack, delegate { }, beforeAnyTrack: true);

    /// <summary>
    /// Turns a category into an edit mode and a picker page. The picker is set after the mode, so
    /// that this choice overrides what EditModeChanged did to it on the way.
    /// </summary>
    public void WorldPieceTypeSelected(WorldPieceType type)
    {
        switch (type)
        {
            case WorldPieceType.None:
                _onWorldPieceSelected(null, false);
                _trackEditor.SetCurrentEditMode(TrackEditor.EditMode.Decoration);
                break;
            case WorldPieceType.BasicTrack or WorldPieceType.SpecialTrack:
                // Stored before the mode is set, because EditModeChanged reads it to decide
                // whether the picker shows.
                _lastTrackPieceTypeSelected = type;
                _trackEditor.SetCurrentEditMode(TrackEditor.EditMode.Track);
                // A finished road of these categories takes no further piece from the picker, so
                // track mode opens with no page and no lit tab. The motorsport category below
                // skips this test and keeps its page open.
                if (_isTrackComplete)
                {
                    HideTrackPiecePicker();
                    _modeSwitcher.ModeChanged(WorldPieceType.None);
                }
                else
                    ShowWorldPieceMenu(type);
                break;
            case WorldPieceType.MotorsportBasicTrack:
                _lastTrackPieceTypeSelected = type;
                _trackEditor.SetCurrentEditMode(TrackEditor.EditMode.Track);
                ShowWorldPieceMenu(type);
                break;
            case WorldPieceType.Buildings or WorldPieceType.Vegetation:
                _trackEditor.SetCurrentEditMode(TrackEditor.EditMode.Decoration);
                ShowWorldPieceMenu(type);
                break;
            default:
                throw new ArgumentOutOfRangeException("worldPieceType", type, null);
        }
    }

    public void WorldPieceSelected(WorldPieceConfig? config, bool rotated)
    {
        _onWorldPieceSelected(config, rotated);
        // Written after the callback, so the picker's choice stands even if the callback reported
        // another piece in the meantime.
        _currentWorldPiece = config;
    }

    public void ShowTrackPiecePicker() => _pickerSide.SetActive(true);

    public void HideTrackPiecePicker() => _pickerSide.SetActive(false);

    /// <summary>
    /// Does nothing in track mode, so selecting a road piece there does not reopen the category
    /// page.
    /// </summary>
    public void SelectTrackMode()
    {
        if (_currentMode != TrackEditor.EditMode.Track)
            WorldPieceTypeSelected(_lastTrackPieceTypeSelected);
    }

    public void Deselect() => WorldPieceTypeSelected(WorldPieceType.None);

    public void WorldPieceDeselected()
    {
        _modeSwitcher.ModeChanged(WorldPieceType.None);
        HideTrackPiecePicker();
    }

    public void ShowWorldPieceMenu(WorldPieceType type)
    {
        ShowTrackPiecePicker();
        _picker.SetTrackPieceType(type, null);
        _modeSwitcher.ModeChanged(type);
    }

    public void ReturnToMainMenu()
    {
        // Saving comes first, while the editor still has its track.
        _trackEditor.SaveIfRequired();
        _trackEditor.LeaveEditor();
    }

    // However the editor is left, its way back goes with it: left over the menu, it would run an editor that has gone.
    protected override void OnDestroyed() => BackButtonUI.Instance?.RemoveBackButtonAction(ReturnToMainMenu);

    protected override void Update()
    {
        // Before Setup there is no editor to ask, and during a test drive the error strip is
        // switched off.
        if (_trackEditor is null || _currentMode == TrackEditor.EditMode.Testing)
            return;

        var catalogue = _trackEditor.WorldPiecesCatalogue;
        // With no tab open, the locked and out-of-pieces reasons are dropped, even if a piece is
        // still remembered. The build-area reason does not depend on a tab.
        var hasTab = _modeSwitcher.CurrentMode != WorldPieceType.None;
        var piece = _currentWorldPiece;
        _errorWindow.SetMessageVisibility(
            EditorErrorWindow.Message.BuildAreaLimitReached,
            !_trackEditor.IsCurrentPieceWithinWorldBounds
        );
        _errorWindow.SetMessageVisibility(
            EditorErrorWindow.Message.TrackPieceLocked,
            piece is not null && hasTab && !catalogue.IsUnlocked(piece)
        );
        // A complete track silences this reason. On an incomplete one, a piece that is locked and
        // has 0 uses left raises both flags, and the strip shows this one, as it ranks higher.
        _errorWindow.SetMessageVisibility(
            EditorErrorWindow.Message.OutOfPieces,
            piece is not null
                && hasTab
                && !_trackEditor.IsTrackComplete
                && catalogue.GetNumberOfRemainingUses(piece) <= 0
        );
    }

    private void EditModeChanged(TrackEditor.EditMode mode)
    {
        // Read before _currentMode is overwritten; the return from a test drive could not be
        // recognised afterwards.
        var wasTesting = _currentMode == TrackEditor.EditMode.Testing;
        _currentMode = mode;
        var editing = mode != TrackEditor.EditMode.Testing;
        foreach (var panel in new[] { _trackInfo.Node, _errorWindow.Node, _menu.Node, _view.Node })
            panel.SetActive(editing);
        _modeSwitcher.Node.SetActive(editing && _hasTrack);
        // With a track loaded, decoration mode always shows the picker. In track mode a complete
        // road hides it if BasicTrack was last used, but not if MotorsportBasicTrack was.
        _pickerSide.SetActive(
            editing
                && _hasTrack
                && (
                    mode == TrackEditor.EditMode.Decoration
                    || !_isTrackComplete
                    || _lastTrackPieceTypeSelected == WorldPieceType.MotorsportBasicTrack
                )
        );
        // A drive may have begun on a decoration tab; building goes on under the road's own tab.
        if (wasTesting && mode == TrackEditor.EditMode.Track && _hasTrack)
            WorldPieceTypeSelected(_lastTrackPieceTypeSelected);
    }

    /// <summary>
    /// The picker and the tabs get the new catalogue before the last line opens a page in them, and
    /// completion is read before that call branches on it.
    /// </summary>
    private void TrackLoaded(TrackSaveEntry entry)
    {
        var config = _trackEditor.TrackTypeConfig;
        _picker.TrackLoaded(config, _trackEditor.WorldPiecesCatalogue);
        _modeSwitcher.TrackLoaded(_trackEditor.WorldPiecesCatalogue);
        // Tested before _hasTrack is set, so later loads in the same editor do not bring up the
        // tutorial.
        if (!_hasTrack && !TutorialSteps.HasSeen(EditorTutorialUI.Step))
            _tutorial.Show();
        _hasTrack = true;
        _modeSwitcher.Show();
        _isTrackComplete = _trackEditor.IsTrackComplete;
        // Opens the track type's first category, so the type must list at least one.
        WorldPieceTypeSelected(config.TrackCategories[0]);
    }

    private void DecorationPreviewed(DecorationPiece? piece)
    {
        // Lights the tab of the previewed decoration without changing the mode or the picker page.
        // A null piece leaves the tabs as they are.
        if (piece?.Config is { } config)
            _modeSwitcher.ModeChanged(config.PieceType);
    }

    private void CompletionStateChanged(TrackState state)
    {
        // Every state but Incomplete counts as complete.
        _isTrackComplete = state != TrackState.Incomplete;
        // Choosing the category again closes the picker when the road is finished and opens it
        // when the road is broken up. Other modes are left alone, so a page of decorations stays
        // open.
        if (_currentMode == TrackEditor.EditMode.Track)
            WorldPieceTypeSelected(_lastTrackPieceTypeSelected);
    }
}

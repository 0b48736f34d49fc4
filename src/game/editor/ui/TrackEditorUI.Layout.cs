/*
 * Creates the panels of the editor's interface and arranges them in one tree. Build assigns each
 * field in the same expression that places the panel, so the field and the node in the tree are
 * the same instance. The other half of the class wires the panels together in Setup and shows or
 * hides them by edit mode, which works only once Build has run.
 */
using Vantor.Game.Editor.UI.Files;
using Vantor.Game.Editor.UI.Handles;
using Vantor.Game.Editor.UI.Info;
using Vantor.Game.Editor.UI.Menu;
using Vantor.Game.Editor.UI.Picker;
using Vantor.Game.Editor.UI.Share;

namespace Vantor.Game.Editor.UI;

public sealed partial class TrackEditorUI
{
    private TrackPiecePickerUI _picker = null!;
    /// <summary>
    /// Wraps the picker so that its side of the screen is switched through this node, without
    /// touching the picker's own active state.
    /// </summary>
    private Node _pickerSide = null!;
    private EditorModeSwitcherUI _modeSwitcher = null!;
    private EditorErrorWindow _errorWindow = null!;
    private EditorMenuUI _menu = null!;
    private TrackInfoUI _trackInfo = null!;
    private NewTrackUI _newTrack = null!;
    private SaveMenuUI _saveMenu = null!;
    private RenameUI _renameMenu = null!;
    private LoadMenuUI _loadMenu = null!;
    private ShareTrackUI _shareTrack = null!;
    private EditorVehicleSelectionUI _vehicleSelection = null!;
    private RaceSetupDataUI _raceSetup = null!;
    private TrackPieceHandleUI _trackHandles = null!;
    private DecorationWorldPieceHandleUI _decorationHandles = null!;
    private DecorationWorldPieceSelectionUI _view = null!;
    private EditorPreparingTrackUI _preparing = null!;
    private EditorTutorialUI _tutorial = null!;

    /// <summary>
    /// The handles sit one canvas order above the selection view, and the menu, tabs, picker and
    /// error strip share the Screen order. The windows from NewTrackUI onward are added outside
    /// these screens; the preparing cover and the tutorial, for instance, build pop-up screens of
    /// their own.
    /// </summary>
    protected override IHasNode? Build() =>
        new Node("Editor HUD").Containing(
            Kit.Screen(CanvasOrder.World, _view = new DecorationWorldPieceSelectionUI()),
            Kit.Screen(
                CanvasOrder.World + 1,
                _trackHandles = new TrackPieceHandleUI(),
                _decorationHandles = new DecorationWorldPieceHandleUI()
            ),
            Kit.Screen(
                CanvasOrder.Screen,
                _menu = new EditorMenuUI(),
                (_trackInfo = new TrackInfoUI()).Align(Anchor.Top, 0f, 88f),
                _modeSwitcher = new EditorModeSwitcherUI(),
                _pickerSide = new Node("Picker side").Containing(_picker = new TrackPiecePickerUI()),
                _errorWindow = new EditorErrorWindow()
            ),
            _newTrack = new NewTrackUI(),
            _saveMenu = new SaveMenuUI(),
            _renameMenu = new RenameUI(),
            _loadMenu = new LoadMenuUI(),
            _shareTrack = new ShareTrackUI(),
            _vehicleSelection = new EditorVehicleSelectionUI(),
            _raceSetup = new RaceSetupDataUI(),
            _preparing = new EditorPreparingTrackUI(),
            _tutorial = new EditorTutorialUI()
        );
}

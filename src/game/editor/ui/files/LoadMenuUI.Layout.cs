/*
 * Lays out the load dialog and fills the fields that the rest of the class works with. Three faces
 * share one stack of fixed height: the scrolled grid of cards, the spinner and the notice that
 * there are no tracks. ShowFace switches between them, and Select enables or disables the three
 * buttons in the row below.
 */
namespace Vantor.Game.Editor.UI.Files;

public sealed partial class LoadMenuUI
{
    /// <summary>
    /// Fixed, so that the dialog keeps its size whichever face is showing and however many cards
    /// the grid holds.
    /// </summary>
    private const float ListHeight = 420f;

    private Animator _animator = null!;
    private Node _content = null!;
    private Node _loadingContent = null!;
    private Node _noTracksContent = null!;
    /// <summary>
    /// Sits inside the scroll view held by _content, so its cards can be seen only while that face
    /// is active.
    /// </summary>
    private Node _grid = null!;
    private Spinner _loadingSpinner = null!;
    private TextButton _loadButton = null!;
    private TextButton _renameButton = null!;
    private TextButton _deleteButton = null!;

    protected override IHasNode? Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    Terms.EditorOpenTitle,
                    CloseButton,
                    Kit.Stack(
                            _content = Kit.Scroll(
                                _grid = Kit.Grid(LoadMenuTrackButton.CardWidth, LoadMenuTrackButton.CardHeight)
                            ).Node,
                            _loadingContent = (_loadingSpinner = new Spinner()).Align(Anchor.Center).Node,
                            _noTracksContent = Kit.EmptyState(Icon.Named("FolderOpen"), Terms.EditorNoTracks)
                                .Align(Anchor.Center)
                        )
                        .Height(ListHeight),
                    Kit.Row(
                        _deleteButton = Kit.DangerButton(Terms.EditorDelete, DeleteTrack, Icon.Named("Delete"))
                            .Named("Delete"),
                        _renameButton = Kit.Button(Terms.EditorRename, RenameTrack, Icon.Named("Pencil"))
                            .Named("Rename"),
                        Kit.Spacer(),
                        _loadButton = Kit.MainButton(Terms.EditorOpen, LoadTrack, Icon.Named("FolderOpen"))
                            .Named("Load")
                    )
                )
                .Width(800f)
        );
}

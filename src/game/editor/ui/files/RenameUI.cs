/*
 * Asks for a new name for one saved track, using the dialog and the checks of NamePromptUI. Show
 * stores the track and the callbacks and opens with the present name filled in; Confirm reports a
 * valid new name through _onRenamed.
 */
using Vantor.Game.Track.Save;

namespace Vantor.Game.Editor.UI.Files;

/// <summary>Renames a saved track. The caller renames its files, in the callback.</summary>
public sealed class RenameUI : NamePromptUI
{
    private Action<string> _onRenamed = delegate { };
    private TrackSaveEntry? _trackToRename;

    protected override Term TitleTerm => Terms.EditorRenameTitle;
    protected override Term ConfirmTerm => Terms.EditorRename;

    public void Show(TrackSaveEntry trackToRename, Action onBack, Action<string> onRenamed)
    {
        (_trackToRename, OnBack, _onRenamed) = (trackToRename, onBack, onRenamed);
        Open(trackToRename.Name);
    }

    public override void Confirm()
    {
        if (ValidName() is not { } name)
            return;

        // Stops before ReplacingAnyOther, which would find the track's own entry, or the open
        // track's, and offer to delete its files.
        if (name == _trackToRename?.Name || name == TrackEditor.CurrentTrackSaveEntry.Name)
        {
            CloseButton();
            return;
        }

        ReplacingAnyOther(
            name,
            () =>
            {
                _onRenamed(name);
                Hide();
                return Task.CompletedTask;
            }
        );
    }
}

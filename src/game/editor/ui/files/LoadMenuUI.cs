/*
 * Runs the load dialog from opening to closing. Show resets the faces and the selection, then
 * starts FillList, which adds the cards over several frames; Hide stops that routine and destroys
 * the cards. Pressing a card sets SelectedTrack, on which the load, rename and delete buttons act.
 * Those actions go through a prompt or another dialog first and then continue in an async method,
 * by which time the menu may have been closed, so cards are looked up in _buttons rather than
 * assumed to exist.
 */
using Vantor.Game.Editor.UI.Menu;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Editor.UI.Files;

/// <summary>Lists the saved tracks, to open, rename or delete one. The list is built anew at each opening.</summary>
public sealed partial class LoadMenuUI : Component
{
    /// <summary>
    /// The cards now in the grid, by entry. Hide and Delete remove a card here and destroy its node
    /// together; doing one without the other would leave a dead card in the lookup or a stray one
    /// in the grid.
    /// </summary>
    private readonly Dictionary<TrackSaveEntry, LoadMenuTrackButton> _buttons = [];
    private TrackEditor _trackEditor = null!;
    private EditorMenuUI _editorMenuUI = null!;
    private RenameUI _renameUI = null!;
    private Action _onBack = delegate { };
    private Action _onLoaded = delegate { };

    public TrackSaveEntry? SelectedTrack { get; private set; }
    public IReadOnlyCollection<LoadMenuTrackButton> TrackButtons => _buttons.Values;

    public void Setup(TrackEditor trackEditor, EditorMenuUI editorMenuUI, RenameUI renameUI) =>
        (_trackEditor, _editorMenuUI, _renameUI) = (trackEditor, editorMenuUI, renameUI);

    public void Show(Action onBack, Action onLoaded)
    {
        Node.SetActive(true);
        // Hides all three faces until FillList has read the list, so that neither old cards nor
        // the empty notice shows in the meantime.
        ShowFace(null);
        (_onBack, _onLoaded) = (onBack, onLoaded);
        Select(null);
        _animator.SetBool(Animator.Visible, true);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(LoadMenuUI), CloseButton);
        StartRoutine(FillList());
    }

    public void OnTrackSelected(TrackSaveEntry entry)
    {
        if (entry != SelectedTrack)
            Select(entry);
    }

    public void LoadTrack()
    {
        if (SelectedTrack is not { } entry)
            return;

        // The entry is captured here, so a selection changed while the question about unsaved
        // changes is open does not alter which track is loaded.
        _editorMenuUI.SaveChangesIfRequiredThen(() => Load(entry).Forget());
    }

    public void RenameTrack()
    {
        if (SelectedTrack is { } entry)
            _renameUI.Show(entry, delegate { }, name => TrackRenamed(entry, name).Forget());
    }

    public void DeleteTrack()
    {
        if (SelectedTrack is not { } entry)
            return;

        MessageBoxUI.Instance?.Show(
            entry.IsInTheCloud ? MessageBoxes.DeleteTrackInCloud : MessageBoxes.DeleteTrack,
            () => Delete(entry).Forget(),
            delegate { },
            entry.Name
        );
    }

    public void CloseButton()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(CloseButton);
        Hide();
        _onBack();
    }

    public void Hide()
    {
        // Comes before the cards are cleared: a FillList still under way would otherwise go on
        // adding cards to a closed menu.
        StopRoutines();
        foreach (var button in _buttons.Values)
            button.Node.Destroy();
        _buttons.Clear();
        _animator.SetBool(Animator.Visible, false);
    }

    private IEnumerable<Wait> FillList()
    {
        yield return Wait.NextFrame;
        var tracks = TrackSaveSystem.GetTrackList();
        if (tracks.Count == 0)
        {
            ShowFace(_noTracksContent);
            yield break;
        }

        ShowFace(_loadingContent);
        _loadingSpinner.StartSpinning();
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        foreach (var listed in tracks)
        {
            // The open track is listed under the editor's own entry object, so that the
            // comparisons with CurrentTrackSaveEntry in TrackRenamed and Delete recognise it, and
            // a rename of that object reaches its card.
            var entry =
                listed.Name == _trackEditor.CurrentTrackSaveEntry.Name ? _trackEditor.CurrentTrackSaveEntry : listed;
            var button = _grid.AddChild(new LoadMenuTrackButton());
            button.Setup(entry, OnTrackSelected);
            _buttons[entry] = button;
            // Spreads the work over frames. If a card took 0.4 ms, the third would bring the count
            // to 1.2 ms and the loop would pause; the restart after the pause keeps the waiting
            // time out of the next count.
            if (stopwatch.ElapsedMilliseconds >= 1)
            {
                yield return Wait.NextFrame;
                stopwatch.Restart();
            }
        }
        _loadingSpinner.StopSpinning();
        ShowFace(_content);
    }

    private async Task Load(TrackSaveEntry entry)
    {
        ShowFace(_loadingContent);
        // Hidden so that the player cannot go back in the middle of a load; the finally block
        // shows it again however the load ends.
        BackButtonUI.Instance?.SetBackButtonVisibility(false);
        _loadingSpinner.StartSpinning();
        try
        {
            await _trackEditor.Load(entry, initialLoad: false);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Warning($"{entry.Name} could not be opened: {error.Message}");
            MessageBoxUI.Instance?.Show(MessageBoxes.TrackNotOpened, null, entry.Name);
            ShowFace(_content);
            return;
        }
        finally
        {
            _loadingSpinner.StopSpinning();
            BackButtonUI.Instance?.SetBackButtonVisibility(true);
        }
        // Closes by hand instead of through CloseButton, which would also call _onBack and report
        // a successful load as a cancelled one.
        Hide();
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(CloseButton);
        _onLoaded();
    }

    private async Task TrackRenamed(TrackSaveEntry entry, string name)
    {
        // Compared before the await, since the editor may have another track open once the files
        // are renamed.
        var isOpen = entry == _trackEditor.CurrentTrackSaveEntry;
        await _trackEditor.RenameTrackFiles(entry, name);
        if (isOpen)
            _trackEditor.TrackRenamed();
        if (_buttons.TryGetValue(entry, out var button))
            button.UpdateName();
    }

    // Deleting the open track leaves an empty one of its type; a published track goes only from this machine.
    private async Task Delete(TrackSaveEntry entry)
    {
        // The editor moves to another track first, so that it no longer has this one open when its
        // files go.
        if (entry == _trackEditor.CurrentTrackSaveEntry)
            await _trackEditor.CreateNewTrackCurrentTrackType();
        await _trackEditor.DeleteTrackFiles(entry);
        if (_buttons.Remove(entry, out var button))
            button.Node.Destroy();
        Select(null);
        _trackEditor.DisableCameraInput();
        if (_buttons.Count == 0)
            ShowFace(_noTracksContent);
    }

    private void Select(TrackSaveEntry? entry)
    {
        // The previous card may be gone already: after Delete the lookup fails, and just the
        // selection and the buttons are reset.
        if (SelectedTrack is { } previous && _buttons.TryGetValue(previous, out var before))
            before.SetSelectedState(false);
        SelectedTrack = entry;
        foreach (var button in new Button[] { _loadButton, _renameButton, _deleteButton })
            button.Interactable = entry is not null;
        if (entry is not null && _buttons.TryGetValue(entry, out var after))
            after.SetSelectedState(true);
    }

    private void ShowFace(Node? face)
    {
        // While loading, the grid stays active beneath the spinner, so cards appear as they are
        // added. The loading face therefore activates two nodes, the other faces one, and null
        // none.
        foreach (var each in new[] { _content, _loadingContent, _noTracksContent })
            each.SetActive(each == face || (face == _loadingContent && each == _content));
    }
}

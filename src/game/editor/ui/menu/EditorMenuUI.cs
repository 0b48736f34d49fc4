/*
 * Handles the menu bar's actions by opening the matching dialog or calling the TrackEditor. Setup
 * stores the dialogs, subscribes to the editor's events and shows its present state. Most dialogs
 * are opened with the camera input off, and OnReturnFromMenu turns it on again when they end.
 * Leaving for the main menu goes through SaveChangesIfRequiredThen, which runs its follow-up once
 * the track is saved or the player chooses to go on without saving.
 */
using Vantor.Game.Editor.UI.Files;
using Vantor.Game.Editor.UI.Share;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Editor.UI.Menu;

/// <summary>
/// The menu bar: new, open, save, test drive, share and leave, with badges for a verified and a published track.
/// Whatever leaves the open track first saves it, or asks for a name.
/// </summary>
public sealed partial class EditorMenuUI : Component
{
    private TrackEditor _trackEditor = null!;
    private SaveMenuUI _saveMenuUI = null!;
    private LoadMenuUI _loadMenuUI = null!;
    private NewTrackUI _newTrackUI = null!;
    private ShareTrackUI _shareTrackUI = null!;
    private EditorVehicleSelectionUI _vehicleSelectionUI = null!;
    private Action _onReturnToMainMenu = delegate { };

    public void Setup(
        TrackEditor trackEditor,
        SaveMenuUI saveMenuUI,
        LoadMenuUI loadMenuUI,
        ShareTrackUI shareTrackUI,
        NewTrackUI newTrackUI,
        EditorVehicleSelectionUI vehicleSelectionUI,
        Action onReturnToMainMenu
    )
    {
        (_trackEditor, _saveMenuUI, _loadMenuUI, _shareTrackUI, _newTrackUI) = (
            trackEditor,
            saveMenuUI,
            loadMenuUI,
            shareTrackUI,
            newTrackUI
        );
        (_vehicleSelectionUI, _onReturnToMainMenu) = (vehicleSelectionUI, onReturnToMainMenu);
        trackEditor.OnCurrentTrackSaveEntryChanged += SaveEntryChanged;
        trackEditor.OnTrackVerificationStatusChanged += verified => _trackVerifiedBadge.SetActive(verified);
        trackEditor.OnTestVehicleChanged += TestVehicleChanged;
        // The events only tell of later changes, so the present entry, vehicle and verified state
        // are applied by hand once.
        SaveEntryChanged(trackEditor.CurrentTrackSaveEntry);
        TestVehicleChanged(trackEditor.TestVehicle);
        _trackVerifiedBadge.SetActive(trackEditor.IsTrackVerified);
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void ShowSaveMenu()
    {
        _trackEditor.DisableCameraInput();
        _saveMenuUI.Show(OnReturnFromMenu, OnReturnFromMenu);
    }

    public void ShowLoadMenu()
    {
        _trackEditor.DisableCameraInput();
        _loadMenuUI.Show(OnReturnFromMenu, OnReturnFromMenu);
    }

    public void NewTrack() => _newTrackUI.Show(OnReturnFromMenu, OnReturnFromMenu);

    public void TestTrack()
    {
        // An incomplete track only brings up a message; the test drive is not started.
        if (!_trackEditor.IsTrackComplete)
            MessageBoxUI.Instance?.Show(MessageBoxes.TrackNotComplete);
        else
            _trackEditor.TestTrack().Forget();
    }

    /// <summary>
    /// The checks run in a fixed order: enough pieces, then verified, then named. A track that is
    /// both too simple and unverified therefore reports only that it is too simple. Only a track
    /// passing the first two is saved and shared.
    /// </summary>
    public void ShareTrack()
    {
        if (_trackEditor.IsTrackTooSimpleToUpload)
        {
            MessageBoxUI.Instance?.Show(
                MessageBoxes.TrackTooSimple,
                null,
                new PluralCount(TrackEditor.NumberOfTrackPiecesRequiredToUploadTrack)
            );
            return;
        }
        if (!_trackEditor.IsTrackVerified)
        {
            _trackEditor.DisableCameraInput();
            MessageBoxUI.Instance?.Show(MessageBoxes.TrackNotVerified, OnReturnFromMenu);
            return;
        }

        _trackEditor.SelectDecorationPiece(null);
        if (_trackEditor.RequiresSaveAs)
        {
            _trackEditor.DisableCameraInput();
            // Cancelling the save menu gives the camera back. Saving goes straight on to the share
            // dialog with the camera still off, and that dialog's own end turns it on.
            _saveMenuUI.Show(OnReturnFromMenu, () => _shareTrackUI.Show(OnReturnFromMenu));
            return;
        }

        _trackEditor.DisableCameraInput();
        // Saved before the dialog opens, so that sharing starts from the track's latest state.
        _trackEditor.SaveIfRequired();
        _shareTrackUI.Show(OnReturnFromMenu);
    }

    public void OpenVehicleSelectionScreen()
    {
        _trackEditor.DisableCameraInput();
        _vehicleSelectionUI.Show(
            _trackEditor.TestVehicle,
            _trackEditor.TrackLayout.TrackType,
            vehicle =>
            {
                // Both ways out give the camera back; only a choice also sets the test vehicle.
                OnReturnFromMenu();
                _trackEditor.SetTestVehicle(vehicle);
            },
            OnReturnFromMenu
        );
    }

    public void ReturnToMainMenu() => SaveChangesIfRequiredThen(_onReturnToMainMenu);

    /// <summary>Asks for a name for an unnamed track that has something in it, else saves; then goes on, unless cancelled.</summary>
    public void SaveChangesIfRequiredThen(Action onSaved)
    {
        if (_trackEditor.RequiresSaveAs)
        {
            _trackEditor.DisableCameraInput();
            // The three callbacks are the three answers: the first opens the save menu and goes on
            // after saving, the second goes on without saving, and the third stays on the track
            // and only gives the camera back.
            MessageBoxUI.Instance?.Show(
                MessageBoxes.SaveChanges,
                () => _saveMenuUI.Show(OnReturnFromMenu, () => Continue(onSaved)),
                () => Continue(onSaved),
                OnReturnFromMenu
            );
            return;
        }
        // No name has to be asked for here, so the track is saved without a dialog.
        SaveThen(onSaved).Forget();
    }

    public void OnReturnFromMenu() => _trackEditor.EnableCameraInput();

    private void Continue(Action onSaved)
    {
        // The camera comes back before the follow-up runs, so a follow-up that turns it off again
        // has the last word.
        OnReturnFromMenu();
        onSaved();
    }

    private async Task SaveThen(Action onSaved)
    {
        try
        {
            await _trackEditor.Save();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // After a failed write onSaved is not called, so the track stays open and its changes
            // are not left behind. Exceptions of other kinds are not caught here.
            MessageBoxUI.Instance?.Show(MessageBoxes.TrackNotSaved);
            return;
        }
        // Outside the try, so that an IOException from the follow-up is not reported as a failed
        // save.
        onSaved();
    }

    private void TestVehicleChanged(VehicleConfig? vehicle)
    {
        // Without a vehicle the last picture stays.
        if (vehicle is not null)
            _currentVehicleImage.LoadImageAsync(vehicle.PreviewTextureReference).Forget();
    }

    // An unnamed track is saved by naming it; a named one keeps itself, so its button saves a copy under another name.
    private void SaveEntryChanged(TrackSaveEntry entry)
    {
        // The label follows the editor's IsUnnamed, while the shared badge follows the entry
        // passed in.
        _saveButton.Label.Text = _trackEditor.IsUnnamed ? Terms.EditorSave : Terms.EditorSaveAs;
        _trackSharedBadge.SetActive(entry.IsInTheCloud);
    }
}

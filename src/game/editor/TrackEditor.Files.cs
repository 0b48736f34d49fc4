using Vantor.Engine.Graphics;
using Vantor.Game.Editor.Startup;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;

namespace Vantor.Game.Editor;

// The one open track and its save entry: new, open, save, save under a name, rename and the automatic saves.
// File work runs one piece at a time, so that a delete can never be overtaken by a write that brings the track back.
public sealed partial class TrackEditor
{
    public const string LastTrackOpenedKey = "Brisvale/LastTrackOpened";
    public const int PreviewWidth = 750;
    public const int PreviewHeight = 450;
    public const string FrontendSceneName = "Frontend";

    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(10);

    private readonly List<Task> _writesInFlight = [];
    private Task _fileWork = Task.CompletedTask;

    /// <summary>The open track is the unnamed one and holds more than its start piece.</summary>
    public bool RequiresSaveAs =>
        _currentTrackSaveEntry.Filename == TrackSaveSystem.AutoSaveEntry.Filename
        && (TrackLayout.TrackPieces.Count > 1 || TrackLayout.DecorationPieces.Count > 0);

    public bool IsUnnamed => _currentTrackSaveEntry.Filename == TrackSaveSystem.AutoSaveEntry.Filename;

    public async Task CreateNewTrack(TrackType trackType)
    {
        await Wait.Until(() => !IsBusySpawning);
        if (_requiresSave)
            await Save();
        AnalyticsSystem.SendEvent("track_created");
        SetCurrentWorldPiece(null, false);
        await Wait.Until(() => !IsBusySpawning);
        SetupEditorForTrackType(trackType);
        MainCamera.Node.Rotation = EditorView;
        await TrackLayout.CreateNewTrack(trackType);
        Skydome.Instance?.Hide();
        TakeControllersOfLayout();

        CurrentTrackSaveEntry = TrackSaveSystem.AutoSaveEntry;
        App.Current.Preferences.Set(LastTrackOpenedKey, "");
        TrackNoLongerVerified();
        SetCurrentEditMode(EditMode.Track);
        TrackRaceSetupData = new TrackRaceSetupDataSave();
        ShowStartGrid();
        OnTrackLoaded(_currentTrackSaveEntry);

        // Without a default piece left there is no first preview to frame.
        if (DefaultPiece is { } piece && WorldPiecesCatalogue.GetNumberOfRemainingUses(piece) > 0)
        {
            await Wait.Until(() => _selectedWorldPieceEditorController is not null || IsTrackComplete);
            if (_selectedWorldPieceEditorController is { } controller)
                MainCamera.Node.Position = GetTargetPositonForCameraToLookAtSelectedPiece(controller);
        }
        RequiresSave();
        await Wait.NextFrame;
    }

    public Task CreateNewTrackCurrentTrackType() => CreateNewTrack(TrackLayout.TrackType);

    /// <summary>Opens a saved track. Until it has opened, the entry that was open stays the open one.</summary>
    /// <exception cref="Exception">The track could not be read; nothing was changed, nor saved over.</exception>
    public async Task Load(TrackSaveEntry trackSaveEntry, bool initialLoad)
    {
        var save = ReadSave(trackSaveEntry);
        if (_requiresSave)
            await Save();

        var recording = TrackSaveSystem.LoadVehicleRecording(trackSaveEntry);
        try
        {
            await Load(save, initialLoad);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // Half a track is no track: the player gets an empty one, and the entry that was open is left alone.
            Log.Warning($"{trackSaveEntry.Name} could not be built: {error.Message}");
            await CreateNewTrack(TrackLayout.TrackType);
            throw;
        }
        CurrentTrackSaveEntry = trackSaveEntry;
        App.Current.Preferences.Set(LastTrackOpenedKey, trackSaveEntry.Name);
        _vehicleRecording = recording;
        OnTrackVerificationStatusChanged(recording is not null);
        OnTrackLoaded(trackSaveEntry);
        await Wait.NextFrame;
    }

    public async Task Load(TrackSave save, bool initialLoad)
    {
        _isOpening = true;
        try
        {
            await Open(save, initialLoad);
        }
        finally
        {
            _isOpening = false;
        }
    }

    private async Task Open(TrackSave save, bool initialLoad)
    {
        await UnloadTrack();
        TrackEnvironment.Instance?.SetForceTerrainCollisionEnabled(TrackTypeConfig, true);
        SetupEditorForTrackType(save.TrackType);
        await TrackLayout.Load(save);
        if (save.CameraPosition.Length() > 0.01f)
            MainCamera.Node.SetPose(save.CameraPosition, save.CameraRotation);
        else
            MainCamera.Node.Rotation = EditorView;
        Skydome.Instance?.Hide();
        TakeControllersOfLayout();
        // The road is there at once; the decorations drop into their places on it.
        foreach (var piece in TrackLayout.TrackPieces)
            ControllerOf(piece)?.MoveToFinalPositionInstantly();

        TrackRaceSetupData = save.TrackRaceSetupData ?? new TrackRaceSetupDataSave();
        ShowStartGrid();
        OnTrackLoaded(_currentTrackSaveEntry);
        _lastTrackPieceUsed = DefaultPiece;
        _wasLastTrackPieceReversed = false;
        await SetCurrentTrackPiece(DefaultPiece, false);
        if (!initialLoad)
            TrackEditorUI.SelectedWorldPieceChanged(CurrentWorldPiece, false);
        SetCurrentEditMode(EditMode.Track);
        if (_selectedWorldPieceEditorController is { } controller)
        {
            MainCamera.Node.Position = GetTargetPositonForCameraToLookAtSelectedPiece(controller);
            Boundary.SetCurrentBuildingLocationPosition(controller);
        }
    }

    public async Task UnloadTrack()
    {
        await Wait.Until(() => !IsBusySpawning);
        TrackLayout.UnloadTrack();
        _trackEditorControllers.Clear();
        _vehicleRecording = null;
        DestroyCurrentTrackPiecePreview();
        CurrentWorldPiece = null;
    }

    /// <summary>Writes the open track to its own entry.</summary>
    public async Task Save()
    {
        if (TrackLayout.TrackPieces.Count == 0)
            return;

        _requiresSave = false;
        try
        {
            await SaveAs(_currentTrackSaveEntry);
        }
        catch
        {
            // What could not be written is still to be written.
            _requiresSave = true;
            throw;
        }
    }

    /// <exception cref="IOException">The files could not be written; the old ones are whole.</exception>
    public Task SaveAs(TrackSaveEntry entry)
    {
        var preview = CaptureTrackPreviewTexture();
        var save = GenerateSave();
        var recording = _vehicleRecording;
        return RunFileWork(() => Write(entry, save, recording, preview));
    }

    /// <summary>Saves the track under a name of the player's choice; an unnamed track's autosave goes.</summary>
    public async Task SaveAs(string name)
    {
        var previous = _currentTrackSaveEntry;
        var entry = new TrackSaveEntry(name);
        await SaveAs(entry);
        CurrentTrackSaveEntry = entry;
        App.Current.Preferences.Set(LastTrackOpenedKey, entry.Name);
        OnTrackLoaded(entry);
        if (previous.Filename == TrackSaveSystem.AutoSaveEntry.Filename)
            await DeleteTrackFiles(previous);
    }

    public void SaveIfRequired()
    {
        if (_requiresSave)
            ReportFailure(Save(), MessageBoxes.TrackNotSaved).Forget();
    }

    /// <summary>The open entry was given a new name, and its files with it.</summary>
    public void TrackRenamed()
    {
        App.Current.Preferences.Set(LastTrackOpenedKey, _currentTrackSaveEntry.Name);
        OnTrackLoaded(_currentTrackSaveEntry);
    }

    /// <summary>Deletes a track's files once every write before it has finished.</summary>
    public Task DeleteTrackFiles(TrackSaveEntry entry) =>
        RunFileWork(() =>
        {
            TrackSaveSystem.Delete(entry);
            return Task.CompletedTask;
        });

    /// <summary>Gives a track's files a new name, once every write before it has finished.</summary>
    public Task RenameTrackFiles(TrackSaveEntry entry, string name) =>
        RunFileWork(() =>
        {
            TrackSaveSystem.Rename(entry, name);
            return Task.CompletedTask;
        });

    /// <summary>Rebuilds the track in another theme, behind a wipe. The verification stays.</summary>
    public void SetCurrentWorldTheme(WorldThemeMetaConfig worldTheme)
    {
        if (worldTheme == TrackLayout.WorldThemeMeta)
            return;

        if (ScreenWipe.Instance is { } wipe)
            wipe.StartWipe(() => Rebuild().Forget());
        else
            Rebuild().Forget();

        async Task Rebuild()
        {
            var save = GenerateSave();
            save.WorldThemeName = worldTheme.Name;
            var recording = _vehicleRecording;
            await Load(save, initialLoad: false);
            _vehicleRecording = recording;
            ScreenWipe.Instance?.CompleteWipe(0.5f);
        }
    }

    /// <summary>What the editor's camera sees, for the save's preview: the track, without the piece at hand.</summary>
    public Texture CaptureTrackPreviewTexture()
    {
        var previews = (_currentTrackPiecePreview?.Node, _currentDecorationPiecePreview?.Node);
        previews.Item1?.SetActive(false);
        previews.Item2?.SetActive(false);
        try
        {
            return App.Current.Host.Renderer.Capture(MainCamera, PreviewWidth, PreviewHeight);
        }
        finally
        {
            previews.Item1?.SetActive(true);
            previews.Item2?.SetActive(true);
        }
    }

    public TrackSave GenerateSave()
    {
        var save = TrackLayout.GenerateSave(MainCamera);
        save.TrackRaceSetupData = TrackRaceSetupData with { };
        return save;
    }

    /// <summary>Drops the verification, and its file at once, whether or not the change has been saved.</summary>
    public void TrackNoLongerVerified()
    {
        var wasVerified = _vehicleRecording is not null;
        _vehicleRecording = null;
        TrackSaveSystem.ClearVerificationData(_currentTrackSaveEntry);
        if (wasVerified)
            OnTrackVerificationStatusChanged(false);
    }

    /// <summary>The race set-up changed: the start grid follows it, and the track must be driven again.</summary>
    public void SetupDataChanged()
    {
        RequiresSave();
        ShowStartGrid();
        TrackNoLongerVerified();
    }

    /// <summary>A finished test drive's run verifies the track; one left early changes nothing.</summary>
    public void Verify(VehicleRecording recording)
    {
        var wasVerified = _vehicleRecording is not null;
        _vehicleRecording = recording;
        if (!wasVerified)
            OnTrackVerificationStatusChanged(true);
        RequiresSave();
    }

    /// <summary>Shows a named message if the work fails, and lets the failure go no further.</summary>
    public static async Task ReportFailure(Task work, string messageBox)
    {
        try
        {
            await work;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Warning($"{messageBox}: {error.Message}");
            MessageBoxUI.Instance?.Show(messageBox);
        }
    }

    private WorldPieceConfig? DefaultPiece =>
        WorldPieceConfigs.Instance.GetTrackPieceConfig(TrackTypeConfig.DefaultTrackPieceName);

    private static TrackSave ReadSave(TrackSaveEntry entry) =>
        TrackSaveSystem.Load(entry) ?? throw new FileNotFoundException($"{entry.Name} has no save file");

    private void ShowStartGrid() =>
        TrackLayout.SetupSpawnpointsForRace(new TrackEditorTestRaceConfig(TrackRaceSetupData));

    // Pieces that the layout spawned before this editor listened get their controllers now.
    private void TakeControllersOfLayout()
    {
        foreach (var piece in TrackLayout.TrackPieces)
        {
            if (ControllerOf(piece) is null)
                TrackPieceSpawned(piece);
        }
    }

    // Each piece of work starts on the main thread once the one before it has finished, whether or not it failed.
    private async Task RunFileWork(Func<Task> work)
    {
        var previous = _fileWork;
        var done = new TaskCompletionSource();
        _fileWork = done.Task;
        try
        {
            await previous;
            await work();
        }
        finally
        {
            done.SetResult();
        }
    }

    /// <summary>The files are written on a worker; the task ends there, so that quitting can wait for it.</summary>
    private Task Write(TrackSaveEntry entry, TrackSave save, VehicleRecording? recording, Texture preview)
    {
        var written = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        TrackSaveSystem.Save(
            entry,
            save,
            recording,
            preview,
            failure =>
            {
                if (failure is null)
                    written.SetResult();
                else
                    written.SetException(failure);
            }
        );
        lock (_writesInFlight)
            _writesInFlight.Add(written.Task);
        written.Task.ContinueWith(
            finished =>
            {
                lock (_writesInFlight)
                    _writesInFlight.Remove(finished);
            },
            TaskScheduler.Default
        );
        return written.Task;
    }

    // Quitting cannot wait for the main thread, so it waits for the writers themselves, and writes what is left at once.
    private void FinishWritesBeforeQuitting()
    {
        Task[] inFlight;
        lock (_writesInFlight)
            inFlight = [.. _writesInFlight];
        WaitQuietly(Task.WhenAll(inFlight));
        if (!_requiresSave || TrackLayout is not { TrackPieces.Count: > 0 })
            return;

        _requiresSave = false;
        WaitQuietly(Write(_currentTrackSaveEntry, GenerateSave(), _vehicleRecording, CaptureTrackPreviewTexture()));

        static void WaitQuietly(Task task)
        {
            try
            {
                task.Wait(QuitPatience);
            }
            catch (AggregateException error)
            {
                Log.Warning($"A track could not be written before quitting: {error.InnerException?.Message}");
            }
        }
    }

    private async Task OpenLastTrack()
    {
        var name = App.Current.Preferences.GetString(LastTrackOpenedKey);
        Log.Info("Loading track " + name);
        var entry = name == "" ? TrackSaveSystem.AutoSaveEntry : TrackSaveSystem.GetTrackSaveEntry(name);
        if (entry is null || !TrackSaveSystem.Exists(entry))
        {
            TrackEditorUI.ShowNewTrackUI(ReturnToFrontend);
            return;
        }

        try
        {
            await Load(entry, initialLoad: true);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // The file stays as it is, for a later version or a person to mend.
            Log.Warning($"{entry.Name} could not be opened: {error.Message}");
            await UnloadTrack();
            TrackEditorUI.ShowNewTrackUI(ReturnToFrontend);
            MessageBoxUI.Instance?.Show(MessageBoxes.TrackNotOpened, null, entry.Name);
        }
    }

    // Without a front end to go back to, going back from the first dialog starts an empty track instead.
    private void ReturnToFrontend()
    {
        if (App.Current.Scenes.Names.Contains(FrontendSceneName))
            App.Current.Scenes.Load(FrontendSceneName).Forget();
        else
            CreateNewTrack(TrackType.Arcade).Forget();
    }
}

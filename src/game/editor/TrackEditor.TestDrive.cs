using Vantor.Game.Editor.Startup;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Services;
using Vantor.Game.Track.World;

namespace Vantor.Game.Editor;

// A test drive turns the editor into a race on the track being built; a run to the finish verifies the track.
public sealed partial class TrackEditor
{
    private const float EditorPhysicsStep = 1f / 30f;

    /// <summary>Prepares the track for racing and hands it to the race. A drive that cannot start is reported, and editing goes on.</summary>
    public async Task TestTrack()
    {
        if (!IsTrackComplete || CurrentEditMode == EditMode.Testing)
            return;

        SaveIfRequired();
        SetCurrentEditMode(EditMode.Testing);
        TrackEditorUI.PreparingTrack.Show();
        try
        {
            await Wait.Seconds(0.3f);
            AnalyticsSystem.SendEvent("track_test_started");
            TrackLayout.SetupSpawnpointsForRace(new TrackEditorTestRaceConfig(TrackRaceSetupData));
            TrackLayout.PrepareForRace();
            await TrackLayout.CombineMeshes(instantly: true);
            TrackEnvironment.Instance?.SetForceTerrainCollisionEnabled(TrackTypeConfig, false);
            await LoadRaceSpline();
            if (RaceController.Instance is null)
                throw new InvalidOperationException("There is no race in this scene to drive the track in");
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Warning($"The test drive could not start: {error.Message}");
            OnTestComplete(false, null);
            MessageBoxUI.Instance?.Show(MessageBoxes.TestDriveFailed);
        }
        finally
        {
            TrackEditorUI.PreparingTrack.Hide();
        }
    }

    /// <summary>The race's completion: back to editing, verified by the run if the player's car finished.</summary>
    public void OnTestComplete(bool testSuccessful, VehicleRecording? recording)
    {
        App.Current.Clock.PhysicsStep = EditorPhysicsStep;
        AnalyticsSystem.SendEvent("track_test_finished", [("success", testSuccessful)]);
        TrackLayout.DestroyCombinedMeshes();
        TrackLayout.PrepareForEditing();
        TrackLayout.ReleaseAdTexturesAndMeshes();
        TrackEnvironment.Instance?.SetForceTerrainCollisionEnabled(TrackTypeConfig, true);
        TrackEnvironment.Instance?.SetFogAndShadowDistance(TrackTypeConfig, close: false, instant: false);
        foreach (var piece in TrackLayout.TrackPieces)
            ControllerOf(piece)?.UpdateAppearance();
        foreach (var decoration in TrackLayout.DecorationPieces)
            ControllerOf(decoration)?.UpdateAppearance();
        if (testSuccessful && recording is not null)
            Verify(recording);

        AudioManager.Instance?.PlayMusic(AudioManager.MusicTrack.Editor, crossFade: true);
        if (TrackController is { IsSplineLoaded: true } controller)
            controller.UnloadTrack();
        EnableCameraInput();
        Node.SetActive(true);
        SetCurrentEditMode(EditMode.Track);
    }

    private Task LoadRaceSpline()
    {
        if (TrackController is not { } controller)
            throw new InvalidOperationException("The scene has no track controller");

        var loaded = new TaskCompletionSource();
        controller.LoadTrack(TrackLayout, loaded.SetResult);
        return loaded.Task;
    }
}

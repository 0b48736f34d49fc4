using Vantor.Game.Editor.Startup;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.World;

namespace Vantor.Game.Editor;

// A test drive turns the editor into a race on the track being built; a run to the finish verifies the track.
public sealed partial class TrackEditor
{
    private const float EditorPhysicsStep = 1f / 30f;
    private const float RacePhysicsStep = 1f / 60f;
    private const string LastEditorVehicleUsedKey = "Brisvale/LastEditorVehicleUsed-";

    private (Vector3 Position, Quaternion Rotation)? _cameraBeforeTest;

    public event Action<VehicleConfig?> OnTestVehicleChanged = delegate { };

    /// <summary>The car that test drives are driven in, for the open track's type.</summary>
    public VehicleConfig? TestVehicle { get; private set; }

    /// <summary>The player chose another car; it is remembered for this kind of track.</summary>
    public void SetTestVehicle(VehicleConfig vehicleConfig)
    {
        TestVehicle = vehicleConfig;
        App.Current.Preferences.Set(LastEditorVehicleUsedKey + TrackLayout.TrackType, vehicleConfig.Identifier);
        OnTestVehicleChanged(vehicleConfig);
    }

    // One of the player's own cars: the one last chosen for the type, else the first that may drive it. Without a
    // profile, as when the editor is opened on its own, any car that may drive it.
    private void ChooseTestVehicle(TrackType trackType)
    {
        if (VehicleConfigs.Instance is not { } vehicles)
            return;

        var stored = App.Current.Preferences.GetString(LastEditorVehicleUsedKey + trackType);
        var owned = BackendServices.Instance?.Profile is { IsLoaded: true } profile
            ? profile.Vehicles.Select(vehicle => vehicles.GetVehicleConfig(vehicle.Identifier)).OfType<VehicleConfig>()
            : vehicles.AllConfigListIncludingHiddenVehicles;
        var valid = owned.Where(car => car.ValidTrackTypes.Contains(trackType)).ToList();
        TestVehicle = valid.Find(car => car.Identifier == stored) ?? valid.FirstOrDefault();
        OnTestVehicleChanged(TestVehicle);
    }

    /// <summary>Prepares the track for racing and hands it to the race. A drive that cannot start is reported, and editing goes on.</summary>
    public async Task TestTrack()
    {
        if (!IsTrackComplete || CurrentEditMode == EditMode.Testing)
            return;

        SaveIfRequired();
        _cameraBeforeTest = (MainCamera.Node.Position, MainCamera.Node.Rotation);
        SetCurrentEditMode(EditMode.Testing);
        TrackEditorUI.PreparingTrack.Show();
        try
        {
            await Wait.Seconds(0.3f);
            AnalyticsSystem.SendEvent("track_test_started");
            var vehicle = TestVehicle ?? throw new InvalidOperationException("There is no car for this kind of track");
            var race = RaceController.Instance ?? throw new InvalidOperationException("There is no race in this scene");
            var setup = new TrackEditorTestRaceConfig(TrackRaceSetupData);
            TrackLayout.SetupSpawnpointsForRace(setup);
            TrackLayout.ApplyVehicleBrand(vehicle.VehicleBrandConfig);
            TrackLayout.PrepareForRace();
            await TrackLayout.CombineMeshes(instantly: true);
            TrackEnvironment.Instance?.SetForceTerrainCollisionEnabled(TrackTypeConfig, false);
            await LoadRaceSpline();

            // Every test drive is in the car as it comes, whatever the player has made of it.
            App.Current.Clock.PhysicsStep = RacePhysicsStep;
            var opponents =
                setup.RaceSetupData.EventType == EventType.Race
                    ? RaceController.PickAIVehiclesForRace(vehicle, setup.RaceSetupData.NumberOfRacers - 1)
                    : null;
            race.TrackName = _currentTrackSaveEntry.Name;
            race.EnterRaceMode(
                setup,
                new RaceVehicle(vehicle, Level: 1),
                GameController.RaceMode.Normal,
                replayRecordings: null,
                opponents,
                RaceController.RestartType.NotRestarting,
                OnTestComplete
            );
            await Wait.Until(() =>
                race.PlayerVehicle is not null || race.State != RaceController.RaceState.Initializing
            );
            TrackEnvironment.Instance?.SetFogAndShadowDistance(TrackTypeConfig, close: true, instant: false);
            Node.SetActive(false);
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

        // The race's cameras have gone; the editor's view comes back as it was.
        if (_cameraBeforeTest is { } view)
            MainCamera.Node.SetPose(view.Position, view.Rotation);
        _cameraBeforeTest = null;
        SetCurrentEditMode(EditMode.Track);
        TrackLayout.SetupSpawnpointsForRace(new TrackEditorTestRaceConfig(TrackRaceSetupData));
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

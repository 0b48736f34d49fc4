using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Engine.Input;
using Vantor.Game.Racing.AI;
using Vantor.Game.Racing.Cameras;
using Vantor.Game.Racing.Controls;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.Splines;
using Vantor.Game.Track.World;

namespace Vantor.Game.Racing;

/// <summary>
/// Runs one race, from a built track to the player's leaving: it places the cars, plays the intro, counts down, ranks
/// the cars and paces the AI while they race, and hands over at the finish. It lives in the scene "RaceMain".
/// </summary>
public sealed partial class RaceController : SingletonBehaviour<RaceController>
{
    /// <summary>After the cars and the driving panel, which have set this frame's inputs by then.</summary>
    public const int Order = DrivingUI.Order + 10;

    // The developer console's name for the command that ends a race with the player in a given place.
    private const string CompleteRaceCommand = "complete_race";

    // Hands the player's car to its AI driver, for scripts that need the race driven.
    private const string AutodriveCommand = "autodrive";

    private readonly RaceControllerConfig _config = RaceControllerConfig.Instance;
    private readonly List<Vehicle> _vehicles = [];

    private IRaceSetupConfig? _raceSetupConfig;
    private RaceVehicle _currentProfileVehicleData;
    private TrackController? _trackController;
    private VehicleSpawnPoint[] _spawnpoints = [];
    private int _humanPlayerSpawnPointIndex;
    private Action<bool, VehicleRecording?> _onRaceComplete = static (_, _) => { };
    private VirtualCamera? _currentActiveVirtualTrackCamera;
    private VehicleRecording? _vehicleRecording;
    private AIAbilities? _aiAbilities;
    private VehicleRecording[]? _replayRecordings;
    private PlaySession.PlaySessionOpponent? _opponent;
    private PlaySession? _playSession;
    private VehicleConfig[]? _aiVehicleConfigs;
    private float _randomRaceDifficulty;
    private int _raceRandomSeed;
    private bool _isPauseActionPushed;

    public enum RaceState
    {
        Initializing,
        WaitingToStart,
        Racing,
        Finished,
    }

    public enum RestartType
    {
        NotRestarting,
        EndOfRace,
        MidRace,
    }

    public override int UpdateOrder => Order;

    public RaceState State { get; private set; }
    public Node? TrackObject { get; private set; }
    public Vehicle? PlayerVehicle { get; private set; }
    public List<Vehicle> Vehicles => _vehicles;
    public RaceRankings? RaceRankings { get; private set; }
    public int NumberOfRacers => _vehicles.Count;
    public int NumberOfLaps { get; private set; } = 1;
    public IRaceSetupConfig? RaceSetupConfig => _raceSetupConfig;
    public GameController.RaceMode CurrentRaceMode { get; private set; }

    /// <summary>What the intro calls the track.</summary>
    public string TrackName { get; set; } = "";

    /// <summary>The game time at which the countdown ends; far off until one has begun.</summary>
    public float TimeOfRaceStart { get; set; } = float.MaxValue;

    /// <summary>Metres from the start line to the finish, over every lap.</summary>
    public float RaceLength => TrackController.Required.LapLength * NumberOfLaps;

    /// <summary>The player's place when the race ended; 0 before.</summary>
    public int FinishingPosition { get; private set; }

    /// <summary>The chase camera of the track's handling type.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The handling type names a camera that there is not.</exception>
    public VehicleCamera VehicleCamera =>
        Track.TrackTypeConfig.HandlingTypeConfig.CameraType switch
        {
            VehicleHandlingTypeConfig.VehicleCameraType.Arcade => _arcadeVehicleCamera,
            VehicleHandlingTypeConfig.VehicleCameraType.Motorsport => _motorsportVehicleCamera,
            var other => throw new ArgumentOutOfRangeException(nameof(other), other, "No such chase camera"),
        };

    /// <summary>The camera that shows the race.</summary>
    public Camera? Camera => VirtualCameraHandle.Instance?.Camera;

    public VehicleRecording? PlayerRecording => _vehicleRecording;

    /// <summary>What leaving the race runs, for entering it again with another session.</summary>
    public Action<bool, VehicleRecording?> OnRaceComplete => _onRaceComplete;

    private TrackController Track =>
        _trackController ?? throw new InvalidOperationException("The race has no track yet.");

    private EventType CurrentEventType => _raceSetupConfig?.RaceSetupData.EventType ?? EventType.Race;

    protected override void OnCreated()
    {
        base.OnCreated();
        App.Current.Host.Window.TargetFrameRate = 60;
        App.Current.Console.Register(CompleteRaceCommand, CompleteRaceConsoleCommand, owner: this);
        App.Current.Console.Register(AutodriveCommand, Autodrive, owner: this);
        RegisterDebugCommands();
        _ = RaceSurfaces.AddTo(Node);
    }

    protected override void OnStarted()
    {
        BackendServices.Instance?.WaitForLoginToComplete(SetUpProfileStrip);
        _drivingUI.HideInstantly();
        App.Current.Host.Window.TargetFrameRate = 60;
    }

    protected override void Update()
    {
        ToggleTimeScaleOnDeveloperKey();
        UpdateARRoom();
        switch (State)
        {
            case RaceState.WaitingToStart:
                UpdateMiniMap();
                UpdateTracksideCameras();
                CountDown();
                break;
            case RaceState.Racing:
                RecordPlayerFrame();
                RaceRankings?.Update();
                if (NumberOfRacers > 1)
                    UpdateAITargets();
                CheckForFinish();
                UpdateTracksideCameras();
                UpdateMiniMap();
                break;
            case RaceState.Finished:
                RecordPlayerFrame();
                break;
        }
    }

    private static void SetUpProfileStrip() => ProfileUI.Instance?.Setup(BackendServices.Required.Profile);

    // A developer's freeze frame. A player's keyboard does nothing here.
    private static void ToggleTimeScaleOnDeveloperKey()
    {
        if (App.Current.Host.IsDeveloper && App.Current.Input.WasPressed(Key.P))
            Time.Scale = Time.Scale > 0.1f ? 0f : 1f;
    }

    private void CountDown()
    {
        if (Time.Game >= TimeOfRaceStart)
        {
            Go();
            return;
        }

        var remaining = TimeOfRaceStart - Time.Game;
        if (remaining <= 3f && MathF.Ceiling(remaining) != MathF.Ceiling(remaining + Time.Delta))
            AudioManager.Instance?.PlayOneShot(RaceSounds.Countdown);
    }

    private void Go()
    {
        foreach (var car in _vehicles)
            car.StartRacing();
        PlayerVehicle?.ControlsEnabled = true;
        WaterQuality.Instance?.ToggleLowQualityWater(true);
        AudioManager.Instance?.PlayOneShot(RaceSounds.Go);
        if (PlayerVehicle is { } player)
            _vehicleRecording = new VehicleRecording(player, player.VehicleLevel, _humanPlayerSpawnPointIndex);
        // Under the chase camera the car is too near for the marker to show; it matters when another view has it.
        _offScreenIndicator.Show();
        State = RaceState.Racing;
    }

    private void RecordPlayerFrame()
    {
        if (_vehicleRecording is { } recording && PlayerVehicle is { IsDestroyed: false } player)
            recording.RecordFrame(Track.StartTrackPiece.Node, player, Time.Game - TimeOfRaceStart);
    }

    private void UpdateMiniMap()
    {
        if (PlayerVehicle is not { } player || MiniMap.Instance is not { IsSetUp: true } map)
            return;
        var spline = Track.Spline;
        map.UpdatePosition(spline.WorldPositionAt(player.CurrentSplineT), spline.RotationAt(player.CurrentSplineT));
    }

    private void UpdateTracksideCameras()
    {
        if (PlayerVehicle is not { } player)
            return;

        var camera = Track.GetCameraAt(player.CurrentSplineT);
        if (camera == _currentActiveVirtualTrackCamera)
            return;

        _currentActiveVirtualTrackCamera?.Enabled = false;
        _currentActiveVirtualTrackCamera = camera;
        if (camera is null)
            return;
        (camera.Priority, camera.LookAt) = (15, player.Node);
        camera.Enabled = true;
    }
}

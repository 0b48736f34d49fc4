using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Racing.Cameras;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.Splines;

namespace Vantor.Tools.Driving;

/// <summary>
/// Cars on a track and nothing else: no intro, interface or pacing, so that the AI drives flat out. For measuring and
/// testing how cars drive.
/// </summary>
public sealed class PracticeRace : Component
{
    private readonly List<Vehicle> _cars = [];
    private readonly int _laps;

    private PracticeRace(int laps) => _laps = laps;

    public IReadOnlyList<Vehicle> Cars => _cars;
    public int Laps => _laps;

    /// <summary>Where each respawn was asked for, in metres along the spline.</summary>
    public List<(Vehicle Car, float Distance)> Respawns { get; } = [];

    public bool IsOver => _cars.TrueForAll(static car => car.RaceState.HasFinished);

    private static TrackController Track => TrackController.Required;

    /// <summary>The names of the tracks in content/tracks.</summary>
    public static IEnumerable<string> SeededTracks =>
        App
            .Current.Content.Files.List("tracks")
            .Where(path => path.EndsWith(".dat"))
            .Select(path => Path.GetFileNameWithoutExtension(path));

    /// <summary>The catalogue's vehicles that may race on the loaded track.</summary>
    public static IReadOnlyList<VehicleConfig> SuitableVehicles =>
        [
            .. VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles.Where(config =>
                config.ValidTrackTypes.Contains(TrackLayout.Required.TrackType)
            ),
        ];

    public static Task<PracticeRace> On(string seededTrack, int laps) =>
        On(TrackSaveSystem.Load(App.Current.Content.Files.ReadText($"tracks/{seededTrack}.dat")), laps);

    /// <param name="pieces">Those after the start, without the type's prefix: "Straight -Bend Finish". A minus reverses one.</param>
    public static Task<PracticeRace> On(TrackType type, string pieces, int laps = 1)
    {
        var chain = pieces
            .Split(' ')
            .Select(name => new TrackPieceSave
            {
                TrackPieceName = type + name.TrimStart('-'),
                IsReversed = name[0] == '-',
            });
        return On(new TrackSave { TrackTypeName = type.ToString(), TrackPieces = [.. chain] }, laps);
    }

    /// <param name="laps">A point-to-point track has one, whatever is asked for.</param>
    public static async Task<PracticeRace> On(TrackSave save, int laps)
    {
        await Task.WhenAll(WorldPieceConfigs.Load(), VehicleConfigs.Load());
        await App.Current.Scenes.Load(MainScene.Name);
        await TrackLayout.Required.Load(save, centerTrack: true);
        TrackLayout.Required.PrepareForRace();

        var isMerged = false;
        Track.LoadTrack(TrackLayout.Required, () => isMerged = true);
        await Wait.Until(() => isMerged);
        Track.Setup();

        var race = App.Current.Scenes.Main.AddChild(new PracticeRace(Track.Spline.IsClosed ? laps : 1));
        await RaceSurfaces.AddTo(race.Node);
        return race;
    }

    /// <summary>Puts a car on the next free slot of the grid. The AI drives it, unless it is the player's or a ghost.</summary>
    public async Task<Vehicle> AddCar(VehicleConfig config, int level, bool isHuman = false, bool isGhost = false)
    {
        var slot = Track.StartTrackPiece.RaceSpawnpoints.OrderBy(point => point.Position).ElementAt(_cars.Count).Node;
        var car = await Track.TrackTypeConfig.HandlingTypeConfig.LoadInGameVehicleBaseModel(
            slot.Position,
            slot.Rotation
        );
        await car.Setup(
            isHuman,
            isGhost,
            playerName: "AI Test",
            playerId: "",
            playerTrophies: 0,
            vehicleTrophies: 0,
            Track.InGameWorldThemeConfig,
            TrackLayout.Required.TrackType,
            config,
            playerRegion: "",
            playerIcon: "",
            level,
            _laps
        );
        car.VehicleAI.Enabled = !isHuman;
        if (isHuman)
            car.Node.Add(new PracticeControls(car));

        car.OnRespawnStarted += () => Respawns.Add((car, Track.Spline.TfToDistance(car.CurrentSplineT)));
        _cars.Add(car);
        return car;
    }

    /// <summary>Shows a car through the chase camera of its handling type.</summary>
    public VehicleCamera Follow(Vehicle car)
    {
        if (VirtualCameraHandle.Instance is null)
            RenderWorld.Current.MainCamera?.Node.Add<VirtualCameraHandle>();

        var camera = Node.AddChild(new VehicleCamera(car.TrackTypeConfig.HandlingTypeConfig.CameraType));
        camera.Node.SetActive(true);
        camera.SetTarget(car);
        return camera;
    }

    public void Go()
    {
        foreach (var car in _cars)
        {
            car.VehicleAI.Setup([.. _cars.Where(other => !other.IsGhost)]);
            car.ControlsEnabled = car.IsHumanPlayer;
            car.StartVehicleAudio();
            car.StartRacing();
        }
    }

    protected override void Update()
    {
        foreach (var car in _cars)
            car.VehicleAI.TargetProgressionDistance = car.RaceState.ProgressionDistance;
    }
}

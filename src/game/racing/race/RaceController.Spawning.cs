using Vantor.Art.Sounds;
using Vantor.Engine.Audio;
using Vantor.Game.Racing.AI;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Racing;

// Choosing the AI line-up and putting every car of the race on the grid.
public sealed partial class RaceController
{
    // AI drivers are this many levels above the player's car.
    private const int AILevelAdvantage = 4;

    // Every sound of the rivals' cars is mixed here; none when the game has no audio manager.
    private static Bus? AIVehicleMixerGroup => Mixer.Current.FindBus(Buses.AICars);

    private Node? _vehicleRoot;
    private Vehicle? _ghostVehicle;

    // Not under the root of the other cars, so kept apart for unloading.
    private readonly List<Vehicle> _ghosts = [];

    // Each car's index among the spawn points, the pole first.
    private readonly Dictionary<Vehicle, int> _gridSlots = [];

    /// <summary>
    /// The AI line-up for a player's car: the front of the offered cars of its restriction group and category, in a
    /// random order. A car that the player does not own, such as a test drive's, draws from every car, hidden ones
    /// too. The line-up may be shorter than asked for; the grid then repeats it.
    /// </summary>
    public static VehicleConfig[] PickAIVehiclesForRace(VehicleConfig playerVehicleConfig, int vehiclesRequired)
    {
        var catalogue = VehicleConfigs.Instance;
        var isOwned =
            BackendServices.Instance?.Profile is { IsLoaded: true } profile
            && profile.GetVehicle(playerVehicleConfig.Identifier) is not null;
        IEnumerable<VehicleConfig> source = isOwned
            ? catalogue.ConfigList
            : catalogue.AllConfigListIncludingHiddenVehicles;
        var group = playerVehicleConfig.GetVehicleRestrictionGroup();
        var picked = source
            .Where(config =>
                config.Category == playerVehicleConfig.Category
                && ReferenceEquals(config.GetVehicleRestrictionGroup(), group)
            )
            .Take(Math.Max(vehiclesRequired, 0))
            .ToArray();
        App.Current.Random.Shuffle(picked);
        return picked;
    }

    /// <summary>Destroys every car of the race. They stop at once, so that none drives on a track built after them.</summary>
    public void UnloadVehicles()
    {
        if (_vehicleRoot is { IsDestroyed: false })
            SwitchOffAndDestroy(_vehicleRoot);
        _vehicleRoot = null;
        _vehicles.Clear();
        foreach (var ghost in _ghosts)
            SwitchOffAndDestroy(ghost.Node);
        _ghosts.Clear();
        _gridSlots.Clear();
        _ghostVehicle = null;
        PlayerVehicle = null;
    }

    private static void SwitchOffAndDestroy(Node node)
    {
        node.SetActive(false);
        node.Destroy();
    }

    private async Task LoadVehicles()
    {
        _vehicles.Clear();
        var setup = _raceSetupConfig!.RaceSetupData;
        if (setup.EventType == EventType.Race && setup.NumberOfRacers > _spawnpoints.Length)
            throw new InvalidOperationException(
                $"Not enough spawn points on the track (need at least {setup.NumberOfRacers})"
            );
        if (setup.EventType == EventType.TimeTrial && _spawnpoints.Length == 0)
            throw new InvalidOperationException("Not enough spawn points on the track (need at least 1)");

        var names = PlayerNameConfig.Instance.GetRandomPlayerNames(setup.NumberOfRacers, _raceRandomSeed);
        _vehicleRoot ??= Node.Parent!.AddChild(new Node("Vehicles"));
        _aiAbilities = new AIAbilities(_spawnpoints.Length);

        if (_replayRecordings is { Length: > 0 } recordings)
        {
            await LoadReplayGhosts(recordings);
            return;
        }

        var loads = new List<Task>();
        switch (setup.EventType)
        {
            case EventType.Race:
                for (var index = 0; index < _spawnpoints.Length; index++)
                    loads.Add(SpawnVehicle(index, index == _humanPlayerSpawnPointIndex, names));
                break;
            case EventType.TimeTrial:
                loads.Add(SpawnVehicle(_humanPlayerSpawnPointIndex, isHuman: true, names));
                loads.Add(LoadGhostVehicle());
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(setup.EventType), setup.EventType, "No such kind of race");
        }
        await Task.WhenAll(loads);
        GiveEveryDriverTheField();
    }

    private void GiveEveryDriverTheField()
    {
        Vehicle[] field = [.. _vehicles.Where(car => !car.IsGhost)];
        foreach (var car in _vehicles)
            car.VehicleAI.Setup(field);
    }

    // Every recording races as a ghost, and the camera follows the quickest.
    private async Task LoadReplayGhosts(VehicleRecording[] recordings)
    {
        await Task.WhenAll(
            recordings.Select(
                (recording, index) =>
                    SpawnGhostWithRecording(
                        PlaySession.PlaySessionOpponent.OfRecording(
                            recording,
                            (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                        )
                    )
            )
        );
        PlayerVehicle = _vehicles.MinBy(car => car.Node.Get<VehicleGhost>()!.GoalTime);
        if (PlayerVehicle is { } followed)
            VehicleCamera.SetTarget(followed);
        GiveEveryDriverTheField();
    }

    private async Task SpawnVehicle(int index, bool isHuman, IReadOnlyList<string> names)
    {
        var point = _spawnpoints[index];
        var car = isHuman
            ? await LoadPlayerVehicle(point)
            : await LoadAIVehicle(
                point,
                names[index % names.Count],
                _aiVehicleConfigs![index % _aiVehicleConfigs.Length]
            );
        if (IsDestroyed || _vehicleRoot is null)
            return;

        car.Node.SetParent(_vehicleRoot, keepWorldPose: true);
        car.Node.Name = $"Vehicle {index}{(isHuman ? " (human)" : "")} {car.VehicleConfig.Identifier}";
        _gridSlots[car] = index;
        _vehicles.Add(car);
    }

    private async Task<Vehicle> LoadPlayerVehicle(VehicleSpawnPoint point)
    {
        var config = _currentProfileVehicleData.Config;
        var car = await SpawnVehicleBaseModel(point);
        PlayerVehicle = car;
        foreach (var camera in Track.VirtualCameras)
            camera.LookAt = car.Node;

        // The session took the trophies at stake off the car when it began; the car races under those it came with.
        var profile = BackendServices.Instance?.Profile is { IsLoaded: true } signedIn ? signedIn : null;
        await car.Setup(
            isHuman: true,
            isGhost: false,
            profile?.PlayerName ?? PlayerNameConfig.Instance.PlayerName,
            profile?.PlayerUserId ?? "",
            profile?.Trophies ?? 0,
            _currentProfileVehicleData.Trophies - (_playSession?.TrophiesAwardedOrDeductedAtRaceStart ?? 0),
            Track.InGameWorldThemeConfig,
            TrackLayout.Required.TrackType,
            config,
            profile?.RegionId ?? "",
            profile?.IconId ?? "",
            _currentProfileVehicleData.Level,
            NumberOfLaps
        );
        (car.VehicleAI.HumanControlsSpeed, car.VehicleAI.HumanControlsSteering) = (false, false);
        car.VehicleAI.Enabled = false;
        car.Node.AddChild(new HumanPlayerAccelerationIndicator(car));
        VehicleCamera.SetTarget(car);
        return car;
    }

    private async Task<Vehicle> LoadAIVehicle(VehicleSpawnPoint point, string name, VehicleConfig config)
    {
        var car = await SpawnVehicleBaseModel(point);
        await car.Setup(
            isHuman: false,
            isGhost: false,
            name,
            playerId: "",
            playerTrophies: 0,
            vehicleTrophies: 0,
            Track.InGameWorldThemeConfig,
            TrackLayout.Required.TrackType,
            config,
            playerRegion: "",
            playerIcon: "",
            _currentProfileVehicleData.Level + AILevelAdvantage,
            NumberOfLaps
        );
        CreateNametag(name, car);
        if (car.Audio is VehicleAudio audio)
            audio.OutputGroup = AIVehicleMixerGroup;
        return car;
    }

    // The rival of a time trial, when it comes with a run to race.
    private async Task LoadGhostVehicle()
    {
        if (_opponent is { Recording: not null } opponent)
            await SpawnGhostWithRecording(opponent);
    }

    // A recording that cannot be placed is left out, and the race goes on without it.
    private async Task SpawnGhostWithRecording(PlaySession.PlaySessionOpponent opponent)
    {
        var recording = opponent.Recording!;
        if (recording.Length == 0 || recording.SpawnPointIndex < 0 || recording.SpawnPointIndex >= _spawnpoints.Length)
        {
            Log.Warning($"A ghost of {recording.VehicleName} cannot race here and is left out");
            return;
        }

        var config = FindVehicle(recording.VehicleName) ?? VehicleConfigs.Instance.GetRandomVehicleConfig(null);
        var car = await SpawnVehicleBaseModel(_spawnpoints[recording.SpawnPointIndex]);
        car.Node.Name = "Ghost Vehicle";
        await car.Setup(
            isHuman: false,
            isGhost: true,
            opponent.Name,
            opponent.UserId,
            opponent.Trophies,
            opponent.VehicleTrophies,
            Track.InGameWorldThemeConfig,
            TrackLayout.Required.TrackType,
            config,
            opponent.RegionId,
            opponent.Icon,
            recording.VehicleLevel,
            NumberOfLaps
        );
        if (IsDestroyed)
            return;

        car.Node.Add(new VehicleGhost()).Setup(recording);
        _ghosts.Add(car);
        _ghostVehicle = car;
        _gridSlots[car] = recording.SpawnPointIndex;
        CreateNametag(opponent.Name, car);
        _vehicles.Add(car);
    }

    private async Task<Vehicle> SpawnVehicleBaseModel(VehicleSpawnPoint point)
    {
        var car = await Track.TrackTypeConfig.HandlingTypeConfig.LoadInGameVehicleBaseModel(
            point.Node.Position,
            point.Node.Rotation
        );
        car.Node.SetActive(true);
        car.Node.AddChild(new MiniMapIcon());
        return car;
    }

    private void CreateNametag(string name, Vehicle car)
    {
        var tag = car.Node.AddChild(new Nametag(Track.InGameWorldThemeConfig.LightsEnabled));
        tag.Setup(this, name);
    }

    private static VehicleConfig? FindVehicle(string identifier) =>
        Array.Find(
            VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles,
            config => config.Identifier == identifier
        );
}

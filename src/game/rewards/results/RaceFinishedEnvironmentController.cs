using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Rewards;

/// <summary>
/// The results stage: it arranges its podiums and cameras for the race just run, puts each car on its place, and
/// drives the cars in and out when the race-finished flow asks.
/// </summary>
public sealed class RaceFinishedEnvironmentController : SingletonBehaviour<RaceFinishedEnvironmentController>
{
    // A car whose point is nearer the camera than this, or behind it, has no label.
    private const float NearestLabelDepth = 0.1f;

    private const float RaceAgainPauseSeconds = 0.1f;
    private const float StaggeredLabelLift = 2.2f;

    // Each layout keeps its width in view: a narrow window sees more above and below, a wide one less.
    private const float ReferenceAspect = 16f / 9f;

    private readonly RaceFinishedStage _stage;
    private readonly Dictionary<object, RaceFinishedSpawnPoint> _spawnPointLookup = [];
    private readonly List<Task> _loads = [];
    private RaceFinishedSpawnPoint? _playerSpawnPoint;

    public RaceFinishedEnvironmentController(RaceFinishedStage stage) => _stage = stage;

    /// <summary>Where labels over the cars go.</summary>
    public Node LabelLayer => _stage.LabelLayer;

    public RaceFinishedStage Stage => _stage;

    /// <summary>Done when every car of the last <see cref="Setup"/> has its model; the first animation waits for it.</summary>
    public Task CarsLoaded => Task.WhenAll(_loads);

    /// <summary>Arranges the stage: the ranked cars come first place first, and there must be places for all.</summary>
    public void Setup(IRaceSetupConfig raceSetupConfig, IReadOnlyList<RaceFinishedCar> rankedVehicles)
    {
        foreach (var place in _stage.AllPlaces)
            place.Node.SetActive(false);
        _stage.RaceAgainCamera.Enabled = false;
        _stage.RaceAgainElements.SetActive(false);
        _spawnPointLookup.Clear();
        _loads.Clear();
        _playerSpawnPoint = null;

        switch (raceSetupConfig.RaceSetupData.EventType)
        {
            case EventType.TimeTrial:
                SetupTimeTrial(rankedVehicles);
                break;
            case EventType.Race:
                SetupRace(rankedVehicles);
                break;
        }
    }

    public void Show()
    {
        Node.SetActive(true);
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Atmosphere = _stage.Atmosphere;
    }

    public void Hide()
    {
        Node.SetActive(false);
        _stage.TwoPlayerTimeTrialPlayerSpawnPoint.UnloadVehicle();
        _stage.TwoPlayerTimeTrialOpponentSpawnPoint.UnloadVehicle();
        _stage.OnePlayerTimeTrialPlayerSpawnPoint.UnloadVehicle();
        foreach (var place in _stage.RaceSpawnPoints)
            place.UnloadVehicle();
        _spawnPointLookup.Clear();
        if (VirtualCameraHandle.Instance is { } main && main.Camera.Atmosphere == _stage.Atmosphere)
            main.Camera.Atmosphere = null;
    }

    public void ActivePlayerVehicleCamera() => _playerSpawnPoint?.ToggleCameraActive(true);

    public void AnimateVehicleIn(RaceFinishedCar car) => PlaceOf(car)?.AnimateVehicleDriveIn();

    public void WarpVehicleIn(RaceFinishedCar car) => PlaceOf(car)?.WarpVehicleIn();

    public void AnimateVehicleOut(RaceFinishedCar car) => PlaceOf(car)?.AnimateVehicleDriveOut();

    /// <summary>
    /// Metres more above a car than its label asks for: every second place of a race is higher, so that the labels of
    /// neighbours never cover each other, whatever the window's shape.
    /// </summary>
    public float ExtraLabelLift(RaceFinishedCar car) =>
        PlaceOf(car) is { } place && IndexOf(place) % 2 == 1 ? StaggeredLabelLift : 0f;

    public RaceFinishedSpawnPoint? PlaceOf(RaceFinishedCar car) => _spawnPointLookup.GetValueOrDefault(Key(car));

    /// <summary>The place of a race's car that came to <see cref="Setup"/> through <see cref="RaceFinishedCar.Of"/>.</summary>
    public RaceFinishedSpawnPoint? PlaceOf(Vehicle vehicle) => _spawnPointLookup.GetValueOrDefault(vehicle);

    public void AnimateVehicleIn(Vehicle vehicle) => PlaceOf(vehicle)?.AnimateVehicleDriveIn();

    public void WarpVehicleIn(Vehicle vehicle) => PlaceOf(vehicle)?.WarpVehicleIn();

    public void AnimateVehicleOut(Vehicle vehicle) => PlaceOf(vehicle)?.AnimateVehicleDriveOut();

    /// <summary>The race-again panel is opening: the old opponent's car warps in on the left.</summary>
    public async Task SetupRaceAgain(string oldOpponentVehicleName)
    {
        _stage.RaceElements.SetActive(false);
        ShowCamera(_stage.RaceAgainCamera);
        _stage.TwoPlayerTimeTrialPlayerSpawnPoint.Node.SetActive(false);
        _stage.TwoPlayerTimeTrialOpponentSpawnPoint.Node.SetActive(false);
        _stage.OnePlayerTimeTrialPlayerSpawnPoint.Node.SetActive(false);

        await Wait.Seconds(RaceAgainPauseSeconds);
        _stage.OnePlayerElements.SetActive(false);
        _stage.TwoPlayerElements.SetActive(false);
        _stage.RaceAgainElements.SetActive(true);
        if (await LoadRaceAgainCar(_stage.RaceAgainLeftSpawnPoint, oldOpponentVehicleName))
            _stage.RaceAgainLeftSpawnPoint.WarpVehicleIn();
    }

    /// <summary>The new opponent's car, on the right, once it has loaded.</summary>
    public async Task ShowRaceAgainOpponent(string newOpponentVehicleName)
    {
        if (await LoadRaceAgainCar(_stage.RaceAgainRightSpawnPoint, newOpponentVehicleName))
            _stage.RaceAgainRightSpawnPoint.WarpVehicleIn();
    }

    /// <summary>
    /// Where, on a canvas, the point <paramref name="offset"/> above the car's place is drawn; none when that point is
    /// behind the camera.
    /// </summary>
    public Vector2? GetSpawnPointCanvasPosition(RaceFinishedCar car, Vector3 offset)
    {
        if (PlaceOf(car) is not { } place || VirtualCameraHandle.Instance is not { } main)
            return null;

        var screen = main.Camera.WorldToScreen(place.VehiclePosition + offset);
        if (screen.Z < NearestLabelDepth)
            return null;
        return new Vector2(screen.X, screen.Y) / UiSystem.Current.Scale;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    // The layout cameras were framed for the reference shape; a narrower window widens their view to keep the row in.
    protected override void LateUpdate()
    {
        var size = App.Current.Host.Window.Size;
        var aspect = size.X / MathF.Max(1f, size.Y);
        var framed = _stage.FramedFieldsOfView;
        for (var i = 0; i < framed.Count; i++)
            framed[i].Camera.FieldOfView =
                aspect >= ReferenceAspect ? framed[i].FieldOfView : Widened(framed[i].FieldOfView, aspect);
    }

    private static float Widened(float fieldOfView, float aspect)
    {
        var halfWidth = MathF.Tan(fieldOfView / 2f * MathX.DegreesToRadians) * ReferenceAspect;
        return 2f * MathF.Atan(halfWidth / aspect) / MathX.DegreesToRadians;
    }

    private int IndexOf(RaceFinishedSpawnPoint place)
    {
        for (var i = 0; i < _stage.RaceSpawnPoints.Count; i++)
            if (_stage.RaceSpawnPoints[i] == place)
                return i;
        return -1;
    }

    private static object Key(RaceFinishedCar car) => (object?)car.Vehicle ?? car;

    private void SetupTimeTrial(IReadOnlyList<RaceFinishedCar> ranked)
    {
        _stage.RaceElements.SetActive(false);
        if (ranked.Count == 2)
        {
            ShowCamera(_stage.TimeTrialTwoPlayerCamera);
            _stage.OnePlayerElements.SetActive(false);
            _stage.TwoPlayerElements.SetActive(true);
            var player = ranked[0].IsHumanPlayer ? ranked[0] : ranked[1];
            var opponent = player == ranked[0] ? ranked[1] : ranked[0];
            _playerSpawnPoint = Put(player, _stage.TwoPlayerTimeTrialPlayerSpawnPoint);
            Put(opponent, _stage.TwoPlayerTimeTrialOpponentSpawnPoint);
        }
        else
        {
            ShowCamera(_stage.TimeTrialSinglePlayerCamera);
            if (ranked.Count > 0)
                _playerSpawnPoint = Put(ranked[0], _stage.OnePlayerTimeTrialPlayerSpawnPoint);
            _stage.OnePlayerElements.SetActive(true);
            _stage.TwoPlayerElements.SetActive(false);
        }
    }

    private void SetupRace(IReadOnlyList<RaceFinishedCar> ranked)
    {
        if (ranked.Count > _stage.RaceSpawnPoints.Count)
            throw new InvalidOperationException(
                $"The results stage has {_stage.RaceSpawnPoints.Count} places for {ranked.Count} cars."
            );
        for (var i = 0; i < ranked.Count; i++)
        {
            var place = Put(ranked[i], _stage.RaceSpawnPoints[i]);
            if (ranked[i].IsHumanPlayer)
                _playerSpawnPoint = place;
        }
        ShowCamera(_stage.RaceCamera);
        _stage.RaceElements.SetActive(true);
        _stage.OnePlayerElements.SetActive(false);
        _stage.TwoPlayerElements.SetActive(false);
    }

    private RaceFinishedSpawnPoint Put(RaceFinishedCar car, RaceFinishedSpawnPoint place)
    {
        _loads.Add(place.Setup(car));
        _spawnPointLookup[Key(car)] = place;
        return place;
    }

    private void ShowCamera(VirtualCamera camera)
    {
        foreach (var each in _stage.LayoutCameras)
            each.Enabled = each == camera;
    }

    // An unknown car gets the first of the catalogue, as the race does, so that the place is never left empty.
    private static async Task<bool> LoadRaceAgainCar(RaceFinishedSpawnPoint place, string vehicleName)
    {
        var configs = VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles;
        var config = Array.Find(configs, vehicle => vehicle.Identifier == vehicleName);
        if (config is null)
        {
            Log.Warning($"Can't find vehicle {vehicleName} in vehicle configs");
            config = configs[0];
        }
        await place.Setup(config);
        return place.VehicleObject is not null;
    }
}

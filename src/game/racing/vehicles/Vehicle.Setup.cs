/*
 * Turns a bare car into one driver's car for one race. Setup records the driver and the race,
 * waits for the model to load, then runs FitModel, Dress and Tune. FitModel has to come before
 * Dress, which reads the model and colourer it finds. The race state is created last: while it is
 * null the frame and physics updates return at once, so a half-built car stays idle. The half
 * length and default top speed kept here are read on later frames, to place the car's ends on the
 * spline and to end a boost.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;
using Vantor.Engine.Vehicles;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.World;

namespace Vantor.Game.Racing.Vehicles;

public sealed partial class Vehicle
{
    // The room that drivers give a car, as multiples of its real size.
    private const float WidthAllowance = 1.05f;
    private const float LengthAllowance = 1.25f;

    private TrackType _trackType;
    /// <summary>
    /// The tuned top speed without a boost; Update writes it back to the controller whenever no
    /// boost is running.
    /// </summary>
    private float _defaultMaxSpeed;

    public bool IsHumanPlayer { get; private set; }
    public bool IsGhost { get; private set; }
    public string PlayerName { get; private set; } = "";
    public string PlayerId { get; private set; } = "";
    public string PlayerIcon { get; private set; } = "";
    public string PlayerRegion { get; private set; } = "";
    /// <summary>
    /// As given to Setup; it also stands in for the player's own count until the profile has
    /// loaded.
    /// </summary>
    private int _playerTrophies;

    /// <summary>The driver's trophies; for the player's own car, the signed-in profile's as they stand now.</summary>
    public int PlayerTrophies =>
        IsHumanPlayer && Services.BackendServices.Instance?.Profile is { IsLoaded: true } profile
            ? profile.Trophies
            : _playerTrophies;

    public int VehicleTrophies { get; private set; }

    public VehicleConfig VehicleConfig { get; private set; } = null!;
    public int VehicleLevel { get; private set; }
    public int NumberOfLaps { get; private set; }
    public TrackTypeConfig TrackTypeConfig { get; private set; } = null!;

    public InGameVehicleModel InGameVehicleModel { get; private set; } = null!;
    public VehicleColourer VehicleColourer { get; private set; } = null!;
    public float VehicleHalfWidth { get; private set; }
    public float VehicleHalfLength { get; private set; }

    /// <summary>Makes a base car into one vehicle with one driver. Until this has finished the car does nothing.</summary>
    public async Task Setup(
        bool isHuman,
        bool isGhost,
        string playerName,
        string playerId,
        int playerTrophies,
        int vehicleTrophies,
        InGameWorldThemeConfig inGameWorldThemeConfig,
        TrackType trackType,
        VehicleConfig vehicleConfig,
        string playerRegion,
        string playerIcon,
        int level,
        int numberOfLaps
    )
    {
        (IsHumanPlayer, IsGhost, _trackType) = (isHuman, isGhost, trackType);
        (PlayerName, PlayerId, PlayerIcon, PlayerRegion) = (playerName, playerId, playerIcon, playerRegion);
        (_playerTrophies, VehicleTrophies) = (playerTrophies, vehicleTrophies);
        (VehicleConfig, VehicleLevel, NumberOfLaps) = (vehicleConfig, level, numberOfLaps);
        TrackTypeConfig = TrackLayout.Required.TrackTypeConfig;

        var model = await vehicleConfig.InstantiateAsync(
            VehicleConfig.ModelType.InGame,
            isInGame: true,
            inGameWorldThemeConfig.UseNightVehicleMaterial,
            Node
        );
        // The car can be destroyed while the model loads. Leaving here keeps the race state null,
        // so IsSetUp stays false.
        if (IsDestroyed)
            return;

        FitModel(model);
        Dress(inGameWorldThemeConfig.LightsEnabled);
        Tune(TrackTypeConfig.HandlingTypeConfig);
        _raceState = new VehicleRaceState(numberOfLaps);
    }

    private void FitModel(Node model)
    {
        InGameVehicleModel = model.Require<InGameVehicleModel>();
        VehicleColourer = model.Require<VehicleColourer>();
        // Wheels are paired by index, so the model must list them in the controller's order and
        // have no more than it. Skip and Take yield one LOD wheel or none, so a shorter LOD list
        // leaves a wheel without a follower instead of throwing.
        for (var i = 0; i < InGameVehicleModel.Wheels.Count; i++)
        {
            Controller.Wheels[i].Visual = InGameVehicleModel.Wheels[i];
            Controller.Wheels[i].Followers.AddRange(InGameVehicleModel.WheelsLod.Skip(i).Take(1));
        }
        Controller.AdjustWheelColliders();

        var size = InGameVehicleModel.VehicleSize;
        // A model 2 wide and 4 long gives half sizes of 1.05 and 2.5. The collider below takes the
        // real size, without these allowances.
        VehicleHalfWidth = size.X / 2f * WidthAllowance;
        VehicleHalfLength = size.Z / 2f * LengthAllowance;

        var hull = Node.Require<BoxCollider>();
        // Width and length come from the model, while the height stays as the base car's collider
        // has it.
        hull.Size = size with { Y = hull.Size.Y };
        Node.Layer = IsGhost ? Layers.GhostVehicles : Layers.Vehicle;
    }

    private void Dress(bool lightsOn)
    {
        InGameVehicleModel.NightThemeLights?.SetActive(lightsOn);
        if (IsHumanPlayer)
        {
            foreach (var group in Node.GetInTree<LodGroup>())
                group.ForcedLevel = 0;
            if (GameController.Instance?.CurrentRaceMode == GameController.RaceMode.AR)
                Node.AddChild(HumanIndicator.Build());
        }

        Node.Require<BoostEffects>().Setup(this);

        // A ghost has its shadow too, which its colourer shrinks a little while the ghost is see-through.
        var shadow = new VehicleShadow(this);
        Node.Containing(shadow);
        VehicleColourer.Shadow = shadow.Node;
        // A ghost keeps its boost effects and shadow but gets no lean, tyre smoke, sparks or
        // headlamps.
        if (IsGhost)
            return;

        Node.With(new BodyLean(Controller, InGameVehicleModel.Body), new TireSmoke(this), new ImpactSparks(this));
        Node.Containing(lightsOn ? VehicleLamps.Headlamps(this) : null);
    }

    private void Tune(VehicleHandlingTypeConfig handlingType)
    {
        handlingType.Tune(
            Controller,
            topSpeed: VehicleConfig.GetNormalizedStatValue(VehicleStatNames.TopSpeed, VehicleLevel),
            acceleration: VehicleConfig.GetNormalizedStatValue(VehicleStatNames.Acceleration, VehicleLevel),
            handling: VehicleConfig.GetNormalizedStatValue(VehicleStatNames.Handling, VehicleLevel)
        );
        Controller.AeroDownforce = tuning.NormalDownforce;
        // Read only after the tuning above; an earlier value, restored by Update, would undo any
        // top speed set there.
        _defaultMaxSpeed = Controller.MaxSpeedForward;

        Body.Mass = VehicleConfig.AssetConfig.VehicleMass;
        // Chosen by IsHumanPlayer alone, so a ghost not flagged as human takes the AI value.
        Body.Friction = IsHumanPlayer ? tuning.BodyFriction : tuning.AiBodyFriction;
    }
}

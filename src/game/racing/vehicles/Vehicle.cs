using Vantor.Engine.Physics;
using Vantor.Engine.Vehicles;
using Vantor.Game.Racing.AI;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>
/// One car in a race: the player's, an AI driver's or a ghost. It feeds its <see cref="VehicleController"/>, keeps its
/// place on the track, and adds the game's own physics: drifts, boosts, guidance in the air, walls and respawns.
/// </summary>
public sealed partial class Vehicle(VehicleTuning tuning) : Component, ISteerableVehicle, ITrackUser, IContactListener
{
    /// <summary>
    /// Cars use up their inputs early in the frame. The driving controls, later, set the next ones, which are then
    /// there for the recorder and the physics steps to read.
    /// </summary>
    public const int Order = -100;

    private const float UpsideDownCosine = 0.8f;
    private const float WallInFrontDistance = 3f;

    private VehicleEngine _engine = null!;
    private VehicleRaceState? _raceState;
    private float _startedRacingAt;

    public override int UpdateOrder => Order;

    public VehicleTuning Tuning => tuning;
    public RigidBody Body { get; private set; } = null!;
    public VehicleController Controller { get; private set; } = null!;
    public VehicleAI VehicleAI { get; private set; } = null!;
    public IVehicleAudio? Audio => Node.Get<IVehicleAudio>();

    public VehicleRaceState RaceState => _raceState ?? throw new InvalidOperationException($"{this} is not set up.");

    /// <summary>It has been given its driver and its race, and can be raced.</summary>
    public bool IsSetUp => _raceState is not null;

    public bool IsRacing { get; private set; }

    /// <summary>The AI drives. <see cref="AI.VehicleAI"/> sets this as it is switched on and off.</summary>
    public bool AIEnabled { get; set; }

    /// <summary>The player's controls act.</summary>
    public bool ControlsEnabled { get; set; }

    /// <summary>The race's start in game time; for a car that drives outside a race, its own.</summary>
    public float TimeOfRaceStart =>
        RaceController.Instance?.TimeOfRaceStart ?? (IsRacing ? _startedRacingAt : Time.Game);

    /// <summary>Where it is drawn; during a physics step, where its body is.</summary>
    public Vector3 Position => App.Current.Clock.IsInPhysicsStep ? Body.Position : Node.Position;

    public Vector3 Velocity => IsGhost && Node.Get<VehicleGhost>() is { } ghost ? ghost.Velocity : Body.Velocity;
    public float Speed => Velocity.Length();

    /// <summary>Negative when it moves tail first.</summary>
    public float SignedSpeed => Speed * MathX.Sign(Vector3.Dot(Velocity, Forward));

    /// <summary>With any boost.</summary>
    public float MaxSpeed => Controller.MaxSpeedForward;

    public float MaxRPM => _engine.MaxRpm;
    public float NormalizedEngineRPM => Audio?.NormalizedRPM ?? _engine.Rpm / _engine.MaxRpm;
    public bool IsAccelerating => Controller.IsAccelerating;
    public float MaxSteerAngle => Controller.MaxSteerAngle;
    public float TurningCircleRadius => tuning.WheelbaseWidth / MathF.Sin(MaxSteerAngle * MathX.DegreesToRadians);

    public bool IsGrounded => Controller.GroundedWheelCount > 0;
    public bool AreAtLeastThreeWheelsGrounded => Controller.GroundedWheelCount > 2;
    public bool IsUpsideDown => (Body.Rotation * Vector3.Down).Y > UpsideDownCosine;

    public bool HasWallInFront =>
        PhysicsWorld.Current.Raycast(new Ray(Body.WorldCenterOfMass, Forward), WallInFrontDistance, Walls, out _);

    private static LayerMask Walls => LayerMask.Of(Layers.TrackWallsCollision);

    private Vector3 Forward => Body.Rotation * Vector3.Forward;

    public bool IsWheelGrounded(int wheel) => Controller.Wheels[wheel].IsGrounded;

    public void StartVehicleAudio() => Audio?.Setup(IsHumanPlayer);

    /// <summary>The countdown has ended.</summary>
    public void StartRacing()
    {
        IsRacing = true;
        _startedRacingAt = Time.Game;
        if (TrackTypeConfig.HasStartBoost)
            QueueStartBoosts();
    }

    protected override void OnCreated()
    {
        Body = Node.Require<RigidBody>();
        Controller = Node.Require<VehicleController>();
        VehicleAI = Node.Require<VehicleAI>();
        _engine = Node.Require<VehicleEngine>();
        Body.IsKinematic = true;
        PutOffRespawn();
    }

    protected override void Update()
    {
        if (_raceState is null || TrackController.Instance is not { IsSplineLoaded: true })
            return;

        UpdateSplineData();
        ConsumeInputs();

        var isActive = IsRacing && (ControlsEnabled || AIEnabled);
        Body.IsKinematic = IsGhost || !IsRacing;
        Controller.IsSwitchedOn = isActive;
        RememberSafePlace();
        RespawnIfStuck(isActive);

        if (IsRacing && !_isRespawning)
        {
            RespawnIfOffTrack();
            _raceState.UpdateProgress(CurrentSplineT, TimeOfRaceStart);
            RespawnIfGoingBackwards();
            SteerAwayFromWall();
        }

        if (Time.Game > BoostEndTime)
            Controller.MaxSpeedForward = _defaultMaxSpeed;
    }

    protected override void PhysicsStep()
    {
        if (_raceState is null || !IsRacing)
            return;

        _raceState.UpdateRaceTime(TimeOfRaceStart);
        if (Body.IsKinematic || TrackController.Instance is not { IsSplineLoaded: true })
            return;

        if (!_isRespawning)
            SteerAwayFromWall();

        if (IsGrounded)
            _lastGroundedTime = Time.Game;
        else
            GuideThroughAir();

        DragAlongWall();
        DampSpin();
    }
}

using Vantor.Engine.Splines;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing.AI;

/// <summary>
/// Drives the car on its node: it keeps to a lane beside the racing line, picks a free one round other cars, and slows
/// for corners. While it is enabled it has the car; on the player's it also advises the driving assists.
/// </summary>
public sealed partial class VehicleAI(VehicleAITuning tuning, AISteeringConfig steeringConfig) : Component
{
    // Corner angles in degrees, between which a driver goes from relaxed to careful.
    private const float GentleCorner = 10f;
    private const float SharpCorner = 30f;

    private const float BrakingLookAheadFactor = 1.5f;
    private const float WallClearance = 1.2f;

    private Vehicle _vehicle = null!;
    private Vehicle[] _otherVehicles = [];

    /// <summary>Metres into the race at which the race controller would like this car to be.</summary>
    public float TargetProgressionDistance { get; set; }

    public AISteeringConfig AISteeringConfig => steeringConfig;

    /// <summary>The share of the speed it would choose that it drives at: 1 is flat out, less a gentler driver.</summary>
    public float Pace { get; set; } = 1f;

    public bool HumanControlsSpeed { get; set; }
    public bool HumanControlsSteering { get; set; }
    public bool IsHumanAccelerating { get; set; }
    public bool IsHumanBraking { get; set; }
    public float HumanSteering { get; set; }

    private static TrackController Track => TrackController.Required;
    private static Spline Spline => Track.Spline;

    private float Tf => _vehicle.CurrentSplineT;
    private float SpeedRatio => _vehicle.Speed / _vehicle.MaxSpeed;
    private float LeadOverTarget => _vehicle.RaceState.ProgressionDistance - TargetProgressionDistance;
    private float CornerSharpness => MathX.InverseLerp(GentleCorner, SharpCorner, MathF.Abs(_currentCornerAngle));

    public void Setup(Vehicle[] allVehicles)
    {
        _otherVehicles = [.. allVehicles.Where(other => other != _vehicle)];
        _nextCornerTime = Time.Game + App.Current.Random.Range(0f, tuning.TimeBetweenCornerAngleUpdates);
    }

    /// <param name="switchLanes">Off for the assists, which follow whatever lane the player has chosen.</param>
    public VehicleAIOutput UpdateAI(bool switchLanes)
    {
        if (TrackController.Instance is not { IsSplineLoaded: true } || !_vehicle.IsRacing || !_vehicle.IsGrounded)
            return default;

        SurveyRoad();
        var block = IsTrackOffsetAvailable(
            _vehicle.OffsetFromTrackCentre,
            MathX.Lerp(TightMargin, LaneMargin, CornerSharpness)
        );
        // The corner at the car is measured before the lane moves, and the one ahead after, along the new lane.
        var isMeasuring = IsCornerMeasurementDue();
        UpdateLane(block, switchLanes, isMeasuring);
        var steering = HumanControlsSteering ? HumanSteering : SteerToward(SteeringPoint());
        if (isMeasuring)
            MeasureUpcomingCorner();
        UpdateDesiredSpeed(block);
        ShowDecisions(block);

        var speed = _vehicle.Speed;
        return new VehicleAIOutput(
            Throttle: (HumanControlsSpeed ? IsHumanAccelerating : speed < DesiredSpeed) ? 1f : 0f,
            Steering: steering,
            Brake: (HumanControlsSpeed ? IsHumanBraking : speed > DesiredSpeed) ? 1f : 0f
        );
    }

    protected override void OnCreated() => _vehicle = Node.Require<Vehicle>();

    protected override void OnEnabled() => _vehicle.AIEnabled = true;

    protected override void OnDisabled()
    {
        _vehicle.AIEnabled = false;
        _desiredRacingLineOffset = null;
    }

    private static Vector3 PointBeside(float tf, float offset) =>
        Spline.WorldPositionAt(tf) + Spline.GetRightWorldSpace(tf) * offset;

    private Vector3 SteeringPoint()
    {
        var distance = (SpeedRatio * 0.9f + 0.1f) * steeringConfig.LookAheadForSteeringDistance;
        var tf = Spline.Advance(Tf, IsHumanBraking ? distance * BrakingLookAheadFactor : distance);

        // A lane is beside the racing line, and would be carried into the wall where that swings across the road.
        Track.GetWidthsAt(tf, out var left, out var right, _vehicle.VehicleHalfWidth + WallClearance);
        return PointBeside(tf, MathF.Max(left, MathF.Min(right, Track.GetRacingLineAt(tf) + TargetLane)));
    }

    private float SteerToward(Vector3 point)
    {
        var angle = BearingOf(point);
        var wheelAngle =
            MathX.Sign(angle) * VehicleConfigs.Instance.CornerAngleToSteeringAngle.Evaluate(MathF.Abs(angle));
        return Math.Clamp(wheelAngle / _vehicle.MaxSteerAngle, -1f, 1f) * steeringConfig.SteeringStrength;
    }

    /// <summary>Degrees to the right of the car's nose.</summary>
    private float BearingOf(Vector3 point)
    {
        var local = Node.ToLocalDirection(point - Node.Position);
        return MathF.Atan2(local.X, local.Z) * MathX.RadiansToDegrees;
    }
}

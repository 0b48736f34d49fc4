/*
 * Works out how fast the driver wants to go and keeps it in DesiredSpeed, which UpdateAI compares
 * with the real speed to choose throttle or brake unless a human controls them. When a corner
 * measurement is due, UpdateLane stores the angle at the car, then MeasureUpcomingCorner stores
 * the one ahead with its speed modifier. UpdateDesiredSpeed runs after both, turns the sharper
 * angle and the current block into a speed, and eases toward it.
 */
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing.AI;

// Speeds are in m/s and distances in metres.
public sealed partial class VehicleAI
{
    private const float SlowestCorner = 8f;
    private const float SlowestBesideCar = 5f;
    private const float ShortestCornerLookAhead = 8f;
    private const float NearestUpcomingCorner = 2f;
    private const float SpeedResponse = 2f;

    // A car this far ahead of its target waits for it, at this share of the default AI pace.
    private const float WaitingLead = 5f;
    private const float WaitingPace = 0.75f;

    private float _nextCornerTime;
    private float _currentCornerAngle;
    private float _upcomingCornerAngle;
    private float _speedModifier = 1f;

    public float DesiredSpeed { get; private set; }

    /// <summary>Degrees by which the lane turns left, seen from the car, beyond a start that lies that far ahead.</summary>
    public float GetUpcomingCornerAngle(float startDistance, out float speedModifier)
    {
        var startTf = Spline.Advance(Tf, startDistance);
        speedModifier = Spline.MetadataAt<RacingSplinePointMetadata.Data>(startTf).AiSpeedModifier;
        var lookAhead = MathF.Max(steeringConfig.LookAheadForSpeed * SpeedRatio, ShortestCornerLookAhead);
        return -BearingOf(PointBeside(Spline.Advance(startTf, lookAhead), TargetLane));
    }

    public float CalculateDesiredSpeed(float cornerAngle, Block block, float speedModifier)
    {
        // The floor holds at this step: following a car, Pace and the waiting cap can each bring
        // the result below it.
        var speed = MathF.Max(MathF.Min(CornerSpeed(cornerAngle), _vehicle.MaxSpeed * speedModifier), SlowestCorner);
        return block switch
        {
            { State: BlockState.NotBlocked } => speed,
            { State: BlockState.BlockedByWall } => Explained(
                MathF.Max(speed, _vehicle.MaxSpeed / 2f),
                "Is being blocked - but by a wall (or off the edge of the track) - slowing down"
            ),
            { State: BlockState.BlockedByVehicle, Vehicle: { } other } => SpeedBehind(other, speed),
            { State: BlockState.BlockedByVeryCloseVehicle, Vehicle: { } other } => SpeedBeside(other, speed),
            _ => throw new InvalidOperationException($"{block} is no way of being blocked."),
        };
    }

    private bool IsCornerMeasurementDue()
    {
        if (Time.Game <= _nextCornerTime)
            return false;

        // Stepping from the last due time, not from now, keeps the random phase that Setup gave. A
        // true answer uses up the slot, so UpdateAI asks once a frame and shares the answer.
        _nextCornerTime += tuning.TimeBetweenCornerAngleUpdates;
        return true;
    }

    private void MeasureUpcomingCorner()
    {
        var start = MathF.Max(SpeedRatio * steeringConfig.DistanceAheadToCalculateCornerFrom, NearestUpcomingCorner);
        _upcomingCornerAngle = GetUpcomingCornerAngle(start, out _speedModifier);
    }

    private void UpdateDesiredSpeed(Block block)
    {
        // With 20 degrees at the car and 5 ahead it takes 20, so it does not speed up before it is
        // out of the bend.
        var corner = MathF.Max(MathF.Abs(_upcomingCornerAngle), MathF.Abs(_currentCornerAngle));
        var speed = CalculateDesiredSpeed(corner, block, _speedModifier) * Pace;
        if (!_vehicle.IsHumanPlayer && LeadOverTarget > WaitingLead)
        {
            var defaultPace = _vehicle.TrackTypeConfig.FractionOfVehicleMaxSpeedToUseForDefaultAiRaceTime;
            speed = MathF.Min(speed, _vehicle.MaxSpeed * defaultPace * WaitingPace);
        }

        var isOutOfRoad = _vehicle.RaceState.HasFinished && !Spline.IsClosed;
        // The stop at the end of an open track is immediate; otherwise a 0.02 s frame closes 4% of
        // the remaining difference.
        DesiredSpeed = isOutOfRoad ? 0f : MathX.Lerp(DesiredSpeed, speed, SpeedResponse * Time.Delta);
    }

    private float CornerSpeed(float angle)
    {
        var (car, track) = (_vehicle.VehicleConfig.AssetConfig, _vehicle.TrackTypeConfig);
        var felt = angle * car.CorneringAngleSensitivityMultiplier * track.AiCornerningSpeedSensitivityMultiplier;
        // With all multipliers at 1 and the default curve, 90 degrees gives a factor of 0.6, a
        // loss of 0.4 and 60% of top speed; a car's cornering multiplier of 2 halves the loss, for
        // 80%. The product of the two cornering multipliers must not be zero.
        var loss = 1f - steeringConfig.CornerAngleToSpeedCurve.Evaluate(MathF.Abs(felt));
        return _vehicle.MaxSpeed * (1f - loss / (car.CorneringSpeedMultiplier * track.AiCornerningSpeedMultiplier));
    }

    private float SpeedBehind(Vehicle other, float freeSpeed)
    {
        var gap = GapTo(other);
        var near = (_vehicle.VehicleHalfLength + other.VehicleHalfLength) * 1.5f;
        var (far, followingSpeed) = (near * 3.5f, other.Speed - 1f);
        if (gap <= 0f || gap >= far)
            return freeSpeed;
        if (gap < near)
            return Explained(followingSpeed, "Is being blocked and very close to vehicle in front - slowing down");

        // With half lengths of 2 m, near is 6 and far 21, so a gap of 13.5 gives 0.5, and free and
        // following speeds of 30 and 20 blend to 25.
        var closeness = MathX.InverseLerp(far, near, gap);
        if (OverlapsSideways(other, MathX.Lerp(DesiredLane, _vehicle.OffsetFromTrackCentre, closeness), margin: 0f))
            return MathX.Lerp(freeSpeed, followingSpeed, closeness);

        return Explained(
            freeSpeed * 1.1f,
            "Has vehicle in front, but we want to go around it, so we don't care about matching speed"
        );
    }

    /// <summary>
    /// Beside a car at 20 m/s, being ahead of it allows up to 30, while being level or behind asks
    /// for 15.
    /// </summary>
    private float SpeedBeside(Vehicle other, float freeSpeed) =>
        GapTo(other) < 0f
            ? Explained(
                MathF.Min(freeSpeed, other.Speed + 10f),
                "Is being blocked - desired lane has a vehicle in it right next to me, but behind - speeding up to get ahead"
            )
            : Explained(
                MathF.Max(SlowestBesideCar, other.Speed - 5f),
                "Is being blocked - desired lane has a vehicle in it right next to me, but ahead - slowing down to get in behind"
            );

    private float GapTo(Vehicle other) => Spline.TfToDistance(other.CurrentSplineT) - Spline.TfToDistance(Tf);
}

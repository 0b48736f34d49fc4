/*
 * Finds out whether a lane is free and, if not, what blocks it. SurveyRoad has to run first in
 * each frame: it sets the road's edges and the racing line's offset and sorts the other cars,
 * which IsTrackOffsetAvailable and the lane code then read. UpdateAI asks about the car's own
 * offset, and that Block sets lane urgency and speed; ChooseOffset asks about candidate lanes.
 */
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing.AI;

// Offsets are metres to the right of the track's centre line.
public sealed partial class VehicleAI
{
    private readonly List<float> _leftWidths = [];
    private readonly List<float> _rightWidths = [];
    private float _currentTrackLeft;
    private float _currentTrackRight;
    private float _currentRacingLineOffset;

    public enum BlockState
    {
        NotBlocked,

        /// <summary>The lane is about to leave the road.</summary>
        BlockedByWall,

        /// <summary>A car ahead will be in the lane.</summary>
        BlockedByVehicle,

        /// <summary>A car alongside already is.</summary>
        BlockedByVeryCloseVehicle,
    }

    public Block IsTrackOffsetAvailable(float offset, float margin)
    {
        if (tuning.DisableCollisionAvoidance)
            return Block.None;
        if (offset < _currentTrackLeft || offset > _currentTrackRight)
            return new Block(BlockState.BlockedByWall, null, Tf);

        foreach (var other in _otherVehicles)
        {
            if (!other.IsRunning || IsBehind(other) || !OverlapsSideways(other, offset, margin))
                continue;

            // Urgency measures the gap to the block's TF, so giving the car's own TF here makes
            // that gap negative and the hurry full.
            if (IsAlongside(other))
                return new Block(BlockState.BlockedByVeryCloseVehicle, other, Tf);
            if (IsAboutToCatch(other))
                return new Block(BlockState.BlockedByVehicle, other, other.CurrentSplineT);
        }
        return Block.None;
    }

    private static float PredictTf(Vehicle vehicle, float speed, float seconds) =>
        Spline.Advance(vehicle.VehicleFrontSplineT, speed * seconds);

    // Finds the narrowest that the road gets just ahead, and puts the other cars in order along it.
    private void SurveyRoad()
    {
        _leftWidths.Clear();
        _rightWidths.Clear();
        var aheadTf = PredictTf(_vehicle, _vehicle.SignedSpeed, tuning.CollisionEstimationTime);
        // Offsets grow to the right, so the largest left edge and the smallest right edge are the
        // tightest: lefts of -6 and -4 give -4.
        Track.GetWidthsBetween(Tf, aheadTf, _leftWidths, _rightWidths, _vehicle.VehicleHalfWidth);
        (_currentTrackLeft, _currentTrackRight) = (_leftWidths.Max(), _rightWidths.Min());
        _currentRacingLineOffset = Track.GetRacingLineAt(Tf);

        Span<float> leads = stackalloc float[_otherVehicles.Length];
        for (var i = 0; i < leads.Length; i++)
            leads[i] = SplineUtils.ShortestDifferenceBetweenTf(Tf, _otherVehicles[i].CurrentSplineT);
        // Reorders _otherVehicles in place; Setup built that array for this driver alone. The
        // order decides which car is reported when several are in the lane.
        leads.Sort(_otherVehicles.AsSpan());
    }

    /// <summary>
    /// TF wraps at 1: own back at 0.02 and another's front at 0.98 differ by -0.96, so that car is
    /// just behind, across the start.
    /// </summary>
    private bool IsBehind(Vehicle other) =>
        _vehicle.VehicleBackSplineT - other.VehicleFrontSplineT is (> 0f and < 0.5f) or (> -1f and < -0.5f);

    private bool OverlapsSideways(Vehicle other, float offset, float margin) =>
        MathF.Abs(other.OffsetFromTrackCentre - offset) < _vehicle.VehicleHalfWidth + other.VehicleHalfWidth + margin;

    private bool IsAlongside(Vehicle other) =>
        SplineUtils.Overlaps(
            _vehicle.VehicleBackSplineT,
            _vehicle.VehicleFrontSplineT,
            other.VehicleBackSplineT,
            other.VehicleFrontSplineT
        );

    /// <summary>
    /// Its own reach uses the closing speed: at 30 m/s behind a car at 20, with 0.5 s, the stretch
    /// goes 5 m past the nose. Against a faster car it ends at the nose.
    /// </summary>
    private bool IsAboutToCatch(Vehicle other)
    {
        var (speed, seconds) = (_vehicle.SignedSpeed, tuning.CollisionEstimationTime);
        return SplineUtils.Overlaps(
            _vehicle.VehicleBackSplineT,
            PredictTf(_vehicle, MathF.Max(speed - other.SignedSpeed, 0f), seconds),
            other.VehicleBackSplineT,
            PredictTf(other, speed, seconds / 2f)
        );
    }

    /// <summary>What is in the way of a lane, and at which TF.</summary>
    public readonly record struct Block(BlockState State, Vehicle? Vehicle, float Tf)
    {
        public static Block None => new(BlockState.NotBlocked, null, -1f);
    }
}

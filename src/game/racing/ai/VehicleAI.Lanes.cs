using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing.AI;

// A lane is an offset from the racing line. The driver desires one, and its target drifts toward it.
public sealed partial class VehicleAI
{
    // Metres of room beside another car: the least on a straight, and what a new lane or a corner needs.
    private const float TightMargin = 0.5f;
    private const float LaneMargin = 1.5f;

    // Metres by which the least able driver misses the racing line.
    private const float WorstAim = 3f;

    // Seconds to a collision, from no hurry to change lane to all the hurry there is.
    private const float DistantContact = 8f;
    private const float ImminentContact = 0.5f;

    private const float LaneChangeInSharpCorner = 0.6f;

    private readonly List<float> _candidates = [];
    private float? _desiredRacingLineOffset;
    private float? _currentRacingLineTargetOffset;
    private float _nextLaneChoiceTime;

    private float TargetLane => _currentRacingLineTargetOffset ?? 0f;
    private float DesiredLane => _desiredRacingLineOffset ?? TargetLane;

    private void UpdateLane(Block block, bool switchLanes, bool isMeasuringCorners)
    {
        if (_currentRacingLineTargetOffset is null || !switchLanes)
            _desiredRacingLineOffset = _currentRacingLineTargetOffset =
                _vehicle.OffsetFromTrackCentre - _currentRacingLineOffset;
        if (isMeasuringCorners)
            _currentCornerAngle = GetUpcomingCornerAngle(0f, out _);

        if (!tuning.DisableCollisionAvoidance && (_desiredRacingLineOffset is null || Time.Game > _nextLaneChoiceTime))
        {
            _desiredRacingLineOffset = ChooseOffset() - _currentRacingLineOffset ?? TargetLane;
            _nextLaneChoiceTime = Time.Game + tuning.TimeBetweenCollisionAvoidanceUpdates;
        }

        if (switchLanes)
        {
            var pace = MathX.Lerp(1f, LaneChangeInSharpCorner, CornerSharpness) * Urgency(block);
            var step = pace * steeringConfig.SplineOffsetChangeSpeed * Time.Delta;
            _currentRacingLineTargetOffset = MathX.MoveTowards(TargetLane, DesiredLane, step);
        }
    }

    private float Urgency(Block block)
    {
        if (block.Vehicle is { } other)
        {
            var gap = Spline.ShortestDistanceBetween(Tf, block.Tf, Spline.Clamping);
            gap -= _vehicle.VehicleHalfLength + other.VehicleHalfLength;
            var closing = MathF.Max(Vector3.Distance(_vehicle.Velocity, other.Velocity), float.Epsilon);
            return MathX.InverseLerp(DistantContact, ImminentContact, gap / closing);
        }

        if (block.State == BlockState.BlockedByWall)
            return 1f;

        var importance = Track.GetRacingLineImportanceAt(Tf);
        return MathX.InverseLerp(tuning.MinRacingLineImportance, tuning.MaxRacingLineImportance, importance) / 2f;
    }

    /// <summary>The first free candidate that does not lie through a car alongside; else one with a car to follow.</summary>
    private float? ChooseOffset()
    {
        var own = _vehicle.OffsetFromTrackCentre;
        float? alongside = null;
        float? behindCar = null;
        ListCandidates(own);
        foreach (var candidate in _candidates)
        {
            switch (IsTrackOffsetAvailable(candidate, LaneMargin).State)
            {
                case BlockState.NotBlocked when alongside is not { } car || (candidate - car) * (car - own) <= 0f:
                    return candidate;
                case BlockState.BlockedByVeryCloseVehicle:
                    alongside = candidate;
                    break;
                case BlockState.BlockedByVehicle:
                    behindCar = candidate;
                    break;
            }
        }
        return behindCar;
    }

    // In order of preference: where it is if that is good enough, its aim, the way there, then outward on either side.
    private void ListCandidates(float own)
    {
        var (step, line) = (_vehicle.VehicleHalfWidth, _currentRacingLineOffset);
        var ability = _vehicle.IsHumanPlayer ? 1f : AIAbilityConfig.Instance.GetSpeedMultiplier(LeadOverTarget);
        var aim = line - MathX.InverseLerp(1f, 0.5f, ability) * WorstAim * MathX.Sign(line);
        var toward = MathX.Sign(aim - own);

        _candidates.Clear();
        if (MathF.Abs(own - line) <= step)
            _candidates.Add(own);

        var nudged = own + toward * step / 4f;
        _candidates.AddRange(aim, nudged);
        for (var offset = nudged + toward * step; (aim - offset) * toward > 0f; offset += toward * step)
            _candidates.Add(offset);
        _candidates.Add(own);

        for (var offset = MathF.Min(own, aim); offset > _currentTrackLeft + 1.5f * step; offset -= step)
            _candidates.Add(offset);
        for (var offset = MathF.Max(own, aim); offset < _currentTrackRight - 1.5f * step; offset += step)
            _candidates.Add(offset);
    }
}

/*
 * Guides a car in flight by nudging its velocity toward a point ahead on the spline and turning it
 * toward a rotation taken from the road. The help fades from full at _lastGroundedTime to nothing
 * after GisTime seconds, while the steering input keeps its own push and twist. A car facing too
 * far from the target gets only the downforce. DampSpin sets the angular drag from how fast the
 * body spins.
 */
using Vantor.Engine.Splines;

namespace Vantor.Game.Racing.Vehicles;

// For its first moments in the air a car is quietly turned and drawn toward the road, so that jumps land straight.
public sealed partial class Vehicle
{
    // A car that faces further off the road than this cosine is past helping.
    private const float GuidedCosine = 0.5f;

    private float _lastGroundedTime;

    private void GuideThroughAir()
    {
        Body.AddForce(Vector3.Down * tuning.Downforce);

        var distance = Vector3.Distance(Position, Spline.WorldPositionAt(CurrentSplineT));
        var target = FlightRotation(Spline, distance);
        if (Vector3.Dot(Forward, target * Vector3.Forward) < GuidedCosine)
            return;

        // With a GisTime of 2, half a second off the ground leaves 1 - 0.25 = 0.75 of the help.
        var guidance = 1f - MathX.Clamp01((Time.Game - _lastGroundedTime) / tuning.GisTime);
        var pull =
            MathX.InverseLerp(tuning.GisForceMinDistance, tuning.GisForceMaxDistance, distance) * tuning.GisForce;
        var towardRoad = (SplinePointAhead(distance * tuning.GisLookAheadMultiplier) - Position).Normalized;
        Body.Velocity += towardRoad * guidance * pull * Time.Delta;
        Body.MoveTo(
            Position,
            Body.Rotation.SlerpTo(target, guidance * tuning.GisRotationCorrectionStrength * Time.Delta)
        );

        Body.AddForce(Body.Rotation * Vector3.Right * _steerInput * tuning.InAirTranslationForce);
        Body.AddTorque(Body.Rotation * Vector3.Up * _steerInput * tuning.InAirRotationStrength);
    }

    /// <summary>
    /// At GisRotationMinDistance the target is level and keeps only the road's heading; at
    /// GisRotationMaxDistance it takes the road's full tilt.
    /// </summary>
    private Quaternion FlightRotation(Spline spline, float distanceFromRoad)
    {
        var alongRoad = spline.Node.Rotation * spline.RotationAt(CurrentSplineT);
        var level = Quaternion.LookAlong((alongRoad * Vector3.Forward).WithY(0f));
        var blend = MathX.InverseLerp(tuning.GisRotationMinDistance, tuning.GisRotationMaxDistance, distanceFromRoad);
        return level.SlerpTo(alongRoad, blend);
    }

    private void DampSpin() =>
        Body.AngularDrag = MathX.Remap(
            Body.AngularVelocity.LengthSquared(),
            tuning.AngularVelocityForMinAngularDrag,
            tuning.AngularVelocityForMaxAngularDrag * tuning.AngularVelocityForMaxAngularDrag,
            tuning.MinAngularDrag,
            tuning.MaxAngularDrag
        );
}

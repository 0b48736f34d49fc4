using Vantor.Engine.Physics;

namespace Vantor.Engine.Vehicles;

// The steering asks for a rate of turn that the tyres can hold. The nose is swung to the slip angle that gives that
// rate, and the tyres bend the car's path toward the nose. A drift is the same with softer tyres, so a wider angle.
public sealed partial class VehicleController
{
    private const float NeutralBias = 0.4f;

    // Grip beyond what the steering asks for, with which the car gathers itself after a knock.
    private const float GripReserve = 1.25f;

    // How fast the nose is brought to the slip angle that the turn needs, per second.
    private const float SlipCorrection = 4.5f;

    // Between these speeds, in m/s, rolling like a trolley gives way to slipping like a car.
    private const float WalkingPace = 2f;
    private const float SlippingPace = 7f;

    // The share of the speed by which a braked tyre lags behind the road.
    private const float BrakingSlip = 0.2f;

    private float _steering;
    private float _brakePressure;

    // Radians by which the nose points to the right of the path.
    private float _slipAngle;

    private float Throttle => IsSwitchedOn ? Math.Clamp(ThrottleInput, -1f, 1f) : 0f;
    private float Wheelbase => MathF.Max(1f, wheels[0].Node.LocalPosition.Z - wheels[^1].Node.LocalPosition.Z);

    // Two wheels on the ground grip as well as four, so that a kerb or a crest does not unsettle the car.
    private float Footing => MathF.Min(1f, 2f * GroundedWheelCount / wheels.Length);

    private void RunOn(Vector3 groundNormal)
    {
        var road = Quaternion.LookAlong(
            (_body.Rotation * Vector3.Forward).ProjectedOnPlane(groundNormal),
            groundNormal
        );
        var before = (Quaternion.Conjugate(road) * _body.Velocity).WithY(0f);
        var (gripFactor, drag) = Surface();
        var grip = TireFriction * gripFactor * -PhysicsWorld.Gravity.Y;

        var wantsDrift = IsSwitchedOn && MaxDriveSlip > 0f && before.Z > SlippingPace;
        var driftRate = wantsDrift ? tuning.DriftEntryRate : tuning.DriftExitRate;
        Drift = MathX.MoveTowards(Drift, wantsDrift ? 1f : 0f, driftRate * Time.Delta);
        _slipAngle = MathF.Atan2(-before.X, MathF.Max(MathF.Abs(before.Z), WalkingPace));

        Yaw(before, grip, groundNormal);
        var cornered = Corner(before, grip);
        var gripUsed = Vector3.Distance(cornered, before) / (grip * Time.Delta);
        var after = Limit(IsBoosting ? cornered : Brake(Drive(cornered), gripUsed, drag));

        _body.Velocity += road * (after - before);
        TireAcceleration = (after - before) / Time.Delta;
        SpinWheels(after);
    }

    // A slide has momentum: it is held at an angle by tapping a key, where grip would follow every tap.
    private void Steer()
    {
        var wanted = IsSwitchedOn ? Math.Clamp(SteerInput, -1f, 1f) : 0f;
        var isEasingOff = (wanted - _steering) * _steering < 0f;
        var seconds = isEasingOff ? Drift * tuning.DriftUnwindSeconds / (1f + 2f * MathF.Abs(wanted)) : 0f;
        _steering = seconds > 0f ? MathX.MoveTowards(_steering, wanted, Time.Delta / seconds) : wanted;
    }

    private (float Grip, float Drag) Surface()
    {
        var (grip, drag) = (0f, 0f);
        foreach (var wheel in wheels)
        {
            grip += wheel.IsGrounded ? wheel.GroundMaterial?.Grip ?? 1f : 0f;
            drag += wheel.GroundMaterial?.Drag ?? 0f;
        }
        return (grip / GroundedWheelCount, drag / wheels.Length);
    }

    private float Stiffness() =>
        1f / MathX.Lerp(1f / tuning.CorneringStiffness, 1f / tuning.DriftCorneringStiffness, Drift);

    private float TurnGain() => MathX.Lerp(1f, tuning.DriftTurnGain, Drift);

    private void Yaw(Vector3 velocity, float grip, Vector3 axis)
    {
        var speed = MathF.Max(velocity.Length(), 0.01f);
        var byLock = speed * MathF.Tan(tuning.MaxSteerAngle * MathX.DegreesToRadians) / Wheelbase;
        var byGrip = grip * (1f + NeutralBias - HandlingBias) * TurnGain() / speed;
        var byTaste = tuning.MaxTurnRate * MathX.DegreesToRadians * MathF.Sqrt(TurnGain());
        var turnRate = _steering * MathX.Sign(velocity.Z) * MathF.Min(byLock, MathF.Min(byGrip, byTaste));

        var slipping = MathX.InverseLerp(WalkingPace, SlippingPace, velocity.Z);
        var wanted = turnRate + slipping * SlipCorrection * (turnRate / Stiffness() - _slipAngle);
        var change = wanted - Vector3.Dot(_body.AngularVelocity, axis);
        _body.AngularVelocity += axis * change * MathX.Damp(tuning.YawResponse * Footing, Time.Delta);
    }

    private Vector3 Corner(Vector3 velocity, float grip)
    {
        var slipping = MathX.InverseLerp(WalkingPace, SlippingPace, MathF.Abs(velocity.Z));
        var wanted = MathF.Abs(velocity.X) * MathX.Lerp(1f, Stiffness() * Time.Delta, slipping);
        var available = grip * GripReserve * TurnGain() * Footing * Time.Delta;
        var cornered = velocity with { X = MathX.MoveTowards(velocity.X, 0f, MathF.Min(wanted, available)) };

        // A rolling tyre turns the car's speed; only one that is pushed sideways swallows it.
        var kept = MathF.Sqrt(MathF.Max(0f, velocity.LengthSquared() - cornered.X * cornered.X));
        var isRolling = MathF.Abs(velocity.Z) > MathF.Abs(velocity.X);
        return isRolling
            ? cornered with
            {
                Z = MathX.Lerp(velocity.Z, MathF.CopySign(kept, velocity.Z), slipping),
            }
            : cornered;
    }

    private Vector3 Drive(Vector3 velocity)
    {
        var topSpeed = Throttle > 0f ? MaxSpeedForward : -tuning.MaxSpeedReverse;
        var share = velocity.Z / topSpeed;
        var push = MathF.Abs(Throttle) * MaxDriveForce / _body.Mass * tuning.PowerCurve.Evaluate(share) * Footing;
        return Throttle < 0f && share >= 1f
            ? velocity
            : velocity + Vector3.Forward * MathF.CopySign(push * Time.Delta, Throttle);
    }

    private Vector3 Brake(Vector3 velocity, float gripUsed, float drag)
    {
        var pedal = MathF.Max(BrakeInput, HandbrakeInput * tuning.HandbrakeDeceleration / tuning.BrakeDeceleration);
        pedal = IsSwitchedOn ? pedal : 0.5f;
        _brakePressure = MathF.Min(pedal, _brakePressure + tuning.BrakeResponse * Time.Delta);

        var gripping =
            _brakePressure * tuning.BrakeDeceleration
            + (1f - MathF.Abs(Throttle)) * tuning.CoastDeceleration
            + MathF.Pow(MathF.Min(gripUsed, 1f), 3f) * tuning.CorneringDeceleration;

        // A drift keeps its speed only while it is steered; with the wheel straight the handbrake is a brake again.
        var sliding = Drift * MathX.InverseLerp(0f, 0.15f, MathF.Abs(_steering));
        var deceleration = MathX.Lerp(gripping, tuning.DriftDeceleration, sliding) + drag * velocity.Length();
        return velocity.MovedTowards(Vector3.Zero, deceleration * Footing * Time.Delta);
    }

    // A hard cap: lowered, say at the end of a boost, it holds from the next step.
    private Vector3 Limit(Vector3 velocity) => velocity.LimitedTo(MaxSpeedForward);

    private void SpinWheels(Vector3 velocity)
    {
        var lag = _brakePressure * BrakingSlip * (1f - Drift) * velocity.Z;
        foreach (var wheel in wheels)
        {
            var spin = wheel.IsDriven ? Drift * MaxDriveSlip : 0f;
            wheel.AngularVelocity = (velocity.Z + spin - lag) / wheel.Radius;

            // A steered wheel is turned into the slide, and so slips less.
            var across = wheel.IsSteered ? velocity.X / 2f : velocity.X;
            wheel.CombinedTireSlip = wheel.IsGrounded ? float.Hypot(across, spin - lag) : 0f;
        }
    }
}

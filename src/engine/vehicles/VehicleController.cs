using Vantor.Engine.Physics;

namespace Vantor.Engine.Vehicles;

/// <summary>
/// Makes a car of the <see cref="RigidBody"/> on its node. The wheels carry it one by one, but their grip acts as one,
/// through the centre of mass: however hard it is driven, it cannot be rolled over or spun.
/// </summary>
public sealed partial class VehicleController(ChassisTuning tuning, LayerMask ground, params Wheel[] wheels)
    : Component,
        IContactListener
{
    // Slower than this, in m/s, a touch is no impact.
    private const float GentlestImpact = 0.5f;

    private RigidBody _body = null!;
    private Vector3 _pendingImpact;
    private float _shownSteerAngle;

    /// <summary>The car has hit something; see <see cref="SumImpactVelocity"/>.</summary>
    public event Action? Impact;

    /// <summary>-1 to 1, positive to the right.</summary>
    public float SteerInput { get; set; }

    /// <summary>-1 to 1; negative reverses.</summary>
    public float ThrottleInput { get; set; }

    public float BrakeInput { get; set; }
    public float HandbrakeInput { get; set; }

    /// <summary>Switched off, it neither drives nor steers, and rolls to a halt.</summary>
    public bool IsSwitchedOn { get; set; } = true;

    /// <summary>m/s; not even a boost or a hill takes it further.</summary>
    public float MaxSpeedForward { get; set; } = 24f;

    /// <summary>Newtons.</summary>
    public float MaxDriveForce { get; set; } = 30_000f;

    /// <summary>The tyres' grip, in g.</summary>
    public float TireFriction { get; set; } = 3f;

    /// <summary>Newtons for each (m/s)².</summary>
    public float AeroDrag { get; set; }

    /// <summary>Newtons for each (m/s)². It holds the car down over crests.</summary>
    public float AeroDownforce { get; set; }

    /// <summary>How much faster than the road the driven wheels may spin, in m/s. Above 0 the tail steps out.</summary>
    public float MaxDriveSlip { get; set; }

    /// <summary>Understeer, 0 to 1.</summary>
    public float HandlingBias { get; set; } = NeutralBias;

    public float MaxSteerAngle => tuning.MaxSteerAngle;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public IReadOnlyList<Wheel> Wheels => wheels;

    public int GroundedWheelCount { get; private set; }
    public bool IsAccelerating => ThrottleInput > 0f;

    /// <summary>From <see cref="Boost"/> until the end of the next physics step.</summary>
    public bool IsBoosting { get; private set; }

    /// <summary>How far it has gone from gripping, 0, to drifting, 1.</summary>
    public float Drift { get; private set; }

    /// <summary>What the tyres are doing to it, in m/s² and in its own space.</summary>
    public Vector3 TireAcceleration { get; private set; }

    /// <summary>The closing velocities of the latest impact, added up, in world space.</summary>
    public Vector3 SumImpactVelocity { get; private set; }

    /// <param name="force">An impulse along the car's nose, in newton-seconds.</param>
    public void Boost(float force)
    {
        IsBoosting = true;
        _body.AddImpulse(_body.Rotation * Vector3.Forward * force);
    }

    /// <summary>Call once the wheels have their visuals.</summary>
    public void AdjustWheelColliders()
    {
        foreach (var wheel in wheels)
            wheel.FitToVisual(tuning.SuspensionDistance);
    }

    public void OnContact(in Contact contact)
    {
        if (contact.IsNew && Vector3.Dot(contact.RelativeVelocity, contact.Normal) is > GentlestImpact and var closing)
            _pendingImpact += contact.Normal * closing;
    }

    protected override IHasNode? Build()
    {
        Node.Containing(wheels);
        return null;
    }

    protected override void OnCreated() => _body = Node.Require<RigidBody>();

    protected override void PhysicsStep()
    {
        RaiseImpact();
        Steer();
        var groundNormal = FindGround();
        TireAcceleration = default;
        if (_body.IsKinematic)
            return;

        if (GroundedWheelCount > 0)
        {
            Spring();
            RunOn(groundNormal);
        }
        else
        {
            Fly();
        }

        _body.AddForce(-_body.Velocity * _body.Velocity.Length() * AeroDrag);
        IsBoosting = false;
    }

    protected override void LateUpdate()
    {
        // In a slide the front wheels are seen to point down the road, as a driver would hold them.
        var target = _steering * tuning.MaxSteerAngle * (1f - Drift) - _slipAngle * MathX.RadiansToDegrees * Drift;
        target = Math.Clamp(target, -tuning.MaxSteerAngle, tuning.MaxSteerAngle);
        _shownSteerAngle = MathX.Lerp(_shownSteerAngle, target, MathX.Damp(15f, Time.Delta));
        foreach (var wheel in wheels)
            wheel.PoseVisuals(Node, tuning.SuspensionDistance, _shownSteerAngle);
    }

    private void RaiseImpact()
    {
        if (_pendingImpact == Vector3.Zero)
            return;

        (SumImpactVelocity, _pendingImpact) = (_pendingImpact, Vector3.Zero);
        Impact?.Invoke();
    }

    private Vector3 FindGround()
    {
        var normal = Vector3.Zero;
        GroundedWheelCount = 0;
        foreach (var wheel in wheels)
        {
            wheel.FindGround(_body, tuning.SuspensionDistance, ground);
            wheel.CombinedTireSlip = 0f;
            GroundedWheelCount += wheel.IsGrounded ? 1 : 0;
            normal += wheel.ContactNormal;
        }
        return normal.Normalized;
    }

    // The springs are preloaded with the downforce, so it does not lower the car; it shows only as a wheel unloads.
    private void Spring()
    {
        var rate = MathF.Tau * tuning.SuspensionFrequency;
        var downforce = AeroDownforce * _body.Velocity.LengthSquared() / _body.Mass;
        Span<float> lifts = stackalloc float[wheels.Length];
        for (var i = 0; i < wheels.Length; i++)
        {
            var rising = Vector3.Dot(_body.VelocityAt(wheels[i].ContactPoint), wheels[i].ContactNormal);
            var spring = rate * (rate * wheels[i].Travel - 2f * tuning.SuspensionDamping * rising);
            lifts[i] = MathF.Max(-PhysicsWorld.Gravity.Y + spring, -downforce);
        }

        for (var i = 0; i < wheels.Length; i++)
        {
            if (wheels[i].IsGrounded)
                _body.AddForce(wheels[i].ContactNormal * lifts[i] * _body.Mass / wheels.Length, wheels[i].ContactPoint);
        }
    }

    private void Fly()
    {
        var up = _body.Rotation * Vector3.Up;
        var levelling = up.Y > 0f ? Vector3.Cross(up, Vector3.Up) * tuning.AirStability / 2f : Vector3.Zero;
        _body.AngularVelocity = _body.AngularVelocity.LerpTo(levelling, MathX.Damp(tuning.AirStability, Time.Delta));
    }
}

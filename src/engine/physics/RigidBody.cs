using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Vantor.Engine.Physics;

/// <summary>
/// Moves its node by forces, and by contacts of the convex colliders under it. The node is drawn between the last two
/// steps; <see cref="Position"/> and <see cref="Rotation"/> are where the body really is. Moving the node teleports it.
/// </summary>
public sealed class RigidBody : Component
{
    private readonly PhysicsWorld _world = PhysicsWorld.Current;
    private SolverBody? _solver;
    private (Vector3 Position, Quaternion Rotation) _previous;
    private (Vector3 Position, Quaternion Rotation) _current;
    private int _nodeVersion;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get;
        set
        {
            field = value;
            ApplyMass();
        }
    } = 1f;

    /// <summary>The size of the solid box that it is as hard to turn as.</summary>
    public Vector3 InertiaBox { get; init; } = Vector3.One;

    /// <summary>In the node's space.</summary>
    public Vector3 CenterOfMass { get; init; }

    /// <summary>Nothing moves it but <see cref="MoveTo"/> and its node, and it sets off no trigger.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ApplyMotionType();
        }
    }

    /// <summary>Two such bodies that meet side by side only shove each other along: neither climbs or tips the other.</summary>
    public bool ShovesLevel { get; init; }

    /// <summary>How fast a spin dies away, per second.</summary>
    public float AngularDrag { get; set; }

    /// <summary>Of two bodies that touch, the higher friction and the higher bounciness count.</summary>
    public float Friction { get; set; } = 0.5f;

    public float Bounciness { get; set; }

    public Vector3 Position => WorldCenterOfMass - Rotation * CenterOfMass;
    public Quaternion Rotation => Solver.Orientation;
    public Vector3 WorldCenterOfMass => Solver.Position;

    public Vector3 Velocity
    {
        get => Solver.Velocity;
        set => Solver.Velocity = IsKinematic ? Vector3.Zero : value;
    }

    /// <summary>In radians a second, about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Solver.AngularVelocity;
        set => Solver.AngularVelocity = IsKinematic ? Vector3.Zero : value;
    }

    internal List<Collider> Colliders { get; } = [];

    internal SolverBody Solver => _solver ?? CreateSolver();

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    public void AddImpulse(Vector3 impulse, Vector3 point)
    {
        AddImpulse(impulse);
        AddAngularImpulse(Vector3.Cross(point - WorldCenterOfMass, impulse));
    }

    /// <summary>Acts for the length of one physics step.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Time.PhysicsStep);

    public void AddForce(Vector3 force, Vector3 point) => AddImpulse(force * Time.PhysicsStep, point);

    public void AddTorque(Vector3 torque) => AddAngularImpulse(torque * Time.PhysicsStep);

    /// <summary>Places it during a physics step; it is drawn gliding there.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        Solver.Orientation = Quaternion.Normalize(rotation);
        Solver.Position = position + Rotation * CenterOfMass;
        InvalidateColliders();
    }

    /// <summary>Places it and its node at once, keeping its velocities.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        MoveTo(position, rotation);
        _previous = _current = (position, rotation);
        Draw(blend: 1f);
    }

    protected override void OnEnabled()
    {
        _world.Bodies.Add(this);
        ApplyMotionType();
        Teleport(Node.Position, Node.Rotation);
    }

    protected override void OnDisabled()
    {
        _world.Bodies.Remove(this);
        ApplyMotionType();
    }

    protected override void OnDestroyed()
    {
        if (_solver is not null)
            _world.Solver.Remove(_solver);
        _solver = null;
    }

    internal void FollowNode()
    {
        if (Node.TransformVersion != _nodeVersion)
            Teleport(Node.Position, Node.Rotation);
    }

    internal void BeginStep(float seconds)
    {
        FollowNode();
        (Solver.Friction, Solver.Restitution) = (Friction, Bounciness);
        Velocity += PhysicsWorld.Gravity * seconds;
        AngularVelocity /= 1f + AngularDrag * seconds;
    }

    internal void EndStep()
    {
        (_previous, _current) = (_current, (Position, Rotation));
        InvalidateColliders();
    }

    internal void Draw(float blend)
    {
        Node.SetPose(
            _previous.Position.LerpTo(_current.Position, blend),
            _previous.Rotation.SlerpTo(_current.Rotation, blend)
        );
        _nodeVersion = Node.TransformVersion;
    }

    private Vector3 Inertia()
    {
        var squared = InertiaBox * InertiaBox;
        return Mass / 12f * new Vector3(squared.Y + squared.Z, squared.X + squared.Z, squared.X + squared.Y);
    }

    private void AddAngularImpulse(Vector3 impulse) =>
        AngularVelocity += Rotation * (Quaternion.Conjugate(Rotation) * impulse / Inertia());

    private SolverBody CreateSolver()
    {
        _solver = _world.Solver.CreateRigidBody();
        _solver.Damping = (0f, 0f);
        ApplyMass();
        ApplyMotionType();
        return _solver;
    }

    private void ApplyMass()
    {
        var inertia = Inertia();
        _solver?.SetMassInertia(JSymmetricMatrix.CreateScale(inertia.X, inertia.Y, inertia.Z), Mass);
    }

    private void ApplyMotionType()
    {
        if (_solver is null)
            return;

        var isHeld = IsKinematic || !IsRunning;
        _solver.MotionType = isHeld ? MotionType.Kinematic : MotionType.Dynamic;
        if (isHeld)
            _solver.Velocity = _solver.AngularVelocity = JVector.Zero;
    }

    private void InvalidateColliders()
    {
        foreach (var collider in Colliders)
            collider.Invalidate();
    }
}

using Jitter2;
using Jitter2.LinearMath;

namespace Vantor.Engine.Physics;

/// <summary>
/// A game's colliders and bodies. The solver knows only the bodies and is handed their contacts at each step, so
/// that a track of any size comes and goes for next to nothing.
/// </summary>
public sealed partial class PhysicsWorld : FrameSystem, IDisposable
{
    private readonly LayerMask[] _touchedLayers = [.. Enumerable.Repeat(LayerMask.All, 32)];
    private readonly ContactFinder _contacts;

    public PhysicsWorld()
    {
        Solver.NullBody.Friction = 0f;
        _contacts = new ContactFinder(this);
    }

    public static PhysicsWorld Current => App.Current.Get<PhysicsWorld>();

    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    internal World Solver { get; } =
        new()
        {
            Gravity = JVector.Zero,
            AllowDeactivation = false,
            PersistentContactManifold = false,
        };

    internal ColliderIndex Index { get; } = new();
    internal List<RigidBody> Bodies { get; } = [];

    /// <summary>Limits what the colliders on a layer touch and set off. Two touch only if both layers allow it.</summary>
    public void SetTouchedLayers(int layer, LayerMask touched) => _touchedLayers[layer] = touched;

    public LayerMask LayersTouchedBy(int layer) => _touchedLayers[layer];

    public void Dispose() => Solver.Dispose();

    protected internal override void BeginFrame()
    {
        foreach (var body in Bodies)
            body.FollowNode();
    }

    protected internal override void PhysicsStep()
    {
        var seconds = Time.PhysicsStep;
        foreach (var body in Bodies)
            body.BeginStep(seconds);

        _contacts.Find(seconds);
        if (Bodies.Count > 0)
            Solver.Step(seconds, multiThread: false);

        foreach (var body in Bodies)
            body.EndStep();
        _contacts.Report();
    }

    protected internal override void AfterPhysics()
    {
        var blend = App.Current.Clock.PhysicsBlend;
        foreach (var body in Bodies)
        {
            body.FollowNode();
            body.Draw(blend);
        }
    }

    // Lets go of the colliders of a scene in which nothing is ever cast.
    protected internal override void EndFrame() => Index.Refresh();
}

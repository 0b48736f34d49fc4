namespace Vantor.Engine.Physics;

/// <summary>
/// A shape on its node's layer that casts can hit and bodies can touch. Under a <see cref="RigidBody"/> it is part of
/// that body; otherwise it stands where its node is, and can be moved at any time.
/// </summary>
public abstract class Collider : Component
{
    private ColliderIndex.Entry? _entry;

    /// <summary>Bodies pass through it, and <see cref="ITriggerListener"/>s hear of it. Casts still hit it.</summary>
    public bool IsTrigger { get; set; }

    public RigidBody? Body { get; private set; }

    public abstract Bounds WorldBounds { get; }

    protected override void OnEnabled()
    {
        _entry ??= new ColliderIndex.Entry(PhysicsWorld.Current.Index, this);
        Body = Node.GetInParents<RigidBody>();
        Body?.Colliders.Add(this);
        Node.Moved += Invalidate;
        Invalidate();
    }

    protected override void OnDisabled()
    {
        Body?.Colliders.Remove(this);
        Node.Moved -= Invalidate;
        _entry?.Withdraw();
    }

    /// <summary>Call when the shape has moved or changed.</summary>
    internal void Invalidate()
    {
        if (IsRunning)
            _entry?.Invalidate();
    }

    /// <summary>Brings whatever it keeps in world space up to date.</summary>
    internal abstract void Refresh();
}

namespace Vantor.Engine.Physics;

/// <summary>A solid collider: the only kind that can be part of a body, or be tested for overlaps.</summary>
public abstract class ConvexCollider : Collider
{
    /// <summary>In the node's space.</summary>
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public override Bounds WorldBounds => PlacedShape().Bounds;

    /// <summary>As of the last refresh.</summary>
    internal RoundedBox Shape { get; private set; }

    internal override void Refresh() => Shape = PlacedShape();

    private protected abstract (Vector3 HalfCore, float Radius) SizeAt(Vector3 scale);

    private RoundedBox PlacedShape()
    {
        var (center, rotation) = (Node.ToWorldPoint(Center), Node.Rotation);
        if (Body is { IsRunning: true } body)
        {
            // A body's node is drawn between two steps; its colliders are where the last step left it.
            var turn = body.Rotation * Quaternion.Conjugate(body.Node.Rotation);
            (center, rotation) = (body.Position + turn * (center - body.Node.Position), turn * rotation);
        }

        var (halfCore, radius) = SizeAt(Vector3.Abs(Node.Scale));
        return new RoundedBox(center, rotation, halfCore, radius);
    }
}

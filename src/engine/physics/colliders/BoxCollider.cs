namespace Vantor.Engine.Physics;

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider(Vector3 size) : ConvexCollider
{
    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = size;

    /// <summary>The radius of its edges, in metres. A rounded body glances off what a sharp one would catch on.</summary>
    public float Rounding { get; init; }

    private protected override (Vector3 HalfCore, float Radius) SizeAt(Vector3 scale) =>
        (Vector3.Max(Size * scale / 2f - new Vector3(Rounding), Vector3.Zero), Rounding);
}

namespace Vantor.Engine.Graphics;

/// <summary>A soft dark patch in its node's xz plane, which its owner keeps on the ground.</summary>
/// <param name="size">Width and length, soft edge included: about a third more than the thing that casts it.</param>
public sealed class BlobShadow(Vector2 size) : Effect
{
    private const float Lift = 0.03f;

    // Beside a real shadow it only darkens the gap underneath.
    private const float StrengthWithShadowMaps = 0.65f;

    public Vector2 Size { get; set; } = size;
    public float Opacity { get; set; } = 0.6f;
    public override Material Material { get; set; } = EffectMaterials.Blob;

    public override Bounds WorldBounds =>
        Bounds.Around(Vector3.Zero, new Vector3(Size.X, 0f, Size.Y)).Transformed(Node.WorldMatrix);

    public override void Write(VertexBatch batch, in View view)
    {
        var strength = RenderWorld.Current.Quality.HasShadows ? StrengthWithShadowMaps : 1f;
        var matrix = Node.WorldMatrix;
        batch.AddQuad(
            Node.ToWorldPoint(Vector3.Up * Lift),
            matrix.X.AsVector3() * Size.X / 2f,
            matrix.Z.AsVector3() * Size.Y / 2f,
            Color.Hex(0x060A18).WithAlpha(Opacity * strength)
        );
    }
}

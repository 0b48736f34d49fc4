namespace Vantor.Engine.Graphics;

/// <summary>The glare around a bright lamp.</summary>
public sealed class LensFlare : Effect
{
    public Color Color { get; set; } = Color.White;
    public float Brightness { get; set; } = 1f;

    /// <summary>Metres across.</summary>
    public float Size { get; set; } = 2f;

    /// <summary>Seen only from ahead of the node, as a headlamp's is.</summary>
    public bool IsDirectional { get; set; }

    public override Material Material { get; set; } = EffectMaterials.Sparkle;
    public override Bounds WorldBounds => Bounds.Around(Node.Position, new Vector3(Size));

    public override void Write(VertexBatch batch, in View view)
    {
        var toEye = (view.Position - Node.Position).Normalized;
        var facing = IsDirectional ? MathX.SmoothStep(0f, 0.8f, Vector3.Dot(toEye, Node.Forward)) : 1f;
        var color = Color.WithAlpha(Color.A * MathX.Clamp01(Brightness * facing));

        // Brought toward the eye, so that the lamp's own housing does not cut it.
        var radius = Size / 2f;
        batch.AddQuad(Node.Position + toEye * radius / 2f, view.Right * radius, view.Up * radius, color);
    }
}

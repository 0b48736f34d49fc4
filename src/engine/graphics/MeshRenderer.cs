namespace Vantor.Engine.Graphics;

/// <summary>Draws a mesh at its node.</summary>
public sealed class MeshRenderer(Mesh? mesh, Material material) : Component
{
    public Mesh? Mesh { get; set; } = mesh;
    public Material Material { get; set; } = material;
    public Color Tint { get; set; } = Color.White;
    public bool CastsShadow { get; set; } = true;

    public Bounds WorldBounds => Mesh?.Bounds.Transformed(Node.WorldMatrix) ?? Bounds.Empty;

    protected override void OnEnabled() => RenderWorld.Current.Renderers.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.Renderers.Remove(this);
}

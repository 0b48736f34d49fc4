namespace Vantor.Engine.Graphics;

/// <summary>Unlit geometry that is written afresh for each view: particles, flares, trails.</summary>
public abstract class Effect : Component
{
    /// <summary>Unlit, and transparent or additive.</summary>
    public abstract Material Material { get; set; }

    /// <summary>Empty when there is nothing to draw.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Adds its triangles, in world space.</summary>
    public abstract void Write(VertexBatch batch, in View view);

    protected override void OnEnabled() => RenderWorld.Current.Effects.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.Effects.Remove(this);
}

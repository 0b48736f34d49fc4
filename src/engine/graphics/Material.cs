namespace Vantor.Engine.Graphics;

public enum Shading
{
    Lit,
    Unlit,

    /// <summary>Waves that mirror the sky and glint. They follow world position, so the mesh can be flat and coarse.</summary>
    Water,

    /// <summary>Water with one layer of waves and no clouds in it.</summary>
    SimpleWater,

    /// <summary>Invisible but for the shadows that fall on it; use it with transparent blending.</summary>
    ShadowCatcher,
}

public enum Blending
{
    Opaque,
    Transparent,
    Additive,
}

/// <summary>How a surface looks. Immutable: vary one with <c>with</c>, or per object with <see cref="MeshRenderer.Tint"/>.</summary>
public sealed record Material
{
    public Shading Shading { get; init; }
    public Blending Blending { get; init; }

    /// <summary>Multiplied with the texture and the vertex colours.</summary>
    public Color Color { get; init; } = Color.White;

    public Texture? Texture { get; init; }

    /// <summary>Texture coordinates a second, for chevrons and flames.</summary>
    public Vector2 TextureScroll { get; init; }

    /// <summary>0 is chalk and 1 is a mirror.</summary>
    public float Smoothness { get; init; } = 0.2f;

    public float Metallic { get; init; }

    /// <summary>The strength of a glassy layer that reflects the sky, 0 to 1.</summary>
    public float ClearCoat { get; init; }

    /// <summary>How much the surface's own colour shines without any light; above 1 it glares.</summary>
    public float Glow { get; init; }

    /// <summary>
    /// Multiplies the fill light that the sky and the ground give the surface. More lifts its shaded side, so that a
    /// small thing in a wide scene keeps its colour out of the sun.
    /// </summary>
    public float LightingBoost { get; init; } = 1f;

    /// <summary>Fades into the fog, and is not drawn at all beyond its end.</summary>
    public bool IsFogged { get; init; } = true;

    public bool IsDoubleSided { get; init; }

    /// <summary>Lies on another surface and must win the depth test against it.</summary>
    public bool IsDecal { get; init; }
}

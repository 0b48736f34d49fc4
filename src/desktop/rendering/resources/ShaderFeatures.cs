namespace Vantor.Desktop.Rendering;

/// <summary>What a shader is compiled to do, so that none pays for more. Each is a define, such as MANY_LAMPS.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Unlit = 1 << 0,
    Water = 1 << 1,
    ShadowCatcher = 1 << 2,
    Glossy = 1 << 3,
    Textured = 1 << 4,
    Blended = 1 << 5,
    Shadowed = 1 << 6,
    Lamps = 1 << 7,
    ManyLamps = 1 << 8,

    /// <summary>Clouds in reflections, and a second layer of waves.</summary>
    Fine = 1 << 9,
    Graded = 1 << 10,
    Starry = 1 << 11,

    /// <summary>Not a software rasteriser, so texture look-ups are cheap.</summary>
    GraphicsCard = 1 << 12,
}

namespace Vantor.Desktop.Rendering;

/// <summary>
/// What a shader is compiled to do, so that none pays for more. Each is a define, such as SHADOW_CATCHER. What a uniform
/// can switch as cheaply, such as how many lamps reach a thing or a view's grade, is not one: every program costs a
/// software rasteriser a megabyte or more for as long as the game runs.
/// </summary>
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

    /// <summary>Clouds in reflections, and a second layer of waves.</summary>
    Fine = 1 << 7,
    Starry = 1 << 8,

    /// <summary>Not a software rasteriser, so texture look-ups are cheap.</summary>
    GraphicsCard = 1 << 9,
}

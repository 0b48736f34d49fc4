namespace Vantor.Engine.Graphics;

/// <summary>Grades the picture of the camera on its node, while it is enabled and has a profile.</summary>
public sealed class PostProcess : Component
{
    public PostProcessProfile? Profile { get; set; }
}

/// <summary>A colour grade. The defaults change nothing.</summary>
public sealed record PostProcessProfile
{
    public float Exposure { get; init; } = 1f;
    public Color Tint { get; init; } = Color.White;
    public float Saturation { get; init; } = 1f;
    public float Contrast { get; init; } = 1f;

    /// <summary>How much the corners darken, 0 to 1.</summary>
    public float Vignette { get; init; }
}

namespace Vantor.Engine.Vehicles;

/// <summary>What the colliders of one layer are like to drive on.</summary>
public sealed record GroundMaterial
{
    public required int Layer { get; init; }

    /// <summary>0 is ordinary, hard ground; anything else is loose.</summary>
    public int SurfaceType { get; init; }

    /// <summary>A factor on tyre friction.</summary>
    public float Grip { get; init; } = 1f;

    /// <summary>The share of its speed that a car loses in a second.</summary>
    public float Drag { get; init; }

    public Color MarkColor { get; init; } = Color.Black.WithAlpha(0.5f);
}

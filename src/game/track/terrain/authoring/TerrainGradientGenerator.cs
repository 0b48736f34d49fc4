/*
 * Fills a map of the neighbouring TerrainObject's grid size with a straight ramp between two
 * heights, and a second one with plain red. Both are handed back to the caller; the object itself
 * is not changed.
 */
namespace Vantor.Game.Track.Terrain;

public enum GradientDirection
{
    Left,
    Right,
    Up,
    Down,
}

/// <summary>For making content: a straight ramp as the height map of the terrain object beside it.</summary>
public sealed class TerrainGradientGenerator : Component
{
    public GradientDirection GradientDirection { get; init; }
    public float MinValue { get; init; } = TerrainObject.MapFloor;
    public float MaxValue { get; init; }

    public void GenerateGradient(out float[] heightMap, out Color[] colors)
    {
        var grid = Node.Require<TerrainObject>().Grid;
        heightMap = grid.Map(
            (x, y) => MathX.Lerp(MinValue, MaxValue, Rise((float)x / grid.Width, (float)y / grid.Height))
        );
        colors = grid.Map((_, _) => new Color(1f, 0f, 0f));
    }

    /// <summary>
    /// The share of the way from MinValue to MaxValue. Column / Width stops short of 1, so for 0 to
    /// 10 over 5 columns Left gives 0, 2, 4, 6, 8 and Right gives 10, 8, 6, 4, 2.
    /// </summary>
    private float Rise(float across, float along) =>
        GradientDirection switch
        {
            GradientDirection.Left => across,
            GradientDirection.Right => 1f - across,
            GradientDirection.Up => along,
            GradientDirection.Down => 1f - along,
            _ => throw new ArgumentOutOfRangeException(nameof(GradientDirection), GradientDirection, null),
        };
}

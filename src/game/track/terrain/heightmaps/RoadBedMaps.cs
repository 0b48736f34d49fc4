using Vantor.Game.Core;

namespace Vantor.Game.Track.Terrain;

/// <summary>Makes the height map and force mask under a road, once for each shape of road.</summary>
internal sealed class RoadBedMaps
{
    private const float NoiseWidth = 19f;
    private const float EndFade = 9f;

    // From the verge (0) to the rim (1). It levels out near -3, which is sea level under the lowest road: a beach.
    private static readonly Curve Shore = new(
        new(0f, 0f, 0f),
        new(0.3f, -0.8f, -5f),
        new(0.72f, -2.8f, -2.5f),
        new(1f, TerrainObject.MapFloor, -50f)
    );

    private readonly List<(Vector3[] Line, float Level, (float[], bool[]) Maps)> _made = [];

    /// <param name="line">The road's centre, with its lowest point at height 0.</param>
    /// <param name="level">How far from the centre the ground is level with the road.</param>
    /// <param name="reach">How far from the centre it has sunk to the sea floor.</param>
    /// <param name="unit">Metres to one of the road's units.</param>
    public (float[] Heights, bool[] Mask) Of(Vector3[] line, float level, TexelGrid grid, float reach, float unit)
    {
        foreach (var made in _made)
        {
            if (made.Level == level && made.Line.SequenceEqual(line))
                return made.Maps;
        }

        var nearest = grid.Map((column, row) => Nearest(line, grid.CentreOf(column, row)));
        var heights = grid.Map(
            (column, row) =>
            {
                var (distance, roadHeight, overshoot) = grid.Sample(nearest, column, row);
                var outward = MathX.InverseLerp(level, reach, distance);
                return HeightAt(grid.CentreOf(column, row), outward, roadHeight * unit, overshoot);
            }
        );

        // It stops just past the ends: further on, it would cut a step into the bed of a slope that rises from there.
        var mask = Array.ConvertAll(nearest, near => near.Distance <= level && near.Overshoot <= 1f);
        _made.Add((line, level, (heights, mask)));
        return (heights, mask);
    }

    /// <param name="overshoot">How far past an end of the road the point is, where the next piece's road will lie.</param>
    private static float HeightAt(Vector2 point, float outward, float roadHeight, float overshoot)
    {
        var noise = Noise.Fractal(point.X / NoiseWidth + 3.3f, point.Y / NoiseWidth + 7.7f, 2) - 0.5f;
        var besideRoad = MathX.SmoothStep(EndFade, 0f, overshoot);
        var bank = roadHeight * MathX.SmoothStep(0.5f, 0f, outward);
        var swell = (noise * 6f + 0.2f) * Ease.Pulse(MathX.SmoothStep(0f, 0.7f, outward)) * besideRoad;
        return bank + swell + Shore.Evaluate(outward * (1.12f - noise * 0.4f));
    }

    private static (float Distance, float Height, float Overshoot) Nearest(Vector3[] line, Vector2 point)
    {
        var best = (Distance: float.MaxValue, Height: 0f, Overshoot: 0f);
        for (var i = 1; i < line.Length; i++)
        {
            var (from, step) = (line[i - 1].ToVector2XZ(), (line[i] - line[i - 1]).ToVector2XZ());
            var along = Vector2.Dot(point - from, step) / MathF.Max(step.LengthSquared(), 1e-6f);
            var distance = Vector2.Distance(point, from + step * MathX.Clamp01(along));
            if (distance >= best.Distance)
                continue;

            var overshoot =
                (
                    i == 1 ? -along
                    : i == line.Length - 1 ? along - 1f
                    : 0f
                ) * step.Length();
            best = (distance, MathX.Lerp(line[i - 1].Y, line[i].Y, along), overshoot);
        }
        return best;
    }
}

using Vantor.Game.Core;

namespace Vantor.Game.Track.Terrain;

/// <summary>Makes the height map and force mask under a road, once for each shape of road.</summary>
internal sealed class RoadBedMaps
{
    private const float NoiseWidth = 19f;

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
                var (distance, roadHeight, _) = grid.Sample(nearest, column, row);
                var outward = MathX.InverseLerp(level, reach, distance);
                return HeightAt(grid.CentreOf(column, row), outward, roadHeight * unit);
            }
        );
        var mask = Array.ConvertAll(nearest, near => near.Distance <= level && !near.IsPastEnd);
        _made.Add((line, level, (heights, mask)));
        return (heights, mask);
    }

    private static float HeightAt(Vector2 point, float outward, float roadHeight)
    {
        var noise = Noise.Fractal(point.X / NoiseWidth, point.Y / NoiseWidth, 2) - 0.5f;
        var bank = roadHeight * (1f - MathX.SmoothStep(0f, 0.5f, outward));
        var swell = MathF.Max(noise * 9f + 0.6f, 0f) * Ease.Pulse(MathX.SmoothStep(0.05f, 0.75f, outward));
        var fall = MathF.Pow(MathX.InverseLerp(0.2f, 1f, outward * (1.1f - noise * 0.2f)), 2.2f);
        return bank + swell + TerrainObject.MapFloor * fall;
    }

    // The mask stops just past the ends: further on, it would cut a step into the bed of a slope that rises from there.
    private static (float Distance, float Height, bool IsPastEnd) Nearest(Vector3[] line, Vector2 point)
    {
        var best = (Distance: float.MaxValue, Height: 0f, IsPastEnd: false);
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
            best = (distance, MathX.Lerp(line[i - 1].Y, line[i].Y, along), overshoot > 1f);
        }
        return best;
    }
}

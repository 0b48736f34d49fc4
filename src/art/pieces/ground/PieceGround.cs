namespace Vantor.Art.Pieces;

/// <summary>The ground that a piece brings with it. Distances are layout units from the middle of the road.</summary>
internal static class PieceGround
{
    private const float SeaBed = -10f;
    private const float LandReach = 42f;
    private const float BankTop = 9f;
    private const float BankReach = 30f;

    // Metres above the sea. The hills stay under the lowest road, so the land needs no mask.
    private const float HillHeight = 2f;
    private static readonly Curve Coast = new(
        new(26f, 1.3f, 0f),
        new(34f, 0.3f, -0.15f),
        new(38f, -1.5f, -0.9f),
        new(LandReach, SeaBed, 0f)
    );

    /// <summary>Low hills, then a beach with a wandering shoreline.</summary>
    public static GroundPatch Land(RoadPath path) =>
        Patch(
            path,
            LandReach,
            resolution: 2f,
            (point, road) =>
            {
                var wander = 8f * Noise.Perlin(point.X / 23f + path.Length, point.Y / 23f);
                var distance = road.Distance + wander * MathX.InverseLerp(LandReach, 30f, road.Distance);
                var hills = MathX.SmoothStep(0.4f, 0.75f, Noise.Perlin(point.X / 15f, point.Y / 15f + path.Length));
                var inland = MathX.SmoothStep(3f, 14f, distance) * MathX.SmoothStep(34f, 22f, distance);
                return (Coast.Evaluate(distance) + HillHeight * hills * inland, false);
            }
        );

    /// <summary>Follows the road just under its surface, and drops away past its ends so as not to bury a slope there.</summary>
    public static GroundPatch Embankment(RoadPath path) =>
        Patch(
            path,
            BankReach,
            resolution: 1f,
            (_, road) =>
            {
                const float overlap = 1.5f;
                var clearance = path.IsLevel ? 0.2f : 0.45f;
                var top = road.Height * path.Grid.Scale - clearance;
                var beside = MathX.SmoothStep(BankTop, BankReach, road.Distance);
                var pastEnd = MathX.InverseLerp(overlap, 12f, road.PastEnd);
                var height = MathX.Lerp(top, SeaBed, MathF.Max(beside, pastEnd));
                return (height, road.Distance < BankTop && road.PastEnd < overlap);
            }
        );

    private static GroundPatch Patch(
        RoadPath path,
        float reach,
        float resolution,
        Func<Vector2, Nearest, (float Height, bool IsForced)> shape
    )
    {
        var line = path.SmoothFrames(3f).Select(frame => frame.Position).ToArray();
        var size = path.Footprint.Size + new Vector2(2f * reach - path.Grid.Cell) + new Vector2(0f, path.Grid.Cell);
        if (path.Design.Shape == RoadShape.Bend)
            size.X = size.Y;

        // The texel grid as a terrain object lays it out.
        var (columns, rows) = (MathX.RoundToInt(size.X / resolution) + 1, MathX.RoundToInt(size.Y / resolution) + 1);
        var texel = MathF.Max(size.X, size.Y) / Math.Max(columns, rows);

        var heights = new float[columns * rows];
        var mask = new bool[heights.Length];
        for (var i = 0; i < heights.Length; i++)
        {
            var point = new Vector2(i % columns + 0.5f - columns / 2f, i / columns + 0.5f - rows / 2f) * texel;
            (heights[i], mask[i]) = shape(point, NearestOn(line, point));
        }
        return new GroundPatch(size, resolution, heights, mask.Contains(true) ? mask : []);
    }

    private static Nearest NearestOn(Vector3[] line, Vector2 point)
    {
        var nearest = new Nearest(float.MaxValue, 0f, 0f);
        for (var i = 1; i < line.Length; i++)
        {
            var start = new Vector2(line[i - 1].X, line[i - 1].Z);
            var step = new Vector2(line[i].X, line[i].Z) - start;
            var fraction = Vector2.Dot(point - start, step) / step.LengthSquared();
            var distance = Vector2.Distance(point, start + step * MathX.Clamp01(fraction));
            if (distance >= nearest.Distance)
                continue;

            var before = i == 1 ? -fraction : 0f;
            var after = i == line.Length - 1 ? fraction - 1f : 0f;
            var height = MathX.Lerp(line[i - 1].Y, line[i].Y, fraction);
            nearest = new Nearest(distance, height, MathF.Max(before, after) * step.Length());
        }
        return nearest;
    }

    /// <param name="PastEnd">How far the point lies beyond either end of the road; 0 or less beside it.</param>
    private readonly record struct Nearest(float Distance, float Height, float PastEnd);
}

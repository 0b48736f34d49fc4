/*
 * Builds the toy road as many short slices along the curve that RoadAt defines. Road yields each
 * slice and pillar as a depth and a deferred paint action, so that the caller can sort them
 * together with the scenery before running them. Each slice is made of strips whose corners come
 * from Across, and IsNearRoad uses the same curve to keep plants clear of it.
 */
namespace Vantor.Art.Scenery;

public sealed partial record ThemePoster
{
    private const int RoadSlices = 240;
    private const int SlicesToAPiece = 12;
    private const float RoadHalfWidth = 7f;

    private static readonly Color[] RoadColors = [Color.Hex(0x16BFC4), Color.Hex(0x7C4DE8)];

    /// <summary>From the far island (0) to under the viewer's feet (1).</summary>
    private static Vector3 RoadAt(float t) =>
        new(
            MathF.Sin(t * 8.6f + 3.3f) * MathX.Lerp(78f, 12f, t) + 8f,
            7f + 13f * MathF.Exp(-50f * (t - 0.4f) * (t - 0.4f)),
            MathX.Lerp(40f, 520f, MathF.Pow(1f - t, 1.6f))
        );

    private static bool IsNearRoad(Vector3 place) =>
        Enumerable
            .Range(0, RoadSlices)
            .Any(i => Vector3.Distance(RoadAt((float)i / RoadSlices).WithY(place.Y), place) < 2f * RoadHalfWidth);

    private IEnumerable<(float Depth, Action Paint)> Road(PosterCanvas sheet)
    {
        // Stops one slice short because Across looks half a step past a slice's far edge: the last
        // t is 239.5 / 240, still below 1.
        foreach (var slice in Enumerable.Range(0, RoadSlices - 1))
        {
            var place = RoadAt((float)slice / RoadSlices);
            if (slice % SlicesToAPiece == 0)
                yield return (place.Z + 3f * RoadHalfWidth, () => PaintPillar(sheet, place));
            yield return (place.Z, () => PaintSlice(sheet, slice));
        }
    }

    private static void PaintPillar(PosterCanvas sheet, Vector3 top)
    {
        Side(-2f, 0f, sunlight: 0.1f);
        Side(0f, 2f, sunlight: 0.8f);

        void Side(float from, float to, float sunlight)
        {
            var (left, right) = (top + new Vector3(from, -1f, 0f), top + new Vector3(to, -1f, 0f));
            sheet.Face(sheet.Lit(Color.White, sunlight), left, right, right.WithY(0f), left.WithY(0f));
        }
    }

    private void PaintSlice(PosterCanvas sheet, int slice)
    {
        // The colour changes every 24 slices: 0 to 23 take the first, 24 to 47 the second.
        var color = RoadColors[slice / (2 * SlicesToAPiece) % 2];
        var (plastic, line) = IsNight ? (color.Darker(0.25f), color.Lighter(0.8f)) : (sheet.Lit(color), Color.White);
        var inner = RoadHalfWidth - 0.8f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Strip(
                new Vector2(side * RoadHalfWidth, -1.2f),
                new Vector2(side * RoadHalfWidth, 0.9f),
                plastic.Darker(0.35f)
            );

        Strip(new Vector2(-inner, 0f), new Vector2(inner, 0f), plastic);
        // Three slices with a dash, then three without.
        if (slice % 6 < 3)
            Strip(new Vector2(-0.15f, 0f), new Vector2(0.15f, 0f), line);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Strip(new Vector2(side * (inner - 0.9f), 0f), new Vector2(side * (inner - 0.5f), 0f), line);
            Strip(new Vector2(side * inner, 0f), new Vector2(side * inner, 0.9f), plastic.Darker(0.2f));
            Strip(new Vector2(side * inner, 0.9f), new Vector2(side * RoadHalfWidth, 0.9f), plastic.Lighter(0.35f));
        }

        void Strip(Vector2 from, Vector2 to, Color paint) =>
            sheet.Face(paint, Across(slice, from), Across(slice, to), Across(slice + 1, to), Across(slice + 1, from));
    }

    private static Vector3 Across(int slice, Vector2 offset)
    {
        var place = RoadAt((float)slice / RoadSlices);
        // The road runs toward the viewer, so the vector back from the point ahead points away,
        // and its cross product with up points right. It is level, so the deck never banks.
        var right = Vector3.Cross(Vector3.Up, place - RoadAt((slice + 0.5f) / RoadSlices)).Normalized;
        return place + right * offset.X + Vector3.Up * offset.Y;
    }
}

/*
 * Composes the whole poster and places what stands on the islands. Paint runs sky, sea and islands
 * straight away, then merges the road's pieces with the landmark and plants and paints them from
 * the farthest to the nearest. Islands, plants and shadows get their outlines from PointOn, which
 * bends an ellipse with noise. One seeded random sequence passes through sky, sea and scenery in
 * that order.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Art.Scenery;

/// <summary>A theme's travel poster: a toy road that swoops in from the horizon over its islands.</summary>
/// <param name="Plants">The kinds that grow on the islands; the first is the commonest.</param>
/// <param name="Landmark">Stands on the headland.</param>
public sealed partial record ThemePoster(
    Atmosphere Atmosphere,
    Skyline? Skyline,
    GroundPalette Ground,
    Color Sea,
    IReadOnlyList<SceneryModel> Plants,
    SceneryModel Landmark
)
{
    private const int PlantsToAnIsland = 26;
    private const float LandHeight = 1.5f;

    // Each is x, z and the radii along them, from the back to the front.
    private static readonly Vector4[] Islands =
    [
        new(-30f, 520f, 150f, 90f),
        new(-190f, 290f, 100f, 60f),
        new(96f, 225f, 78f, 50f),
        new(-66f, 118f, 54f, 44f),
        new(62f, 72f, 30f, 20f),
    ];

    private static readonly Vector3 Headland = new(122f, LandHeight, 205f);

    private bool IsNight => Atmosphere.Stars > 0f;

    /// <summary>Sixteen to nine.</summary>
    public Texture Paint(int width) =>
        Texture.Paint(
            width,
            width * 9 / 16,
            canvas =>
            {
                // Everything after this works in sheet units: a width of 1280 scales by two thirds
                // and gives a height of 720.
                canvas.Scale(width / PosterCanvas.Width);
                var sheet = new PosterCanvas(canvas, Atmosphere);
                // The fixed seed makes the same theme give the same layout each time.
                var random = new Random(11);
                PaintSky(sheet, random);
                PaintSea(sheet, random);
                foreach (var island in Islands)
                    PaintIsland(sheet, island);
                // Sorting runs both iterators to their end before the first paint action. Scenery
                // paints its shadows while it is iterated, so they lie on the islands but under
                // the road and the models.
                foreach (
                    var (_, paint) in Road(sheet).Concat(Scenery(sheet, random)).OrderByDescending(item => item.Depth)
                )
                    paint();
            }
        );

    private void PaintIsland(PosterCanvas sheet, Vector4 island)
    {
        var shallows = sheet.Lit(Ground.Shallows);
        // Each smaller contour covers the middle of the one before, leaving rings from shallows to
        // sand. The patches reach just past the raised top and show as its edge.
        sheet.Face(shallows.WithAlpha(0.3f), Contour(island, 1.3f, 0f));
        sheet.Face(shallows.WithAlpha(0.6f), Contour(island, 1.15f, 0f));
        sheet.Face(sheet.Lit(Ground.Foam), Contour(island, 1.03f, 0f));
        sheet.Face(sheet.Lit(Ground.Sand), sheet.Lit(Ground.WetSand), Contour(island, 1f, 0.2f));
        sheet.Face(sheet.Lit(Ground.Patches, 0.6f), Contour(island, 0.86f, 0.6f));
        sheet.Face(sheet.Lit(Ground.Upland), sheet.Lit(Ground.Lowland), Contour(island, 0.85f, LandHeight));
    }

    private static Vector3[] Contour(Vector4 island, float reach, float height) =>
        [.. Enumerable.Range(0, 120).Select(i => PointOn(island, MathF.Tau * i / 120f, reach).WithY(height))];

    private static Vector3 PointOn(Vector4 island, float radians, float reach)
    {
        var (sin, cos) = MathF.SinCos(radians);
        // The noise is read along a circle, so the outline closes without a jump. It depends only
        // on island and angle, so contours of different reach keep one shape. A noise of 0.5
        // leaves the reach unchanged.
        reach *= 0.6f + 0.8f * Noise.Perlin(cos * 1.3f + island.X, sin * 1.3f + island.Y);
        return new Vector3(island.X + cos * island.Z * reach, LandHeight, island.Y + sin * island.W * reach);
    }

    private IEnumerable<(float Depth, Action Paint)> Scenery(PosterCanvas sheet, Random random)
    {
        // Starting with the headland keeps plants 11 away from the landmark too.
        List<Vector3> taken = [Headland];
        yield return Standing(Landmark, Headland, scale: 1.7f, turn: MathF.PI);
        foreach (var island in Islands.SelectMany(island => Enumerable.Repeat(island, PlantsToAnIsland)))
        {
            // The square root spreads places evenly over the area instead of crowding the centre.
            // A rejected place is not retried, so an island may hold fewer plants.
            var place = PointOn(island, random.Range(0f, MathF.Tau), 0.75f * MathF.Sqrt(random.NextSingle()));
            if (IsNearRoad(place) || taken.Exists(other => Vector3.Distance(other, place) < 11f))
                continue;

            taken.Add(place);
            // The power favours low indices: of four kinds, the first is picked about 44% of the
            // time. The list must not be empty.
            var plant = Plants[(int)(Plants.Count * MathF.Pow(random.NextSingle(), 1.7f))];
            yield return Standing(plant, place, random.Range(0.8f, 1.25f), random.Range(0f, MathF.Tau));
        }

        (float, Action) Standing(SceneryModel model, Vector3 place, float scale, float turn)
        {
            // The shadow is shifted left because the light comes from the right.
            var shadow = Contour(
                new Vector4(place.X - 2.5f * scale, place.Z, 5f * scale, 3.5f * scale),
                1f,
                LandHeight
            );
            sheet.Face(Atmosphere.Zenith.Darker(0.7f).WithAlpha(0.2f), shadow);
            // Scale and turn come before the move, so they act about the model's own foot.
            var pose =
                Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(place);
            return (place.Z, () => PaintModel(sheet, model, pose));
        }
    }

    private static void PaintModel(PosterCanvas sheet, SceneryModel model, Matrix4x4 pose)
    {
        // One call sorts body and rotors together; the halos follow so that they glow over the
        // model.
        sheet.Model([.. model.Surfaces, .. model.Rotors.SelectMany(rotor => rotor.Surfaces)], pose);
        foreach (var (position, color, _, _) in model.Lights)
            sheet.Halo(PosterCanvas.Project(Vector3.Transform(position, pose)), 190f, color.WithAlpha(0.75f));
    }
}

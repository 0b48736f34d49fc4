/*
 * Turns world-space polygons and meshes into flat, shaded Skia shapes. There is no depth buffer:
 * later shapes cover earlier ones, so callers must paint from back to front, and Model sorts its
 * own triangles for that reason. A mesh triangle goes from Model to Facet, which culls and lights
 * it, then usually through Face, which projects and hazes it, to Shape, which fills it. Band,
 * Pill, Halo and Shape take sheet coordinates, while Face and Model take world coordinates with y
 * up and z away from the viewer.
 */
using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Art.Scenery;

/// <summary>Paints flat shapes in perspective on a 1920 x 1080 sheet, as seen along +z from above the sea.</summary>
internal sealed class PosterCanvas(SKCanvas canvas, Atmosphere atmosphere)
{
    public const float Width = 1920f;
    public const float Height = 1080f;
    public const float Horizon = 470f;

    private const float EyeHeight = 30f;
    private const float FocalLength = 1300f;
    private const float HazeDistance = 1500f;

    private static readonly Vector3 Eye = Vector3.Up * EyeHeight;
    /// <summary>
    /// Points from the scene to the light: to the right, up and a little back toward the viewer.
    /// Facet needs it at unit length for its dot product.
    /// </summary>
    private static readonly Vector3 TowardLight = new Vector3(0.7f, 0.65f, -0.3f).Normalized;

    /// <summary>
    /// Dividing by z shrinks what is far, and subtracting y from the eye's height turns y up into y
    /// down. The sea-level point (0, 0, 1300) lands at (960, 500), and a point 30 high lands on the
    /// horizon at any distance. z must be above 0.
    /// </summary>
    public static Vector2 Project(Vector3 point) =>
        new Vector2(Width / 2f, Horizon) + new Vector2(point.X, EyeHeight - point.Y) * FocalLength / point.Z;

    /// <summary>A band across the sheet, shading from top to bottom.</summary>
    public void Band(float top, float bottom, params Color[] colors)
    {
        using var paint = Gradient(new Vector2(0f, top), new Vector2(0f, bottom), colors);
        canvas.DrawRect(0f, top, Width, bottom - top, paint);
    }

    public void Pill(Vector2 center, Vector2 size, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
        // A corner radius of half the height gives round ends, and a full disc when width and
        // height are equal.
        canvas.DrawRoundRect(Rect.Around(center, size).ToSkia(), size.Y / 2f, size.Y / 2f, paint);
    }

    public void Halo(Vector2 center, float radius, Color color)
    {
        // The alpha drops to 30% within the first 35% of the radius and then fades slowly to
        // nothing, which makes a bright core with a wide, soft edge.
        SKColor[] fade = [color.ToSkia(), color.WithAlpha(color.A * 0.3f).ToSkia(), color.WithAlpha(0f).ToSkia()];
        using var shader = SKShader.CreateRadialGradient(
            center.ToSkia(),
            radius,
            fade,
            [0f, 0.35f, 1f],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawCircle(center.ToSkia(), radius, paint);
    }

    /// <summary>A polygon on the sheet, shading from its top to its bottom.</summary>
    public void Shape(Vector2[] corners, Color top, Color bottom)
    {
        using var paint = Gradient(
            new Vector2(0f, corners.Min(corner => corner.Y)),
            new Vector2(0f, corners.Max(corner => corner.Y)),
            top,
            bottom
        );

        // The stroke closes the hairlines that smoothing would leave between neighbouring shapes.
        paint.Style = top.A < 1f ? SKPaintStyle.Fill : SKPaintStyle.StrokeAndFill;
        paint.StrokeWidth = 0.8f;
        paint.StrokeJoin = SKStrokeJoin.Round;

        using var outline = new SKPathBuilder();
        outline.AddPoly(Array.ConvertAll(corners, corner => corner.ToSkia()));
        using var path = outline.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>A polygon in the world, paler with distance.</summary>
    public void Face(Color color, params Vector3[] corners) => Face(color, color, corners);

    /// <summary>
    /// On level ground the farthest corner is the highest on the sheet, so the top colour takes the
    /// haze of the greatest z and the bottom colour that of the least.
    /// </summary>
    public void Face(Color top, Color bottom, Vector3[] corners) =>
        Shape(
            Array.ConvertAll(corners, Project),
            Hazed(top, corners.Max(corner => corner.Z)),
            Hazed(bottom, corners.Min(corner => corner.Z))
        );

    /// <summary>Facet by facet, from the back to the front.</summary>
    public void Model(IEnumerable<(Mesh Mesh, Material Material)> surfaces, Matrix4x4 place)
    {
        // The triangles of the given surfaces are sorted together by their centres' distance from
        // the eye, so parts of different surfaces can overlap correctly. A triangle with a corner
        // at z 1 or less is dropped whole, as projecting it would blow up or flip. Each mesh needs
        // vertex colours; they are ordered by model height, so the last one belongs to the top.
        var facets =
            from surface in surfaces
            from triangle in surface.Mesh.Indices.Chunk(3)
            let corners = Array.ConvertAll(
                triangle,
                index => Vector3.Transform(AboveGround(surface.Mesh.Positions[index]), place)
            )
            where corners.All(corner => corner.Z > 1f)
            orderby Vector3.Distance(Eye, (corners[0] + corners[1] + corners[2]) / 3f) descending
            select (
                corners,
                colors: triangle
                    .OrderBy(index => surface.Mesh.Positions[index].Y)
                    .Select(index => surface.Mesh.Colors![index]),
                surface.Material
            );

        foreach (var (corners, colors, material) in facets)
            Facet(corners, colors.Last(), colors.First(), material);
    }

    /// <summary>A colour as it shows on a face that gets this share of the sun.</summary>
    public Color Lit(Color color, float sunlight = 1f)
    {
        var shade = atmosphere.SkyAmbient.Lighter(0.1f);
        return color * shade.LerpTo(atmosphere.SunColor.Lighter(0.85f), sunlight * atmosphere.SunIntensity);
    }

    private void Facet(Vector3[] corners, Color top, Color bottom, Material material)
    {
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Normalized;
        // A negative product means the facet is turned away from the eye.
        if (Vector3.Dot(normal, Eye - corners[0]) < 0f && !material.IsDoubleSided)
            return;

        // The offset leaves some sun on facets edge-on to the light: they get 0.25, and those
        // facing it get 1.25.
        var sunlight = 0.25f + Vector3.Dot(normal, TowardLight);
        // These facets go straight to Shape, so they take neither sunlight nor haze.
        if (material.Shading == Shading.Unlit || material.Glow > 0f)
            Shape(Array.ConvertAll(corners, Project), top, bottom);
        else
            Face(Lit(top, sunlight), Lit(bottom, sunlight), corners);
    }

    private static Vector3 AboveGround(Vector3 point) => point.WithY(MathF.Max(point.Y, 0f));

    /// <summary>
    /// The target carries the colour's own alpha, so haze never changes opacity. At z 300 the mix
    /// is 20%.
    /// </summary>
    private Color Hazed(Color color, float distance) =>
        color.LerpTo(atmosphere.Horizon.WithAlpha(color.A), distance / HazeDistance);

    private static SKPaint Gradient(Vector2 from, Vector2 to, params Color[] colors)
    {
        // The paint keeps its own reference to the shader, so disposing this one on return is
        // fine; the caller disposes the paint.
        using var shader = SKShader.CreateLinearGradient(
            from.ToSkia(),
            to.ToSkia(),
            Array.ConvertAll(colors, color => color.ToSkia()),
            SKShaderTileMode.Clamp
        );
        return new SKPaint
        {
            IsAntialias = true,
            IsDither = true,
            Shader = shader,
        };
    }
}

/*
 * Renders meshes to a small texture on the processor, with a depth buffer and no perspective. The
 * public Draw measures the parts in the view's space, draws them in a set order into one oversized
 * picture and shrinks the result. For each triangle, Fill finds the covered pixels, Shade colours
 * those that pass the depth test, and Plot blends them in. The pixel and depth arrays belong to a
 * single call.
 */
using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Art.Pieces;

/// <summary>Draws a piece for the catalogue, looking down along +z, on a clear background. It needs no graphics card.</summary>
public sealed class PieceThumbnail
{
    private const int Size = 256;
    private const float Margin = 0.04f;
    private static readonly Quaternion ToView = Quaternion.Euler(36f, 0f, 0f).Inverted;
    /// <summary>
    /// In the parts' space, like the normals it is compared with; Glossy turns both into the
    /// view's.
    /// </summary>
    private static readonly Vector3 TowardLight = new Vector3(-0.35f, 0.85f, -0.4f).Normalized;

    private readonly int _canvas;
    private readonly Quaternion _toView;
    private readonly bool _isGlossy;
    private readonly Color[] _pixels;
    private readonly float[] _depths;
    private readonly Bounds _view;

    private PieceThumbnail(int canvas, Quaternion toView, bool isGlossy, Bounds view)
    {
        (_canvas, _toView, _isGlossy, _view) = (canvas, toView, isGlossy, view);
        _pixels = new Color[canvas * canvas];
        _depths = [.. Enumerable.Repeat(float.MaxValue, canvas * canvas)];
    }

    /// <summary>Safe on any thread.</summary>
    public static Texture Draw(IReadOnlyList<(Mesh Mesh, Material Material)> parts) =>
        Draw(parts, ToView, Size, isGlossy: false);

    /// <param name="toView">Turns the parts' space into the view's, which looks along +z.</param>
    /// <param name="isGlossy">Shiny materials catch a highlight, and glowing ones glow.</param>
    public static Texture Draw(
        IReadOnlyList<(Mesh Mesh, Material Material)> parts,
        Quaternion toView,
        int size,
        bool isGlossy
    )
    {
        // Drawn at twice the size and then shrunk, for smooth edges.
        var canvas = 2 * size;
        var picture = new PieceThumbnail(
            canvas,
            toView,
            isGlossy,
            Bounds.Of([.. parts.SelectMany(part => part.Mesh.Positions).Select(point => toView * point)])
        );
        // Plot records depth even for see-through pixels, which then hide whatever is drawn later
        // behind them, so the order shows. Within one kind of blending decals come last, and at
        // equal depth the later surface wins.
        foreach (
            var (mesh, material) in parts.OrderBy(part => part.Material.Blending).ThenBy(part => part.Material.IsDecal)
        )
            picture.Draw(mesh, material);

        var large = Texture.FromPixels(canvas, canvas, (x, y) => picture._pixels[x + y * canvas]);
        // At exactly half the size, each new pixel's centre falls between four old ones, which
        // linear filtering averages.
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        return Texture.Paint(size, size, paper => paper.DrawImage(large.Image, SKRect.Create(size, size), smooth));
    }

    private void Draw(Mesh mesh, Material material)
    {
        using var texture = material.Texture is null ? null : SKBitmap.FromImage(material.Texture.Image);
        var points = Array.ConvertAll(mesh.Positions, Project);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            Fill(points[a], points[b], points[c], material, weights => Shade(a, b, c, weights));
        }

        Color Shade(int a, int b, int c, Vector3 w)
        {
            // The first corner's colour serves the whole triangle.
            var color = material.Color * (mesh.Colors?[a] ?? Color.White);
            if (texture is not null && mesh.Uvs is { } uvs)
                color *= Sample(texture, uvs[a] * w.X + uvs[b] * w.Y + uvs[c] * w.Z);
            if (material.Shading == Shading.Unlit || mesh.Normals is not { } normals)
                return color;

            var normal = (normals[a] * w.X + normals[b] * w.Y + normals[c] * w.Z).Normalized;
            // From 0.34 facing away from the light, through 0.72 side on, to 1.1 facing it.
            var light = 0.72f + 0.38f * Vector3.Dot(normal, TowardLight);
            return _isGlossy ? Glossy(color, light, normal, material) : color * new Color(light, light, light);
        }
    }

    // A sky-coloured sheen toward the top, and a sharp highlight where the sun would glint, in the view's space.
    private Color Glossy(Color color, float light, Vector3 normal, Material material)
    {
        var inView = _toView * normal;
        // Halfway between the directions to the light and to the viewer, who is toward -z. The
        // power of 40 keeps the spot small: a cosine of 0.95 leaves about 0.13.
        var sun = (_toView * TowardLight + new Vector3(0f, 0f, -1f)).Normalized;
        var glint = MathF.Pow(MathF.Max(Vector3.Dot(inView, sun), 0f), 40f) * material.Smoothness;
        var sheen = MathX.Clamp01(inView.Y) * 0.25f * MathF.Max(material.ClearCoat, material.Metallic);
        var lit = color * new Color(light, light, light);
        var shine = new Color(glint + sheen, glint + sheen, glint * 0.95f + sheen * 1.1f, 0f);
        var glow = color * new Color(material.Glow, material.Glow, material.Glow, 0f);
        return new Color(
            MathX.Clamp01(lit.R + shine.R + glow.R),
            MathX.Clamp01(lit.G + shine.G + glow.G),
            MathX.Clamp01(lit.B + shine.B + glow.B),
            color.A
        );
    }

    /// <summary>To pixels, keeping the depth.</summary>
    private Vector3 Project(Vector3 point)
    {
        // One scale for both axes keeps the proportions. On a canvas of 512 the longer side spans
        // 512 * 0.92, about 471 pixels.
        var scale = _canvas * (1f - 2f * Margin) / MathF.Max(_view.Size.X, _view.Size.Y);
        var offset = _toView * point - _view.Center;
        return new Vector3(_canvas / 2f + offset.X * scale, _canvas / 2f - offset.Y * scale, offset.Z);
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, Material material, Func<Vector3, Color> shade)
    {
        var area = Side(a, b, c);
        // Zero is a triangle seen edge-on, which would divide by zero below; negative is one seen
        // from behind.
        if (area == 0f || (area < 0f && !material.IsDoubleSided))
            return;

        var box = Bounds.Of([a, b, c]);
        // Needs no clipping to the canvas: _view encloses the points of all the parts, and the
        // margin keeps them off its edges.
        for (var y = (int)box.Min.Y; y <= box.Max.Y; y++)
        {
            for (var x = (int)box.Min.X; x <= box.Max.X; x++)
            {
                var pixel = new Vector3(x + 0.5f, y + 0.5f, 0f);
                // Dividing by the signed area makes the weights positive inside back faces too.
                // For corners (0, 0), (4, 0) and (0, 4) the area is 16, and the pixel at (0.5,
                // 0.5) gets 12, 2 and 2 sixteenths.
                var weights = new Vector3(Side(b, c, pixel), Side(c, a, pixel), Side(a, b, pixel)) / area;
                var depth = Vector3.Dot(weights, new Vector3(a.Z, b.Z, c.Z));
                if (Vector3.GreaterThanOrEqualAll(weights, Vector3.Zero) && depth <= _depths[x + y * _canvas])
                    Plot(x + y * _canvas, depth, shade(weights));
            }
        }
    }

    /// <summary>
    /// Blends colours that are not multiplied by their alpha. Alpha 0.5 over a clear pixel gives a
    /// lerp of 0.5 / 0.5 = 1, so the empty pixel's colour does not bleed in.
    /// </summary>
    private void Plot(int index, float depth, Color color)
    {
        var under = _pixels[index];
        var alpha = color.A + under.A * (1f - color.A);
        _pixels[index] = alpha > 0f ? under.LerpTo(color, color.A / alpha).WithAlpha(alpha) : under;
        _depths[index] = depth;
    }

    private static float Side(Vector3 from, Vector3 to, Vector3 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    private static Color Sample(SKBitmap texture, Vector2 uv)
    {
        // Reads one texel, unfiltered. Coordinates wrap, so 1.25 and -0.75 both read at 0.25.
        var texel = texture.GetPixel(
            (int)(MathX.Repeat(uv.X, 1f) * (texture.Width - 1)),
            (int)(MathX.Repeat(uv.Y, 1f) * (texture.Height - 1))
        );
        return new Color(texel.Red / 255f, texel.Green / 255f, texel.Blue / 255f, texel.Alpha / 255f);
    }
}

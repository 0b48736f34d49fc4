/*
 * Draws a texture or a flat colour on a quadrilateral whose corners are moved by offsets. Draw
 * picks the way: without a sprite it fills a polygon, and with a texture sprite it maps the
 * texture onto triangles. Both take their points from Vertices, so the offsets act alike on
 * either.
 */
using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core.UI;

/// <summary>A picture, or a plain quad, whose corners can be pulled out of its rectangle: clockwise from the bottom left.</summary>
public class DistortedUIImage(Texture? picture = null) : Image(picture)
{
    /// <summary>
    /// Fractions of the area with y pointing down, so (0, 1) is the bottom left. The order pairs
    /// each corner with its offset, 0 to 3, and with its texel.
    /// </summary>
    private static readonly Vector2[] Corners = [new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f)];

    public Vector2 VertexOffset0 { get; set; }
    public Vector2 VertexOffset1 { get; set; }
    public Vector2 VertexOffset2 { get; set; }
    public Vector2 VertexOffset3 { get; set; }
    public float VertexOffsetScale { get; set; } = 1f;

    public override void Draw(Painter painter, Rect area)
    {
        if (Sprite is null)
        {
            PopulateMeshColorOnly(painter, area);
            return;
        }
        if (Sprite is not TextureSprite { Texture: var texture } || Fit == ImageFit.Cover)
            throw new InvalidOperationException("Not supported");

        var texels = Corners.Select(corner => (corner * new Vector2(texture.Width, texture.Height)).ToSkia());
        using var shader = texture.Image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        // The fan makes triangles 0-1-2 and 0-2-3, which meet along the diagonal from bottom left
        // to top right.
        using var quad = SKVertices.CreateCopy(
            SKVertexMode.TriangleFan,
            Vertices(PictureArea(area)),
            [.. texels],
            [.. Corners.Select(_ => Color.ToSkia())]
        );
        // Modulate multiplies the shader by the vertex colours, which carry the tint, so the paint
        // itself stays white.
        painter.Canvas.DrawVertices(quad, SKBlendMode.Modulate, painter.Fill(Color.White, shader));
    }

    protected virtual void PopulateMeshColorOnly(Painter painter, Rect area)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly(Vertices(area), close: true);
        using var quad = outline.Detach();
        painter.Canvas.DrawPath(quad, painter.Fill(Color));
    }

    private SKPoint[] Vertices(Rect area)
    {
        Vector2[] offsets = [VertexOffset0, VertexOffset1, VertexOffset2, VertexOffset3];
        return [.. Corners.Zip(offsets, (corner, offset) => (area.At(corner) + offset * VertexOffsetScale).ToSkia())];
    }
}

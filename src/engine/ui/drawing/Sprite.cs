/*
 * Pictures that stretch to whatever rectangle Draw is given; a caller that wants proportions kept
 * works out the rectangle from Aspect first, as Image does. Vector art scales the canvas around a
 * callback, and textures are drawn as an image with the painter's shared paint. The conversion
 * from Texture lets one be passed wherever a sprite is expected.
 */
using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Engine.UI;

/// <summary>A picture for the interface: a texture, an <see cref="Icon"/> or vector art. Immutable.</summary>
public abstract class Sprite
{
    /// <summary>Width over height.</summary>
    public virtual float Aspect => 1f;

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(texture))]
    public static implicit operator Sprite?(Texture? texture) => texture is null ? null : new TextureSprite(texture);

    /// <summary>Vector art, painted in a box of its own size and scaled to wherever it is shown.</summary>
    public static Sprite Drawn(float width, float height, Action<Painter, Color> paint) =>
        new DrawnSprite(new Vector2(width, height), paint);

    public abstract void Draw(Painter painter, Rect area, Color tint);

    private sealed class DrawnSprite(Vector2 size, Action<Painter, Color> paint) : Sprite
    {
        public override float Aspect => size.X / size.Y;

        public override void Draw(Painter painter, Rect area, Color tint)
        {
            painter.Canvas.Save();
            painter.Canvas.Translate(area.X, area.Y);
            // Art of 24 by 24 shown in 48 by 12 is scaled by 2 and 0.5, and its stroke widths with
            // it.
            painter.Canvas.Scale(area.Width / size.X, area.Height / size.Y);
            paint(painter, tint);
            painter.Canvas.Restore();
        }
    }
}

public sealed class TextureSprite(Texture texture) : Sprite
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    public Texture Texture => texture;
    public override float Aspect => texture.Aspect;

    public override void Draw(Painter painter, Rect area, Color tint)
    {
        var paint = painter.Fill(tint);
        var opaque = tint.WithAlpha(1f);
        // An image takes only the alpha of the paint's colour, so the tint's red, green and blue
        // need a filter: 0.8 under a tint of 0.5 becomes 0.4. The filter's colour is opaque, or
        // the alpha would count twice.
        using var filter =
            opaque == Color.White ? null : SKColorFilter.CreateBlendMode(opaque.ToSkia(), SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        painter.Canvas.DrawImage(texture.Image, area.ToSkia(), Smooth, paint);
    }
}

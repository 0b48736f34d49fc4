namespace Vantor.Engine.UI;

public enum ImageFit
{
    /// <summary>All of the picture shows, in proportion.</summary>
    Contain,

    /// <summary>All of the rectangle is covered, in proportion.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows a sprite, tinted by its colour. It asks for no size of its own.</summary>
public class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;
    public ImageFit Fit { get; set; }
    public float Radius { get; set; }

    public override void Draw(Painter painter, Rect area)
    {
        if (Sprite is null || area.IsEmpty)
            return;

        if (Fit == ImageFit.Cover || Radius > 0f)
            painter.Clip(area, Radius);
        Sprite.Draw(painter, PictureArea(area), Color);
    }

    protected Rect PictureArea(Rect area)
    {
        if (Sprite is null || Fit == ImageFit.Stretch)
            return area;

        var heightAtFullWidth = area.Width / Sprite.Aspect;
        var height =
            Fit == ImageFit.Cover
                ? MathF.Max(heightAtFullWidth, area.Height)
                : MathF.Min(heightAtFullWidth, area.Height);
        return Rect.Around(area.Center, new Vector2(height * Sprite.Aspect, height));
    }
}

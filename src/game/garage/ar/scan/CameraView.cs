namespace Vantor.Game.Garage;

/// <summary>How a camera picture covers a screen: scaled in proportion until it fills it, centred, its edges cut off.</summary>
public static class CameraView
{
    /// <summary>Where a point of the picture, in its pixels, shows on the screen, in fractions from the top left.</summary>
    public static Vector2 ToScreen(Vector2 pixel, Vector2 pictureSize, Vector2 screenSize)
    {
        var scale = MathF.Max(screenSize.X / pictureSize.X, screenSize.Y / pictureSize.Y);
        var shown = screenSize / 2f + (pixel - pictureSize / 2f) * scale;
        return shown / screenSize;
    }
}

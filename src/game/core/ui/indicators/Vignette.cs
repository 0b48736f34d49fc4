/*
 * Generates a small ink texture, more opaque with distance from the centre, and stretches it over
 * the window for the inherited fades.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core.UI;

/// <summary>Darkens the window toward its corners.</summary>
public sealed class Vignette : FadingOverlay<Vignette>
{
    private const int Texels = 64;

    protected override Graphic BuildPicture() =>
        new Image(Texture.FromPixels(Texels, Texels, ShadeAt)) { Fit = ImageFit.Stretch };

    private static Color ShadeAt(int x, int y)
    {
        var fromCenter = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f) / Texels, new Vector2(0.5f));
        // An edge's middle lies 0.5 from the centre and a corner about 0.7, so only the corners
        // come near alpha 0.9.
        return Theme.Ink.WithAlpha(0.9f * MathX.SmoothStep(0.25f, 0.7f, fromCenter));
    }
}

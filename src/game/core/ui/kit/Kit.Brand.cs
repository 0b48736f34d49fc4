namespace Vantor.Game.Core.UI;

public static partial class Kit
{
    /// <summary>The game's name, which is a picture and so is never translated.</summary>
    public static Node Logo() =>
        Column(
                new Label("VANTOR", Theme.HugeFont).Shadowed().Height(Theme.HugeFont.Size * 0.92f),
                Row(
                        LogoBar(Theme.Accent).Grow(),
                        LogoBar(Theme.Action).Grow(3f),
                        Title("RACING").Shadowed().Margin((Theme.Step, 0f))
                    )
                    .Gap(Theme.Step)
            )
            .Gap(0f)
            .Named("Logo");

    /// <summary>Darkens the 3D scene or a picture toward one edge, so that text can stand on it.</summary>
    public static Panel Shadow(Anchor edge, float height)
    {
        var (solid, clear) = (Color.White, Color.White.WithAlpha(0f));
        var (top, bottom) = edge == Anchor.TopEdge ? (solid, clear) : (clear, solid);
        return new Panel(Theme.Ink.WithAlpha(0.92f))
        {
            TopShade = top,
            Shade = bottom,
            BlocksInput = false,
        }
            .Align(edge)
            .Height(height);
    }

    private static Panel LogoBar(Color color) => new Panel(color, 2f) { Slant = Theme.Slant }.Height(22f);
}

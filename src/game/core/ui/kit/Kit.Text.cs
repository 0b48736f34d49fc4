namespace Vantor.Game.Core.UI;

public static partial class Kit
{
    public static Label Display(Text text = default) => new(text, Theme.DisplayFont);

    public static Label Title(Text text = default) => new(text, Theme.TitleFont);

    /// <summary>One bold line: a name, a value, a small heading.</summary>
    public static Label Strong(Text text = default) => new(text, Theme.ButtonFont);

    /// <summary>Running text, which wraps.</summary>
    public static Label Text(Text text = default) => new(text, Theme.TextFont) { MaxLines = null };

    public static Label Caption(Text text = default) => new(text, Theme.CaptionFont) { Color = Theme.Muted };

    /// <summary>A title behind the two leaning stripes that head every screen and dialog.</summary>
    public static Node Header(Label title) =>
        Row(Stripe(Theme.Action), Stripe(Theme.Accent), title.Margin(new Insets(Left: Theme.Step))).Gap(Theme.Tight);

    extension(Label label)
    {
        public Label Centered() => label.Aligned(0.5f, 0.5f);

        /// <summary>Where the text sits in the label's rectangle, in fractions from the top left.</summary>
        public Label Aligned(float x, float y = 0.5f)
        {
            label.Alignment = new Vector2(x, y);
            return label;
        }

        public Label Lines(int? most)
        {
            label.MaxLines = most;
            return label;
        }

        public Label Shadowed()
        {
            label.HasShadow = true;
            return label;
        }
    }

    public static T Colored<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    private static Panel Stripe(Color color) =>
        new Panel(color, 1f) { Slant = Theme.Slant, BlocksInput = false }.Size(6f, Theme.Edge);
}

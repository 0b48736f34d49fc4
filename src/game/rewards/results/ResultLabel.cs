namespace Vantor.Game.Rewards;

/// <summary>The pieces that both kinds of result label are made of: a glass plate, the place, the name and the time.</summary>
internal static class ResultLabel
{
    public const float Width = 224f;
    public const float PlaceWidth = 48f;
    public const float IconSize = 26f;

    // A player's plate carries an icon, a level, a flag and trophies besides the time, which must never be cut.
    public const float PlayerWidth = 256f;
    private const float TimeWidth = 72f;

    private static readonly Font PlaceFont = Theme.TitleFont;
    private static readonly Font TimeFont = Theme.CaptionFont with { Size = 15f };

    public static Panel Plate(Node content, float width = Width) =>
        new Panel(Theme.Glass, Theme.Corner)
        {
            BlocksInput = false,
            Outline = Theme.Hairline,
            Shadow = Theme.Step,
        }
            .Width(width)
            .Padding((Theme.Step + Theme.Tight, Theme.Step))
            .Containing(content);

    public static Label Place(Color color) =>
        new Label(default, PlaceFont) { Color = color }
            .Centered()
            .Shadowed();

    public static Label Name() => Kit.Strong().Lines(1).Grow();

    public static Label Time() =>
        new Label(default, TimeFont) { Color = Theme.Muted }
            .Aligned(1f)
            .Width(TimeWidth);
}

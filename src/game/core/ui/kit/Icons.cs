using System.Globalization;

namespace Vantor.Game.Core.UI;

/// <summary>The icons that several screens share. Any other of the set is one <see cref="Icon.Named"/> away.</summary>
public static class Icons
{
    public static readonly Sprite Back = Icon.Named("ArrowLeft");
    public static readonly Sprite Pause = Icon.Named("Pause");
    public static readonly Sprite Menu = Icon.Named("Menu");
    public static readonly Sprite Close = Icon.Named("Close");
    public static readonly Sprite Check = Icon.Named("CheckBold");
    public static readonly Sprite Flag = Icon.Named("FlagCheckered");
    public static readonly Sprite Settings = Icon.Named("Cog");
    public static readonly Sprite Lock = Icon.Named("Lock");
    public static readonly Sprite Alert = Icon.Named("AlertCircle");
    public static readonly Sprite Fuel = Icon.Named("GasStation");

    /// <summary>What the player earns has colours of its own, and takes only its alpha from a tint.</summary>
    public static readonly Sprite Currency = Token("Star", Theme.Gold);

    public static readonly Sprite UpgradePoints = Token("Wrench", Theme.Good);
    public static readonly Sprite Key = Embossed("KeyVariant", Theme.Accent);
    public static readonly Sprite Trophy = Embossed("Trophy", Theme.Gold);

    /// <summary>A trophy and a count of them, as a label's rich text.</summary>
    public static string TrophyCount(int trophies) =>
        $"<sprite name=\"{nameof(Trophy)}\">" + trophies.ToString(CultureInfo.InvariantCulture);

    /// <summary>Makes the sprites that texts can name known to a game's labels.</summary>
    public static void AddInlineSprites(UiSystem ui)
    {
        ui.InlineSprites[nameof(Currency)] = Currency;
        ui.InlineSprites[nameof(Key)] = Key;
        ui.InlineSprites[nameof(Trophy)] = Trophy;
        ui.InlineSprites[nameof(UpgradePoints)] = UpgradePoints;
    }

    private static Sprite Token(string emblem, Color color)
    {
        var icon = Icon.Named(emblem);
        return Sprite.Drawn(
            Icon.Side,
            Icon.Side,
            (painter, tint) =>
            {
                var face = color.WithAlpha(tint.A);
                painter.Canvas.DrawCircle(12f, 12.8f, 10.6f, painter.Fill(face.Darker(0.35f)));
                painter.Canvas.DrawCircle(12f, 11.4f, 10.6f, painter.Fill(face));
                painter.Canvas.DrawCircle(12f, 11.4f, 8.6f, painter.Stroke(face.Lighter(0.45f), 1f));
                icon.Draw(painter, new Rect(5.5f, 4.7f, 13f, 13f), face.Darker(0.45f));
            }
        );
    }

    private static Sprite Embossed(string name, Color color)
    {
        var outline = Icon.OutlineOf(name);
        return Sprite.Drawn(
            Icon.Side,
            Icon.Side,
            (painter, tint) =>
            {
                painter.Canvas.Translate(0f, 0.8f);
                painter.Canvas.DrawPath(outline, painter.Fill(color.Darker(0.45f).WithAlpha(tint.A)));
                painter.Canvas.Translate(0f, -1.4f);
                painter.Canvas.DrawPath(outline, painter.Fill(color.WithAlpha(tint.A)));
            }
        );
    }
}

namespace Vantor.Game.Social;

/// <summary>
/// The drawn face of a player icon: a helmet on a coloured disc, both chosen by the icon's id, so that one id always
/// looks the same and neighbouring ids look different. An empty id gets the plain helmet of a racer who has not chosen.
/// </summary>
public static class PlayerIconArt
{
    private static readonly Color[] Discs =
    [
        Color.Hex(0xFF7A1A),
        Color.Hex(0x22D3EE),
        Color.Hex(0x3DDC84),
        Color.Hex(0xFFC93C),
        Color.Hex(0xA66BFF),
        Color.Hex(0xFF4D6A),
        Color.Hex(0x3D9BFF),
    ];

    private static readonly string[] Emblems = ["RacingHelmet", "Flash", "Star", "Fire", "Rocket", "Crown", "Paw"];

    private static readonly Color Unchosen = Theme.Muted.Darker(0.3f);

    public static Sprite Of(string? iconId)
    {
        if (string.IsNullOrEmpty(iconId))
            return Face(Unchosen, Emblems[0]);

        var hash = StableHash(iconId);
        return Face(Discs[hash % (uint)Discs.Length], Emblems[hash / 7 % (uint)Emblems.Length]);
    }

    private static Sprite Face(Color disc, string emblemName)
    {
        var emblem = Icon.OutlineOf(emblemName);
        return Sprite.Drawn(
            Icon.Side,
            Icon.Side,
            (painter, tint) =>
            {
                var face = disc.WithAlpha(tint.A);
                painter.Canvas.DrawCircle(12f, 12f, 12f, painter.Fill(face.Darker(0.4f)));
                painter.Canvas.DrawCircle(12f, 11.4f, 11f, painter.Fill(face));
                painter.Canvas.Save();
                painter.Canvas.Translate(4.8f, 4.2f);
                painter.Canvas.Scale(0.6f);
                painter.Canvas.DrawPath(emblem, painter.Fill(Color.White.WithAlpha(tint.A)));
                painter.Canvas.Restore();
            }
        );
    }

    // The same on every run, unlike string.GetHashCode.
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var character in text)
            hash = (hash ^ character) * 16777619u;
        return hash;
    }
}

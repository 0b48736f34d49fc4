/*
 * Draws the prize pictures in code, one sprite for each name, and hands them out by that name. The
 * sprites are made when the class is first used and then shared, so callers receive the same
 * instance each time.
 */
namespace Vantor.Game.Rewards;

/// <summary>
/// The pictures of prizes, drawn: a glossy gem of the prize's colour with the glyph of its kind embossed on it.
/// The configuration names them.
/// </summary>
public static class PrizeArt
{
    /// <summary>
    /// The configuration refers to these keys, and PrizeAwardUI asks for "Gift" by name as its
    /// fallback, so renaming one breaks its users.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Known = new()
    {
        ["Coins"] = Gem("Star", Theme.Gold, round: true),
        ["Keys"] = Gem("KeyVariant", Theme.Accent),
        ["Trophies"] = Gem("Trophy", Theme.Gold),
        ["UpgradePoints"] = Gem("Wrench", Theme.Good, round: true),
        ["Crate"] = Gem("TreasureChest", Theme.Action),
        ["TrackPiece"] = Gem("RoadVariant", Color.Hex(0x3D9BFF)),
        ["WorldTheme"] = Gem("Island", Color.Hex(0x1FBFC8)),
        ["ClubPoints"] = Gem("ShieldStar", Theme.Violet, round: true),
        ["Vehicle"] = Gem("CarSports", Theme.Bad),
        ["Gift"] = Gem("Gift", Color.Hex(0xFF8FB0)),
    };

    /// <exception cref="KeyNotFoundException">No picture of that name.</exception>
    public static Sprite Named(string name) =>
        Known.TryGetValue(name, out var sprite)
            ? sprite
            : throw new KeyNotFoundException($"There is no prize picture called '{name}'.");

    public static IEnumerable<string> Names => Known.Keys;

    private static Sprite Gem(string glyph, Color color, bool round = false)
    {
        // Fetched once, outside the drawing callback, so each redraw reuses the same path.
        var outline = Icon.OutlineOf(glyph);
        return Sprite.Drawn(
            Icon.Side,
            Icon.Side,
            (painter, tint) =>
            {
                var canvas = painter.Canvas;
                // Only the tint's opacity is used; the gem keeps its own colour under a coloured
                // tint.
                var face = color.WithAlpha(tint.A);
                // 11 is half the width of 22, which makes the sides fully round.
                var corner = round ? 11f : 5f;
                // The dark base ends at 23.8 and the face at 22.2, so a rim of 1.6 shows below.
                canvas.DrawRoundRect(1f, 1.8f, 22f, 22f, corner, corner, painter.Fill(face.Darker(0.45f)));
                canvas.DrawRoundRect(1f, 0.6f, 22f, 21.6f, corner, corner, painter.Fill(face));
                canvas.DrawRoundRect(
                    2.4f,
                    1.6f,
                    19.2f,
                    9f,
                    corner - 1f,
                    corner - 1f,
                    painter.Fill(Color.White.WithAlpha(0.16f * tint.A))
                );
                canvas.DrawRoundRect(1.5f, 1.1f, 21f, 20.6f, corner, corner, painter.Stroke(face.Lighter(0.5f), 0.8f));
                canvas.Save();
                // Scaled to 14 units from x = 5, the glyph's square ends at 19 and centres on 12,
                // like the face.
                canvas.Translate(5f, 4.6f);
                canvas.Scale(14f / Icon.Side);
                canvas.Translate(0f, 1.2f);
                canvas.DrawPath(outline, painter.Fill(face.Darker(0.55f)));
                // Moves back past the first shift, so the white glyph lies 1.6 glyph units above
                // its dark copy and looks embossed.
                canvas.Translate(0f, -1.6f);
                canvas.DrawPath(outline, painter.Fill(Color.White.WithAlpha(tint.A)));
                canvas.Restore();
            }
        );
    }
}

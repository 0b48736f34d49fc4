using SkiaSharp;

namespace Vantor.Game.Rewards;

/// <summary>
/// The loyalty clubs' pictures that are built into the game, by resource name. Club folders come from the backend,
/// so a name is only ever looked up here, never used as a path.
/// </summary>
public static class ClubArt
{
    public const string Folder = "RacingClub";

    private static readonly Dictionary<string, Sprite> Known = new()
    {
        [$"{Folder}/Sample/overview"] = Card(Theme.Violet, Theme.Accent),
    };

    /// <summary>The picture of that name, or none.</summary>
    public static Sprite? Named(string name) => Known.GetValueOrDefault(name);

    public static Sprite? Overview(string folder) => Named($"{Folder}/{folder}/overview");

    // A member's card: a plate with a band across it, the club's shield and a chip.
    private static Sprite Card(Color plate, Color band)
    {
        const float Width = 480f;
        const float Height = 280f;
        var shield = Icon.Named("ShieldStar");
        return Sprite.Drawn(
            Width,
            Height,
            (painter, tint) =>
            {
                var canvas = painter.Canvas;
                var card = new SKRoundRect(new SKRect(8f, 8f, Width - 8f, Height - 8f), 28f);
                canvas.DrawRoundRect(card, painter.Fill(plate.Darker(0.35f).WithAlpha(tint.A)));
                canvas.Save();
                canvas.ClipRoundRect(card, antialias: true);
                canvas.DrawRect(0f, 0f, Width, Height * 0.62f, painter.Fill(plate.WithAlpha(tint.A)));
                canvas.DrawRect(0f, Height * 0.62f, Width, 26f, painter.Fill(band.WithAlpha(tint.A)));
                canvas.Restore();
                canvas.DrawRoundRect(card, painter.Stroke(Color.White.WithAlpha(0.35f * tint.A), 3f));
                canvas.DrawRoundRect(
                    new SKRoundRect(new SKRect(44f, 70f, 116f, 122f), 10f),
                    painter.Fill(Theme.Gold.WithAlpha(tint.A))
                );
                shield.Draw(painter, new Rect(Width - 180f, 36f, 136f, 136f), Color.White.WithAlpha(0.9f * tint.A));
            }
        );
    }
}

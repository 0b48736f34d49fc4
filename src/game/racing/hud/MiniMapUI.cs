using SkiaSharp;

namespace Vantor.Game.Racing.Hud;

/// <summary>Draws the <see cref="MiniMap"/> in a round window, with a dot for every car and an arrow for the player's.</summary>
public sealed class MiniMapUI : Graphic
{
    private const float RoadWidth = 5f;
    private const float CarDot = 4.5f;

    private static readonly Color Road = Theme.Text.WithAlpha(0.85f);

    // Strong enough to stand out on the white road line, which the rivals are nearly always on.
    private static readonly Color Rival = Theme.Violet;
    private static readonly Color Ghost = Theme.Muted.WithAlpha(0.5f);

    private readonly SKPath _arrow = SKPath.ParseSvgPathData("M0,-9 L7,7 L0,3 L-7,7 Z");

    public override void Draw(Painter painter, Rect area)
    {
        if (MiniMap.Instance is not { IsSetUp: true } map)
            return;

        var canvas = painter.Canvas;
        var (centre, radius) = (area.Center, area.Width / 2f);
        canvas.DrawCircle(centre.X, centre.Y, radius, painter.Fill(Theme.Glass));
        canvas.DrawCircle(centre.X, centre.Y, radius, painter.Stroke(Theme.Hairline, 1.5f));

        var scale = (radius - 2f * Theme.Step) / MathF.Max(map.Extent, 1f);
        var (cos, sin) = (MathF.Cos(map.Heading), MathF.Sin(map.Heading));
        Vector2 ToMap(Vector2 ground)
        {
            var relative = (ground - map.Centre) * scale;
            return centre + new Vector2(relative.X * cos - relative.Y * sin, -(relative.X * sin + relative.Y * cos));
        }

        var points = map.Points;
        for (var index = 1; index < points.Count; index++)
        {
            var (from, to) = (ToMap(points[index - 1]), ToMap(points[index]));
            canvas.DrawLine(from.X, from.Y, to.X, to.Y, painter.Stroke(Road, RoadWidth * map.Widths[index]));
        }

        foreach (var icon in map.Icons)
        {
            if (icon.Vehicle is { IsHumanPlayer: true })
                continue;
            var dot = ToMap(new Vector2(icon.Node.Position.X, icon.Node.Position.Z));
            canvas.DrawCircle(dot.X, dot.Y, CarDot, painter.Fill(icon.Vehicle is { IsGhost: true } ? Ghost : Rival));
            canvas.DrawCircle(dot.X, dot.Y, CarDot, painter.Stroke(Theme.Ink, 1.5f));
        }

        // The map turns under the player, so the player's arrow always points up.
        var player = ToMap(map.PlayerPosition);
        canvas.Save();
        canvas.Translate(player.X, player.Y);
        canvas.DrawPath(_arrow, painter.Fill(Theme.Action));
        canvas.Restore();
    }
}

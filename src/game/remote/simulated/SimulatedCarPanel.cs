/*
 * Shows the connected simulated car from above in a small panel that fades in and out with the
 * connection. Update polls radio.Connected, which drives both the fade and the car's name, while
 * Floor reads the same car afresh at each Draw. Nothing here moves the car or writes to it:
 * position, heading and inputs are read as the simulation left them. The car stays at the centre
 * of the floor and the tiles move instead, so it cannot drive out of view.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Game.Remote;

/// <summary>A window onto the floor where the connected simulated car drives, in place of looking at a toy.</summary>
public sealed class SimulatedCarPanel(SimulatedBluetooth radio) : Component
{
    /// <summary>
    /// Height of the floor; its width is 1.3 times that, 301.6. At 160 units a metre the window
    /// shows about 1.9 by 1.45 metres of carpet.
    /// </summary>
    private const float Side = 232f;

    private Animator _animator = null!;
    private Label _name = null!;

    protected override Node Build()
    {
        var panel = Kit.Panel(
                Kit.Row(Kit.Caption(Terms.SimulatedCar).Grow(), _name = Kit.Caption().Colored(Theme.Text)),
                new Floor(radio).Size(Side * 1.3f, Side)
            )
            .Padding(Theme.Step + Theme.Tight)
            .Gap(Theme.Step)
            .Align(Anchor.Top, y: 2f * Theme.ControlHeight);

        _animator = Node.Add(new Animator().Flag(Animator.Visible, Theme.Slide, Motions.Fade(panel), shows: panel));
        // One step below the pop-ups, so a dialog covers the panel, and untouchable, so it takes
        // no taps meant for the screen behind it.
        return Kit.Screen(CanvasOrder.PopUp - 1, panel).Untouchable();
    }

    protected override void Update()
    {
        _animator.SetBool(Animator.Visible, radio.Connected is not null);
        // With no car the last name is left in place, so the caption does not go blank while the
        // panel fades out.
        if (radio.Connected is { } car)
            _name.Text = car.Name;
    }

    /// <summary>The car from above, in the middle, with the tiles sliding under it.</summary>
    private sealed class Floor(SimulatedBluetooth radio) : Graphic
    {
        private const float UnitsPerMetre = 160f;
        private const float Tile = 56f;

        public override void Draw(Painter painter, Rect area)
        {
            painter.Clip(area, Theme.Step);
            painter.Canvas.DrawRect(area.ToSkia(), painter.Fill(Theme.Ink));
            if (radio.Connected is not { } car)
                return;

            // The tiles must come before the translate and rotate below: those change the canvas
            // for all later drawing, and the floor would turn with the car.
            DrawTiles(painter, area, car.Position * UnitsPerMetre);
            painter.Canvas.Translate(area.Center.X, area.Center.Y);
            painter.Canvas.RotateDegrees(car.Heading);
            ToyCarPicture.Draw(painter, car.Inputs);
        }

        private static void DrawTiles(Painter painter, Rect area, Vector2 travelled)
        {
            // The chequered pattern repeats every two tiles, 112 units, so the offset wraps there
            // and not at one tile, where the colours would swap. A car 1 metre to the right has
            // travelled 160 units, which wraps to 48, so the first tile starts at -48.
            var first = -new Vector2(MathX.Repeat(travelled.X, 2f * Tile), MathX.Repeat(travelled.Y, 2f * Tile));
            for (var row = 0; first.Y + row * Tile < area.Height; row++)
            {
                // Odd rows start one tile further right, which makes the chequers; the skipped
                // squares show the dark fill beneath.
                for (var x = first.X + row % 2 * Tile; x < area.Width; x += 2f * Tile)
                    painter.Canvas.DrawRect(x, first.Y + row * Tile, Tile, Tile, painter.Fill(Theme.Raised));
            }
        }
    }
}

using Vantor.Engine.Graphics;

namespace Vantor.Game.Remote;

/// <summary>A window onto the floor where the connected simulated car drives, in place of looking at a toy.</summary>
public sealed class SimulatedCarPanel(SimulatedBluetooth radio) : Component
{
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
        return Kit.Screen(CanvasOrder.PopUp - 1, panel).Untouchable();
    }

    protected override void Update()
    {
        _animator.SetBool(Animator.Visible, radio.Connected is not null);
        if (radio.Connected is { } car)
            _name.Text = car.Name;
    }

    /// <summary>The car from above, in the middle, with the tiles sliding under it.</summary>
    private sealed class Floor(SimulatedBluetooth radio) : Graphic
    {
        private const float UnitsPerMetre = 160f;
        private const float Tile = 56f;
        private const float SteeringLock = 28f;

        public override void Draw(Painter painter, Rect area)
        {
            painter.Clip(area, Theme.Step);
            painter.Canvas.DrawRect(area.ToSkia(), painter.Fill(Theme.Ink));
            if (radio.Connected is not { } car)
                return;

            DrawTiles(painter, area, car.Position * UnitsPerMetre);
            painter.Canvas.Translate(area.Center.X, area.Center.Y);
            painter.Canvas.RotateDegrees(car.Heading);
            DrawCar(painter, car.Inputs);
        }

        private static void DrawTiles(Painter painter, Rect area, Vector2 travelled)
        {
            var first = -new Vector2(MathX.Repeat(travelled.X, 2f * Tile), MathX.Repeat(travelled.Y, 2f * Tile));
            for (var row = 0; first.Y + row * Tile < area.Height; row++)
            {
                for (var x = first.X + row % 2 * Tile; x < area.Width; x += 2f * Tile)
                    painter.Canvas.DrawRect(x, first.Y + row * Tile, Tile, Tile, painter.Fill(Theme.Raised));
            }
        }

        private static void DrawCar(Painter painter, RemoteControlInputs inputs)
        {
            var steering =
                inputs.Left ? -SteeringLock
                : inputs.Right ? SteeringLock
                : 0f;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                if (inputs.LightsOn)
                    Box(side * 14f, -72f, 26f, 64f, 13f, Theme.Gold.WithAlpha(0.3f));
                if (inputs is { Forwards: true, Speed: BLEVehicleController.VehicleSpeed.Fast })
                    Box(side * 9f, 50f, 9f, 24f, 5f, Theme.Accent);
                Box(side * 24f, -24f, 12f, 22f, 4f, Theme.Muted, steering);
                Box(side * 24f, 24f, 12f, 22f, 4f, Theme.Muted);
            }

            Box(0f, 0f, 44f, 84f, 15f, Theme.Action);
            Box(0f, 3f, 34f, 42f, 10f, Theme.Ink);
            Box(0f, 6f, 30f, 22f, 5f, Theme.Action.Lighter(0.2f));
            Box(0f, 39f, 50f, 8f, 3f, Theme.Text);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Box(side * 13f, -37f, 9f, 5f, 2f, inputs.LightsOn ? Theme.Text : Theme.Panel);

            void Box(float x, float y, float width, float height, float radius, Color color, float degrees = 0f)
            {
                painter.Canvas.Save();
                painter.Canvas.RotateDegrees(degrees, x, y);
                painter.Canvas.DrawRoundRect(
                    x - width / 2f,
                    y - height / 2f,
                    width,
                    height,
                    radius,
                    radius,
                    painter.Fill(color)
                );
                painter.Canvas.Restore();
            }
        }
    }
}

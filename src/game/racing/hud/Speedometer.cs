/*
 * Shows the speed of one vehicle as a number in front of a drawn dial. Setup picks the vehicle and
 * sizes the scale, then each Update writes the number and turns engine speed into a needle angle.
 * The nested Dial holds only that angle and the pip count, and Draw derives the whole picture from
 * them. Until Setup has been called, Update does nothing.
 */
using SkiaSharp;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Hud;

/// <summary>The speed dial: km/h in figures, and a needle on a nominal rev scale that trembles with the engine.</summary>
public sealed class Speedometer : Component
{
    /// <summary>
    /// Angles are clockwise from straight up, so the scale runs from due left through the top to
    /// due right.
    /// </summary>
    private const float DegreesAtMin = -90f;
    private const float DegreesAtMax = 90f;
    private const float PositionOfNumbers = 0.7f;
    /// <summary>
    /// Only the ratio of these two matters: 6000 / 600 gives 10 pips. The needle follows the
    /// normalised engine speed instead.
    /// </summary>
    private const float FakeMaxRpm = 6000f;
    private const float RpmPerPip = 600f;
    private const float RpmNoiseScale = 0.05f;
    private const float RpmNoiseSpeed = 5f;
    private const float Size = 168f;

    private readonly Dial _dial = new();
    private Readout _speedText = null!;
    private Vehicle? _vehicle;

    public float NeedleDegrees => _dial.NeedleDegrees;

    public string SpeedText => _speedText.PlainText;

    public void Setup(Vehicle vehicle)
    {
        _vehicle = vehicle;
        _dial.Pips = (int)MathF.Ceiling(FakeMaxRpm / RpmPerPip);
        _dial.NeedleDegrees = DegreesAtMin;
    }

    protected override IHasNode Build()
    {
        Node.Add(_dial);
        Node.Size(Size);
        return Kit.Column(
                _speedText = new Readout(Theme.TitleFont) { HasShadow = true },
                Kit.Caption(Terms.KilometresAnHour).Centered()
            )
            .Gap(0f)
            .Align(Anchor.Bottom, y: -Theme.Step);
    }

    protected override void Update()
    {
        // Without a living vehicle the last figure and needle angle stay as they are.
        if (_vehicle is not { IsDestroyed: false } car)
            return;

        // Metres per second to km/h, with the fraction cut off: 20.5 gives 73.8 and shows 73.
        _speedText.Show((int)(car.Speed * 3.6f));
        // Subtracting 0.5 centres the noise on zero so the needle shakes both ways. For noise from
        // 0 to 1 that is 0.025 of the scale either way, or 4.5 degrees.
        var trembling = (Noise.Perlin(0f, Time.Game * RpmNoiseSpeed) - 0.5f) * RpmNoiseScale;
        // Clamped after the tremble is added, so shaking at idle or full revs cannot push the
        // needle past either end.
        var amount = MathX.Clamp01(car.NormalizedEngineRPM + trembling);
        _dial.NeedleDegrees = DegreesAtMin + amount * (DegreesAtMax - DegreesAtMin);
    }

    // Pip i stands at a thousand rpm times i, round the upper half of a circle; 0 at the left.
    private sealed class Dial : Graphic
    {
        private static readonly Color Face = Theme.Glass;
        private static readonly Color Needle = Theme.Action;

        private readonly List<(SKTextBlob Blob, float Width)> _numbers = [];

        public int Pips { get; set; } = 10;
        public float NeedleDegrees { get; set; } = DegreesAtMin;

        public override void Draw(Painter painter, Rect area)
        {
            var canvas = painter.Canvas;
            var centre = area.Center;
            var radius = area.Width / 2f - Theme.Tight;
            canvas.DrawCircle(centre.X, centre.Y, radius, painter.Fill(Face));
            canvas.DrawCircle(centre.X, centre.Y, radius, painter.Stroke(Theme.Hairline, 1.5f));

            // There is one gap fewer than there are pips: 180 degrees over 9 gaps puts 10 pips 20
            // degrees apart. Pips must therefore be at least 2.
            var perPip = (DegreesAtMax - DegreesAtMin) / (Pips - 1);
            for (var pip = 0; pip < Pips; pip++)
            {
                var direction = Direction(DegreesAtMin + perPip * pip);
                var ink = pip == Pips - 1 ? Theme.Bad : Theme.Text;
                var (outer, inner) = (centre + direction * (radius - 6f), centre + direction * (radius - 18f));
                canvas.DrawLine(outer.X, outer.Y, inner.X, inner.Y, painter.Stroke(ink, 3f));
                DrawNumber(painter, pip, centre + direction * radius * PositionOfNumbers, ink);
            }

            // Drawn after the pips so that the needle lies over them, with the hub covering its
            // inner end.
            var tip = centre + Direction(NeedleDegrees) * (radius - 10f);
            canvas.DrawLine(centre.X, centre.Y, tip.X, tip.Y, painter.Stroke(Needle, 5f));
            canvas.DrawCircle(centre.X, centre.Y, 7f, painter.Fill(Needle));
        }

        // Degrees clockwise from straight up.
        private static Vector2 Direction(float degrees)
        {
            var radians = degrees * MathX.DegreesToRadians;
            // Canvas y grows downwards, hence the minus: 0 degrees gives (0, -1), straight up, and
            // -90 gives (-1, 0), left.
            return new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        }

        private void DrawNumber(Painter painter, int number, Vector2 at, Color ink)
        {
            // Fills the cache up to the number asked for. An entry's index is the number it shows,
            // so entries must be added in order. Colour is left to the paint, which lets one blob
            // serve any ink.
            while (_numbers.Count <= number)
            {
                using var font = Theme.CaptionFont.ToSkia();
                var text = _numbers.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
                _numbers.Add((SKTextBlob.Create(text, font)!, font.MeasureText(text)));
            }

            var (blob, width) = _numbers[number];
            painter.Canvas.DrawText(blob, at.X - width / 2f, at.Y + 5f, painter.Fill(ink.WithAlpha(0.85f)));
        }
    }
}

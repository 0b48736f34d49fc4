using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>Paints a tile of ripples: their slopes along x and z in red and green, with level at one half.</summary>
internal static class WavePicture
{
    private const int Size = 256;
    private const int WaveCount = 28;

    public static Texture Paint()
    {
        // Whole numbers of crests across the tile make its edges meet.
        var random = new Random(5);
        var waves = Enumerable
            .Range(0, WaveCount)
            .Select(i =>
                (
                    Crests: new Vector2(random.Next(-4 - i / 2, 5 + i / 2), random.Next(2, 6 + i / 2)),
                    Phase: random.NextSingle()
                )
            )
            .ToArray();
        return Texture.FromPixels(Size, Size, SlopeAt, repeats: true);

        Color SlopeAt(int x, int y)
        {
            var slope = new Vector2(0.5f);
            foreach (var (crests, phase) in waves)
                slope += crests.Normalized * 0.065f * float.CosPi(2f * (Vector2.Dot(crests, new(x, y)) / Size + phase));
            return new Color(slope.X, slope.Y, 0f);
        }
    }
}

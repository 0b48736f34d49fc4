/*
 * Paints a robot's bust from back to front, each part covering the joints of those behind it, and
 * then the screen with the chosen face. The face lines are fixed coordinates that fit within the
 * screen's box, so moving the screen means moving them too.
 */
using SkiaSharp;

namespace Vantor.Server.Pictures;

/// <summary>A robot's head with a lit screen for a face, in a square of 100.</summary>
internal static class Robot
{
    /// <summary>The lines that glow on the screen.</summary>
    public static IReadOnlyDictionary<string, string> Faces { get; } =
        new Dictionary<string, string>
        {
            ["happy"] = "M35 52Q40 44 45 52M55 52Q60 44 65 52M43 60Q50 65 57 60",
            ["keen"] = "M35 46L45 51M65 46L55 51M44 61Q52 63 58 58",
            ["wide"] = "M40 46V52M60 46V52M45 60Q50 64 55 60",
            ["wink"] = "M40 46V52M55 50H65M42 59Q50 66 58 59",
            ["visor"] = "M34 49H66M45 61H55",
        };

    /// <summary>
    /// A face that is not a key of Faces throws, which stops the whole icon package from being
    /// built.
    /// </summary>
    public static void Draw(Sketch sketch, string face, SKColor paint, SKColor glow)
    {
        void Part(string shape, SKColor colour)
        {
            // The fill must follow the stroke: it hides the inner half and leaves an even outline
            // of 2 units.
            sketch.Stroke(shape, Sketch.Ink, 4);
            sketch.Fill(shape, Sketch.Shade(colour, 0.3f), colour, Sketch.Shade(colour, -0.3f));
        }

        var steel = SKColor.Parse("#9FB0D6");
        Part(Sketch.Box(41, 72, 18, 16), steel);
        // The shoulders reach down to y = 115, so the picture's lower edge cuts them off.
        Part(Sketch.Box(22, 85, 56, 30, corner: 13), paint);
        Part(Sketch.Box(48.5f, 16, 3, 14), steel);
        Part(Sketch.Circle(50, 15, 4.5f), glow);
        Part(Sketch.Box(12, 43, 76, 20, corner: 6), steel);
        Part(Sketch.Box(19, 27, 62, 51, corner: 18), paint);
        sketch.Stroke("M29 33Q33 30.5 42 30.5", SKColors.White.WithAlpha(190), 2);
        sketch.Fill(Sketch.Box(26, 37, 48, 33, corner: 12), Sketch.Ink, SKColor.Parse("#27335A"));
        sketch.Stroke(Faces[face], glow.WithAlpha(60), 8);
        sketch.Stroke(Faces[face], Sketch.Shade(glow, 0.25f), 4);
    }
}

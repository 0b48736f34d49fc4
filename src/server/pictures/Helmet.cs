/*
 * Paints the helmet in layers, from the outlined shell through markings, collar and shine to the
 * visor and its pivot. Later layers cover earlier ones, so the order of the calls is part of the
 * picture. All shapes are path strings in the same square, and the livery name picks one from the
 * shared table.
 */
using SkiaSharp;

namespace Vantor.Server.Pictures;

/// <summary>A glossy full-face helmet, seen from the side, in a square of 100.</summary>
internal static class Helmet
{
    private const string Shell =
        "M13 53C12 29 29 14 51 14C69 14 81 25 85 41L88 60L90 71Q90 79 82 82Q72 85 58 83L26 77Q20 76 18 70Q14 62 13 53Z";
    private const string Visor = "M47 39Q66 34 84 37Q89 48 90 60Q68 63 53 57Q44 53 43 46Q43 41 47 39Z";
    /// <summary>
    /// Reaches down to y 90, below the shell's lower edge at about 85, and relies on being drawn
    /// inside the shell to get its final outline.
    /// </summary>
    private const string Collar = "M10 68Q20 72 28 73L60 79Q76 81 92 74V90H10Z";

    /// <summary>The markings, in the trim colour.</summary>
    public static IReadOnlyDictionary<string, string> Liveries { get; } =
        new Dictionary<string, string>
        {
            ["stripe"] =
                "M8 52C12 24 44 12 84 28L86 34C46 20 20 32 14 66ZM20 70C22 58 27 50 34 44L36 47C30 53 26 61 25 72Z",
            ["bolt"] = "M70 20L36 24L22 46L32 45L21 69L43 38L33 39L44 30L76 28Z",
            ["star"] =
                "M30 33L33.5 42L43 42.500L35.5 48.500L38 58L30 52.500L22 58L24.5 48.500L17 42.500L26.5 42ZM40 14L84 26L86 33L46 22Z",
            ["checks"] = Sketch.Checks(8, 12, 7, 12, 3) + Sketch.Box(8, 33, 84, 2.5f),
            ["flame"] =
                "M92 62Q60 70 48 58Q36 62 20 58Q30 55 33 51Q22 50 16 42Q28 45 35 42Q27 37 26 28Q35 36 44 34Q41 29 42 21Q50 31 88 31Z",
            ["split"] = "M5 60Q40 52 44 30Q46 18 42 8H0ZM40 66L92 68V73L36 71Z",
            ["chevrons"] =
                "M16 34H23L31 48L23 62H16L24 48ZM27 34H34L42 48L34 62H27L35 48ZM30 18Q60 12 82 28L84 32Q58 19 26 24Z",
            ["roundel"] =
                Sketch.Circle(29, 47, 10) + "M8 62Q50 72 92 65V70Q50 77 8 67ZM26 20Q58 10 82 28L84 32Q56 17 22 26Z",
        };

    /// <summary>
    /// The livery must be a key of Liveries; an unknown name throws when it is looked up, after the
    /// shell has been painted.
    /// </summary>
    public static void Draw(Sketch sketch, string livery, SKColor paint, SKColor trim)
    {
        // Stroked before the fill, which then covers the inner half of the line and leaves the
        // outer half as the outline.
        sketch.Stroke(Shell, Sketch.Ink, 4);
        sketch.Fill(Shell, Sketch.Shade(paint, 0.2f), paint, Sketch.Shade(paint, -0.3f));
        // Markings run past the shell and are cut to it: "split" reaches x 0, while the shell
        // begins near 13. The collar follows them and hides their lower ends.
        sketch.Inside(
            Shell,
            () =>
            {
                sketch.Fill(Liveries[livery], trim, Sketch.Shade(trim, -0.12f));
                sketch.Fill(Collar, Sketch.Ink);
                sketch.Fill(
                    "M22 38C26 24 40 17 54 18C42 21 31 28 26 41Z",
                    SKColors.White.WithAlpha(190),
                    SKColors.White.WithAlpha(30)
                );
            }
        );
        sketch.Stroke("M75 68L84 67M76 73L84 71.5", Sketch.Ink, 2);

        // Drawn after the markings, so that a livery may run straight across the opening.
        sketch.Stroke(Visor, Sketch.Ink, 4);
        sketch.Fill(Visor, SKColor.Parse("#16204A"), SKColor.Parse("#2B4C9B"), Sketch.Accent);
        // The two slanted glints span y 30 to 66, taller than the visor, so that they meet both
        // its edges once cut.
        sketch.Inside(
            Visor,
            () =>
                sketch.Fill(
                    "M68 30H77L66 66H57ZM80 30H83L72 66H69Z",
                    SKColors.White.WithAlpha(170),
                    SKColors.White.WithAlpha(10)
                )
        );
        sketch.Fill(Sketch.Circle(50, 46, 3.2f), SKColors.White, SKColors.SlateGray);
    }
}

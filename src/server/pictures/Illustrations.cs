/*
 * Draws the site's illustrations in code, as vector shapes on a canvas 100 units high, and hands
 * them out by name as PNG bytes. PictureRoutes registers one address for each entry in the table
 * and runs its function on the first request, then keeps the reply. Several first requests may run
 * a function at once, so the drawing methods share only constants and read-only colours. Each
 * method paints from back to front, and larger scenes reuse smaller ones: the welcome picture is
 * the backdrop with two helmets and the cup.
 */
using SkiaSharp;

namespace Vantor.Server.Pictures;

/// <summary>The pictures that messages, pages and prizes name as "pictures/NAME.png".</summary>
internal static class Illustrations
{
    /// <summary>
    /// Both a key of the table and part of PictureRoutes.PlaceholderPath, which the seeder gives to
    /// a track without a picture of its own.
    /// </summary>
    public const string Placeholder = "circuit";

    /// <summary>
    /// About 177.78 units, the width of a 16:9 picture: 640 by 360 is scaled by 3.6, and 640 / 3.6
    /// = 177.78. Shapes that run to x = 178 therefore reach just past the right edge and leave no
    /// gap.
    /// </summary>
    private const float WideWidth = Sketch.Height * 16 / 9;

    private static readonly SKColor Panel = SKColor.Parse("#27335A");
    private static readonly SKColor Violet = SKColor.Parse("#7C4DFF");

    /// <summary>
    /// The values are functions, so building the table draws nothing. Scenes that use WideWidth
    /// need a 16:9 size here; the square ones have 100 by 100 units to fill.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<byte[]>> All { get; } =
        new Dictionary<string, Func<byte[]>>
        {
            ["backdrop"] = () => Sketch.Png(960, 540, Backdrop),
            ["welcome"] = () => Sketch.Png(960, 540, Welcome),
            [Placeholder] = () => Sketch.Png(640, 360, Circuit),
            ["cup"] = () => Sketch.Png(384, 384, Cup),
            ["helmet"] = () => Sketch.Png(384, 384, sketch => Helmet.Draw(sketch, "flame", Sketch.Action, Sketch.Gold)),
            ["club-card"] = () => Sketch.Png(384, 384, ClubCard),
            ["event-derby"] = () => Sketch.Png(640, 360, sketch => EventBackdrop(sketch, "#3A1C71", "#FF7A1A")),
            ["event-club"] = () => Sketch.Png(640, 360, sketch => EventBackdrop(sketch, "#1E1147", "#A78BFA")),
        };

    // An event's own backdrop: its colour, a chequered band, and a swoosh low in the corner, clear of the text.
    private static void EventBackdrop(Sketch sketch, string ground, string swoosh)
    {
        var colour = SKColor.Parse(ground);
        var stripe = SKColor.Parse(swoosh);
        sketch.Fill(Sketch.Box(0, 0, WideWidth, 100), Sketch.Shade(colour, 0.15f), Sketch.Shade(colour, -0.35f));
        // The squares form one shape, so the gradient to transparent fades the whole band
        // downwards, not each square.
        sketch.Moved(
            120,
            -20,
            1,
            () => sketch.Fill(Sketch.Checks(0, 0, 9, 8, 14), SKColors.White.WithAlpha(36), SKColors.Transparent),
            degrees: 20
        );
        sketch.Fill("M96 100Q140 92 178 66V78Q150 96 124 100Z", stripe.WithAlpha(190));
        sketch.Fill("M130 100Q160 94 178 84V88Q164 97 148 100Z", Sketch.Gold.WithAlpha(170));
    }

    private static void Backdrop(Sketch sketch)
    {
        sketch.Fill(Sketch.Box(0, 0, WideWidth, 100), Panel, Sketch.Ink);
        sketch.Moved(
            112,
            -34,
            1,
            () => sketch.Fill(Sketch.Checks(0, 0, 11, 9, 8), SKColors.White.WithAlpha(56), SKColors.Transparent),
            degrees: 18
        );
        sketch.Fill("M0 92Q100 92 178 58V68Q100 99 0 97Z", Sketch.Accent);
        sketch.Fill("M0 99Q100 102 178 72V76Q120 97 70 100H0Z", Sketch.Action);
    }

    private static void Welcome(Sketch sketch)
    {
        Backdrop(sketch);
        sketch.Moved(5, 27, 0.54f, () => Helmet.Draw(sketch, "stripe", Sketch.Accent, SKColors.White));
        sketch.Moved(
            WideWidth - 5,
            27,
            0.54f,
            () => sketch.Mirrored(() => Helmet.Draw(sketch, "bolt", Violet, Sketch.Gold))
        );
        // Drawn last to stand in front, and centred: the cup's middle, x = 50, lands at 51 + 50 *
        // 0.76 = 89, half of WideWidth.
        sketch.Moved(51, 6, 0.76f, () => Cup(sketch));
    }

    private static void Circuit(Sketch sketch)
    {
        const string Island = "M15 54C13 24 46 12 86 12C126 12 165 20 165 52C165 82 126 90 88 90C50 90 17 82 15 54Z";
        const string Road =
            "M44 72C24 66 28 34 52 30C74 26 76 52 94 50C110 48 108 26 130 28C156 32 152 72 126 74C100 76 66 78 44 72Z";
        sketch.Fill(Sketch.Box(0, 0, WideWidth, 100), SKColor.Parse("#38BDF8"), SKColor.Parse("#1D6FD1"));
        // A stroke lies half inside its outline, and the island's fill then hides that half. What
        // shows is 3.5 units of sand, with pale water out to 7.5.
        sketch.Stroke(Island, SKColors.White.WithAlpha(60), 15);
        sketch.Stroke(Island, SKColor.Parse("#F5DFA0"), 7);
        sketch.Fill(Island, SKColor.Parse("#7BD862"), SKColor.Parse("#3FA34D"));
        sketch.Moved(1, 2.5f, 1, () => sketch.Stroke(Road, Sketch.Ink.WithAlpha(70), 13));
        // Three strokes on one line, each narrower than the last, leave a violet rim of 1.5 units
        // and a white one of 0.75 on either side of the road.
        sketch.Stroke(Road, Violet, 13);
        sketch.Stroke(Road, SKColors.White, 10);
        sketch.Stroke(Road, SKColor.Parse("#14B8B0"), 8.5f);
        // The finish line is a white box with dark squares over it. Three columns and four rows of
        // 2.5 make exactly its 7.5 by 10, so change both together.
        sketch.Fill(Sketch.Box(84, 70.6f, 7.5f, 10), SKColors.White);
        sketch.Fill(Sketch.Checks(84, 70.6f, 2.5f, 3, 4), Sketch.Ink);
    }

    private static void Cup(Sketch sketch)
    {
        const string Handles = "M30 22H17Q14 44 36 49M70 22H83Q86 44 64 49";
        const string Bowl = "M27 12H73V28Q73 53 55 59V68Q56 73 65 76H35Q44 73 45 68V59Q27 53 27 28Z";
        var (light, dark) = (Sketch.Shade(Sketch.Gold, 0.45f), SKColor.Parse("#D98A12"));
        // The handles are open lines, so a wide dark stroke under a narrower one gives them their
        // outline: (9 - 5) / 2 = 2 units, the same as the bowl shows once its fill covers half of
        // a stroke of 4.
        sketch.Stroke(Handles, Sketch.Ink, 9);
        sketch.Stroke(Handles, dark, 5);
        sketch.Stroke(Bowl, Sketch.Ink, 4);
        sketch.Fill(Bowl, light, Sketch.Gold, dark);
        sketch.Fill(
            "M33 17H38V30Q38 43 43 51Q33 44 33 30Z",
            SKColors.White.WithAlpha(200),
            SKColors.White.WithAlpha(20)
        );
        sketch.Fill("M43 24H48L52 36L56 24H61L54.5 43H49.500Z", dark);
        sketch.Stroke(Sketch.Box(28, 76, 44, 14, corner: 3), Sketch.Ink, 4);
        sketch.Fill(Sketch.Box(28, 76, 44, 14, corner: 3), Sketch.Shade(Violet, 0.1f), Sketch.Shade(Violet, -0.4f));
        sketch.Fill(Sketch.Box(39, 80.5f, 22, 5, corner: 1.5f), light, Sketch.Gold);
    }

    private static void ClubCard(Sketch sketch) =>
        sketch.Moved(
            3,
            30,
            1,
            () =>
            {
                var card = Sketch.Box(0, 0, 86, 54, corner: 7);
                sketch.Stroke(card, Sketch.Ink, 3);
                sketch.Fill(card, Violet, Sketch.Shade(Violet, -0.5f));
                // Fifteen squares of 6 are 90 wide on a card of 86, so the clip trims the overhang
                // and follows the rounded corners.
                sketch.Inside(card, () => sketch.Fill(Sketch.Checks(0, 42, 6, 15, 2), SKColors.White.WithAlpha(220)));
                sketch.Moved(4, 3, 0.38f, () => Cup(sketch));
                sketch.Stroke("M46 14H76", SKColors.White, 4);
                sketch.Stroke("M46 24H70M46 31H62", Sketch.Accent, 2.5f);
            },
            degrees: -9
        );
}

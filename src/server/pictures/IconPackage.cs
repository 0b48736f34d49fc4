using System.IO.Compression;
using SkiaSharp;

namespace Vantor.Server.Pictures;

/// <summary>The player icons as the game downloads them: a ZIP of square PNGs, each named after its icon.</summary>
internal static class IconPackage
{
    private const int Pixels = 192;

    public static byte[] Build(IconDesign[] icons)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var icon in icons)
            {
                using var entry = zip.CreateEntry($"{icon.Name}.png", CompressionLevel.NoCompression).Open();
                entry.Write(Sketch.Png(Pixels, Pixels, sketch => Draw(sketch, icon)));
            }
        }
        return bytes.ToArray();
    }

    // The head stays inside the inscribed circle, so that a screen may show the icon round or square.
    private static void Draw(Sketch sketch, IconDesign icon)
    {
        var (backdrop, paint, trim) = (
            SKColor.Parse(icon.Backdrop),
            SKColor.Parse(icon.Paint),
            SKColor.Parse(icon.Trim)
        );
        sketch.Fill(Sketch.Box(0, 0, 100, 100), Sketch.Shade(backdrop, 0.22f), Sketch.Shade(backdrop, -0.12f));
        sketch.Fill("M0 62L100 12V34L0 84ZM0 90L100 40V46L0 96Z", SKColors.White.WithAlpha(36));
        if (icon.Source == IconSource.Robot)
            Robot.Draw(sketch, icon.Livery, paint, trim);
        else
            sketch.Moved(3, 5, 0.92f, () => Helmet.Draw(sketch, icon.Livery, paint, trim));
    }
}

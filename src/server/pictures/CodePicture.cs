using SkiaSharp;
using ZXing;
using ZXing.QrCode;

namespace Vantor.Server.Pictures;

/// <summary>A QR code on a white card.</summary>
internal static class CodePicture
{
    private const int PixelsPerModule = 12;

    public static byte[] Draw(string text)
    {
        // With no size asked for, the matrix has one entry a module, the quiet zone included.
        var matrix = new QRCodeWriter().encode(text, BarcodeFormat.QR_CODE, width: 0, height: 0);
        var modules = string.Concat(
            from y in Enumerable.Range(0, matrix.Height)
            from x in Enumerable.Range(0, matrix.Width)
            where matrix[x, y]
            select Sketch.Box(x, y, 1, 1)
        );
        var pixels = matrix.Width * PixelsPerModule;
        return Sketch.Png(
            pixels,
            pixels,
            sketch =>
            {
                sketch.Fill(Sketch.Box(0, 0, Sketch.Height, Sketch.Height, corner: 5), SKColors.White);
                sketch.Moved(0, 0, Sketch.Height / matrix.Width, () => sketch.Fill(modules, Sketch.Ink));
            }
        );
    }
}

using SkiaSharp;
using ZXing;
using ZXing.Common;

namespace Vantor.Tests.Game.Garage;

/// <summary>Photos of toys' codes, as a webcam would see them: on a wall, a little turned and a little blurred.</summary>
internal static class CodePictures
{
    public const int Width = 1024;
    public const int Height = 768;

    public static byte[] Png(BarcodeFormat format, string text, float degrees = 7f, float blur = 1.2f)
    {
        // A long text needs a finer QR code, printed larger to stay readable.
        var qrSide = text.Length > 100 ? 600 : 360;
        var writer = new BarcodeWriterPixelData
        {
            Format = format,
            Options = new EncodingOptions
            {
                Width = format == BarcodeFormat.QR_CODE ? qrSide : 460,
                Height = format == BarcodeFormat.QR_CODE ? qrSide : 220,
                Margin = format == BarcodeFormat.QR_CODE ? 2 : 10,
            },
        };
        var code = writer.Write(text);
        var info = new SKImageInfo(code.Width, code.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var printed = SKImage.FromPixelCopy(info, code.Pixels);

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x6B, 0x5D, 0x4F));
        canvas.Translate(Width * 0.45f, Height * 0.5f);
        canvas.RotateDegrees(degrees);
        using var soft = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(blur, blur) };
        canvas.DrawImage(
            printed,
            -code.Width / 2f,
            -code.Height / 2f,
            new SKSamplingOptions(SKFilterMode.Linear),
            soft
        );
        using var photo = surface.Snapshot();
        using var png = photo.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A file of the picture, for the camera to be shown.</summary>
    public static string File(string folder, BarcodeFormat format, string text)
    {
        var path = Path.Combine(folder, $"{format}-{text.GetHashCode():x}.png");
        System.IO.File.WriteAllBytes(path, Png(format, text));
        return path;
    }
}

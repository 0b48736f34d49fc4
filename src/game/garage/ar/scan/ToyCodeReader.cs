using Vantor.Game.Services;
using ZXing;
using ZXing.Common;

namespace Vantor.Game.Garage;

/// <summary>A code found in a camera picture: its text, its format by the backend's name, and where it lies in pixels.</summary>
public sealed record ToyCode(string Text, string Format, Vector2[] Points);

/// <summary>Finds the one code that toys carry, an EAN-13 bar code or a QR code, in a picture. Any thread may use its own.</summary>
public sealed class ToyCodeReader
{
    private readonly BarcodeReaderGeneric _reader = new()
    {
        AutoRotate = true,
        Options = new DecodingOptions
        {
            TryHarder = true,
            PossibleFormats = [BarcodeFormat.EAN_13, BarcodeFormat.QR_CODE],
        },
    };

    /// <summary>Null when the picture shows neither kind of code.</summary>
    /// <param name="rgba">Four bytes a pixel, red first, row after row.</param>
    public ToyCode? Decode(byte[] rgba, int width, int height)
    {
        var picture = new RGBLuminanceSource(rgba, width, height, RGBLuminanceSource.BitmapFormat.RGBA32);
        var found = _reader.Decode(picture);
        var format = found?.BarcodeFormat switch
        {
            BarcodeFormat.EAN_13 => Barcodes.Ean13,
            BarcodeFormat.QR_CODE => Barcodes.QrCode,
            _ => null,
        };
        if (found is null || format is null || found.ResultPoints is not { Length: >= 2 } points)
            return null;

        return new ToyCode(found.Text, format, Array.ConvertAll(points, point => new Vector2(point.X, point.Y)));
    }
}

/*
 * Checks the scanner's parts without a running game: decoding pictures, grouping typed digits and
 * placing a picture point on the screen. Read is the shared path for pictures: it decodes an image
 * file to raw pixels and hands them to a new ToyCodeReader, whose result carries the text, format
 * and points. Some pictures are drawn by CodePictures, others are photos loaded from disk.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Garage;
using Vantor.Game.Services;
using ZXing;

namespace Vantor.Tests.Game.Garage;

public sealed class ToyCodeTests
{
    /// <summary>
    /// The last number turns the picture by that many degrees, so the same EAN-13 text has to read
    /// both level and at -6 degrees.
    /// </summary>
    [Theory]
    [InlineData(BarcodeFormat.EAN_13, "2000000000015", Barcodes.Ean13, 0f)]
    [InlineData(BarcodeFormat.EAN_13, "2000000000015", Barcodes.Ean13, -6f)]
    [InlineData(BarcodeFormat.EAN_13, "5012345678900", Barcodes.Ean13, 9f)]
    [InlineData(BarcodeFormat.QR_CODE, "VANTOR-CRATE", Barcodes.QrCode, -12f)]
    public void A_photo_of_a_code_reads_as_its_text_and_format(
        BarcodeFormat printed,
        string text,
        string format,
        float degrees
    )
    {
        var found = Read(CodePictures.Png(printed, text, degrees));

        Assert.NotNull(found);
        Assert.Equal((text, format), (found.Text, found.Format));
        // The points must be in the picture's own pixels: the midpoint of the first two has to
        // fall between 25% and 65% of its width.
        var middle = (found.Points[0] + found.Points[1]) / 2f;
        Assert.InRange(middle.X, 0.25f * CodePictures.Width, 0.65f * CodePictures.Width);
    }

    [Fact]
    public void Codes_of_other_formats_and_plain_walls_read_as_nothing()
    {
        // CODE_128 is a valid bar code that must still give null, as must a picture with no code
        // in it.
        Assert.Null(Read(CodePictures.Png(BarcodeFormat.CODE_128, "VANTOR-1")));
        var wall = Texture.Filled(640, 480, Color.Hex(0x777777));
        // Four bytes for each pixel, so 640 by 480 needs 1,228,800 bytes.
        var pixels = new byte[640 * 480 * 4];
        wall.CopyPixels(pixels);
        Assert.Null(new ToyCodeReader().Decode(pixels, 640, 480));
    }

    /// <summary>
    /// Groups hold one, six and six digits, and a dash appears only once a digit follows it: "5"
    /// has none, while "50123456" becomes "5-012345-6". With nothing typed, the pattern passed in
    /// is shown.
    /// </summary>
    [Theory]
    [InlineData("", "0-000000-000000")]
    [InlineData("5", "5")]
    [InlineData("50", "5-0")]
    [InlineData("5012", "5-012")]
    [InlineData("5012345", "5-012345")]
    [InlineData("50123456", "5-012345-6")]
    [InlineData("5012345678900", "5-012345-678900")]
    public void Typed_digits_are_grouped_as_under_a_bar_code(string digits, string shown) =>
        Assert.Equal(shown, BarcodeEntryUI.FormatText(digits, "0-000000-000000"));

    /// <summary>
    /// A 1024 by 768 picture must grow by 1.25 to cover 1280 by 720, which makes it 960 high and
    /// leaves 120 hidden above and below. The top edge, y = 0, therefore lands at -120 / 720 =
    /// -1/6, outside the view, while x = 0 lands exactly on the left edge.
    /// </summary>
    [Theory]
    [InlineData(512f, 384f, 0.5f, 0.5f)]
    [InlineData(512f, 0f, 0.5f, -1f / 6f)]
    [InlineData(0f, 384f, 0f, 0.5f)]
    public void A_point_of_the_picture_lands_where_the_covering_view_shows_it(float x, float y, float u, float v)
    {
        var shown = CameraView.ToScreen(new Vector2(x, y), new Vector2(1024f, 768f), new Vector2(1280f, 720f));
        Assert.Equal(u, shown.X, 4);
        Assert.Equal(v, shown.Y, 4);
    }

    // Made by other programs than the reader, printed, turned and blurred: see codes/README.md.
    [Theory]
    [InlineData("ean13-5012345678900.jpg", "5012345678900", Barcodes.Ean13)]
    [InlineData("ean13-2000000000015.jpg", "2000000000015", Barcodes.Ean13)]
    [InlineData("ean13-2000000000039.jpg", "2000000000039", Barcodes.Ean13)]
    [InlineData("qr-2000000000046.jpg", "2000000000046", Barcodes.QrCode)]
    [InlineData("qr-track-palm-loop.jpg", "TrackData {", Barcodes.QrCode)]
    public void A_photo_of_a_code_printed_elsewhere_reads_as_its_text(string photo, string text, string format)
    {
        var found = Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "game", "garage", "codes", photo)));

        Assert.NotNull(found);
        // Only the start is compared, because the track's code goes on with its whole record after
        // "TrackData {".
        Assert.StartsWith(text, found.Text);
        Assert.Equal(format, found.Format);
    }

    /// <summary>
    /// Takes any image that Texture.Decode understands, PNG or JPEG, despite the parameter's name.
    /// The buffer is sized from the decoded picture, and the reader needs the same width and height
    /// to find its rows.
    /// </summary>
    private static ToyCode? Read(byte[] png)
    {
        var picture = Texture.Decode(png)!;
        var pixels = new byte[picture.Width * picture.Height * 4];
        picture.CopyPixels(pixels);
        return new ToyCodeReader().Decode(pixels, picture.Width, picture.Height);
    }
}

/*
 * Paints the backdrop into a bitmap and looks for white paint above and below a line at 80% of the
 * height, once painted to the full height and once only down to that line.
 */
using SkiaSharp;
using Vantor.Art.Scenery;

namespace Vantor.Tests.Art.Scenery;

public sealed class GridBackdropTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.8f, false)]
    public void The_grid_boxes_stop_where_they_are_told_and_are_painted_down_to_there(float downTo, bool markedBelow)
    {
        using var bitmap = new SKBitmap(Width, Height);
        // The canvas is disposed before any pixel is read, so that the drawing is finished by
        // then.
        using (var canvas = new SKCanvas(bitmap))
            GridBackdrop.Paint(canvas, Width, Height, downTo);

        var lowest = (int)(Height * 0.8f);
        Assert.True(HasMarking(bitmap, Height / 2, lowest), "no grid box above the line");
        // 720 * 0.8 puts the line at row 576, and the search starts at 579, so paint that ends
        // right at the line is not counted as lying below it.
        Assert.Equal(markedBelow, HasMarking(bitmap, lowest + 3, Height));
    }

    // The white paint of the boxes, between the kerbs, which at this depth lie outside the picture.
    private static bool HasMarking(SKBitmap bitmap, int fromRow, int toRow)
    {
        for (var y = fromRow; y < toRow; y++)
        for (var x = 100; x < Width - 100; x++)
        {
            var pixel = bitmap.GetPixel(x, y);
            if (pixel is { Red: > 150, Green: > 150, Blue: > 150 })
                return true;
        }
        return false;
    }
}

/*
 * Collects captioned pictures and paints them into one PNG, filled row by row. Callers add every
 * picture first and then save once: Save sizes the grid, draws it, writes the file and releases
 * the content handles that kept loaded pictures alive.
 */
using SkiaSharp;
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;
using Vantor.Game.Core.UI;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Showcase;

/// <summary>Many captioned pictures of one size in a single file.</summary>
internal sealed class ContactSheet(int columns)
{
    private const int CaptionHeight = 26;

    private readonly List<(string Caption, Texture Picture)> _cells = [];
    private readonly List<ContentHandle<Texture>> _held = [];

    public void Add(string caption, Texture picture) => _cells.Add((caption, picture));

    /// <summary>A picture of the content, held until the sheet is saved: let go, it would be let go of at once.</summary>
    public void Add(string caption, ContentHandle<Texture> picture, Driver driver)
    {
        _held.Add(picture);
        Add(caption, driver.Await(picture.Task));
    }

    public void Save(Driver driver, string name)
    {
        // The first picture sets the cell size for the whole sheet, so at least one must have been
        // added, and the others are drawn unscaled.
        var cell = new Vector2(_cells[0].Picture.Width, _cells[0].Picture.Height + CaptionHeight);
        // Rounds up, so a part-filled row still counts: 11 pictures in 5 columns give 15 / 5 = 3
        // rows.
        var rows = (_cells.Count + columns - 1) / columns;
        var sheet = Texture.Paint(columns * (int)cell.X, rows * (int)cell.Y, canvas => Draw(canvas, cell));
        File.WriteAllBytes(
            Path.Combine(Directory.CreateDirectory(driver.ShotFolder).FullName, name + ".png"),
            sheet.ToPng()
        );
        foreach (var picture in _held)
            picture.Dispose();
        _held.Clear();
    }

    private void Draw(SKCanvas canvas, Vector2 cell)
    {
        using var font = new SKFont(Theme.TextFont.Typeface, 16f);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(Theme.Panel.ToSkia());
        foreach (var (index, (caption, picture)) in _cells.Index())
        {
            // Whole-number division gives the row: in 5 columns, index 7 lands in column 2 of row
            // 1.
            var corner = cell * new Vector2(index % columns, index / columns);
            canvas.DrawImage(picture.Image, corner.X, corner.Y, SKSamplingOptions.Default);
            canvas.DrawText(caption, corner.X + cell.X / 2f, corner.Y + cell.Y - 8f, SKTextAlign.Center, font, ink);
        }
    }
}

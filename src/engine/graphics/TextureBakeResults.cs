using SkiaSharp;

namespace Vantor.Engine.Graphics;

/// <summary>
/// Many materials that differ only in their picture, packed into one material whose picture holds all of theirs. What
/// wears them can then be drawn in one go (<see cref="MeshCombiner.TextureBakeResults"/>). Each picture has a cell of
/// its own, framed by copies of its edge pixels, so that the smaller mip levels of a far-off surface take no colour
/// from a neighbour.
/// </summary>
public sealed class TextureBakeResults
{
    /// <summary>Pixels of frame round each picture: enough for the first three mip levels to stay inside it.</summary>
    public const int Padding = 8;

    private const int WidestAtlas = 8192;

    private readonly Dictionary<Material, Rect> _cells;

    private TextureBakeResults(Material material, Dictionary<Material, Rect> cells) =>
        (Material, _cells) = (material, cells);

    /// <summary>The look of the first material baked, wearing the packed picture.</summary>
    public Material Material { get; }

    public IReadOnlyCollection<Material> Materials => _cells.Keys;

    /// <summary>
    /// Packs the pictures of the materials that look like the first but for their picture, in rows, into the least
    /// area. A material with a picture that repeats or scrolls is left out, and so is one without a picture.
    /// </summary>
    public static TextureBakeResults Bake(IEnumerable<Material> materials)
    {
        var candidates = materials.Where(IsPackable).Distinct().ToList();
        var look = candidates.FirstOrDefault() is { } first ? first with { Texture = null } : new Material();
        var members = candidates.Where(material => material with { Texture = null } == look).ToList();
        if (members.Count == 0)
            return new TextureBakeResults(look, []);

        var pictures = members.Select(material => material.Texture!).ToList();
        var (width, height, places) = Pack(pictures);
        var atlas = Texture.Paint(width, height, canvas => Draw(canvas, pictures, places));

        var cells = new Dictionary<Material, Rect>();
        for (var i = 0; i < members.Count; i++)
        {
            var (place, picture) = (places[i], pictures[i]);
            cells[members[i]] = new Rect(
                (place.X + Padding) / (float)width,
                (place.Y + Padding) / (float)height,
                picture.Width / (float)width,
                picture.Height / (float)height
            );
        }
        return new TextureBakeResults(look with { Texture = atlas }, cells);
    }

    /// <summary>Where the material's picture lies in the packed one, in texture coordinates.</summary>
    public bool TryGetCell(Material material, out Rect cell) => _cells.TryGetValue(material, out cell);

    private static bool IsPackable(Material material) =>
        material is { Texture: { Repeats: false } } && material.TextureScroll == Vector2.Zero;

    private static (int Width, int Height) Framed(Texture picture) =>
        (picture.Width + 2 * Padding, picture.Height + 2 * Padding);

    // Of the powers of two as wide as the widest picture or wider, the width that wastes the least.
    private static (int Width, int Height, Place[] Places) Pack(List<Texture> pictures)
    {
        var narrowest = (int)BitOperations.RoundUpToPowerOf2((uint)pictures.Max(picture => Framed(picture).Width));
        var best = Shelve(pictures, narrowest);
        for (var width = narrowest * 2; width <= WidestAtlas; width *= 2)
        {
            var packed = Shelve(pictures, width);
            if ((long)packed.Width * packed.Height < (long)best.Width * best.Height)
                best = packed;
        }
        return best;
    }

    // Tallest first, left to right in shelves as high as their first picture.
    private static (int Width, int Height, Place[] Places) Shelve(List<Texture> pictures, int width)
    {
        var places = new Place[pictures.Count];
        var (x, y, shelfHeight) = (0, 0, 0);
        foreach (var i in Enumerable.Range(0, pictures.Count).OrderByDescending(i => pictures[i].Height))
        {
            var framed = Framed(pictures[i]);
            if (x > 0 && x + framed.Width > width)
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            places[i] = new Place(x, y);
            x += framed.Width;
            shelfHeight = Math.Max(shelfHeight, framed.Height);
        }
        return (width, y + shelfHeight, places);
    }

    private static void Draw(SKCanvas canvas, List<Texture> pictures, Place[] places)
    {
        using var paint = new SKPaint();
        for (var i = 0; i < pictures.Count; i++)
        {
            var (picture, place) = (pictures[i], places[i]);
            // Clamping repeats the outermost pixels into the frame.
            using var shader = picture.Image.ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                new SKSamplingOptions(SKFilterMode.Nearest),
                SKMatrix.CreateTranslation(place.X + Padding, place.Y + Padding)
            );
            paint.Shader = shader;
            var (width, height) = Framed(picture);
            canvas.DrawRect(place.X, place.Y, width, height, paint);
        }
    }

    private readonly record struct Place(int X, int Y);
}

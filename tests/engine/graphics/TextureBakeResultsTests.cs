/*
 * Checks that TextureBakeResults packs the pictures of like materials into one atlas and that
 * MeshCombiner uses it to draw them together. The first test reads the packed pixels back and
 * compares them with the sources, cell by cell. The second combines real renderers and follows
 * their texture coordinates into the cells. Both go through CellOf, and the pixel checks turn its
 * fractions of the atlas into whole pixels with Pixels.
 */
using SkiaSharp;
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;

namespace Vantor.Tests.Engine.Graphics;

public sealed class TextureBakeResultsTests : IDisposable
{
    /// <summary>
    /// What the boards have in common apart from their pictures. It must stay above Boards, whose
    /// initialiser reads it.
    /// </summary>
    private static readonly Material Board = new() { Smoothness = 0.35f, Glow = 0.2f };

    // Each picture is one colour with a darker left column, so both its inside and its edge can be told apart.
    private static readonly Material[] Boards =
    [
        Board with
        {
            Texture = Picture(512, 128, Color.Hex(0xFF7A1A)),
        },
        Board with
        {
            Texture = Picture(512, 128, Color.Hex(0x126B4A)),
        },
        Board with
        {
            Texture = Picture(256, 64, Color.Hex(0x5B2BD6)),
        },
    ];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets a fresh game and
    /// disposes of it.
    /// </summary>
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_picture_gets_a_cell_of_its_own_framed_by_its_edge_and_unlike_materials_stay_out()
    {
        var tiled = Board with { Texture = new Texture(Picture(64, 64, Color.White).Image) { Repeats = true } };
        var scrolling = Boards[0] with { TextureScroll = Vector2.UnitX };
        var shinier = Boards[0] with { Smoothness = 0.9f };

        // Boards[0] is given twice to show that a repeated material still gets one cell. The last
        // four differ from the boards in repeating, scrolling, smoothness or having no picture.
        var atlas = TextureBakeResults.Bake([.. Boards, Boards[0], tiled, scrolling, shinier, Board]);

        Assert.Equal(Board, atlas.Material with { Texture = null });
        // The atlas may list its materials in any order. A stray one would have index -1, come
        // first and fail the comparison.
        Assert.Equal(Boards, atlas.Materials.OrderBy(material => Array.IndexOf(Boards, material)));
        using var packed = SKBitmap.FromImage(atlas.Material.Texture!.Image);
        var cells = Boards.Select(board => CellOf(atlas, board)).ToArray();
        foreach (var (board, cell) in Boards.Zip(cells))
        {
            var (x, y, width, height) = Pixels(cell, packed);
            Assert.Equal((board.Texture!.Width, board.Texture.Height), (width, height));
            var inside = board.Texture.Image.PeekPixels().GetPixelColor(width / 2, height / 2);
            var edge = board.Texture.Image.PeekPixels().GetPixelColor(0, height / 2);
            Assert.Equal(inside, packed.GetPixel(x + width / 2, y + height / 2));
            Assert.Equal(edge, packed.GetPixel(x, y + height / 2));
            // The frame repeats the nearest edge pixel outward, corners included. So the far
            // corner on the left is dark like column 0, while the one on the right has the main
            // colour. Without it, filtering at a cell's border would mix in its neighbour.
            Assert.Equal(edge, packed.GetPixel(x - TextureBakeResults.Padding, y - TextureBakeResults.Padding));
            Assert.Equal(inside, packed.GetPixel(x + width - 1 + TextureBakeResults.Padding, y + height));
            Assert.All(
                cells.Where(other => other != cell),
                other => Assert.False(Framed(other, packed).Overlaps(Framed(cell, packed)))
            );
        }
        foreach (var outsider in new[] { tiled, scrolling, shinier, Board })
            Assert.False(atlas.TryGetCell(outsider, out _));
    }

    [Fact]
    public void A_combiner_draws_boards_of_every_picture_in_one_batch_and_keeps_a_tiling_one_apart()
    {
        var atlas = TextureBakeResults.Bake(Boards);
        var board = Shapes.Quad(4f, 1f);
        // Coordinates up to 3 repeat the picture three times. Inside an atlas they would run on
        // into other cells, so this mesh has to keep its own material even though Boards[0] has a
        // cell.
        var tiling = new Mesh(board.Positions, board.Indices) { Uvs = [.. board.Uvs!.Select(uv => uv * 3f)] };
        var boards = Boards
            .Select((material, i) => new MeshRenderer(board, material))
            .Append(new MeshRenderer(tiling, Boards[0]))
            .ToArray();
        for (var i = 0; i < boards.Length; i++)
            _game.Add(boards[i]).Node.LocalPosition = new Vector3(5f * i, 0f, 0f);
        var combiner = _game.Add(new MeshCombiner { TextureBakeResults = atlas });
        _game.Step();

        combiner.Combine(boards);

        // Shadow-only renderers are left out, as they are not part of the count of visible
        // batches.
        var batches = combiner.Node.GetInTree<MeshRenderer>().Where(batch => !batch.IsShadowOnly).ToArray();
        Assert.Equal(2, batches.Length);
        Assert.Equal(
            new HashSet<Material> { atlas.Material, Boards[0] },
            batches.Select(batch => batch.Material).ToHashSet()
        );
        var uvs = batches.Single(batch => batch.Material == atlas.Material).Mesh!.Uvs!;
        Assert.Equal(3 * board.Uvs!.Length, uvs.Length);
        foreach (var (material, i) in Boards.Select((material, i) => (material, i)))
        {
            var cell = CellOf(atlas, material);
            // The combined mesh holds the boards' vertices in the order they were passed, so board
            // i owns the i-th run of coordinates.
            var mapped = uvs.Skip(i * board.Uvs.Length).Take(board.Uvs.Length);
            Assert.Equal(board.Uvs.Select(cell.At), mapped);
        }
    }

    /// <summary>
    /// Throws when there is no cell, so a missing material fails here and not as a puzzling
    /// mismatch of pixels.
    /// </summary>
    private static Rect CellOf(TextureBakeResults atlas, Material material) =>
        atlas.TryGetCell(material, out var cell) ? cell : throw new KeyNotFoundException();

    /// <summary>
    /// Rounds before the cast, because a product such as 511.99997 would otherwise be cut to 511.
    /// </summary>
    private static (int X, int Y, int Width, int Height) Pixels(Rect cell, SKBitmap packed) =>
        (
            (int)MathF.Round(cell.X * packed.Width),
            (int)MathF.Round(cell.Y * packed.Height),
            (int)MathF.Round(cell.Width * packed.Width),
            (int)MathF.Round(cell.Height * packed.Height)
        );

    // Two frames must not overlap either.
    private static Rect Framed(Rect cell, SKBitmap packed)
    {
        var (x, y, width, height) = Pixels(cell, packed);
        return new Rect(x, y, width, height).Grown(TextureBakeResults.Padding);
    }

    /// <summary>
    /// The dark column at x = 0 makes the left edge differ from the right one.
    /// </summary>
    private static Texture Picture(int width, int height, Color color) =>
        Texture.FromPixels(width, height, (x, _) => x == 0 ? color.Darker(0.5f) : color);
}

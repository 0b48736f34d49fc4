using Vantor.Engine.Console;
using Vantor.Engine.Graphics;
using Vantor.Engine.Storage;

namespace Vantor.Tests.Engine.Storage;

public sealed class PictureCacheTests : IDisposable
{
    private static readonly Color Red = Color.Hex(0xD02020);
    private static readonly Color Blue = Color.Hex(0x2040D0);
    private static readonly Color Green = Color.Hex(0x20A040);

    private readonly TemporaryFolder _folder = new();
    private readonly Logger _log = new();
    private int _painted;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_picture_is_painted_once_kept_whole_though_let_go_at_once_and_painted_again_only_when_its_key_changes()
    {
        var start = Cache();
        // Large enough that it is still being written out when it is let go.
        var first = start.GetOrPaint("poster-Grass", "one", () => Paint(Red, width: 1920));
        first.Dispose();
        start.Flush();

        // A later start, as a new cache on the same folder.
        var kept = Cache().GetOrPaint("poster-Grass", "one", () => Paint(Blue));
        Assert.Equal(1, _painted);
        Assert.Equal((first.Width, first.Height), (kept.Width, kept.Height));
        Assert.Equal(Red.ToBytes(), PixelOf(kept));

        var later = Cache();
        var changed = later.GetOrPaint("poster-Grass", "two", () => Paint(Blue));
        Assert.Equal(2, _painted);
        Assert.Equal(Blue.ToBytes(), PixelOf(changed));
        later.Flush();
        AssertKept("poster-Grass-two.png");
        Assert.False(File.Exists(_folder.PathOf("poster-Grass-one.png")));
    }

    // Cut short; or without its first bytes, whose rest another format than PNG reads as a picture 13 by 73.
    [Theory]
    [InlineData("cut short")]
    [InlineData("headless")]
    public void A_damaged_picture_is_painted_again_and_pictures_of_other_names_are_left_alone(string damage)
    {
        byte[] damaged =
            damage == "cut short" ? [0x89, 0x50, 0x4E, 0x47, 1, 2, 3] : Texture.Filled(64, 36, Red).ToPng()[9..];
        File.WriteAllBytes(_folder.PathOf("poster-Snow-one.png"), damaged);
        File.WriteAllBytes(_folder.PathOf("poster-Snowfield-one.png"), [1]);

        var cache = Cache();
        var picture = cache.GetOrPaint("poster-Snow", "one", () => Paint(Green));

        Assert.Equal(1, _painted);
        Assert.Equal(Green.ToBytes(), PixelOf(picture));
        cache.Flush();
        AssertKept("poster-Snow-one.png");
        Assert.True(File.Exists(_folder.PathOf("poster-Snowfield-one.png")));
    }

    // A worker of a game that has ended may still be painting: what it paints then is not written into the folder.
    [Fact]
    public void A_closed_cache_waits_for_the_pictures_being_written_and_writes_none_painted_later()
    {
        var cache = Cache();
        cache.GetOrPaint("poster-Sand", "one", () => Paint(Red));
        cache.Close();
        AssertKept("poster-Sand-one.png");

        var late = cache.GetOrPaint("poster-Dunes", "one", () => Paint(Blue));
        cache.Flush();

        Assert.Equal(Blue.ToBytes(), PixelOf(late));
        Assert.Equal(["poster-Sand-one.png"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Keys_differ_with_any_input_and_with_how_the_inputs_are_split()
    {
        Assert.Equal(PictureCache.KeyOf("a", "b"), PictureCache.KeyOf("a", "b"));
        Assert.NotEqual(PictureCache.KeyOf("a", "b"), PictureCache.KeyOf("a", "c"));
        Assert.NotEqual(PictureCache.KeyOf("ab", ""), PictureCache.KeyOf("a", "b"));
    }

    private PictureCache Cache() => new(_folder.Path, _log);

    private Texture Paint(Color color, int width = 32)
    {
        _painted++;
        return Texture.Filled(width, width * 9 / 16, color);
    }

    private static (byte, byte, byte, byte) PixelOf(Texture picture)
    {
        var rgba = new byte[picture.Width * picture.Height * 4];
        picture.CopyPixels(rgba);
        return (rgba[0], rgba[1], rgba[2], rgba[3]);
    }

    private void AssertKept(string name) => Assert.NotNull(Texture.Decode(File.ReadAllBytes(_folder.PathOf(name))));
}

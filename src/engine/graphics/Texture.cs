using SkiaSharp;

namespace Vantor.Engine.Graphics;

/// <summary>
/// An immutable picture, for materials and the interface alike. Texture coordinate (0, 0) is its top left. It can be
/// made on any thread; the renderer uploads it on first use and forgets it when it has not been drawn for a while.
/// </summary>
public sealed class Texture(SKImage image) : IDisposable
{
    // Its owner's, and one for each piece of work that still reads the pixels.
    private int _holds = 1;
    private int _isDisposed;

    public SKImage Image => image;
    public int Width { get; } = image.Width;
    public int Height { get; } = image.Height;
    public float Aspect => (float)Width / Height;

    /// <summary>Tiles beyond 0 to 1, instead of stretching its edge.</summary>
    public bool Repeats { get; init; }

    public static Texture Paint(int width, int height, Action<SKCanvas> paint, bool repeats = false)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        paint(surface.Canvas);
        return new Texture(surface.Snapshot()) { Repeats = repeats };
    }

    public static Texture FromPixels(int width, int height, Func<int, int, Color> colorAt, bool repeats = false)
    {
        var bytes = new byte[width * height * 4];
        for (var i = 0; i < bytes.Length; i += 4)
            (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = colorAt(i / 4 % width, i / 4 / width).ToBytes();

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return new Texture(SKImage.FromPixelCopy(info, bytes)) { Repeats = repeats };
    }

    public static Texture Filled(int width, int height, Color color) =>
        Paint(width, height, canvas => canvas.Clear(color.ToSkia()));

    /// <summary>Null when the bytes are not a whole PNG or JPEG.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // The decoder knows more formats, some of them with hardly a header: damaged bytes of a PNG can read as one.
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
            return null;

        using var bitmap = new SKBitmap(
            codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul)
        );
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success
            ? new Texture(SKImage.FromBitmap(bitmap))
            : null;
    }

    /// <summary>Copies the picture into a buffer of width × height × 4 bytes, red first, without premultiplied alpha.</summary>
    public void CopyPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
            throw new ArgumentException($"{Width}x{Height} pixels need {Width * Height * 4} bytes.", nameof(rgba));

        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pinned = System.Runtime.InteropServices.GCHandle.Alloc(
            rgba,
            System.Runtime.InteropServices.GCHandleType.Pinned
        );
        try
        {
            image.ReadPixels(info, pinned.AddrOfPinnedObject(), info.RowBytes);
        }
        finally
        {
            pinned.Free();
        }
    }

    /// <summary>
    /// Lets its pixels go now, for one that nothing will show again, rather than when the collector finds it, or as soon
    /// as the last <see cref="Hold"/> is let go. What has already been recorded to be drawn keeps them until it is drawn.
    /// </summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _isDisposed, 1) == 0)
            LetGo();
    }

    /// <summary>Keeps the pixels for work that reads them on another thread, such as writing them out.</summary>
    public IDisposable Hold()
    {
        Interlocked.Increment(ref _holds);
        return new Held(this);
    }

    private void LetGo()
    {
        if (Interlocked.Decrement(ref _holds) == 0)
            image.Dispose();
    }

    private sealed class Held(Texture texture) : IDisposable
    {
        private int _isReleased;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isReleased, 1) == 0)
                texture.LetGo();
        }
    }

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] ToJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}

using Vantor.Engine.Graphics;

namespace Vantor.Engine.Devices;

/// <summary>
/// A camera that sees one still picture, or a blank wall while it has none: a machine without a webcam holds a toy's
/// code up to the game this way, and tests hold theirs.
/// </summary>
public sealed class PictureCamera : ICamera
{
    public const int BlankWidth = 1024;
    public const int BlankHeight = 768;

    private static readonly Color Wall = Color.Hex(0x161C2E);

    private Texture? _blank;

    /// <summary>Null shows the blank wall. Any thread may set it; running feeds show it from their next frame.</summary>
    public Texture? Picture
    {
        get => Volatile.Read(ref field);
        set => Volatile.Write(ref field, value);
    }

    /// <summary>Shows a PNG or JPEG file, and says whether it could be read as one.</summary>
    public bool ShowFile(string path)
    {
        var picture = Read(path);
        if (picture is not null)
            Picture = picture;
        return picture is not null;
    }

    public ICameraFeed Start(int width, int height, int framesPerSecond, bool mayUseWebcam) => new Feed(this);

    private static Texture? Read(string path)
    {
        try
        {
            return Texture.Decode(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private Texture Current => Picture ?? (_blank ??= Texture.Filled(BlankWidth, BlankHeight, Wall));

    // A still picture is a new frame every time it is looked at, as a webcam pointed at it would deliver.
    private sealed class Feed(PictureCamera camera) : ICameraFeed
    {
        private bool _isClosed;

        public int Width => camera.Current.Width;
        public int Height => camera.Current.Height;
        public bool IsPlaying => !_isClosed;
        public bool IsBlank => camera.Picture is null;

        public Texture? TakeNewFrame() => _isClosed ? null : camera.Current;

        public void Dispose() => _isClosed = true;
    }
}

using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Devices;

/// <summary>
/// The computer's webcam, once the player has allowed it. A picture given on the command line or dropped on the window
/// takes its place while there is one, and with neither the feed is a blank wall.
/// </summary>
internal sealed class DesktopCamera(string? pictureFile) : ICamera
{
    public PictureCamera Pictures { get; } = Given(pictureFile);

    public ICameraFeed Start(int width, int height, int framesPerSecond, bool mayUseWebcam)
    {
        var webcam = mayUseWebcam ? SdlWebcam.Open(width, height, framesPerSecond) : null;
        return new Feed(Pictures, Pictures.Start(width, height, framesPerSecond, mayUseWebcam: false), webcam);
    }

    /// <summary>A picture dropped on the window is held up to the camera from then on.</summary>
    public void Drop(string path)
    {
        if (!Pictures.ShowFile(path))
            Log.Warning($"'{path}' is not a PNG or JPEG picture, so the camera cannot show it.");
    }

    private static PictureCamera Given(string? path)
    {
        var pictures = new PictureCamera();
        if (path is not null && !pictures.ShowFile(path))
            throw new StartupException($"The camera picture '{path}' cannot be read as a PNG or JPEG file.");
        return pictures;
    }

    private sealed class Feed(PictureCamera pictures, ICameraFeed still, ICameraFeed? webcam) : ICameraFeed
    {
        // A webcam that the system refuses gives way to the blank wall, as if there were none.
        private ICameraFeed Showing => pictures.Picture is null && webcam is { IsPlaying: true } ? webcam : still;

        public int Width => Showing.Width;
        public int Height => Showing.Height;
        public bool IsPlaying => Showing.IsPlaying;
        public bool IsBlank => Showing.IsBlank;

        public Texture? TakeNewFrame() => Showing.TakeNewFrame();

        public void Dispose()
        {
            webcam?.Dispose();
            still.Dispose();
        }
    }
}

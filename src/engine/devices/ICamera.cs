using Vantor.Engine.Graphics;

namespace Vantor.Engine.Devices;

/// <summary>Where the game's camera pictures come from.</summary>
public interface ICamera
{
    /// <summary>Opens a live picture of about this size and rate; dispose of the feed to close it.</summary>
    /// <param name="mayUseWebcam">The player has allowed the camera. Without it only still pictures are shown.</param>
    ICameraFeed Start(int width, int height, int framesPerSecond, bool mayUseWebcam);
}

/// <summary>A camera's live picture. Frames arrive by themselves; the game takes the newest on the main thread.</summary>
public interface ICameraFeed : IDisposable
{
    /// <summary>The size of the pictures it delivers, which may differ from the size asked for.</summary>
    int Width { get; }

    int Height { get; }
    bool IsPlaying { get; }

    /// <summary>It shows only a blank wall: there is neither a webcam nor a picture to show.</summary>
    bool IsBlank { get; }

    /// <summary>The picture that arrived since the last call, or null when none has.</summary>
    Texture? TakeNewFrame();
}

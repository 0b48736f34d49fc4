namespace Vantor.Engine.Graphics;

/// <summary>What game code can ask of the host's renderer, beyond the frame that it draws anyway.</summary>
public interface IRenderer
{
    /// <summary>Draws what a camera sees now, without the interface. The camera need not be enabled.</summary>
    Texture Capture(Camera camera, int width, int height);

    /// <summary>Draws the whole frame now, interface included, at the window's size.</summary>
    Texture CaptureScreen();
}

/*
 * Records the screen as a run of numbered TGA files, one for each frame captured. The console
 * command, registered only in a developer's run, calls StartCapture, which resets the count, makes
 * the folder and starts the CaptureEveryFrame routine. Each turn of that routine grabs the screen,
 * enlarges it, encodes it with EncodeTga and writes it to the path from FramePath. The loop has no
 * exit of its own.
 */
using System.Globalization;
using SkiaSharp;
using Vantor.Engine.Graphics;
using Vantor.Engine.Storage;

namespace Vantor.Game.Garage.Capture;

/// <summary>
/// For developers: writes every frame, enlarged, to numbered picture files, for cutting into a video. It goes on until
/// its node is switched off.
/// </summary>
public sealed class GameCaptureHelper : Component
{
    private const string ConsoleCommand = "StartFrameCapture";
    private const string FramesFolder = "Frames";

    private int m_scale = 1;
    private string m_exportPath = "";

    public int NumberOfFramesCaptured { get; set; }

    /// <summary>
    /// Six digits keep the files in frame order when sorted by name: frame 42 becomes 000042.tga.
    /// The order holds up to frame 999999.
    /// </summary>
    public static string FramePath(string folder, int frame) =>
        Path.Combine(folder, frame.ToString("D6", CultureInfo.InvariantCulture) + ".tga");

    /// <summary>
    /// Numbering restarts at 0, so a new capture into the same folder replaces the earlier files
    /// one by one. A scale below 1 counts as 1.
    /// </summary>
    public void StartCapture(int scale, string exportPath)
    {
        NumberOfFramesCaptured = 0;
        (m_scale, m_exportPath) = (Math.Max(1, scale), exportPath);
        Directory.CreateDirectory(exportPath);
        StartRoutine(CaptureEveryFrame());
    }

    /// <summary>Uncompressed 32-bit, from the top row down.</summary>
    public static byte[] EncodeTga(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        // TGA stores a pixel as blue, green, red, alpha with plain alpha, so asking for this
        // format lets the pixels be copied in unchanged.
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        var pixels = new byte[width * height * 4];
        // ReadPixels writes through a raw address, so the array must stay pinned until it returns;
        // the finally block frees the handle even if the read throws.
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(
            pixels,
            System.Runtime.InteropServices.GCHandleType.Pinned
        );
        try
        {
            texture.Image.ReadPixels(info, handle.AddrOfPinnedObject(), width * 4, 0, 0);
        }
        finally
        {
            handle.Free();
        }

        // An 18-byte header comes first, then four bytes a pixel: a 2 by 2 picture takes 18 + 16 =
        // 34 bytes. Header bytes not set below stay zero.
        var tga = new byte[18 + pixels.Length];
        tga[2] = 2; // true colour, no run-length encoding
        // The sides are 16-bit fields at offsets 12 and 14, so neither may pass 65535, enlargement
        // included.
        BitConverter.TryWriteBytes(tga.AsSpan(12), (ushort)width);
        BitConverter.TryWriteBytes(tga.AsSpan(14), (ushort)height);
        tga[16] = 32;
        tga[17] = 0x28; // eight bits of alpha, first row at the top
        pixels.CopyTo(tga, 18);
        return tga;
    }

    protected override void OnCreated()
    {
        if (App.Current.Host.IsDeveloper)
            App.Current.Console.Register(
                ConsoleCommand,
                (int scale) =>
                    StartCapture(
                        scale,
                        Path.Combine(App.Current.Host.DataDirectory, MultiLingualScreenshotCapture.Folder, FramesFolder)
                    ),
                this
            );
    }

    private IEnumerable<Wait> CaptureEveryFrame()
    {
        yield return Wait.NextFrame;
        while (true)
        {
            // The screen is read once the frame has been drawn; the wait for the next frame below
            // keeps one frame from being written twice.
            yield return Wait.EndOfFrame;
            var screen = App.Current.Host.Renderer.CaptureScreen();
            AtomicFile.Write(FramePath(m_exportPath, NumberOfFramesCaptured), EncodeTga(Enlarged(screen)));
            NumberOfFramesCaptured++;
            yield return Wait.NextFrame;
        }
    }

    private Texture Enlarged(Texture screen) =>
        m_scale == 1
            ? screen
            : Texture.Paint(
                screen.Width * m_scale,
                screen.Height * m_scale,
                canvas =>
                    canvas.DrawImage(
                        screen.Image,
                        new SKRect(0, 0, screen.Width * m_scale, screen.Height * m_scale),
                        new SKSamplingOptions(SKFilterMode.Linear)
                    )
            );
}

/*
 * Devices for a game without a real window or screen. The clock moves by hand, the window and
 * clipboard just hold their values, and the mail composer, share sheet and browser list what they
 * were asked to do, for the caller to read back. The renderer paints the interface alone, through
 * Skia.
 */
using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;
using Vantor.Engine.UI;

namespace Vantor.Engine.Hosting;

/// <summary>UTC that moves only when it is told to. A server on other threads can share it.</summary>
public sealed class ManualClock : TimeProvider
{
    /// <summary>
    /// Starts at the real time. It is read and advanced through Interlocked, so that another thread
    /// never sees a half-written value or loses a step.
    /// </summary>
    private long _ticks = DateTime.UtcNow.Ticks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref _ticks, span.Ticks);
}

public sealed class HeadlessWindow : IWindow
{
    public Vector2 Size { get; set; } = new(1280f, 720f);

    /// <summary>The width of an imagined notch on every edge.</summary>
    public float UnsafeMargin { get; set; }

    /// <summary>
    /// Growing by a negative margin shrinks it: 20 on a 1280 by 720 window leaves 1240 by 680.
    /// </summary>
    public Rect SafeArea => new Rect(Vector2.Zero, Size).Grown(-UnsafeMargin);
    public int TargetFrameRate { get; set; }
    public bool IsEnteringText { get; set; }
    public bool KeepsScreenAwake { get; set; }
    public int TimesMinimised { get; private set; }

    public void Minimise() => TimesMinimised++;
}

public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}

public sealed class RecordingMailComposer : IMailComposer
{
    public List<MailDraft> Drafts { get; } = [];

    public void Compose(MailDraft draft) => Drafts.Add(draft);
}

public sealed class RecordingShareSheet : IShareSheet
{
    public List<string> Shared { get; } = [];

    public void Share(string file) => Shared.Add(file);
}

public sealed class RecordingBrowser : IBrowser
{
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
}

/// <summary>Draws the interface, and a plain colour in place of anything 3D.</summary>
public sealed class BlankRenderer : IRenderer
{
    private static readonly Color NoScene = Color.Hex(0x5A8FB8);

    public Texture Capture(Camera camera, int width, int height) => Texture.Filled(width, height, NoScene);

    /// <summary>
    /// Needs a current App and UiSystem. The window's size is cut to whole pixels, and the plain
    /// colour goes down first because the interface is drawn over it.
    /// </summary>
    public Texture CaptureScreen()
    {
        var size = App.Current.Host.Window.Size;
        return Texture.Paint(
            (int)size.X,
            (int)size.Y,
            canvas =>
            {
                canvas.Clear(NoScene.ToSkia());
                UiSystem.Current.Draw(canvas);
            }
        );
    }
}

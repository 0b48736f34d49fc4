using System.Diagnostics;
using System.Runtime.InteropServices;
using Vantor.Desktop.Rendering;
using Vantor.Desktop.Windowing;
using Vantor.Engine.Audio;
using Vantor.Engine.Devices;
using Vantor.Engine.Hosting;
using Vantor.Engine.Storage;

namespace Vantor.Desktop;

/// <summary>Runs a game in a window. Make it, step it and dispose of it on one thread.</summary>
public sealed class DesktopGame : IGameLoop
{
    private const float ShortestFrame = 1e-4f;

    private static readonly TimeSpan NapWhileMinimised = TimeSpan.FromMilliseconds(50);

    private readonly ErrorFile _errors;
    private readonly SdlEvents _events;
    private readonly SdlAudio _audio;
    private readonly FramePacer _pacer = new();
    private long _lastFrame;
    private volatile bool _wasSignalled;

    /// <exception cref="StartupException">The machine lacks something that the game needs.</exception>
    public DesktopGame(GameOptions options)
    {
        Host = new DesktopHost(options);
        _errors = new ErrorFile(Host.DataDirectory);
        App = new App(Host);
        App.Log.Unhandled += _errors.Append;
        if (options.IsDeveloper)
            App.Log.Written += entry => Console.WriteLine($"[{entry.Level}] {entry.Text}");

        StoredQuality.Apply(App, options.Quality ?? (Host.IsFirstRun ? QualityChoice.Normal : null));
        _events = new SdlEvents(App, Host.Window, RunFrame, Host.Camera.Drop);
        _audio = new SdlAudio(App.Get<Mixer>());
        if (options.Link is { } link)
            App.Get<DeepLinks>().Receive(link);
    }

    public DesktopHost Host { get; }
    public App App { get; }

    /// <summary>Makes every frame count as this long, and stops waiting between them; null follows the real clock.</summary>
    public float? FixedFrameSeconds { get; set; }

    /// <summary>Off, frames run without being drawn, as when a tool hurries on to its next picture.</summary>
    public bool IsDrawing { get; set; } = true;

    /// <summary>Plays until the game quits, its window is closed or its process is asked to end.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        while (!App.IsQuitting && !_wasSignalled)
            Step();
        App.Quit();
    }

    public void Step()
    {
        if (FixedFrameSeconds is { } seconds)
            App.MainThread.LetOutsideWorkKeepUp(seconds);
        else
            _pacer.WaitForNextFrame(Host.Window.TargetFrameRate, Host.Window.RefreshRate);

        _events.Pump();
        if (_events.IsMinimised)
            Thread.Sleep(NapWhileMinimised);
        else
            RunFrame();
    }

    /// <summary>Writes the frame as it stands, interface included, to a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        App.MakeCurrent();
        AtomicFile.Write(path, Host.Renderer.CaptureScreen().ToPng());
    }

    public void Dispose()
    {
        _audio.Dispose();
        App.Dispose();
        _events.Dispose();
        Host.Dispose();
        _errors.Dispose();
    }

    // The first signal lets the quit hooks run; a second ends even a game that hangs.
    private void OnSignal(PosixSignalContext signal) => (signal.Cancel, _wasSignalled) = (!_wasSignalled, true);

    private void RunFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = _lastFrame == 0 ? 0f : (float)Stopwatch.GetElapsedTime(_lastFrame, now).TotalSeconds;
        _lastFrame = now;

        var meter = Host.Renderer.Meter;
        meter.Start();
        App.RunFrame(FixedFrameSeconds ?? MathF.Max(elapsed, ShortestFrame));
        meter.Lap(FrameMeter.Step.Update);
        if (IsDrawing)
            Draw();
    }

    private void Draw()
    {
        try
        {
            Host.Renderer.DrawFrame();
        }
        catch (Exception error)
        {
            App.Log.ReportUnhandled(error);
        }
    }
}

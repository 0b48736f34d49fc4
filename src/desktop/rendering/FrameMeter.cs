using System.Diagnostics;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// What the last frame cost, step by step: the game's update, choosing and ordering what to draw, handing it to
/// OpenGL, drawing the interface, and waiting for the picture to be shown; and how much was drawn.
/// </summary>
public sealed class FrameMeter
{
    private long _started;

    public double UpdateMs { get; private set; }
    public double CullMs { get; private set; }
    public double SubmitMs { get; private set; }
    public double InterfaceMs { get; private set; }
    public double PresentMs { get; private set; }
    public int DrawCalls { get; private set; }
    public long Triangles { get; private set; }

    /// <summary>Shadow maps drawn: one in a steady race, two in a frame whose map drawn ahead could not be used.</summary>
    public int ShadowMaps { get; private set; }

    /// <summary>What the graphics device holds of the game's textures and the renderer's own, with their smaller copies.</summary>
    public long TextureBytes => Device is { } device ? device.Textures.Bytes + device.OwnTextureBytes : 0;

    /// <summary>What the graphics device holds of the game's meshes.</summary>
    public long MeshBytes => Device is { } device ? device.Meshes.Bytes + device.Outlines.Bytes : 0;

    /// <summary>What the pictures that the world is drawn into hold, with the samples of anti-aliasing.</summary>
    public long PictureBytes { get; internal set; }

    /// <summary>
    /// The shader programs compiled so far. A software rasteriser keeps a megabyte or more for each, so this is much of
    /// what its memory grows by.
    /// </summary>
    public int ShaderPrograms => Device?.Shaders.Count ?? 0;

    internal GraphicsDevice? Device { get; set; }

    internal enum Step
    {
        Update,
        Cull,
        Submit,
        Interface,
        Present,
    }

    /// <summary>Starts a frame's count of draws.</summary>
    internal void BeginFrame()
    {
        (CullMs, SubmitMs, InterfaceMs, DrawCalls, Triangles, ShadowMaps) = (0, 0, 0, 0, 0, 0);
    }

    internal void CountShadowMap() => ShadowMaps++;

    internal void CountDraw(long triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }

    internal void Start() => _started = Stopwatch.GetTimestamp();

    /// <summary>Adds the time since <see cref="Start"/> to the step, and starts again from now.</summary>
    internal void Lap(Step step)
    {
        var now = Stopwatch.GetTimestamp();
        var ms = Stopwatch.GetElapsedTime(_started, now).TotalMilliseconds;
        _started = now;
        switch (step)
        {
            case Step.Update:
                UpdateMs = ms;
                break;
            case Step.Cull:
                CullMs += ms;
                break;
            case Step.Submit:
                SubmitMs += ms;
                break;
            case Step.Interface:
                InterfaceMs += ms;
                break;
            case Step.Present:
                PresentMs = ms;
                break;
        }
    }
}

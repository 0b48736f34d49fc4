namespace Vantor.Engine.Graphics;

public enum DownsamplingMethod
{
    /// <summary>Always draws at the downsampling factor.</summary>
    Fixed,

    /// <summary>Draws as sharply as the target frame rate allows, and no coarser than the factor.</summary>
    Adaptive,
}

/// <summary>
/// Trades the resolution of the camera on its node for frame rate. The interface stays sharp, and screen positions stay
/// in window pixels.
/// </summary>
public sealed class RenderRateManager : Component
{
    private const float SecondsPerDecision = 1f;
    private const float Step = 0.125f;

    // A step up costs about this much, so without the margin it would go up and down for ever.
    private const float HeadroomToSharpen = 1.3f;

    // A longer frame is a scene loading, which says nothing about drawing.
    private const float LongestTellingFrame = 0.25f;

    private float _adapted = 1f;
    private float _seconds;
    private int _frames;

    public DownsamplingMethod Method { get; set; } = DownsamplingMethod.Adaptive;

    /// <summary>The picture's size as a fraction of the window's.</summary>
    public float DownsamplingFactor { get; set; } = 0.75f;

    public int TargetFrameRate { get; set; } = 23;

    public float CurrentDownsampling =>
        !IsRunning ? 1f
        : Method == DownsamplingMethod.Fixed ? DownsamplingFactor
        : MathF.Max(_adapted, DownsamplingFactor);

    protected override void Update()
    {
        if (Method != DownsamplingMethod.Adaptive || Time.RealDelta > LongestTellingFrame)
            return;

        _frames++;
        _seconds += Time.RealDelta;
        if (_seconds < SecondsPerDecision)
            return;

        var rate = _frames / _seconds;
        (_frames, _seconds) = (0, 0f);
        if (rate < TargetFrameRate)
            _adapted = MathF.Max(_adapted - Step, DownsamplingFactor);
        else if (rate > TargetFrameRate * HeadroomToSharpen)
            _adapted = MathF.Min(_adapted + Step, 1f);
    }
}

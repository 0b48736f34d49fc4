using Vantor.Engine.Audio;

namespace Vantor.Art.Sounds;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

/// <summary>A wave at a changing pitch. The edges of saws and squares are rounded off, so that they do not alias.</summary>
internal struct Oscillator
{
    private float _phase;
    private uint _noise;

    public readonly float Phase => _phase;

    public float Next(Wave wave, float hertz)
    {
        var step = hertz / Mixer.SampleRate;
        _phase += step;
        _phase -= MathF.Floor(_phase);
        return wave switch
        {
            Wave.Sine => MathF.Sin(_phase * MathF.Tau),
            Wave.Triangle => 4f * MathF.Abs(_phase - 0.5f) - 1f,
            Wave.Saw => Saw(_phase, step),
            Wave.Square => Saw(_phase, step) - Saw((_phase + 0.5f) % 1f, step),
            _ => (int)(_noise = _noise * 1664525 + 1013904223) / (float)int.MaxValue,
        };
    }

    private static float Saw(float phase, float step)
    {
        var afterEdge = MathF.Max(0f, 1f - phase / step);
        var beforeEdge = MathF.Max(0f, 1f - (1f - phase) / step);
        return 2f * phase - 1f + afterEdge * afterEdge - beforeEdge * beforeEdge;
    }
}

public enum Pass
{
    Low,
    Band,
    High,
}

/// <summary>A two-pole state-variable filter, stable however fast its cut-off moves.</summary>
internal struct Filter
{
    private float _band;
    private float _low;

    /// <param name="resonance">0 is flat; near 1 it rings.</param>
    public float Next(float input, Pass pass, float hertz, float resonance)
    {
        var angle = MathF.PI * MathF.Min(hertz / Mixer.SampleRate, 0.4f);
        var g = angle * (1f + angle * angle / 3f);
        var damping = 2f - 2f * resonance;
        var band = (_band + g * (input - _low)) / (1f + g * (g + damping));
        var low = _low + g * band;
        (_band, _low) = (2f * band - _band, 2f * low - _low);
        return pass switch
        {
            Pass.Low => low,
            Pass.Band => band * damping,
            _ => input - damping * band - low,
        };
    }
}

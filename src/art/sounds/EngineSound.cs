using Vantor.Engine.Audio;

namespace Vantor.Art.Sounds;

/// <summary>The character of a four-stroke engine.</summary>
/// <param name="Roughness">0 to 1: how unevenly the cylinders fire, which is what makes an engine burble.</param>
/// <param name="Exhaust">The frequency at which the exhaust rings, in hertz.</param>
/// <param name="Rasp">0 to 1: the noise of the gas.</param>
/// <param name="Whine">0 to 1: the note of gears or a supercharger.</param>
public sealed record EngineDesign(int Cylinders, float Roughness, float Exhaust, float Rasp, float Whine);

/// <summary>An engine whose pitch follows "RPM" and which grows louder and brighter with "Load" (0 to 1).</summary>
internal sealed class EngineSound(EngineDesign design, float gain) : ISoundGenerator
{
    private const float LowestRpm = 750f;

    // Parameters arrive once a frame; this spreads each change over about 30 ms.
    private const float Smoothing = 0.0008f;

    private float _targetRpm;
    private float _targetLoad = 0.5f;
    private float _rpm = LowestRpm;
    private float _load;
    private Oscillator _cycle;
    private Oscillator _whine;
    private Oscillator _noise;
    private Filter _exhaust;
    private Filter _muffler;
    private Filter _rumble;

    public float Length => float.PositiveInfinity;

    public void SetParameter(string name, float value)
    {
        if (!float.IsFinite(value))
            return;

        if (name == "RPM")
            _targetRpm = value;
        else if (name == "Load")
            _targetLoad = MathX.Clamp01(value);
    }

    public void Render(Span<Vector2> frames)
    {
        for (var i = 0; i < frames.Length; i++)
        {
            _rpm += (MathF.Max(_targetRpm, LowestRpm) - _rpm) * Smoothing;
            _load += (_targetLoad - _load) * Smoothing;
            frames[i] += new Vector2(gain * (0.6f + 0.4f * _load) * NextSample());
        }
    }

    private float NextSample()
    {
        // Every cylinder fires once in two turns of the crank.
        var cycleHertz = _rpm / 120f;
        _cycle.Next(Wave.Triangle, cycleHertz);
        var firing = _cycle.Phase * design.Cylinders;
        var strength = 1f - design.Roughness * Noise.White((int)firing, design.Cylinders);
        var sinceFiring = firing % 1f;
        var pulse = strength * 12f * sinceFiring * MathF.Pow(1f - sinceFiring, 4f);

        var gas = pulse * (1f + design.Rasp * (0.4f + _load) * _noise.Next(Wave.Noise, 0f));
        var body = _rumble.Next(gas, Pass.High, 35f, 0.3f);
        var driven = MathF.Tanh(
            (body + 2f * _exhaust.Next(body, Pass.Band, design.Exhaust, 0.8f)) * (1.2f + 2f * _load)
        );
        var muffled = _muffler.Next(driven, Pass.Low, 500f + _rpm * (0.12f + 0.3f * _load), 0.3f);
        return muffled + design.Whine * 0.1f * _whine.Next(Wave.Sine, cycleHertz * 34f);
    }
}

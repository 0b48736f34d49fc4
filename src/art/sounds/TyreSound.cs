/*
 * Shapes one stream of noise with three band-pass filters into a squeal, its overtone and a low
 * scrub, and scales the sum by _skid. SetParameter moves only the target, which Render approaches
 * sample by sample.
 */
using Vantor.Engine.Audio;

namespace Vantor.Art.Sounds;

/// <summary>Sliding rubber. Its one parameter, "RPM", carries how hard the tyres are skidding, 0 to 1.</summary>
internal sealed class TyreSound : ISoundGenerator
{
    private const float Gain = 0.55f;
    private const float Smoothing = 0.001f;

    private float _targetSkid;
    private float _skid;
    private Oscillator _noise;
    private Oscillator _wobble;
    private Filter _squeal;
    private Filter _overtone;
    private Filter _scrub;

    public float Length => float.PositiveInfinity;

    public void SetParameter(string name, float value)
    {
        if (name == "RPM" && float.IsFinite(value))
            _targetSkid = MathX.Clamp01(value);
    }

    public void Render(Span<Vector2> frames)
    {
        for (var i = 0; i < frames.Length; i++)
        {
            // Closes about 63% of the gap in 1000 samples, so a jump in the parameter makes no
            // click. The tiny addend keeps a fading value out of the slow denormal range.
            _skid += (_targetSkid - _skid) * Smoothing + 1e-12f;
            var noise = _noise.Next(Wave.Noise, 0f);
            var pitch = 820f + 260f * _skid + 35f * _wobble.Next(Wave.Sine, 9f);
            var squeal =
                4f * _squeal.Next(noise, Pass.Band, pitch, 0.99f)
                + 1.5f * _overtone.Next(noise, Pass.Band, pitch * 2.07f, 0.985f);
            frames[i] += new Vector2(Gain * _skid * (squeal + 0.3f * _scrub.Next(noise, Pass.Band, 500f, 0.3f)));
        }
    }
}

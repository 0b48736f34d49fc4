/*
 * Renders a performance block by block as a sum of sounding notes. Render starts the notes that
 * fall within the block, lets each add its samples to the frames, then drops those that have
 * ended. _position and _next carry the playhead from block to block; at the end of a loop they go
 * back, while notes already sounding keep their own age.
 */
using System.Runtime.InteropServices;
using Vantor.Engine.Audio;

namespace Vantor.Art.Sounds;

/// <summary>Synthesises a score as it plays. Notes ring on over the end of a loop, so it has no seam.</summary>
internal sealed class ScorePlayer(Performance performance) : ISoundGenerator
{
    private const float SoftestLoudness = 0.35f;

    private readonly List<SoundingNote> _sounding = [];
    private float _loudness = 1f;
    private int _position;
    private int _next;

    public float Length =>
        performance.Score.Loops ? float.PositiveInfinity : (float)performance.Length / Mixer.SampleRate;

    public void SetParameter(string name, float value)
    {
        if (name == performance.Score.LoudnessParameter)
            _loudness = MathX.Lerp(SoftestLoudness, 1f, value);
    }

    public void Render(Span<Vector2> frames)
    {
        StartNotesWithin(frames.Length);
        // A span over the list's own storage, so that each struct advances in place and not as a
        // copy. The list must not grow while the span is in use.
        foreach (ref var note in CollectionsMarshal.AsSpan(_sounding))
            note.Render(frames, _loudness);
        _sounding.RemoveAll(static note => note.IsOver);
    }

    private void StartNotesWithin(int length)
    {
        var notes = performance.Notes;
        while (true)
        {
            // With a loop of 1000 samples and _position at 900, it becomes -100, so a note at 0
            // gets age -100 and waits 100 samples.
            if (_next == notes.Length && performance.Score.Loops)
                (_next, _position) = (0, _position - performance.Length);
            // Stops at the first note beyond the block, so the notes must be sorted by Start.
            if (_next == notes.Length || notes[_next].Start >= _position + length)
                break;

            _sounding.Add(new SoundingNote(notes[_next], age: _position - notes[_next].Start));
            _next++;
        }
        _position += length;
    }

    /// <param name="age">In samples; negative until the note begins.</param>
    private struct SoundingNote(Note note, int age)
    {
        private const float Inaudible = 1e-4f;

        /// <summary>
        /// Brings _decay to e^-3, about 5%, after Decay seconds, and to the Inaudible floor after
        /// about three times that.
        /// </summary>
        private readonly float _decayFactor = MathF.Exp(-3f / (note.Layer.Decay * Mixer.SampleRate));
        private readonly float _slideFactor = MathF.Exp(-3f / (note.Layer.SlideTime * Mixer.SampleRate));
        private Oscillator _oscillator;
        private Filter _filter;
        private float _decay = 1f;
        private float _slide = 1f;

        public readonly bool IsOver => age >= note.Length || (note.Layer.Sustain == 0f && _decay <= Inaudible);

        public void Render(Span<Vector2> frames, float loudness)
        {
            var (layer, length) = (note.Layer, note.Length);
            var (attack, release) = (layer.Attack * Mixer.SampleRate, (float)(length - note.Held));
            for (var i = 0; i < frames.Length && age < length; i++, age++)
            {
                if (age < 0)
                    continue;

                var sample = _oscillator.Next(layer.Wave, note.Hertz * float.Lerp(1f, layer.SlideFrom, _slide));
                if (layer.Cutoff is { } cutoff)
                    sample = _filter.Next(sample, layer.Pass, float.Lerp(cutoff.Y, cutoff.X, _slide), layer.Resonance);

                // The last length - Held samples fade: halfway through them fadeOut is 0.5, and
                // squaring it gives 0.25.
                var fadeOut = MathF.Min(1f, (length - age) / release);
                var envelope = MathF.Min(1f, age / attack) * float.Lerp(layer.Sustain, 1f, _decay) * fadeOut * fadeOut;
                frames[i] += note.Gain * (sample * envelope * loudness);
                _decay = MathF.Max(_decay * _decayFactor, Inaudible);
                _slide = MathF.Max(_slide * _slideFactor, Inaudible);
            }
        }
    }
}

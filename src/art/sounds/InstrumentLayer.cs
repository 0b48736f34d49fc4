namespace Vantor.Art.Sounds;

/// <summary>One oscillator of an instrument, with its envelope and filter. Times are in seconds.</summary>
public sealed record InstrumentLayer
{
    public Wave Wave { get; init; }
    public float Gain { get; init; } = 1f;

    /// <summary>Its pitch as a multiple of the note's.</summary>
    public float Ratio { get; init; } = 1f;

    /// <summary>It starts at this multiple of its pitch, and slides there within about <see cref="SlideTime"/>.</summary>
    public float SlideFrom { get; init; } = 1f;

    public float SlideTime { get; init; } = 0.05f;
    public float Attack { get; init; } = 0.003f;

    /// <summary>How quickly it falls to <see cref="Sustain"/> while the note is held.</summary>
    public float Decay { get; init; } = 0.2f;

    public float Sustain { get; init; }

    /// <summary>How long it takes to die after the note ends.</summary>
    public float Release { get; init; } = 0.08f;

    public Pass Pass { get; init; }

    /// <summary>The filter's frequency at the start and at rest; it moves with the slide. None for no filter.</summary>
    public Vector2? Cutoff { get; init; }

    public float Resonance { get; init; } = 0.25f;

    /// <summary>-1 left to 1 right, added to its part's.</summary>
    public float Pan { get; init; }
}

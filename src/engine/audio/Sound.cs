namespace Vantor.Engine.Audio;

/// <summary>Makes the samples of one playing of a sound. It renders on the sound device's thread.</summary>
public interface ISoundGenerator
{
    /// <summary>In seconds; infinite for a loop.</summary>
    float Length { get; }

    /// <summary>Adds its next stereo frames (x left, y right) to what is in the block.</summary>
    void Render(Span<Vector2> frames);

    /// <summary>Called from the main thread, at any time. A name that means nothing to it is ignored.</summary>
    void SetParameter(string name, float value);
}

/// <summary>Something that can be played: how it is made, and which bus it plays through.</summary>
public sealed record Sound(string Bus, Func<ISoundGenerator> Generator)
{
    /// <summary>Played at a node, it is at full volume within this many metres, and falls off with distance beyond.</summary>
    public float NearDistance { get; init; } = 10f;

    /// <summary>How much of it also goes to the reverb.</summary>
    public float Reverb { get; init; }
}

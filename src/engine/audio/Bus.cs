namespace Vantor.Engine.Audio;

/// <summary>A group of sounds with one volume, inside the volume of its parent.</summary>
public sealed class Bus(string path, Bus? parent)
{
    public const float SilentDecibels = -80f;

    public string Path => path;

    /// <summary>In decibels: 0 is on and <see cref="SilentDecibels"/> is off.</summary>
    public float MasterVolume { get; set; }

    public bool IsMuted { get; set; }

    /// <summary>The decibels that the mixer's snapshot adds.</summary>
    public float SnapshotVolume { get; internal set; }

    /// <summary>What its samples are multiplied by, all told.</summary>
    public float Gain =>
        IsMuted || MasterVolume <= SilentDecibels
            ? 0f
            : MathF.Pow(10f, (MasterVolume + SnapshotVolume) / 20f) * (parent?.Gain ?? 1f);
}

/// <summary>A mix for a moment of the game: the decibels to add to buses, by path. Any other bus gets none.</summary>
public sealed record MixSnapshot(IReadOnlyDictionary<string, float> Volumes);

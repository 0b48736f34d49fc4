namespace Vantor.Engine.Animation;

/// <summary>An authored stretch of time, such as an intro shot: named tracks for a <see cref="SequencePlayer"/> to play.</summary>
public sealed record Sequence(float Duration, params SequenceTrack[] Tracks);

/// <summary>One strand of a sequence. What it shows depends on the time alone, so that it can be sought and rewound.</summary>
public abstract class SequenceTrack(string name)
{
    public string Name => name;

    /// <param name="target">What the track is bound to in the player, if anything.</param>
    protected internal virtual void Show(float time, object? target) { }

    /// <summary>Playing, as opposed to seeking, went from one time (inclusive) to another.</summary>
    protected internal virtual void Pass(float from, float to) { }

    /// <summary>The player has stopped, or bound it to something else.</summary>
    protected internal virtual void Release(object? target) { }
}

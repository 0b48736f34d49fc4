namespace Vantor.Engine.Animation;

/// <summary>Plays a sequence in game time. At the end it holds the last moment, until it is stopped or disabled.</summary>
public sealed class SequencePlayer(Sequence sequence) : Component
{
    private readonly Dictionary<SequenceTrack, object?> _bindings = [];

    public Sequence Sequence => sequence;
    public float Duration => sequence.Duration;
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the sequence. A change shows at the next update while playing, or at <see cref="Evaluate"/>.</summary>
    public float Time
    {
        get;
        set => field = Math.Clamp(value, 0f, Duration);
    }

    public void Bind(SequenceTrack track, object? target)
    {
        track.Release(_bindings.GetValueOrDefault(track));
        _bindings[track] = target;
    }

    /// <summary>Goes on from where it is, or starts again once it has ended.</summary>
    public void Play()
    {
        if (Time >= Duration)
            Time = 0f;
        IsPlaying = true;
        Evaluate();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Rewinds, and lets go of what the tracks had taken over.</summary>
    public void Stop()
    {
        (IsPlaying, Time) = (false, 0f);
        foreach (var track in sequence.Tracks)
            track.Release(_bindings.GetValueOrDefault(track));
    }

    /// <summary>Shows the moment at <see cref="Time"/>.</summary>
    public void Evaluate()
    {
        foreach (var track in sequence.Tracks)
        {
            var target = _bindings.GetValueOrDefault(track);
            track.Show(Time, target);

            // A hidden player can pose things, but would never be told to let go of them.
            if (!IsRunning)
                track.Release(target);
        }
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;

        var (from, to) = (Time, Time + Timing.Time.Delta);
        Time = to;
        IsPlaying = to < Duration;
        Evaluate();
        foreach (var track in sequence.Tracks)
            track.Pass(from, to < Duration ? to : float.PositiveInfinity);
    }

    protected override void OnDisabled() => Stop();
}

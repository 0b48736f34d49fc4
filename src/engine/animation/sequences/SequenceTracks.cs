namespace Vantor.Engine.Animation;

/// <summary>Runs a motion from 0 to 1 between two times, and holds its ends before and after.</summary>
public sealed class MotionTrack(string name, float start, float end, Motion motion) : SequenceTrack(name)
{
    protected internal override void Show(float time, object? target) =>
        motion(time >= end ? 1f : MathX.InverseLerp(start, end, time));
}

/// <summary>Poses whatever <typeparamref name="T"/> it is bound to, given the time in seconds.</summary>
public sealed class PoseTrack<T>(string name, Action<T, float> pose) : SequenceTrack(name)
{
    protected internal override void Show(float time, object? target)
    {
        if (target is T bound)
            pose(bound, time);
    }
}

/// <summary>Does things that cannot be rewound, such as sounds and bursts, as playing passes their times.</summary>
public sealed class CueTrack(string name, params (float Time, Action Act)[] cues) : SequenceTrack(name)
{
    protected internal override void Pass(float from, float to)
    {
        foreach (var (time, act) in cues)
        {
            if (from <= time && time < to)
                act();
        }
    }
}

using System.Runtime.CompilerServices;

namespace Vantor.Engine.Tasks;

internal enum FramePhase
{
    Update,
    EndOfFrame,
}

/// <summary>
/// A moment to go on at. A routine yields one (<c>yield return Wait.Seconds(1)</c>) and a task awaits one
/// (<c>await Wait.NextFrame</c>).
/// </summary>
public readonly record struct Wait
{
    // Sums of frame lengths fall a hair short of round numbers.
    private const double Tolerance = 1e-6;

    public static Wait NextFrame => Frames(1);

    /// <summary>After the late updates of this frame.</summary>
    public static Wait EndOfFrame => new() { Phase = FramePhase.EndOfFrame };

    internal FramePhase Phase { get; private init; }
    private long Frame { get; init; }
    private double GameTime { get; init; }
    private double RealTime { get; init; }
    private Func<bool>? Condition { get; init; }
    private CancellationToken Cancellation { get; init; }

    public static Wait Frames(int count) => new() { Frame = Time.Frame + count };

    /// <summary>Game time, so it stands still during a pause. Always waits for at least the next frame.</summary>
    public static Wait Seconds(float seconds) => NextFrame with { GameTime = App.Current.Clock.Game + seconds };

    public static Wait RealSeconds(float seconds) => NextFrame with { RealTime = App.Current.Clock.Real + seconds };

    /// <summary>Asks once a frame. Awaiting a condition that already holds goes straight on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Ends early when the token is cancelled; an <c>await</c> then throws.</summary>
    public Wait OrCancel(CancellationToken cancellation) => this with { Cancellation = cancellation };

    public Awaiter GetAwaiter() => new(this);

    internal bool IsOver(Clock clock) =>
        Cancellation.IsCancellationRequested
        || (
            clock.Frame >= Frame
            && clock.Game + Tolerance >= GameTime
            && clock.Real + Tolerance >= RealTime
            && (Condition?.Invoke() ?? true)
        );

    public readonly struct Awaiter(Wait wait) : INotifyCompletion
    {
        public bool IsCompleted => wait.Phase == FramePhase.Update && wait.IsOver(App.Current.Clock);

        public void OnCompleted(Action continuation) => App.Current.Scheduler.Add(wait, continuation);

        public void GetResult() => wait.Cancellation.ThrowIfCancellationRequested();
    }
}

using System.Collections.Concurrent;
using Vantor.Engine.Console;

namespace Vantor.Engine.Tasks;

/// <summary>Brings awaited work back to a game's own thread, and knows whether any is still out.</summary>
public sealed class MainThread(Logger log) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private int _outsideWork;

    /// <summary>A request or a worker is running. A manual clock must not race ahead of it.</summary>
    public bool IsWaitingForOutsideWork => Volatile.Read(ref _outsideWork) > 0;

    /// <summary>Runs an action early in the next frame. Safe to call from any thread.</summary>
    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    /// <summary>
    /// For a host that runs faster than real time: waits while there is outside work, for a frame's length at most.
    /// Otherwise a request would time out, in game time, before the server had had a moment to answer.
    /// </summary>
    public void LetOutsideWorkKeepUp(float frameSeconds)
    {
        if (IsWaitingForOutsideWork)
            SpinWait.SpinUntil(() => !IsWaitingForOutsideWork, TimeSpan.FromSeconds(frameSeconds));
    }

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Counts a task that runs in real time, off the main thread, as outside work until it ends.</summary>
    /// <returns>The task to await in its place.</returns>
    public Task Track(Task task)
    {
        var done = new TaskCompletionSource();
        CountUntilHandedOver(task, () => done.SetFromTask(task));
        return done.Task;
    }

    /// <inheritdoc cref="Track(Task)"/>
    public Task<T> Track<T>(Task<T> task)
    {
        var done = new TaskCompletionSource<T>();
        CountUntilHandedOver(task, () => done.SetFromTask(task));
        return done.Task;
    }

    /// <summary>
    /// Counts work on a long-lived thread of its own as outside work, from any thread, until as many calls of
    /// <see cref="EndOutsideWork"/>. The main thread should find the result in the frame after the end.
    /// </summary>
    public void BeginOutsideWork() => Interlocked.Increment(ref _outsideWork);

    public void EndOutsideWork() => Interlocked.Decrement(ref _outsideWork);

    internal void RunPosted()
    {
        // What these post in turn waits for the next frame, so that a loop of posts cannot hang this one.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
            log.Guard(static work => work.Callback(work.State), work);
    }

    // The count drops only once those who wait have been posted: in between, a manual clock could run for minutes.
    private void CountUntilHandedOver(Task task, Action handOver)
    {
        Interlocked.Increment(ref _outsideWork);
        task.ContinueWith(
            _ =>
            {
                handOver();
                Interlocked.Decrement(ref _outsideWork);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }
}

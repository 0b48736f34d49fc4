using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Vantor.Engine.Hosting;

/// <summary>
/// Runs a game without a window, as fast as it will go. An error that the game would log and survive is thrown from
/// <see cref="Step()"/>, so that it fails a test.
/// </summary>
public class HeadlessGame : IGameLoop
{
    private readonly ConcurrentQueue<Exception> _unhandled = new();

    public HeadlessGame(HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost();
        App = new App(Host);
        App.Log.Unhandled += _unhandled.Enqueue;
    }

    public HeadlessHost Host { get; }
    public App App { get; }
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>Puts a tree into the main scene, which brings it to life.</summary>
    public T Add<T>(T item)
        where T : IHasNode
    {
        App.MakeCurrent();
        return App.Scenes.Main.AddChild(item);
    }

    public void Step()
    {
        App.MainThread.LetOutsideWorkKeepUp(FrameSeconds);
        Host.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        App.RunFrame(FrameSeconds);
        ThrowUnhandled();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    public void RunFor(float seconds) => Step(MathX.CeilToInt(seconds / FrameSeconds - 1e-3f));

    /// <exception cref="TimeoutException">The condition still does not hold after that many of the game's seconds.</exception>
    public void RunUntil(Func<bool> condition, float seconds = 60f)
    {
        App.MakeCurrent();
        var deadline = App.Clock.Real + seconds;
        while (!condition())
        {
            if (App.Clock.Real > deadline)
                throw new TimeoutException($"Still waiting after {seconds} s.");
            Step();
        }
    }

    public void Await(Task task, float seconds = 60f)
    {
        RunUntil(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, float seconds = 60f)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    public virtual void Dispose()
    {
        App.Dispose();
        Host.Dispose();
        ThrowUnhandled();
    }

    private void ThrowUnhandled()
    {
        if (_unhandled.TryDequeue(out var error))
            ExceptionDispatchInfo.Throw(error);
    }
}

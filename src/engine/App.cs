using Vantor.Engine.Console;
using Vantor.Engine.Content;
using Vantor.Engine.Hosting;
using Vantor.Engine.Input;
using Vantor.Engine.Localisation;
using Vantor.Engine.Storage;

namespace Vantor.Engine;

/// <summary>
/// One running game. Everything that would elsewhere be a static lives here, so several games can share a process.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    private static App? _current;

    private readonly ServiceSet _services = new();
    private bool _isDisposed;

    public App(IHost host)
    {
        Host = host;
        Log = new Logger();
        MainThread = new MainThread(Log);
        MakeCurrent();

        Clock = new Clock(host.Utc);
        Scheduler = new Scheduler(Clock, Log);
        Lifecycle = new Lifecycle(Log);
        Scenes = new SceneSet(this);
        Data = new DataFolder(host.DataDirectory);
        Preferences = new Preferences(Data.PathOf("settings.json"), Log);
        Pictures = new PictureCache(Path.Combine(Data.Cache, "Pictures"), Log);
        Content = new ContentStore(host.ContentDirectory);
        Localiser = new Localiser(Content.Files, host.Device.Culture);
    }

    /// <summary>The game whose main thread this is.</summary>
    public static App Current
    {
        get
        {
            var app = _current ?? throw new InvalidOperationException("No game runs on this thread.");

            // Between frames the thread is its owner's, such as a test runner, who may have pointed await elsewhere.
            if (SynchronizationContext.Current != app.MainThread)
                app.MakeCurrent();
            return app;
        }
    }

    public IHost Host { get; }
    public Logger Log { get; }
    public MainThread MainThread { get; }
    public Clock Clock { get; }
    public SceneSet Scenes { get; }
    public InputState Input { get; } = new();
    public DataFolder Data { get; }
    public Preferences Preferences { get; }
    public PictureCache Pictures { get; }
    public ContentStore Content { get; }
    public Localiser Localiser { get; }
    public DevConsole Console { get; } = new();
    public Random Random { get; set; } = new();

    /// <summary>The host ends its loop after the frame in which this is set.</summary>
    public bool IsQuitting { get; private set; }

    internal Scheduler Scheduler { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>This game's one <typeparamref name="T"/>, made on first use and disposed of with the game.</summary>
    public T Get<T>()
        where T : class, new() => _services.Get<T>();

    /// <summary>Points <see cref="Current"/> and <c>await</c> on this thread at this game.</summary>
    public void MakeCurrent()
    {
        _current = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>Runs one frame. Drawing it is up to the host.</summary>
    public void RunFrame(float realSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame();
        Scenes.CarryOutLoads();
        RunSystems(static system => system.BeginFrame());
        MainThread.RunPosted();

        while (Clock.TryBeginPhysicsStep())
            StepPhysics();
        RunSystems(static system => system.AfterPhysics());

        Lifecycle.Run(Hook.Update);
        Scheduler.Resume(FramePhase.Update);
        Lifecycle.Run(Hook.LateUpdate);
        Scheduler.Resume(FramePhase.EndOfFrame);

        Lifecycle.DestroyDoomed();
        RunSystems(static system => system.EndFrame());
        Preferences.Save();
    }

    /// <summary>Tells the game that its window was minimised or restored.</summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        Lifecycle.Broadcast(Scenes.AllComponents(), component => component.RaisePause(paused));
        Preferences.Save();
    }

    /// <summary>Runs the quit hooks, while the game can still draw and write.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;

        MakeCurrent();
        IsQuitting = true;
        Lifecycle.Broadcast(Scenes.AllComponents(), component => component.RaiseQuit());
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        MakeCurrent();
        Quit();
        Scenes.DestroyAll();
        Preferences.Save();
        Pictures.Close();
        _services.Dispose();

        _current = null;
        SynchronizationContext.SetSynchronizationContext(null);
    }

    private void StepPhysics()
    {
        Lifecycle.Run(Hook.PhysicsStep);
        RunSystems(static system => system.PhysicsStep());
        Clock.EndPhysicsStep();
    }

    private void RunSystems(Action<FrameSystem> step)
    {
        for (var i = 0; i < _services.Systems.Count; i++)
            Log.Guard(step, _services.Systems[i]);
    }
}

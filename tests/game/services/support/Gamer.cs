using Vantor.Engine.Devices;
using Vantor.Engine.Hosting;
using Vantor.Game.Core;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track.Layout;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services.Support;

/// <summary>A game on a network that can be made to fail, pointed at a real backend. Its data folder outlives it.</summary>
public sealed class Gamer : IDisposable
{
    private Gamer(TestBackend backend, string dataDirectory, DeviceInfo? device = null)
    {
        var clock = new ManualClock();
        Network = new FaultyNetwork(clock);
        Player = new Player(
            device is null
                ? new HeadlessHost(dataDirectory) { Http = Network, Clock = clock }
                : new HeadlessHost(dataDirectory)
                {
                    Http = Network,
                    Clock = clock,
                    Device = device,
                }
        );
        Network.Listen(Player.App.Log);
        BuildConfig.Config = new BuildConfig.BuildConfigData
        {
            BackendEndpoint = BuildConfig.BackendEndpoint.Local,
            LocalService = Task.FromResult(backend.Address),
        };
        Player.Game.Await(VehicleConfigs.Load());
        Player.Game.Await(WorldPieceConfigs.Load());
    }

    public Player Player { get; }
    public FaultyNetwork Network { get; }
    public App App => Player.App;
    public BackendServices Backend => App is not null ? BackendServices.Required : null!;
    public Profile Profile => Backend.Profile;
    public string DataDirectory => Player.Host.DataDirectory;

    /// <summary>A first start on a fresh device.</summary>
    public static Gamer Start(TestBackend backend, DeviceInfo? device = null) =>
        new(backend, Directory.CreateTempSubdirectory("vantor-gamer-").FullName, device);

    /// <summary>The same device started again.</summary>
    public Gamer Restart(TestBackend backend)
    {
        var folder = DataDirectory;
        Dispose(keepData: true);
        return new Gamer(backend, folder);
    }

    /// <summary>Signs in as the start-up does, and plays on until every screen could be shown.</summary>
    public Gamer SignIn(float seconds = 60f)
    {
        App.MakeCurrent();
        // The first sign-in is the game's one-off start, as at the start-up; a race's start then finds it done.
        if (GlobalStartup.IsInitialized)
            Backend.Login(null, isNewSession: true);
        else
            Player.Game.Await(GlobalStartup.Initialise());
        return Until(() => Backend.HasLoadedAllRequiredData, seconds);
    }

    /// <summary>The signed-in account, spoken for outside the game: to read its books on the server, or act beside it.</summary>
    public Client AsClient(TestBackend backend) =>
        new(() => backend.Address) { Id = Profile.PlayerUserId, Token = Profile.PlayerToken };

    public Gamer Until(Func<bool> condition, float seconds = 60f)
    {
        Player.Game.RunUntil(condition, seconds);
        return this;
    }

    public T Await<T>(Promise<T> promise, float seconds = 60f)
    {
        Until(() => !promise.IsPending, seconds);
        return promise.Value;
    }

    public void Await(Promise promise, float seconds = 60f)
    {
        Until(() => !promise.IsPending, seconds);
        Assert.False(promise.IsRejected, $"{promise.Error}");
    }

    /// <summary>
    /// Does something outside the game, such as another player's requests, off its thread, while the game plays on
    /// no faster than it. Blocking instead would leave the game's own replies waiting for a frame that never came.
    /// </summary>
    public T Meanwhile<T>(Func<Task<T>> work)
    {
        App.MakeCurrent();
        return Player.Game.Await(App.MainThread.Track(Task.Run(work)));
    }

    private bool _isDisposed;

    public void Dispose() => Dispose(keepData: false);

    // A restarted gamer is done with: its successor owns the folder, so a later dispose leaves it alone.
    private void Dispose(bool keepData)
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        var folder = DataDirectory;
        Player.Dispose();
        if (!keepData && Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}

using System.Data.Common;
using System.Net.Sockets;
using Vantor.Engine.Console;
using Vantor.Game.Core;
using Vantor.Server;

namespace Vantor.Desktop;

/// <summary>
/// Gives a game its backend: the one named with --server, or one of its own that lives as long as the game. The game's
/// own starts on the pool while the game loads, and the first request waits for its address.
/// </summary>
public sealed class BackendConnection : IDisposable
{
    private Task<Backend>? _own;
    private BackendOptions? _options;
    private int _port;

    /// <summary>Whether the game runs a backend of its own, rather than one named with --server.</summary>
    public bool HasOwn => _own is not null;

    /// <summary>A backend of the game's own that cannot be started ends the game; <see cref="ThrowIfFailed"/> says why.</summary>
    /// <param name="ownPort">Where the game's own listens first; 0 takes any free port, as games that run side by side need.</param>
    public static void Open(App app, Uri? server, int ownPort = BackendOptions.DefaultPort)
    {
        var config = BuildConfig.Config;
        if (server is not null)
            BuildConfig.Config = config with
            {
                BackendEndpoint = BuildConfig.BackendEndpoint.Staging,
                StagingServiceUrl = server.AbsoluteUri.TrimEnd('/'),
            };
        else if (config.BackendEndpoint == BuildConfig.BackendEndpoint.Local)
            BuildConfig.Config = config with { LocalService = app.Get<BackendConnection>().StartOwn(app, ownPort) };
    }

    /// <exception cref="StartupException">The game's own backend could not be started.</exception>
    public void ThrowIfFailed()
    {
        if (_own is { IsFaulted: true } failed)
            failed.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        if (_own is null)
            return;
        try
        {
            _own.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        catch (StartupException) { }
    }

    /// <summary>
    /// Stops the game's own backend, as a server that goes down: the developer tools' way to cut the game off.
    /// <see cref="StartOwnAgain"/> brings it back on the same address and folder.
    /// </summary>
    public async Task StopOwnAsync()
    {
        var running = await (
            _own ?? throw new InvalidOperationException("The game has no backend of its own.")
        ).ConfigureAwait(false);
        _port = new Uri(running.Address).Port;
        await running.DisposeAsync().ConfigureAwait(false);
    }

    public Task StartOwnAgain() =>
        _own = StartAsync(
            (_options ?? throw new InvalidOperationException("The game has no backend of its own.")) with
            {
                Port = _port,
                FallBackToFreePort = false,
            }
        );

    /// <summary>The backend's folder within the game's data folder.</summary>
    public static string FolderIn(string dataDirectory) => Path.Combine(dataDirectory, "server");

    /// <exception cref="StartupException">The backend cannot be started.</exception>
    /// <remarks>Carries on off the caller's thread, which may be waiting for it.</remarks>
    internal static async Task<Backend> StartAsync(BackendOptions options)
    {
        try
        {
            return await Backend.StartAsync(options).ConfigureAwait(false);
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or SocketException or DbException)
        {
            throw new StartupException($"The server could not be started: {error.Message}");
        }
    }

    // Whatever else holds the usual port is a stranger's program, and must never be sent the player's token.
    private Task<string> StartOwn(App app, int port)
    {
        _options = new BackendOptions
        {
            DataDirectory = FolderIn(app.Host.DataDirectory),
            ContentDirectory = app.Host.ContentDirectory,
            Port = port,
            FallBackToFreePort = true,
            TimeProvider = app.Host.Utc,
            Log = text => app.Log.Write(LogLevel.Warning, $"Server: {text}"),
        };
        _own = StartAsync(_options);
        _own.ContinueWith(_ => app.MainThread.Post(app.Quit), TaskContinuationOptions.OnlyOnFaulted);
        // Counted as outside work, so that a hurried game's clock waits for it as for a request.
        return app.MainThread.Track(AddressOf(_own));
    }

    // Off the main thread, which may be waiting for it.
    private static async Task<string> AddressOf(Task<Backend> own) => (await own.ConfigureAwait(false)).Address;
}

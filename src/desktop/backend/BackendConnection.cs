using System.Data.Common;
using System.Net.Sockets;
using Vantor.Engine.Console;
using Vantor.Game.Core;
using Vantor.Server;

namespace Vantor.Desktop;

/// <summary>Gives a game its backend: the one named with --server, or one of its own that lives as long as the game.</summary>
public sealed class BackendConnection : IDisposable
{
    private Backend? _own;

    /// <exception cref="StartupException">The game's own backend cannot be started.</exception>
    public static void Open(App app, Uri? server)
    {
        var config = BuildConfig.Config;
        if (server is not null)
            BuildConfig.Config = config with
            {
                BackendEndpoint = BuildConfig.BackendEndpoint.Staging,
                StagingServiceUrl = server.AbsoluteUri.TrimEnd('/'),
            };
        else if (config.BackendEndpoint == BuildConfig.BackendEndpoint.Local)
            BuildConfig.Config = config with { LocalServiceUrl = app.Get<BackendConnection>().StartOwn(app) };
    }

    public void Dispose() => _own?.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>The backend's folder within the game's data folder.</summary>
    public static string FolderIn(string dataDirectory) => Path.Combine(dataDirectory, "server");

    internal static Backend Start(BackendOptions options)
    {
        try
        {
            return Backend.StartAsync(options).GetAwaiter().GetResult();
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or SocketException or DbException)
        {
            throw new StartupException($"The server could not be started: {error.Message}");
        }
    }

    // Whatever else holds the usual port is a stranger's program, and must never be sent the player's token.
    private string StartOwn(App app)
    {
        _own = Start(
            new BackendOptions
            {
                DataDirectory = FolderIn(app.Host.DataDirectory),
                ContentDirectory = app.Host.ContentDirectory,
                FallBackToFreePort = true,
                TimeProvider = app.Host.Utc,
                Log = text => app.Log.Write(LogLevel.Warning, $"Server: {text}"),
            }
        );
        return _own.Address;
    }
}

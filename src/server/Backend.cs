using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Vantor.Server.Content;
using Vantor.Server.Files;
using Vantor.Server.Http;
using Vantor.Server.Seeding;
using Vantor.Server.Storage;

namespace Vantor.Server;

/// <summary>A running backend: inside the game's process, or alone for several players.</summary>
public sealed class Backend : IAsyncDisposable
{
    public const string DatabaseFileName = "vantor.db";

    private readonly WebApplication _web;
    private readonly World _world;
    private readonly Housekeeping _housekeeping;

    private Backend(WebApplication web, World world)
    {
        _web = web;
        _world = world;
        _housekeeping = new Housekeeping(world);
        Address = web.Urls.Single();
    }

    /// <summary>The service address, such as "http://127.0.0.1:3000", without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>Opens the data, brings it in line with the content and starts to listen.</summary>
    /// <exception cref="IOException">The port is taken, or the data or the content cannot be read.</exception>
    public static Task<Backend> StartAsync(BackendOptions options) =>
        // On the pool, so that neither the start nor any request depends on the caller's main loop.
        Task.Run(async () =>
        {
            var world = await OpenWorldAsync(options);
            try
            {
                return new Backend(await ListenAsync(world, options), world);
            }
            catch
            {
                world.Database.Dispose();
                throw;
            }
        });

    /// <summary>Finishes the requests under way, then closes the data.</summary>
    public ValueTask DisposeAsync() => new(Task.Run(StopAsync));

    private async Task StopAsync()
    {
        await _web.StopAsync();
        await _web.DisposeAsync();
        await _housekeeping.DisposeAsync();
        _world.Database.Dispose();
    }

    private static async Task<World> OpenWorldAsync(BackendOptions options)
    {
        var content = Task.Run(() => new ServerContent(options.ContentDirectory));
        var database = new Database(options.DataDirectory);
        try
        {
            var files = new FileStore(Path.Combine(options.DataDirectory, "files"));
            var signer = await database.WriteAsync(UploadSigner.Open);
            var world = new World(
                database,
                files,
                signer,
                await content,
                options.TimeProvider,
                options.Log ?? (_ => { })
            );
            await database.WriteAsync(db => Seeder.Seed(db, world));
            return world;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private static async Task<WebApplication> ListenAsync(World world, BackendOptions options)
    {
        try
        {
            return await WebServer.StartAsync(world, options.Host, options.Port);
        }
        catch (IOException error) when (options.FallBackToFreePort && error.InnerException is AddressInUseException)
        {
            return await WebServer.StartAsync(world, options.Host, port: 0);
        }
    }
}

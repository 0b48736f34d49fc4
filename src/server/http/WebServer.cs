/*
 * Builds a Kestrel host from an empty builder, adds the forwarded-header middleware and the
 * routes, then starts listening. StartAsync returns a running application that the caller then
 * owns and must stop and dispose. Each feature registers its own routes through one shared Api,
 * which gives them the same transactions and error replies.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Vantor.Server.Accounts;
using Vantor.Server.Economy;
using Vantor.Server.Economy.Codes;
using Vantor.Server.Events;
using Vantor.Server.Files;
using Vantor.Server.Leaderboards;
using Vantor.Server.Pictures;
using Vantor.Server.Regions;
using Vantor.Server.Sessions;
using Vantor.Server.Social;
using Vantor.Server.Tracks;

namespace Vantor.Server.Http;

/// <summary>Kestrel with every feature's routes, and none of the framework's settings files or logging.</summary>
internal static class WebServer
{
    /// <summary>
    /// 65,536 bytes. Reading a longer body throws BadHttpRequestException, which Api turns into an
    /// error reply with the exception's own status.
    /// </summary>
    private const int MaxRequestBytes = 64 * 1024;

    public static async Task<WebApplication> StartAsync(World world, IPAddress host, int port)
    {
        var web = Build(host, port);

        // Believed only when they come from a proxy on this machine.
        web.UseForwardedHeaders(
            new ForwardedHeadersOptions
            {
                ForwardedHeaders =
                    ForwardedHeaders.XForwardedProto
                    | ForwardedHeaders.XForwardedHost
                    | ForwardedHeaders.XForwardedPrefix
                    | ForwardedHeaders.XForwardedFor,
            }
        );
        // Handlers build links from the request's scheme, host and path base, so the forwarded
        // headers have to be applied before a handler runs.
        MapRoutes(new Api(web, world), world);

        // Starting can fail, for instance when the port is taken. The caller gets no application
        // to dispose then, so it is disposed here and the exception passed on.
        try
        {
            await web.StartAsync();
            return web;
        }
        catch
        {
            await web.DisposeAsync();
            throw;
        }
    }

    private static WebApplication Build(IPAddress host, int port)
    {
        // The empty builder brings no server and no routing, so both are added by hand below;
        // without the routing services no route could be mapped.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        // Requests still running two seconds after a stop begins are no longer waited for.
        builder.Services.Configure<HostOptions>(options => options.ShutdownTimeout = TimeSpan.FromSeconds(2));
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
                kestrel.Listen(host, port);
            });
        return builder.Build();
    }

    private static void MapRoutes(Api api, World world)
    {
        SignInRoutes.Map(api);
        ProfileRoutes.Map(api);
        InboxRoutes.Map(api);
        RemoteControlRoutes.Map(api);
        RegionRoutes.Map(api);
        EconomyRoutes.Map(api);
        CodeRoutes.Map(api);
        RealItemRoutes.Map(api);
        EventRoutes.Map(api);
        SessionRoutes.Map(api);
        LeaderboardRoutes.Map(api);
        TrophyBoardRoutes.Map(api);
        TrackRoutes.Map(api);
        PublishingRoutes.Map(api);
        SocialRoutes.Map(api);
        FileRoutes.Map(api, world);
        PictureRoutes.Map(api, world.Content);
    }

    /// <summary>Leaves Ctrl+C and the process's signals to the program that started the backend.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        /// <summary>
        /// Completes at once, so that the host goes straight on to start the server.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}

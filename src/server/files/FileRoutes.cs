/*
 * Connects the file store to HTTP. An upload has to pass the signature, the size limit and the
 * format check, in that order, before it is stored. The downloads all end in Download, with a name
 * taken from the address or worked out by Ghosts.FileOf. Refusals are thrown, not returned.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Vantor.Server.Http;
using Vantor.Server.Leaderboards;

namespace Vantor.Server.Files;

/// <summary>Uploads to signed addresses, and downloads of tracks' files and of ghosts.</summary>
internal static class FileRoutes
{
    public const string GhostsPath = "ghosts";

    public static string DownloadPath(string file) => $"files/{file}";

    public static void Map(Api api, World world)
    {
        api.Plain(HttpMethods.Put, "uploads/{**file}", http => UploadAsync(http, world));
        api.Plain(HttpMethods.Get, "files/{**file}", http => Task.FromResult(Download(world.Files, FileOf(http))));
        // GhostById uses only the player and the ghost's number; the board in this address is not
        // read.
        api.Get(GhostsPath + "/{board}/{player}/{ghost:long}.dat", Access.Public, GhostById);
        api.Get(GhostsPath + "/{board}/{player}.dat", Access.Public, BestGhost);
    }

    private static async Task<Reply> UploadAsync(HttpContext http, World world)
    {
        var file = FileOf(http);
        if (!world.Signer.IsGenuine(file, http.Request.Query["signature"].ToString()))
            throw Refusal.Unauthorised("This address was not signed for this file");

        var kind = FileKind.Of(file);
        // The limit has to be set before the body is read, as the server does not let it change
        // afterwards. A larger body then makes the copying fail.
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = kind.MaxBytes;
        using var body = new MemoryStream();
        await http.Request.Body.CopyToAsync(body);

        var bytes = body.ToArray();
        if (!kind.IsWellFormed(bytes))
            throw Refusal.Malformed("body");
        // Add keeps a file that is already there, so a repeated upload is answered as done and
        // changes nothing.
        world.Files.Add(file, bytes);
        return Reply.Done;
    }

    // A ghost outlives its place on the board: a game that was told of it waits until it arrives.
    private static Reply GhostById(Call call) =>
        Download(call.World.Files, Ghosts.FileOf(call.Db, call.Input.Text("player"), call.Input.Integer("ghost")));

    /// <summary>
    /// Finds the player's best row on the board first, then the file of the ghost that belongs to
    /// it.
    /// </summary>
    private static Reply BestGhost(Call call)
    {
        var player = call.Input.Text("player");
        var best =
            LeaderboardStore.BestInAnyGroup(call.Db, call.Input.Text("board"), player)
            ?? throw Refusal.NotFound("ghost");
        return Download(call.World.Files, Ghosts.FileOf(call.Db, player, best.GhostId));
    }

    /// <summary>
    /// A null name, a name that the store does not accept and a missing file all give the same "not
    /// found".
    /// </summary>
    private static Reply Download(FileStore files, string? name) =>
        name is not null && files.Read(name) is { } bytes
            ? new Reply(bytes, FileKind.Of(name).ContentType)
            : throw Refusal.NotFound("file");

    /// <summary>
    /// The double star in the route lets the value contain slashes, so folders are part of the
    /// name.
    /// </summary>
    private static string FileOf(HttpContext http) => http.Request.RouteValues["file"] as string ?? "";
}

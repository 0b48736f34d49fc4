using System.Net.Mime;
using Microsoft.AspNetCore.Http;
using Vantor.Server.Content;
using Vantor.Server.Http;

namespace Vantor.Server.Pictures;

/// <summary>The icon package, the illustrations and the web pages. Each is made when it is first asked for.</summary>
internal static class PictureRoutes
{
    public const string AssetsPath = "assets";
    public const string PlaceholderPath = $"pictures/{Illustrations.Placeholder}.png";

    public static void Map(Api api, ServerContent content)
    {
        Serve(
            api,
            AssetsPath + "/{version}/Android/playericons",
            MediaTypeNames.Application.Zip,
            () => IconPackage.Build(content.Icons)
        );
        foreach (var (name, draw) in Illustrations.All)
            Serve(api, $"pictures/{name}.png", MediaTypeNames.Image.Png, draw);
        foreach (var page in Directory.EnumerateFiles(Path.Combine(content.Folder, "pages"), "*.html"))
            Serve(api, $"pages/{Path.GetFileName(page)}", "text/html; charset=utf-8", () => File.ReadAllBytes(page));
    }

    private static void Serve(Api api, string pattern, string contentType, Func<byte[]> make)
    {
        var reply = new Lazy<Reply>(() => new Reply(make(), contentType), LazyThreadSafetyMode.PublicationOnly);
        api.Plain(HttpMethods.Get, pattern, _ => Task.FromResult(reply.Value));
    }
}

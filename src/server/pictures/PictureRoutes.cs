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
        var pages = Path.Combine(content.Folder, "pages");
        foreach (var page in Directory.EnumerateFiles(pages, "*.html"))
            ServePage(api, pages, Path.GetFileName(page));
    }

    /// <summary>
    /// A page in the reader's language when it has been translated (pages/de/welcome.html for "de" or "de-AT"), else
    /// as it stands. Only the folders that exist are looked at, so the header never becomes a path.
    /// </summary>
    private static void ServePage(Api api, string folder, string name)
    {
        var translations = Directory
            .EnumerateDirectories(folder)
            .Where(language => File.Exists(Path.Combine(language, name)))
            .ToDictionary(
                language => Path.GetFileName(language),
                language => Html(Path.Combine(language, name)),
                StringComparer.OrdinalIgnoreCase
            );
        var original = Html(Path.Combine(folder, name));
        api.Plain(
            HttpMethods.Get,
            $"pages/{name}",
            http => Task.FromResult(TranslationFor(http.Request.GetTypedHeaders().AcceptLanguage) ?? original.Value)
        );

        Reply? TranslationFor(IList<Microsoft.Net.Http.Headers.StringWithQualityHeaderValue> wanted)
        {
            foreach (var language in wanted.OrderByDescending(choice => choice.Quality ?? 1d))
            {
                var code = language.Value.ToString();
                if (
                    translations.TryGetValue(code, out var exact)
                    || translations.TryGetValue(code.Split('-')[0], out exact)
                )
                    return exact.Value;
            }
            return null;
        }
    }

    private static Lazy<Reply> Html(string file) =>
        new(() => new Reply(File.ReadAllBytes(file), "text/html; charset=utf-8"), LazyThreadSafetyMode.PublicationOnly);

    private static void Serve(Api api, string pattern, string contentType, Func<byte[]> make)
    {
        var reply = new Lazy<Reply>(() => new Reply(make(), contentType), LazyThreadSafetyMode.PublicationOnly);
        api.Plain(HttpMethods.Get, pattern, _ => Task.FromResult(reply.Value));
    }
}

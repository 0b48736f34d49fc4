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
        foreach (var template in Directory.EnumerateFiles(pages, "*.html"))
            ServePage(api, pages, template);
    }

    /// <summary>
    /// A page in the reader's language when it has been translated ("de" for "de" or "de-AT"), else in the original.
    /// The header only picks from the languages that the pages have, so it never becomes a path.
    /// </summary>
    private static void ServePage(Api api, string folder, string template)
    {
        var translations = new Lazy<Dictionary<string, Reply>>(
            () =>
                PageTemplates
                    .Fill(folder, template)
                    .ToDictionary(
                        page => page.Key,
                        page => new Reply(page.Value, "text/html; charset=utf-8"),
                        StringComparer.OrdinalIgnoreCase
                    ),
            LazyThreadSafetyMode.PublicationOnly
        );
        api.Plain(
            HttpMethods.Get,
            $"pages/{Path.GetFileName(template)}",
            http =>
                Task.FromResult(
                    TranslationFor(translations.Value, http.Request.GetTypedHeaders().AcceptLanguage)
                        ?? translations.Value[PageTemplates.Original]
                )
        );
    }

    private static Reply? TranslationFor(
        Dictionary<string, Reply> translations,
        IList<Microsoft.Net.Http.Headers.StringWithQualityHeaderValue> wanted
    )
    {
        foreach (var language in wanted.OrderByDescending(choice => choice.Quality ?? 1d))
        {
            var code = language.Value.ToString();
            if (
                translations.TryGetValue(code, out var exact) || translations.TryGetValue(code.Split('-')[0], out exact)
            )
                return exact;
        }
        return null;
    }

    private static void Serve(Api api, string pattern, string contentType, Func<byte[]> make)
    {
        var reply = new Lazy<Reply>(() => new Reply(make(), contentType), LazyThreadSafetyMode.PublicationOnly);
        api.Plain(HttpMethods.Get, pattern, _ => Task.FromResult(reply.Value));
    }
}

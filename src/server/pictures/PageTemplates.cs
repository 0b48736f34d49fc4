using System.Text;
using System.Text.RegularExpressions;

namespace Vantor.Server.Pictures;

/// <summary>
/// The backend's web pages. pages/NAME.html is a page's HTML with a {{slot}} for each of its words; pages/CODE.json
/// holds a language's words, a map of slots under each page's name. {{lang}} is the language's code.
/// </summary>
internal static partial class PageTemplates
{
    /// <summary>The language of a reader who asks for none that the pages have.</summary>
    public const string Original = "en";

    private const string LanguageSlot = "lang";

    /// <summary>The page made from <paramref name="template"/> in each language that has words for it, by code.</summary>
    public static Dictionary<string, byte[]> Fill(string folder, string template)
    {
        var page = Path.GetFileNameWithoutExtension(template);
        var html = File.ReadAllText(template);
        var filled = new Dictionary<string, byte[]>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            var language = Path.GetFileNameWithoutExtension(file);
            var words = Json.Read<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(file));
            if (words.TryGetValue(page, out var slots))
                filled[language] = Encoding.UTF8.GetBytes(Fill(html, language, slots));
        }
        return filled;
    }

    /// <summary>The words go in as text, never as markup.</summary>
    public static string Fill(string html, string language, IReadOnlyDictionary<string, string> words) =>
        Slot()
            .Replace(
                html,
                slot =>
                    slot.Groups[1].Value switch
                    {
                        LanguageSlot => language,
                        var name when words.TryGetValue(name, out var text) => Escaped(text),
                        var name => throw new InvalidDataException($"The pages in \"{language}\" have no \"{name}\""),
                    }
            );

    private static string Escaped(string text) =>
        text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;").Replace("\"", "&quot;");

    [GeneratedRegex(@"\{\{(\w+)\}\}")]
    private static partial Regex Slot();
}

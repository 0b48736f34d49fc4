using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace Vantor.Engine.UI.Web;

/// <summary>A block of a page, in reading order.</summary>
public abstract record WebBlock;

/// <param name="Level">1 to 6, as in the page.</param>
/// <param name="Markup">Rich text whose links name entries of <see cref="WebDocument.Links"/> by index.</param>
public sealed record WebHeading(int Level, string Markup) : WebBlock;

/// <inheritdoc cref="WebHeading"/>
public sealed record WebParagraph(string Markup, bool IsListItem = false) : WebBlock;

/// <param name="Width">The width the page asks for, in its pixels, if it says.</param>
public sealed record WebPicture(Uri Source, string AlternativeText, float? Width) : WebBlock;

/// <summary>
/// A page read as headings, paragraphs, list items, pictures and links, which is all that a page shown in the game may
/// hold. Scripts, styles and forms are left out, and so is every address that is neither a web address nor a message
/// to the game.
/// </summary>
public sealed class WebDocument
{
    private static readonly HashSet<string> Skipped =
    [
        "script",
        "style",
        "noscript",
        "template",
        "head",
        "form",
        "iframe",
    ];
    private static readonly HashSet<string> BlockElements =
    [
        "p",
        "div",
        "section",
        "article",
        "main",
        "header",
        "footer",
        "li",
        "blockquote",
        "figure",
        "figcaption",
        "ul",
        "ol",
        "body",
    ];

    private readonly List<WebBlock> _blocks = [];
    private readonly List<Uri> _links = [];

    private WebDocument(Uri address) => Address = address;

    public Uri Address { get; }
    public string Title { get; private set; } = "";
    public IReadOnlyList<WebBlock> Blocks => _blocks;

    /// <summary>The targets of the links in the blocks' markup; a link's id is its index here.</summary>
    public IReadOnlyList<Uri> Links => _links;

    public static WebDocument Parse(string html, Uri address)
    {
        var page = new HtmlParser().ParseDocument(html);
        var document = new WebDocument(address) { Title = Squeezed(page.Title ?? "") };
        if (page.Body is { } body)
        {
            var text = new StringBuilder();
            document.Read(body, text, isListItem: false);
            document.Flush(text, isListItem: false);
        }
        return document;
    }

    /// <summary>The link's target, or null for an id that names none.</summary>
    public Uri? LinkTarget(string id) =>
        int.TryParse(id, out var index) && index >= 0 && index < _links.Count ? _links[index] : null;

    private void Read(INode parent, StringBuilder text, bool isListItem)
    {
        foreach (var node in parent.ChildNodes)
        {
            if (node is IText words)
            {
                text.Append(RichText.Literal(Squeezed(words.Data, keepEdges: true)));
                continue;
            }
            if (node is not IElement element)
                continue;

            var name = element.LocalName;
            if (Skipped.Contains(name))
                continue;
            if (name is ['h', >= '1' and <= '6'])
            {
                Flush(text, isListItem);
                Read(element, text, isListItem);
                AddText(text, markup => new WebHeading(name[1] - '0', markup));
            }
            else if (name == "img")
                AddPicture(element, text, isListItem);
            else if (name == "br")
                text.Append('\n');
            else if (name == "a")
                ReadLink(element, text, isListItem);
            else if (name is "b" or "strong")
            {
                text.Append("<b>");
                Read(element, text, isListItem);
                text.Append("</b>");
            }
            else if (BlockElements.Contains(name))
            {
                Flush(text, isListItem);
                Read(element, text, isListItem || name == "li");
                Flush(text, isListItem || name == "li");
            }
            else
                Read(element, text, isListItem);
        }
    }

    private void ReadLink(IElement element, StringBuilder text, bool isListItem)
    {
        var target = Resolved(element.GetAttribute("href"));
        if (target is null || !(IsWebAddress(target) || WebMessage.IsMessage(target)))
        {
            Read(element, text, isListItem);
            return;
        }
        _links.Add(target);
        text.Append($"<link=\"{_links.Count - 1}\">");
        Read(element, text, isListItem);
        text.Append("</link>");
    }

    private void AddPicture(IElement element, StringBuilder text, bool isListItem)
    {
        if (Resolved(element.GetAttribute("src")) is not { } source || !IsWebAddress(source))
            return;
        Flush(text, isListItem);
        var width =
            float.TryParse(element.GetAttribute("width"), System.Globalization.CultureInfo.InvariantCulture, out var w)
            && w > 0f
                ? w
                : (float?)null;
        _blocks.Add(new WebPicture(source, element.GetAttribute("alt") ?? "", width));
    }

    private void Flush(StringBuilder text, bool isListItem) =>
        AddText(text, markup => new WebParagraph(markup, isListItem));

    private void AddText(StringBuilder text, Func<string, WebBlock> block)
    {
        var markup = text.ToString().Trim();
        text.Clear();
        if (RichText.Plain(markup).Trim().Length > 0)
            _blocks.Add(block(markup));
    }

    private Uri? Resolved(string? reference) =>
        string.IsNullOrWhiteSpace(reference) ? null
        : Uri.TryCreate(Address, reference.Trim(), out var target) ? target
        : null;

    private static bool IsWebAddress(Uri address) => address.Scheme is "http" or "https";

    // White space in a page is one space, as a browser shows it.
    private static string Squeezed(string text, bool keepEdges = false)
    {
        var squeezed = new StringBuilder(text.Length);
        var wasSpace = false;
        foreach (var c in text)
        {
            var isSpace = char.IsWhiteSpace(c);
            if (!isSpace || !wasSpace)
                squeezed.Append(isSpace ? ' ' : c);
            wasSpace = isSpace;
        }
        return keepEdges ? squeezed.ToString() : squeezed.ToString().Trim();
    }
}

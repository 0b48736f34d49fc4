using System.Text.RegularExpressions;
using Vantor.Engine.Graphics;
using Vantor.Engine.Net;

namespace Vantor.Engine.UI.Web;

/// <summary>How a page's text looks in the game.</summary>
public sealed record WebViewStyle(
    Font Heading,
    Font Subheading,
    Font Text,
    Color TextColor,
    Color LinkColor,
    float Gap
);

/// <summary>
/// Shows a page fetched from the web, as its headings, paragraphs, list items, pictures and links, in a scrolling
/// column that fills its node; no script of the page runs. Links to the web open in the browser; links to the game
/// arrive as <see cref="MessageReceived"/>. The content stays hidden until <see cref="Show"/>.
/// </summary>
public sealed partial class WebView(WebViewStyle style) : Component
{
    private const float ListIndent = 24f;
    private const float MaxPictureHeight = 320f;

    private readonly Node _column = new Node("Page").LaidOut(UiLayout.Column(style.Gap));
    private ScrollView _scroll = null!;
    private WebRequest? _request;

    /// <summary>The HTTP status (0 when no reply came) and the address, once a load is over.</summary>
    public event Action<int, string>? PageFinished;

    public event Action<WebMessage>? MessageReceived;

    public WebDocument? Document { get; private set; }

    /// <summary>Leaves out a first heading that only repeats the page's title, for a view that shows the title itself.</summary>
    public bool OmitsTitleHeading { get; init; }

    public bool IsShowing => _scroll.Node.IsActiveSelf;

    public void Load(string address)
    {
        _request?.Abort();
        _column.DestroyChildren();
        _scroll.Node.SetActive(false);
        Document = null;
        var request = _request = WebRequest.Get(address);
        // As a browser would, so that a site that has the page in the player's language sends that.
        request.SetRequestHeader("Accept-Language", App.Current.Localiser.Language.Code);
        request.Send().Then(() => Loaded(request));
    }

    public void Show() => _scroll.Node.SetActive(true);

    protected override void OnCreated()
    {
        _scroll = new ScrollView(Orientation.Vertical, _column);
        Node.AddChild(new Node("Scroll").With(_scroll).Masking().Containing(_column));
        _scroll.Node.SetActive(false);
    }

    protected override void OnDestroyed() => _request?.Abort();

    private void Loaded(WebRequest request)
    {
        if (request != _request || Node.IsDestroyed)
            return;
        _request = null;
        if (!request.IsNetworkError && Uri.TryCreate(request.Url, UriKind.Absolute, out var address))
        {
            Document = WebDocument.Parse(request.Text, address);
            var blocks = Document.Blocks;
            for (var i = 0; i < blocks.Count; i++)
                if (
                    !(
                        i == 0
                        && OmitsTitleHeading
                        && blocks[0] is WebHeading { Level: 1 } first
                        && first.Markup == RichText.Literal(Document.Title)
                    )
                )
                    _column.AddChild(Build(blocks[i]));
        }
        PageFinished?.Invoke(request.StatusCode, request.Url);
    }

    private Node Build(WebBlock block) =>
        block switch
        {
            WebHeading heading => Text(heading.Markup, heading.Level == 1 ? style.Heading : style.Subheading),
            WebParagraph paragraph => paragraph.IsListItem
                ? Text("\u2022  " + paragraph.Markup, style.Text).Margin(new Insets(Left: ListIndent))
                : Text(paragraph.Markup, style.Text),
            WebPicture picture => Picture(picture),
            _ => new Node("Unknown block"),
        };

    private Node Text(string markup, Font font)
    {
        var label = new Label(Coloured(markup), font) { MaxLines = null, Color = style.TextColor };
        var node = new Node("Text").With(label);
        if (Document!.Links.Count > 0)
            node.Add(new LinkClicks(label, SoleLink(markup), OpenLink));
        return node;
    }

    private Node Picture(WebPicture picture)
    {
        var image = new Image { Fit = ImageFit.Contain };
        var node = new Node("Picture").With(image).Height(0f);
        var request = WebRequest.Get(picture.Source.AbsoluteUri);
        request
            .Send()
            .Then(() =>
            {
                if (node.IsDestroyed || !request.IsSuccess || Texture.Decode(request.Bytes) is not { } texture)
                    return;
                image.Sprite = texture;
                var width = MathF.Min(picture.Width ?? texture.Width, texture.Width);
                node.Height(MathF.Min(MaxPictureHeight, width / texture.Aspect));
            });
        return node;
    }

    private void OpenLink(string id)
    {
        if (Document?.LinkTarget(id) is not { } target)
            return;
        if (WebMessage.IsMessage(target))
            MessageReceived?.Invoke(WebMessage.From(target));
        else
            Devices.Links.Open(target.AbsoluteUri);
    }

    private string Coloured(string markup) =>
        LinkOpening().Replace(markup, $"<link=\"$1\"><color={style.LinkColor}>").Replace("</link>", "</color></link>");

    [GeneratedRegex("<link=\"(\\d+)\">")]
    private static partial Regex LinkOpening();

    // A line that is all one link is a button: a click anywhere on it follows the link.
    private static string? SoleLink(string markup) =>
        SoleLinkLine().Match(markup) is { Success: true } line ? line.Groups[1].Value : null;

    [GeneratedRegex("^<link=\"(\\d+)\">[^<]*</link>$")]
    private static partial Regex SoleLinkLine();

    /// <summary>Hands the link under a click to the page.</summary>
    private sealed class LinkClicks(Label label, string? soleLink, Action<string> open) : Component, IClickHandler
    {
        public void OnPointerClick(Pointer pointer)
        {
            if ((label.LinkAt(pointer.Position) ?? soleLink) is { } id)
                open(id);
        }
    }
}

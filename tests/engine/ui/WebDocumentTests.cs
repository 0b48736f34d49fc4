/*
 * Checks how an HTML page is reduced to a title, a flat list of blocks and a list of links, and
 * how an in-game link is read as a message. Each test parses a literal page against one fixed
 * address and compares whole records by value, so the order of the blocks counts as much as their
 * content.
 */
using Vantor.Engine.UI;
using Vantor.Engine.UI.Web;

namespace Vantor.Tests.Engine.UI;

public sealed class WebDocumentTests
{
    /// <summary>
    /// Relative addresses resolve against this one: ../pictures/car.png leaves /pages/ and becomes
    /// /pictures/car.png on the same host and port.
    /// </summary>
    private static readonly Uri Page = new("http://127.0.0.1:3000/pages/news.html");

    [Fact]
    public void A_page_is_read_as_its_headings_text_lists_and_pictures_without_its_scripts()
    {
        var document = WebDocument.Parse(
            """
            <html><head><title> Big   news </title><style>h1 { color: red }</style></head>
            <body>
              <script>alert("hi")</script>
              <h1>New   cars</h1>
              <p>Three <b>new</b> cars<br>arrive today.</p>
              <img src="../pictures/car.png" alt="A car" width="192">
              <ul><li>One</li><li>Two</li></ul>
              <form><input name="card"></form>
              <img src="javascript:alert(1)">
            </body></html>
            """,
            Page
        );

        Assert.Equal("Big news", document.Title);
        // Comparing the whole list also proves what leaves no block behind: the script, the form
        // and the picture with a javascript address. The br turns into a newline inside its
        // paragraph.
        Assert.Equal(
            [
                new WebHeading(1, "New cars"),
                new WebParagraph("Three <b>new</b> cars\narrive today."),
                new WebPicture(new Uri("http://127.0.0.1:3000/pictures/car.png"), "A car", 192f),
                new WebParagraph("One", IsListItem: true),
                new WebParagraph("Two", IsListItem: true),
            ],
            document.Blocks
        );
    }

    [Fact]
    public void Links_are_kept_for_the_web_and_the_game_only_and_a_page_cannot_write_markup()
    {
        var document = WebDocument.Parse(
            """
            <p><a href="vantor://link?screen=garage">Garage</a> <a href="/club.html">Club</a>
            <a href="javascript:steal()">Prize</a> <a href="file:///etc/passwd">File</a> &lt;color=#f00&gt;red</p>
            """,
            Page
        );

        var paragraph = Assert.IsType<WebParagraph>(Assert.Single(document.Blocks));
        // Plain strips markup, so the colour tag still being there shows it was kept as typed
        // text. The two refused links lose their targets but keep their words.
        Assert.Equal("Garage Club Prize File <color=#f00>red", RichText.Plain(paragraph.Markup));
        Assert.Equal(
            [new Uri("vantor://link?screen=garage"), new Uri("http://127.0.0.1:3000/club.html")],
            document.Links
        );
        // The two kept links take the ids 0 and 1, so 2 is already past the end.
        Assert.Null(document.LinkTarget("2"));
        Assert.Null(document.LinkTarget("x"));

        var message = WebMessage.From(document.Links[0]);
        Assert.Equal(("link", "garage"), (message.Path, message["screen"]));
        Assert.Equal("close", WebMessage.From(new Uri("vantor://close")).Path);
        Assert.Null(WebMessage.From(new Uri("vantor://open_url")).Arguments.GetValueOrDefault("url"));
    }
}

/*
 * Hands link texts to OpenTextHyperlinks.Open and compares what the test host's browser recorded:
 * http and https addresses arrive as the same Uri, while bare words, an event link and a file
 * address leave its list empty.
 */
using Vantor.Game.Social;

namespace Vantor.Tests.Game.Social;

public sealed class TextLinkTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("https://example.com/news:today", "https://example.com/news:today")]
    [InlineData("http://example.com/", "http://example.com/")]
    [InlineData("https", null)]
    [InlineData("track", null)]
    [InlineData("event:e1/", null)]
    [InlineData("file:///etc/passwd", null)]
    public void Only_a_web_address_reaches_the_browser_and_whole(string link, string? opened)
    {
        _ = _player.App;

        OpenTextHyperlinks.Open(link);

        Assert.Equal(opened is null ? [] : [new Uri(opened)], _player.Host.Browser.Opened);
    }
}

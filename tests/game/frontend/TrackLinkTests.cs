using Vantor.Game.Frontend;

namespace Vantor.Tests.Game.Frontend;

/// <summary>Which texts that reach the game as links open a track, and which track.</summary>
public sealed class TrackLinkTests
{
    private const string Site = "https://vantor.example";

    [Theory]
    [InlineData("https://vantor.example/track/Ab12Cd?s=t&u=XY34", "Ab12Cd")]
    [InlineData("https://vantor.example/track/Ab12Cd", "Ab12Cd")]
    [InlineData("Race me on https://vantor.example/track/Q_7 tonight", "Q_7")]
    [InlineData("https://vantor.example/track/", "")]
    // The id ends where the characters of an id end: nothing after it can reach the request.
    [InlineData("https://vantor.example/track/Ab12/../../accounts", "Ab12")]
    [InlineData("https://vantor.example/track/Ab%2F12", "Ab")]
    public void A_share_link_opens_the_track_it_names(string link, string shortId) =>
        Assert.Equal(shortId, FrontendStartup.TrackIdInLink(link, Site));

    [Theory]
    [InlineData("https://elsewhere.example/track/Ab12Cd")]
    [InlineData("https://vantor.example/player/Ab12Cd")]
    [InlineData("http://vantor.example/track/Ab12Cd")]
    [InlineData("https://vantorXexample/track/Ab12Cd")]
    [InlineData("")]
    public void Any_other_link_opens_nothing(string link) => Assert.Null(FrontendStartup.TrackIdInLink(link, Site));
}

using Vantor.Game.Core;

namespace Vantor.Game.Social;

/// <summary>The link by which players pass a published track around; opened with the game, it shows the track.</summary>
public static class TrackLinks
{
    public static string ShareLink(string shortId) =>
        SupportConfig.Instance.SiteRoot + "/track/" + Uri.EscapeDataString(shortId);
}

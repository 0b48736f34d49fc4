namespace Vantor.Game.Core;

/// <summary>Where players reach the people behind the game.</summary>
public sealed class SupportConfig : ScriptableObjectSingleton<SupportConfig>
{
    public required string SupportEmailAddress { get; init; }
    public required string CommunityForumUrl { get; init; }

    /// <summary>The game's web site, without a slash at the end: share links begin with it, and so do the deep links it answers.</summary>
    public required string SiteRoot { get; init; }

    /// <summary>Where the game can be had; the QR code printed with this address leads a scanner to its help.</summary>
    public string AppDownloadUrl { get; init; } = "";
}

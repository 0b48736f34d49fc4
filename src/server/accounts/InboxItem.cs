/*
 * One record holds the fields of every kind of item, and those that a kind does not use stay null
 * and are left out of the JSON.
 */
using Vantor.Server.Economy.Awards;
using Vantor.Server.Http;

namespace Vantor.Server.Accounts;

/// <summary>A message, a prize to collect, a web pop-up or a banner, waiting for a player.</summary>
internal sealed record InboxItem
{
    public const string LeaderboardPrize = "leaderboard_prize";

    /// <summary>
    /// Empty in a template; Inbox.Send fills it in, along with CreatedAt.
    /// </summary>
    public string Id { get; init; } = "";
    public required string Type { get; init; }
    public DateTime CreatedAt { get; init; }
    /// <summary>
    /// Inbox.MarkSeen sets this inside the stored JSON by its key, "seen", so renaming the property
    /// means changing that query too.
    /// </summary>
    public bool Seen { get; init; }
    public AwardedItem[] Prizes { get; init; } = [];

    public Localised? Title { get; init; }
    public Localised? Body { get; init; }
    public Localised? ButtonText { get; init; }
    public string? ImageUrl { get; init; }
    public string? LinkUrl { get; init; }

    public string? PopupUrl { get; init; }
    public string[] PopupLocations { get; init; } = [];

    public string[] BannerLocations { get; init; } = [];
    public string? BannerBackgroundImageUrl { get; init; }
    public string? TextColor { get; init; }
    public string? BackgroundColor { get; init; }

    public string? EventId { get; init; }
    public int Position { get; init; }
    public double Time { get; init; }

    /// <summary>
    /// Works on a copy and leaves this item's addresses as they were. A new address property has to
    /// be added here as well.
    /// </summary>
    public InboxItem WithLinks(Links links) =>
        this with
        {
            ImageUrl = links.To(ImageUrl),
            LinkUrl = links.To(LinkUrl),
            PopupUrl = links.To(PopupUrl),
            BannerBackgroundImageUrl = links.To(BannerBackgroundImageUrl),
        };
}

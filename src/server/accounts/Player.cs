namespace Vantor.Server.Accounts;

/// <summary>An account: a person's, or a house driver's.</summary>
internal sealed class Player
{
    public required string Id { get; init; }
    public required string ShortId { get; init; }
    public byte[]? TokenHash { get; init; }
    public bool IsHouse { get; init; }
    public bool IsBanned { get; init; }
    public string Name { get; set; } = "";

    /// <summary>The country code and the region key joined by "_"; null until the account is set up.</summary>
    public string? RegionId { get; set; }
    public string? GroupId { get; set; }
    public string? LoyaltyNumber { get; set; }
    public DateTime LastOnline { get; set; }

    /// <summary>The profile as it was loaded. Most reads never look inside, so it is parsed on demand.</summary>
    public string ProfileJson { private get; init; } = "{}";

    public Profile Profile
    {
        get => field ??= Json.Read<Profile>(ProfileJson);
        init;
    }

    public string? CountryCode => RegionId?.Split('_')[0];
    public bool IsClubMember => LoyaltyNumber is not null;
}

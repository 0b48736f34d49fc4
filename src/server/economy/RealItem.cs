using Vantor.Server.Economy.Awards;

namespace Vantor.Server.Economy;

/// <summary>A physical prize that a player holds, to be claimed by e-mail address or by showing a code.</summary>
internal sealed record RealItem(string Id, AwardedItem Item, DateTime CreatedAt)
{
    public DateTime ExpireAt { get; set; }
    public bool Claimed { get; set; }
    public bool Seen { get; set; }

    public static RealItem From(AwardedItem award, DateTime now) =>
        new(award.Detail(DetailKeys.RealItemId), award, now)
        {
            ExpireAt = award.Number(DetailKeys.ExpireAfter) is { } hours ? now.AddHours(hours) : DateTime.MaxValue,
        };

    public bool TryClaim(DateTime now)
    {
        if (Claimed || now > ExpireAt)
            return false;
        Claimed = true;
        if (Item.Number(DetailKeys.OnceClaimedExpiresAfter) is { } hours)
            ExpireAt = now.AddHours(hours);
        return true;
    }
}

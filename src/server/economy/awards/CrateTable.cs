namespace Vantor.Server.Economy.Awards;

/// <summary>What a crate holds: one draw from each slot, and a bonus for club members.</summary>
internal sealed record CrateTable(CrateChance[][] Slots, AwardedItem ClubBonus)
{
    public IEnumerable<AwardedItem> Open(bool isClubMember, Random random)
    {
        foreach (var slot in Slots)
            yield return Draw(slot, random);
        if (isClubMember)
            yield return ClubBonus with
            {
                IsClubItem = true,
            };
    }

    private static AwardedItem Draw(CrateChance[] slot, Random random)
    {
        var ticket = random.Next(slot.Sum(chance => chance.Weight));
        var drawn = slot.First(chance => (ticket -= chance.Weight) < 0);
        return drawn.Prize with { Quantity = drawn.Prize.Quantity + random.Next(drawn.Extra + 1) };
    }
}

/// <summary>One outcome of a crate's slot; up to <paramref name="Extra"/> is added to the prize's quantity.</summary>
internal sealed record CrateChance(int Weight, AwardedItem Prize, int Extra = 0);

namespace Vantor.Game.Core;

public static partial class Terms
{
    /// <summary>Takes the number of prizes still to come.</summary>
    public static readonly Term PrizesRemainingSingular = new("Gacha Items Remaining Singular");

    /// <inheritdoc cref="PrizesRemainingSingular"/>
    public static readonly Term PrizesRemainingPlural = new("Gacha Items Remaining Plural");

    /// <inheritdoc cref="PrizesRemainingSingular"/>
    public static readonly Term PrizesRemainingFiveOrMore = new("Gacha Items Remaining Plural Five Or More");

    /// <summary>In place of a count when the prize on show is the last.</summary>
    public static readonly Term PrizesRemainingNone = new("Gacha Items Remaining None");

    public static readonly Term DuplicateAlternative = new("Gacha Duplicate Alternative");
    public static readonly Term ClubBonus = new("Gacha Club Bonus");
    public static readonly Term SmallPrint = new("Gacha Small Print");
    public static readonly Term CrateTapToOpen = new("Gacha Tap To Open");
    public static readonly Term CrateTapForNext = new("Gacha Tap For Next");
    public static readonly Term CrateTapForSummary = new("Gacha Tap For Summary");
    public static readonly Term PrizesSummaryTitle = new("Gacha Summary Title");
}

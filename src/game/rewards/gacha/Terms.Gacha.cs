namespace Vantor.Game.Core;

public static partial class Terms
{
    /// <summary>Takes the number of prizes still to come.</summary>
    public static readonly Term PrizesRemainingSingular = new("Gacha Items Remaining Singular");

    /// <inheritdoc cref="PrizesRemainingSingular"/>
    public static readonly Term PrizesRemainingPlural = new("Gacha Items Remaining Plural");

    /// <inheritdoc cref="PrizesRemainingSingular"/>
    public static readonly Term PrizesRemainingFiveOrMore = new("Gacha Items Remaining Plural Five Or More");

    public static readonly Term DuplicateAlternative = new("Gacha Duplicate Alternative");
    public static readonly Term ClubBonus = new("Gacha Club Bonus");
    public static readonly Term SmallPrint = new("Gacha Small Print");
    public static readonly Term CrateTapToOpen = new("Gacha Tap To Open");
}

namespace Vantor.Game.Core;

public static partial class Terms
{
    private static readonly Dictionary<Services.AwardedItem.ItemType, Term> AwardTypeNames =
        Enum.GetValues<Services.AwardedItem.ItemType>()
            .ToDictionary(type => type, type => new Term($"Award Type {type}"));

    /// <summary>The name of a kind of award, such as "Crate".</summary>
    public static Term AwardTypeName(Services.AwardedItem.ItemType type) => AwardTypeNames[type];
}

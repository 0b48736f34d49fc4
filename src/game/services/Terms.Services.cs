namespace Vantor.Game.Core;

public static partial class Terms
{
    private static readonly Dictionary<Services.AwardedItem.ItemType, Term> AwardTypeNames =
        Enum.GetValues<Services.AwardedItem.ItemType>()
            .ToDictionary(type => type, type => new Term($"Award Type {type}"));

    /// <summary>A number of crates, as a prize list counts them.</summary>
    public static readonly Term CrateCount = new("Award Type crate Count");

    public static readonly Term FreeCrateReadyTitle = new("Free Crate Ready Title");
    public static readonly Term FreeCrateReadyBody = new("Free Crate Ready Body");

    /// <summary>The name of a kind of award, such as "Crate".</summary>
    public static Term AwardTypeName(Services.AwardedItem.ItemType type) => AwardTypeNames[type];
}

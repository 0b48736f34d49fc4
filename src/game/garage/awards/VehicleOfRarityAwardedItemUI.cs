using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;

namespace Vantor.Game.Garage.Awards;

/// <summary>
/// A car of some rarity, which the backend turns into a particular car: the view shows only the rarity. It is not
/// credited itself; the car that it becomes is.
/// </summary>
public sealed class VehicleOfRarityAwardedItemUI : AwardedItemUI
{
    private const float Side = 96f;

    private Image _rarityImage = null!;
    private Label _rarityName = null!;

    public VehicleConfig.VehicleRarity Rarity { get; private set; }

    /// <summary>The card that the prize screens copy for a car of a rarity.</summary>
    public static AwardedItemUI Template()
    {
        var view = new VehicleOfRarityAwardedItemUI();
        new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Hairline, Shadow = Theme.Step }
            .Named("Prize")
            .Size(160f, 180f)
            .Padding(Theme.Gap)
            .Node.Add(view);
        return view;
    }

    /// <summary>Names as the backend sends them ("Rarity_Toy_Only"), or their numbers.</summary>
    public static VehicleConfig.VehicleRarity ParseRarity(string? text) =>
        Enum.TryParse<VehicleConfig.VehicleRarity>(text, ignoreCase: false, out var rarity) && Enum.IsDefined(rarity)
            ? rarity
            : VehicleConfig.VehicleRarity.Rarity_1;

    protected override void Setup(bool itemBeingAwarded, bool itemHasBeenAwarded)
    {
        Node.SetActive(true);
        Rarity = ParseRarity(AwardedItem.GetStringValue("rarity"));
        var colour = Theme.Rarities[(int)Rarity];
        _rarityImage.Color = colour;
        _rarityName.Text = Terms.Rarities[(int)Rarity];
        _rarityName.Color = colour;
    }

    protected override void ReadyToAward() => Complete();

    protected override IHasNode Build() =>
        Kit.Column(
                _rarityImage = Kit.Picture(Icon.Named("CarSports"), Side).Named("Rarity"),
                _rarityName = Kit.Strong().Centered()
            )
            .Gap(Theme.Step)
            .Justify(0.5f)
            .Align(Anchor.Fill);
}

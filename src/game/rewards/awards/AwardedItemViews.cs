namespace Vantor.Game.Rewards;

/// <summary>
/// The templates of the prize views, by the names that <see cref="AwardedItemConfig"/> uses. Each call builds a new
/// view: a card with the picture large in the middle and the quantity under it, sized by its parent.
/// </summary>
public static class AwardedItemViews
{
    public const string Generic = "Generic";
    public const string Icon = "Icon";
    public const string ClubPoints = "ClubPoints";
    public const string VehicleUpgrade = "VehicleUpgrade";
    public const string VehicleOfRarity = "VehicleOfRarity";

    private const float PictureShare = 0.62f;

    private static readonly Dictionary<string, Func<AwardedItemUI>> Templates = new()
    {
        [Generic] = () =>
            On(Card(out var picture, out var value, out var badge), new GenericAwardedItemUI(picture, value, badge)),
        [Icon] = () => On(Card(out var picture, out _, out _), new IconAwardedItemUI(picture)),
        [ClubPoints] = () =>
            On(Card(out var picture, out var value, out _), new RaceClubPointsAwardedItemUI(picture, value)),
        [VehicleUpgrade] = Garage.Awards.VehicleUpgradeAwardedItemUI.Template,
        [VehicleOfRarity] = Garage.Awards.VehicleOfRarityAwardedItemUI.Template,
    };

    /// <exception cref="KeyNotFoundException">No view of that name.</exception>
    public static Func<AwardedItemUI> Named(string name) =>
        Templates.TryGetValue(name, out var template)
            ? template
            : throw new KeyNotFoundException($"There is no prize view called '{name}'.");

    private static AwardedItemUI On(Node card, AwardedItemUI view)
    {
        card.Add(view);
        return view;
    }

    private static Node Card(out Image picture, out Label value, out Image badge)
    {
        badge = new Image().Named("Badge").Size(40f).Align(Anchor.TopRight, -Theme.Tight, Theme.Tight).Floating();
        picture = new Image().Named("Prize image");
        value = Kit.Title().Centered().Shadowed().Named("Value");
        return new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Hairline, Shadow = Theme.Step }
            .Named("Prize")
            .Size(160f, 180f)
            .LaidOut(UiLayout.Column(Theme.Tight, justify: 0.5f))
            .Padding(Theme.Gap)
            .Containing(
                new Node("Picture")
                    .Height(180f * PictureShare - Theme.Gap)
                    .Containing(picture.Size(96f).Align(Anchor.Center)),
                value,
                badge
            )
            .Node;
    }
}

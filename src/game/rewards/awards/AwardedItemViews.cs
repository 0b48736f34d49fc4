/*
 * Registers a builder for each prize view under a name, and lays out the nodes that the view
 * fills. Named only returns the builder; the nodes are made when the caller invokes it, once for
 * each prize. The simple views start from Card, whose out parameters pass the picture, label and
 * badge to the view's constructor, and On then attaches the view to the card. Upgrade, rarity and
 * theme views bring templates from their own classes.
 */
namespace Vantor.Game.Rewards;

/// <summary>
/// The templates of the prize views, by the names that <see cref="AwardedItemConfig"/> uses. Each call builds a new
/// view: a card with the picture large in the middle and the quantity under it, sized by its parent.
/// </summary>
public static class AwardedItemViews
{
    /// <summary>
    /// These strings are the keys of Templates and are also what the configuration stores, so a
    /// changed value must be changed there as well.
    /// </summary>
    public const string Generic = "Generic";
    public const string Icon = "Icon";
    public const string ClubPoints = "ClubPoints";
    public const string VehicleUpgrade = "VehicleUpgrade";
    public const string VehicleOfRarity = "VehicleOfRarity";
    public const string GachaVehicle = "GachaVehicle";
    public const string RealItem = "RealItem";

    /// <summary>
    /// Part of the card's height of 180 given to the picture: 180 × 0.62 = 111.6, less Theme.Gap,
    /// in both Card and RealItemCard.
    /// </summary>
    private const float PictureShare = 0.62f;

    /// <summary>
    /// C# evaluates arguments from left to right, so Card has filled its out variables before the
    /// view's constructor reads them.
    /// </summary>
    private static readonly Dictionary<string, Func<AwardedItemUI>> Templates = new()
    {
        [Generic] = () =>
            On(Card(out var picture, out var value, out var badge), new GenericAwardedItemUI(picture, value, badge)),
        [Icon] = () => On(Card(out var picture, out _, out _), new IconAwardedItemUI(picture)),
        [ClubPoints] = () =>
            On(Card(out var picture, out var value, out _), new RaceClubPointsAwardedItemUI(picture, value)),
        [VehicleUpgrade] = Garage.Awards.VehicleUpgradeAwardedItemUI.Template,
        [VehicleOfRarity] = Garage.Awards.VehicleOfRarityAwardedItemUI.Template,
        [GachaVehicle] = GachaVehicleCard,
        [RealItem] = RealItemCard,
        [Track.World.WorldThemeAwardedItemUI.ViewName] = Track.World.WorldThemeAwardedItemUI.Template,
    };

    /// <exception cref="KeyNotFoundException">No view of that name.</exception>
    public static Func<AwardedItemUI> Named(string name) =>
        Templates.TryGetValue(name, out var template)
            ? template
            : throw new KeyNotFoundException($"There is no prize view called '{name}'.");

    /// <summary>
    /// Returns the view, not the card, because templates are typed by their view; the caller
    /// reaches the card through the view's node.
    /// </summary>
    private static AwardedItemUI On(Node card, AwardedItemUI view)
    {
        card.Add(view);
        return view;
    }

    // The car's name in place of a quantity, under the mark of its range.
    private static AwardedItemUI GachaVehicleCard()
    {
        var card = Card(out var picture, out var name, out var badge);
        // Card always makes a badge, but this view has no use for one, so it is removed before the
        // view is attached.
        badge.Node.Destroy();
        picture.Node.Size(112f);
        name.Font = Theme.ButtonFont;
        var vantor = Kit.Chip(new Label("VANTOR", Theme.CaptionFont) { Color = Theme.Accent }).Node;
        var altrex = Kit.Chip(new Label("ALTREX EDITION", Theme.CaptionFont) { Color = Theme.Gold }).Node;
        // Floating keeps the chips out of the card's column, and the negative offset lifts them
        // over its top edge.
        card.AddChild(Kit.Row(vantor, altrex).Align(Anchor.Top, 0f, -Theme.Gap).Floating());
        return On(card, new GachaVehicleAwardedItemUI(picture, name.Lines(2), vantor, altrex));
    }

    // A physical prize on its own colours, with a button for its full description.
    private static AwardedItemUI RealItemCard()
    {
        var plate = new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Hairline, Shadow = Theme.Step };
        var backdrop = new Image { Fit = ImageFit.Cover, Radius = Theme.Corner };
        var item = new Image { Fit = ImageFit.Contain };
        var title = Kit.Strong().Centered().Shadowed().Lines(2);
        var more = Kit.IconButton(Engine.UI.Icon.Named("InformationOutline"), null).Named("More info");
        more.Node.Size(36f).Align(Anchor.TopRight, -Theme.Tight, Theme.Tight);
        var spinner = new Spinner();
        // Picture and title sit in a node of their own, so the view can handle them together,
        // apart from the spinner and the button.
        var contents = new Node("Contents")
            .Align(Anchor.Fill)
            .LaidOut(UiLayout.Column(Theme.Tight, justify: 0.5f))
            .Padding(Theme.Gap)
            .Containing(item.Node.Height(180f * PictureShare - Theme.Gap), title);
        // The root is a button, so the whole card can be pressed. The chain yields its node, which
        // is why the button is fetched again with Get below. Plate and backdrop fill the card and
        // are listed before what lies over them.
        var card = new Button()
            .Node.Named("Prize")
            .Size(160f, 180f)
            .Containing(
                plate.Node.Align(Anchor.Fill),
                backdrop.Node.Align(Anchor.Fill),
                contents,
                more,
                spinner.Align(Anchor.Center)
            );
        return On(
            card,
            new RealItemAwardedItemUI(
                new PrizeFace(plate, backdrop, item, title, null),
                more,
                contents,
                spinner,
                card.Get<Button>()!
            )
        );
    }

    /// <summary>
    /// Gives the caller the three parts that a view fills; a part that the view does not take stays
    /// in the card.
    /// </summary>
    private static Node Card(out Image picture, out Label value, out Image badge)
    {
        badge = new Image().Named("Badge").Size(40f).Align(Anchor.TopRight, -Theme.Tight, Theme.Tight).Floating();
        picture = new Image().Named("Prize image");
        value = Kit.Title().Centered().Shadowed().Lines(2).Named("Value");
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

/*
 * Builds the card for upgrade points won for one car: the prize picture and amount, the car's
 * name, and an area with the upgrade bar. Template puts the view in a framed panel, while Build
 * lays out the content and keeps in fields the parts that change later. Setup and ShowUpgradeLevel
 * fill those parts and switch them on and off, so both need Build to have run first.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Rewards;

namespace Vantor.Game.Garage.Awards;

public sealed partial class VehicleUpgradeAwardedItemUI
{
    public const float Width = 160f;
    public const float Height = 180f;

    private Image _prizeImage = null!;
    private Label _valueText = null!;
    private Label _vehicleNameText = null!;
    /// <summary>
    /// Setup shows at most one of the two marks, by the car's category. A car of another category,
    /// or one with no config, shows neither.
    /// </summary>
    private Node _vantorLogo = null!;
    private Node _altrexLogo = null!;
    private Node _upgradeProgressArea = null!;
    private Fill _upgradeProgressBar = null!;
    private Label _upgradeProgressBarText = null!;
    /// <summary>
    /// Shares one 18-high slot with the progress text, so exactly one of them may be on: this one
    /// from value &gt;= cost, the other below it.
    /// </summary>
    private Node _upgradeAvailableText = null!;

    /// <summary>The card that the prize screens copy for upgrade points.</summary>
    public static AwardedItemUI Template()
    {
        var view = new VehicleUpgradeAwardedItemUI();
        // The frame, padding and fixed size belong to the panel, and the view is its child.
        // Callers get the view back, not the panel.
        new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Hairline, Shadow = Theme.Step }
            .Named("Prize")
            .Size(Width, Height)
            .Padding(Theme.Gap)
            .Node.Add(view);
        return view;
    }

    /// <summary>
    /// In the marks' offset, -Theme.Gap undoes the panel's padding and the further 10 is half the
    /// row's height of 20, so the marks straddle the card's edge. A change to the height needs a
    /// change to the 10.
    /// </summary>
    protected override IHasNode Build() =>
        Kit.Column(
                // The makers' marks sit on the card's top edge, leaving its face to the points and the car's name.
                Kit.Row(
                        _vantorLogo = BrandMark("VANTOR", Theme.Action),
                        _altrexLogo = BrandMark("ALTREX", Theme.Accent)
                    )
                    .Height(20f)
                    .Align(Anchor.Top, 0f, -Theme.Gap - 10f)
                    .Floating(),
                Kit.Row(
                        (_prizeImage = new Image().Named("Prize image")).Size(56f),
                        _valueText = Kit.Title().Shadowed().Named("Value")
                    )
                    .Gap(Theme.Step)
                    .Justify(0.5f),
                _vehicleNameText = Kit.Caption().Colored(Theme.Text).Centered().Lines(2),
                _upgradeProgressArea = Kit.Column(
                        _upgradeProgressBar = Kit.ProgressBar().Colored(Theme.Good),
                        Kit.Stack(
                                (_upgradeProgressBarText = Kit.Caption().Colored(Theme.Text).Centered()).Node.Align(
                                    Anchor.Fill
                                ),
                                _upgradeAvailableText = Kit.Caption(Terms.GarageUpgradeAvailable)
                                    .Colored(Theme.Good)
                                    .Centered()
                                    .Node.Align(Anchor.Fill)
                            )
                            .Height(18f)
                    )
                    .Gap(Theme.Tight)
            )
            .Gap(Theme.Tight)
            .Justify(0.5f)
            .Align(Anchor.Fill);

    // The makers' marks are pictures of their names, and so never translated.
    private static Node BrandMark(string name, Color color) =>
        new Panel(color, Theme.Pill) { BlocksInput = false }
            .Padding((Theme.Step, 0f))
            .Containing(Kit.Caption(name).Colored(Theme.Ink).Centered())
            .Node;
}

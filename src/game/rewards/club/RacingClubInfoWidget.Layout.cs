/*
 * Builds the club member's view: the club's picture beside the membership number, two tallies of
 * points and the small print. Build creates the controls and keeps them in fields; Setup then
 * writes the sprite and the texts into those fields, so Build has to run first. Both tallies come
 * from Tally, which hands its two labels back through out parameters.
 */
namespace Vantor.Game.Rewards;

public sealed partial class RacingClubInfoWidget
{
    private Image _overviewImage = null!;
    private Label _loyaltyMembershipNumberText = null!;
    private Label _pointsEarnedText = null!;
    private Label _pointsTransferredToCardText = null!;
    private Label _pointsEarnedTitleText = null!;
    private Label _pointsTransferredTitleText = null!;
    private Label _smallPrintText = null!;

    // The member's card on the left; the number and the two tallies of points on the right.
    protected override IHasNode Build() =>
        Kit.Row(
                (_overviewImage = new Image { Fit = ImageFit.Contain }).Node.Size(360f, 210f),
                Kit.Column(
                        _loyaltyMembershipNumberText = Kit.Title().Named("Membership number"),
                        Kit.Row(
                                Tally(out _pointsEarnedTitleText, out _pointsEarnedText, "Points earned"),
                                Tally(out _pointsTransferredTitleText, out _pointsTransferredToCardText, "Points sent")
                            )
                            .Gap(Theme.Gap),
                        _smallPrintText = Kit.Caption().Lines(3)
                    )
                    .Gap(Theme.Gap)
                    .Width(420f)
            )
            .Gap(Theme.Edge)
            .Justify(0.5f);

    /// <summary>
    /// The value stands above its title, and the name goes to the value's label, not to the title.
    /// </summary>
    private static Panel Tally(out Label title, out Label value, string name) =>
        Kit.Panel(value = Kit.Display().Colored(Theme.Gold).Named(name), title = Kit.Caption().Lines(2))
            .Padding(Theme.Gap)
            .Grow();
}

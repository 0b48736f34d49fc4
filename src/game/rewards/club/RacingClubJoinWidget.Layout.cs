/*
 * Lays out the join form: picture and install link on the left, card number, terms and join button
 * on the right. The right side stacks two views of the same width, _content for the form and
 * _joiningContent for the wait, and the rest of the class switches between them. Setup replaces
 * several texts made here with the club's own, so the labels are kept in fields.
 */
namespace Vantor.Game.Rewards;

public sealed partial class RacingClubJoinWidget
{
    private Image _overviewImage = null!;
    private Label _titleText = null!;
    private Label _installPromptText = null!;
    private Label _installButtonText = null!;
    private Label _numberPrefixText = null!;
    private TextField _loyaltyNumberEntryField = null!;
    private Label _placeholder = null!;
    private Node _content = null!;
    private Node _joiningContent = null!;
    private Spinner _spinner = null!;
    private Toggle _termsAndConditionsToggle = null!;

    private const float FormWidth = 420f;
    private const float Height = 320f;

    // The card and where to get one on the left; the number, the terms and the way in on the right.
    protected override IHasNode Build()
    {
        // The limit of 0 is provisional: Setup sets MaxLength from the club's code length and
        // prefix.
        _loyaltyNumberEntryField = Kit.TextField(0, Terms.ClubNumberPlaceholder).Named("Card number");
        // Takes the first label in the field's tree as the placeholder, so this depends on the
        // order in which the field builds its labels.
        _placeholder = _loyaltyNumberEntryField.Node.GetInTree<Label>().First();
        // Made ahead of the row because its label is needed for _installButtonText as well as the
        // button itself.
        var install = Kit.LinkButton(Terms.ClubInstall, InstallButtonPressed).Named("Install");
        _installButtonText = install.Label;
        _content = Kit.Column(
                _titleText = Kit.Title().Lines(2),
                Kit.Text(Terms.ClubNumberPrompt),
                Kit.Row(_numberPrefixText = Kit.Title().Named("Prefix"), _loyaltyNumberEntryField.Grow())
                    .Gap(Theme.Step),
                Kit.Row(
                        _termsAndConditionsToggle = Kit.Switch(Terms.ClubAcceptTerms, null).Named("Accept terms"),
                        Kit.LinkButton(Terms.ClubReadTerms, TermsAndConditionsButtonPressed).Named("Read terms")
                    )
                    .Gap(Theme.Step),
                Kit.MainButton(Terms.ClubJoin, JoinClubButtonPressed).Named("Join club")
            )
            .Gap(Theme.Step)
            .Width(FormWidth);
        // Shares a box of fixed size with the form, so the layout does not jump when one replaces
        // the other.
        _joiningContent = Kit.Column(
                (_spinner = new Spinner()).Align(Anchor.Center),
                Kit.Text(Terms.ClubJoining).Centered()
            )
            .Gap(Theme.Gap)
            .Justify(0.5f)
            .Width(FormWidth);
        return Kit.Row(
                Kit.Column(
                        (_overviewImage = new Image { Fit = ImageFit.Contain }).Node.Size(320f, 186f),
                        _installPromptText = Kit.Caption().Lines(2),
                        install
                    )
                    .Gap(Theme.Step)
                    .Width(320f),
                Kit.Stack(_content.Align(Anchor.Center), _joiningContent.Align(Anchor.Center)).Size(FormWidth, Height)
            )
            .Gap(Theme.Edge);
    }
}

/*
 * Shows one prize as a card in the prizes tab. Build makes the nodes and the PrizeFace over them,
 * then Setup paints the face, writes the age and sets the button for the given item. Pressing the
 * button opens the claim pop-up, which calls SetupButton back when it closes, so the card follows
 * a claim made there. The card owns its face and disposes of it when destroyed.
 */
using System.Globalization;
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>One physical prize in the inbox: its face, when it was won, and the way to claim it or see its code.</summary>
public sealed class PrizeTabItem : Component
{
    private const float Height = 132f;

    private PrizeFace _face = null!;
    private Label _timeAgoText = null!;
    private TextButton _button = null!;
    /// <summary>
    /// Null until Setup; SetupButton and ClaimButtonPressed do nothing while it is.
    /// </summary>
    private Profile.RealItem? _realItem;

    public Profile.RealItem? RealItem => _realItem;

    /// <summary>Resolves when the card's pictures are in.</summary>
    public Promise Setup(Profile.RealItem item)
    {
        _realItem = item;
        Node.SetActive(true);
        var pictures = _face.Show(item.Item, RealItemLooks.Card);
        // The age label is not one of the face's labels, so it takes the prize's text colour here.
        _timeAgoText.Color = item.Item.GetColorValueOrderOfPreference(RealItemLooks.Card.TextColor);
        _timeAgoText.Text = string.Format(
            App.Current.Localiser.Culture,
            Terms.PrizeWonAgo.ToString(),
            TimeUtils.GetTimeSince(item.CreatedAt).ToLowerInvariant()
        );
        SetupButton();
        return pictures;
    }

    /// <summary>
    /// Chooses the label from the claim's state: PrizeClaim while unclaimed, PrizeViewCode once
    /// claimed with a code, PrizeView once claimed by e-mail.
    /// </summary>
    public void SetupButton()
    {
        if (_realItem is not { } item)
            return;
        _button.Label.Text =
            !item.Claimed ? Terms.PrizeClaim
            : RealItemLooks.IsClaimedWithCode(item.Item) ? Terms.PrizeViewCode
            : Terms.PrizeView;
    }

    public void ClaimButtonPressed()
    {
        if (_realItem is { } item)
            RealItemClaimUI.Required.Show(item, SetupButton);
    }

    protected override void OnDestroyed() => _face.Dispose();

    protected override IHasNode Build()
    {
        var plate = new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Hairline };
        var backdrop = new Image { Fit = ImageFit.Cover, Radius = Theme.Corner };
        var picture = new Image { Fit = ImageFit.Contain };
        var title = Kit.Strong().Lines(1).Named("Title");
        var body = Kit.Caption().Lines(2).Named("Body");
        _face = new PrizeFace(plate, backdrop, picture, title, body);
        _button = Kit.MainButton(Terms.PrizeClaim, ClaimButtonPressed).Named("Claim");
        _button.Shortcut = null;
        // The picture's side is the card's height less one Step above and one below, which is just
        // what the row's padding leaves.
        return new Node("Prize card")
            .Height(Height)
            .Containing(
                plate.Node.Align(Anchor.Fill),
                backdrop.Node.Align(Anchor.Fill),
                Kit.Row(
                        picture.Node.Size(Height - 2f * Theme.Step),
                        Kit.Column(title, body, _timeAgoText = Kit.Caption().Named("Won")).Gap(Theme.Tight).Grow(),
                        Kit.Column(_button).Justify(0.5f)
                    )
                    .Gap(Theme.Gap)
                    .Padding(Theme.Step)
                    .Align(Anchor.Fill)
            );
    }
}

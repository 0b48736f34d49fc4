/*
 * Lays the revealed prizes out in a row at the end of a reveal, reusing the views that
 * GachaPopupUI has already built. Show rebuilds the row from scratch and picks the small print as
 * it goes through the prizes, and the link button opens the address of the physical prize
 * remembered there.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>Everything a reveal gave, side by side, with the small print of a physical prize or of club points.</summary>
public sealed class GachaAwardSummaryUI : Component
{
    private const float RowWidth = 160f;
    private const float RowHeight = 180f;
    private const float NameHeight = 40f;

    private readonly List<GachaAwardSummaryItem> _items = [];
    private Node _rows = null!;
    private Label _realPrizeTermsAndConditions = null!;
    private Button _realPrizeInfoText = null!;
    /// <summary>
    /// The first physical prize of the current summary; the link button is shown only while there
    /// is one.
    /// </summary>
    private AwardedItem? _realAwardedItem;

    public void Show(IReadOnlyList<AwardedItemUI> views)
    {
        Node.SetActive(true);
        _realPrizeInfoText.Node.SetActive(false);
        _realPrizeTermsAndConditions.Node.SetActive(false);
        foreach (var row in _items)
            row.Node.Destroy();
        _items.Clear();
        // Forgotten here so that the link of an earlier summary does not carry over to this one.
        _realAwardedItem = null;

        foreach (var view in views)
        {
            var row = new GachaAwardSummaryItem();
            // The size is given before Setup, which divides the row's width by the view's: a view
            // 320 wide in a row of 160 is scaled to 0.5.
            _rows.AddChild(new Node("Summary item").Size(RowWidth, RowHeight + NameHeight).With(row));
            row.Setup(view);
            _items.Add(row);

            var prize = view.AwardedItem;
            if (prize.Type == AwardedItem.ItemType.real_item && _realAwardedItem is null)
            {
                _realAwardedItem = prize;
                _realPrizeTermsAndConditions.Text = RichText.Literal(prize.GetLocalisedStringValue("small_print"));
                _realPrizeTermsAndConditions.Node.SetActive(true);
            }
            else if (prize.Type == AwardedItem.ItemType.racing_club_points)
            {
                // The text for club points comes from the player's club, not from the prize, and
                // is empty without a club.
                var club = BackendServices.Required.Profile.RacingClub?.PointsAwardedSmallPrint;
                _realPrizeTermsAndConditions.Text = club is null
                    ? ""
                    : RichText.Literal(LocalizationUtils.GetLocalizedStringFromDictionary(club));
                _realPrizeTermsAndConditions.Node.SetActive(true);
            }
        }
        _realPrizeInfoText.Node.SetActive(_realAwardedItem is not null);
    }

    public void Hide()
    {
        _realPrizeTermsAndConditions.Node.SetActive(false);
        Node.SetActive(false);
    }

    public void OpenSmallPrint()
    {
        // Does nothing when there is no physical prize or its address is missing or empty.
        if (_realAwardedItem?.GetStringValue("small_print_url") is { Length: > 0 } address)
            Engine.Devices.Links.Open(address);
    }

    protected override IHasNode Build() =>
        Kit.Column(
                Kit.Chip(Kit.Display(Terms.PrizesSummaryTitle).Shadowed()).Named("Summary title").Align(Anchor.Top),
                _rows = Kit.Row().Gap(Theme.Gap).Justify(0.5f).Named("Summary"),
                _realPrizeTermsAndConditions = Kit.Caption().Centered().Lines(3),
                _realPrizeInfoText = Kit.LinkButton(Terms.SmallPrint, OpenSmallPrint)
            )
            .Gap(Theme.Gap)
            .Width(1040f);

    protected override void OnCreated() => _realPrizeTermsAndConditions.Node.SetActive(false);
}

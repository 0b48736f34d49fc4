/*
 * Shows one reward and carries its claim. The road adds the item, calls Setup with the reward's
 * data, then SetState whenever claimability is worked out again. Pressing the button runs
 * ClaimItem, which passes the award request to GachaPopupUI; ItemClaimed, handed over as its
 * callback, tells the road, which reads the profile again and sets the state of its items. The
 * back button and, for crates, PlayerInfoUI are hidden in between.
 */
using System.Globalization;
using Vantor.Game.Services;
using Vantor.Game.Social;
using ItemData = Vantor.Game.Services.TrophyRoad.TrophyRoadItemData;

namespace Vantor.Game.Rewards;

/// <summary>One reward on the trophy road: its prize, the trophies that unlock it, and its state.</summary>
public sealed class TrophyRoadItem : Component
{
    public const float Width = 200f;

    // The prize's view is made for lists of prizes; on the road it stands a little smaller, to leave room for the bar.
    private const float PrizeScale = 0.82f;

    private Node _awardedItemParent = null!;
    private Label _trophyText = null!;
    private TextButton _claimButton = null!;
    private Node _claimed = null!;
    private Node _nextRewardText = null!;
    private Action? _onItemClaimed;

    public ItemData ItemData { get; private set; } = null!;
    /// <summary>
    /// The state is read back from the nodes' own switches, so it holds even while the road has
    /// culled the whole item from view.
    /// </summary>
    public bool IsClaimButtonShown => _claimButton.Node.IsActiveSelf;
    public bool IsClaimed => _claimed.IsActiveSelf;
    public bool IsNextReward => _nextRewardText.IsActiveSelf;

    /// <summary>
    /// Needs Build to have run. Call it once per item, as each call adds another prize view beside
    /// the last.
    /// </summary>
    public void Setup(ItemData itemData, Action onItemClaimed)
    {
        (ItemData, _onItemClaimed) = (itemData, onItemClaimed);
        var view = AwardedItemConfig.Instance.GetUIPrefabForAward(itemData.Prize)();
        _awardedItemParent.AddChild(view.Node.Align(Anchor.Center));
        view.Node.Rect.Scale = new Vector2(PrizeScale);
        view.Setup(itemData.Prize, AwardedItemSource.TrophyRoad, itemBeingAwarded: false, itemHasBeenAwarded: false);
        _trophyText.Text = itemData.Trophies.ToString(CultureInfo.InvariantCulture);
        _claimButton.Node.SetActive(false);
        _claimed.SetActive(false);
    }

    /// <summary>
    /// The road passes at most one true. With rewards at 100, 200 and 300, 250 trophies and 100
    /// last claimed, the first is claimed, the second claimable and the third neither, nor next.
    /// </summary>
    public void SetState(bool claimable, bool claimed, bool nextReward)
    {
        _claimButton.Node.SetActive(claimable);
        _claimed.SetActive(claimed);
        _nextRewardText.SetActive(nextReward);
    }

    public void ClaimItem()
    {
        var isCrate = ItemData.Prize.Type == AwardedItem.ItemType.crate;
        // Hidden before the request goes out, so a second press cannot claim the same reward
        // again.
        _claimButton.Node.SetActive(false);
        BackButtonUI.Instance?.SetBackButtonVisibility(false);

        // A crate drops into the garage behind the window, so the window makes way until it has been opened.
        if (isCrate)
            PlayerInfoUI.Instance?.HideTemporarily();
        AnalyticsSystem.SendEvent("trophy_road_item_claimed", ("level", ItemData.Trophies));
        GachaPopupUI.Required.Show(
            BackendServices.Required.TrophyRoad.AwardTrophyRoadItem(ItemData.Trophies),
            AwardedItemSource.TrophyRoad,
            showCrate: isCrate,
            ItemClaimed
        );
    }

    public void ItemClaimed()
    {
        _claimButton.Node.SetActive(false);
        // Runs after the button is hidden, because the road's update decides afresh, through
        // SetState, which item shows one.
        _onItemClaimed?.Invoke();
        BackButtonUI.Instance?.SetBackButtonVisibility(true);
        if (ItemData.Prize.Type == AwardedItem.ItemType.crate)
            PlayerInfoUI.Instance?.Reshow();
    }

    protected override IHasNode Build()
    {
        _claimButton = Kit.MainButton(Terms.TrophyRoadClaim, ClaimItem).Named("Claim reward");
        _claimButton.Shortcut = null;
        // Button and chips share one stack of fixed height, so a change of state does not shift
        // the column.
        return Kit.Column(
                _awardedItemParent = new Node("Prize").Size(140f, 150f),
                Kit.Row(Kit.Picture(Icons.Trophy, 20f), _trophyText = Kit.Strong().Colored(Theme.Gold))
                    .Gap(Theme.Tight)
                    .Justify(0.5f),
                Kit.Stack(
                        _claimButton,
                        _claimed = Kit.Chip(Kit.Strong(Terms.TrophyRoadClaimed).Colored(Theme.Good))
                            .Align(Anchor.Center)
                            .Node,
                        _nextRewardText = Kit.Chip(Kit.Strong(Terms.TrophyRoadNext).Colored(Theme.Accent))
                            .Align(Anchor.Center)
                            .Node
                    )
                    .Height(Theme.ControlHeight)
            )
            .Gap(Theme.Step)
            .Justify(0.5f)
            .Width(Width);
    }
}

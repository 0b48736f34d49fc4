using System.Globalization;
using Vantor.Game.Editor;
using Vantor.Game.Services;
using Vantor.Game.Social;
using ItemData = Vantor.Game.Services.TrophyRoad.TrophyRoadItemData;

namespace Vantor.Game.Rewards;

/// <summary>
/// The trophy road: rewards laid along a bar at the trophy counts that unlock them, one bar filled to the player's
/// trophies and one to the last reward claimed, with the trophy levels marked beneath. The first reward reached but
/// not claimed carries the claim button, and the road scrolls it, or else the player's mark, into view.
/// </summary>
public sealed partial class TrophyRoadUI : Component
{
    public const float SlotWidth = 240f;
    public const float ContentMargin = 100f;

    private readonly List<TrophyRoadItem> _items = [];
    private readonly List<Node> _levelIcons = [];
    private readonly List<Node> _markers = [];
    private ItemData[] _trophyRoadItems = [];
    private Promise<ItemData[]>? _promise;
    private TrophyRoadItem? _firstItemClaimable;

    public IReadOnlyList<TrophyRoadItem> Items => _items;
    public TrophyRoadItem? FirstItemClaimable => _firstItemClaimable;
    public float ContentWidth => _scrollContent.Rect.Size.X;

    private static Profile Profile => BackendServices.Required.Profile;

    /// <summary>Builds the road once its rewards are known.</summary>
    public void Setup()
    {
        _progressBar.SetActive(false);
        _spinner.StartSpinning();
        var promise = _promise = BackendServices.Required.TrophyRoad.GetTrophyRoad();
        promise.Then(items =>
        {
            if (promise != _promise)
                return;
            _trophyRoadItems = items;
            Generate();
        });
    }

    /// <summary>Where a trophy count lies along the bar, from 0 to 1: each reward at the middle of its slot.</summary>
    public static float GetFillAmountForValue(ItemData[] road, int trophies)
    {
        var n = road.Length;
        if (n == 0)
            return 0f;
        if (trophies < road[0].Trophies)
            return MathX.InverseLerp(0f, road[0].Trophies, trophies) * 0.5f / n;
        for (var i = 0; i < n - 1; i++)
        {
            if (road[i].Trophies <= trophies && trophies < road[i + 1].Trophies)
            {
                var along = MathX.InverseLerp(road[i].Trophies, road[i + 1].Trophies, trophies);
                return (i + 0.5f + along) / n;
            }
        }
        return (n - 0.5f) / n;
    }

    public void ItemClaimed()
    {
        UpdateClaimability();
        UpdateProgressBar();
    }

    protected override void OnEnabled() => StartRoutine(ScrollIntoPlace());

    // Only what is in view is drawn. A hidden element is not laid out, so where it would be comes from its anchor.
    protected override void LateUpdate()
    {
        var (view, bar) = (_scrollViewport.Node.Rect.OnCanvas, _progressBar.Rect.OnCanvas);
        foreach (var item in _items)
            Cull(item.Node, view, bar);
        foreach (var icon in _levelIcons)
            Cull(icon, view, bar);
    }

    private void Generate()
    {
        _spinner.StopSpinning();
        _progressBar.SetActive(true);
        foreach (var item in _items)
            item.Node.Destroy();
        foreach (var node in _levelIcons)
            node.Destroy();
        foreach (var node in _markers)
            node.Destroy();
        _items.Clear();
        _levelIcons.Clear();
        _markers.Clear();

        foreach (var data in _trophyRoadItems)
        {
            var at = GetFillAmountForValue(_trophyRoadItems, data.Trophies);
            var item = new TrophyRoadItem();
            _progressBar.AddChild(item.Node.Align(Anchor.Point(at, 0f), 0f, -Theme.Step).Pivot(0.5f, 1f));
            item.Setup(data, ItemClaimed);
            _items.Add(item);
            var marker = RewardMarker();
            _progressBar.AddChild(marker.Align(Anchor.Point(at, 0.5f)).Pivot(0.5f, 0.5f));
            _markers.Add(marker);
        }
        UpdateClaimability();
        UpdateProgressBar();

        _scrollContent.Width(_trophyRoadItems.Length * SlotWidth + ContentMargin);
        foreach (var boundary in Profile.Constants.TrophyLevelBoundaries)
        {
            var badge = LevelBadge(boundary);
            var at = GetFillAmountForValue(_trophyRoadItems, boundary);
            _progressBar.AddChild(badge.Align(Anchor.Point(at, 1f), 0f, Theme.Step).Pivot(0.5f, 0f));
            _levelIcons.Add(badge);
        }
    }

    private void UpdateClaimability()
    {
        var (trophies, lastClaimed) = (Profile.Trophies, Profile.LastTrophyRewardClaimed);
        var editorOpen = TrackEditor.Instance is not null;

        // Prizes are revealed by the menu's crate pop-up; in a race or the editor the road only shows where it stands.
        var canReveal = GachaPopupUI.Instance is not null;
        _firstItemClaimable = null;
        var nextShown = false;
        foreach (var item in _items)
        {
            var threshold = item.ItemData.Trophies;
            var claimable = _firstItemClaimable is null && trophies >= threshold && lastClaimed < threshold;
            if (claimable)
                _firstItemClaimable = item;
            var next = !nextShown && _firstItemClaimable is null && threshold > lastClaimed && trophies > lastClaimed;
            nextShown |= next;
            var showsClaim =
                claimable && canReveal && !(editorOpen && item.ItemData.Prize.Type == AwardedItem.ItemType.crate);
            item.SetState(showsClaim, claimed: threshold <= lastClaimed, nextReward: next);
        }
    }

    private void UpdateProgressBar()
    {
        var trophies = Profile.Trophies;
        _currentTrophyCountText.Text = trophies.ToString(CultureInfo.InvariantCulture);
        _trophyProgressBar.Amount = GetFillAmountForValue(_trophyRoadItems, trophies);
        _rewardsProgressBar.Amount = GetFillAmountForValue(_trophyRoadItems, Profile.LastTrophyRewardClaimed);
        _currentTrophyCountMarker.Align(Anchor.Point(_trophyProgressBar.Amount, 0f)).Pivot(0.5f, 1f);
    }

    // Two frames, so that the road has been laid out at its width before it is scrolled.
    private IEnumerable<Wait> ScrollIntoPlace()
    {
        yield return Wait.Frames(2);
        var target = _firstItemClaimable?.Node ?? _currentTrophyCountMarker;
        _scroll.Position = -_scroll.GetSnapToPositionToBringChildIntoView(target).X;
    }

    private static void Cull(Node node, Rect view, Rect bar)
    {
        var middle = bar.X + node.Rect.Anchor.Min.X * bar.Width;
        var half = TrophyRoadItem.Width / 2f;
        node.SetActive(middle + half > view.X && middle - half < view.XMax);
    }
}

using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>An event's prize bands, in the order that the event service keeps them.</summary>
public sealed class PrizePopupPrizeListUI : Component
{
    private readonly List<PrizePopupRankItem> _items = [];
    private List<Events.EventRankPrizeData> _eventRankPrizeData = [];
    private Events.EventGoal _goal;
    private Node _list = null!;

    public IReadOnlyList<PrizePopupRankItem> Items => _items;

    public void Setup(Events.EventData eventData)
    {
        (_eventRankPrizeData, _goal) = (eventData.RankPrizes ?? [], eventData.Goal);
        LoadRanks();
    }

    /// <summary>Each leaderboard band starts one place after the one before it.</summary>
    public void LoadRanks()
    {
        foreach (var item in _items)
            item.Node.Destroy();
        _items.Clear();
        var start = 1;
        foreach (var rankPrize in _eventRankPrizeData)
        {
            var item = new PrizePopupRankItem();
            _list.AddChild(item.Node);
            item.Setup(_goal, start, rankPrize);
            _items.Add(item);
            start = rankPrize.Rank + 1;
        }
    }

    protected override IHasNode Build() =>
        Kit.Scroll(_list = Kit.Column().Gap(Theme.Edge).Padding(Theme.Step).Named("Rank list"));
}

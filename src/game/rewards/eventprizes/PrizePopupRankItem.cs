/*
 * Shows one prize band as a title above a row of prize views. Setup stores the goal, the first
 * place and the band before it calls Localize, which reads them back from the fields, and then has
 * ShowPrizes rebuild the row. While the component is enabled, a language change rewrites the title
 * from the same stored values and leaves the prize views alone.
 */
using System.Globalization;
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>One band of an event's prizes: the places, or the wins, that earn it, and its prizes side by side.</summary>
public sealed class PrizePopupRankItem : Component
{
    private readonly List<PrizePopupAwardedItem> _awardItemUIs = [];
    private Label _rankTitle = null!;
    private Node _itemContainer = null!;
    private Events.EventGoal _eventGoal;
    private Events.EventRankPrizeData _rankPrizes = null!;
    /// <summary>
    /// The band's own first place, despite the name: the list passes 1 for the first band, then the
    /// preceding band's Rank plus 1.
    /// </summary>
    private int _previousRank;

    public string Title => _rankTitle.PlainText;
    public IReadOnlyList<PrizePopupAwardedItem> Prizes => _awardItemUIs;

    public void Setup(Events.EventGoal eventGoal, int previousRank, Events.EventRankPrizeData rankPrizes)
    {
        (_eventGoal, _previousRank, _rankPrizes) = (eventGoal, previousRank, rankPrizes);
        Localize();
        ShowPrizes(rankPrizes);
    }

    public void Localize() => _rankTitle.Text = TitleFor(_eventGoal, _previousRank, _rankPrizes.Rank);

    /// <summary>A beat event's band is a number of wins; a leaderboard's, one place or a range of them.</summary>
    public static string TitleFor(Events.EventGoal goal, int previousRank, int rank)
    {
        var culture = App.Current.Localiser.Culture;
        if (goal == Events.EventGoal.Beat)
            return Terms.PrizesBeatGoalTitle.ForCount(rank);
        // Bands that end at places 1, 3 and 10 start at 1, 2 and 4, so their ranges read "1", "2 -
        // 3" and "4 - 10".
        var range =
            previousRank == rank ? rank.ToString(culture) : string.Format(culture, "{0} - {1}", previousRank, rank);
        return string.Format(culture, Terms.PrizesLeaderboardGoalTitle.ToString(), range);
    }

    public void ShowPrizes(Events.EventRankPrizeData rankPrizes)
    {
        foreach (var view in _awardItemUIs)
            view.Node.Destroy();
        // Destroyed views must leave the list too, or Prizes would still report them and the next
        // call would destroy them again.
        _awardItemUIs.Clear();
        foreach (var prize in rankPrizes.Prizes)
        {
            var view = new PrizePopupAwardedItem();
            _itemContainer.AddChild(view.Node);
            view.Setup(prize, itemBeingAwarded: false, itemHasBeenAwarded: false);
            _awardItemUIs.Add(view);
        }
    }

    protected override void OnEnabled() => App.Current.Localiser.LanguageChanged += Localize;

    protected override void OnDisabled() => App.Current.Localiser.LanguageChanged -= Localize;

    protected override IHasNode Build() =>
        Kit.Column(
                _rankTitle = Kit.Title().Named("Rank"),
                _itemContainer = Kit.Row().Gap(Theme.Gap).Named("Rank prizes")
            )
            .Gap(Theme.Step);
}

/*
 * Shows one line in a gold pill that joins the places a prize band covers with its first prize.
 * Setup writes into the label that Build creates, so Build must have run first.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>The header of a prize band: the places it covers and what the first prize is.</summary>
public sealed class LeaderboardPopupPrizeListEntry : Component
{
    public const float Height = 40f;

    private Label _prizeText = null!;

    public string RangeText { get; private set; } = "";

    public void Setup(int start, Events.EventRankPrizeData rankPrizeData)
    {
        RangeText = LeaderboardLines.RangeText(start, rankPrizeData.Rank);
        // Prizes after the first are left out. With no prizes this is an empty string, and the
        // line is still written with its range.
        var prize = rankPrizeData.Prizes.Length > 0 ? rankPrizeData.Prizes[0].ToHumanString() : "";
        _prizeText.Text = Terms.LeaderboardPrizeBand.ToString("<b>" + RangeText + "</b>", prize);
    }

    protected override IHasNode Build() =>
        new Panel(Theme.Gold.WithAlpha(0.14f), Theme.Pill) { Outline = Theme.Gold.WithAlpha(0.5f) }
            .LaidOut(UiLayout.Row(Theme.Step))
            .Padding((Theme.Gap, 0f))
            .Height(Height)
            .Containing(Kit.Picture(Icons.Trophy, 20f), _prizeText = Kit.Strong().Colored(Theme.Gold))
            .Named("PrizeBand");
}

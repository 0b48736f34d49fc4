using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// After an event whose goal is a number of wins: a bar of the player's wins against the event's targets, each with
/// its prize. A win that reaches a target fills the bar up to it, and that target's prize is awarded.
/// </summary>
public sealed partial class RaceFinishedGoalUI : RaceFinishedStep
{
    private const float FillSeconds = 1f;
    private const float RemainingMarkersSeconds = 1f;

    private readonly List<RaceFinishedGoalPrizeUI> _raceFinishedGoalPrizeUIs = [];
    private RaceFinishedGoalPrizeUI? _awardedGoalUI;
    private bool _justWon;
    private int _numberOfWins;
    private int _topRank = 1;
    private Routine? _animating;

    public IReadOnlyList<RaceFinishedGoalPrizeUI> Markers => _raceFinishedGoalPrizeUIs;

    /// <summary>The marker of the target that this race reached, if it reached one.</summary>
    public RaceFinishedGoalPrizeUI? AwardedMarker => _awardedGoalUI;

    public float BarFill => _rankProgressBar.Amount;

    public string WinCount => _winCountText.Text.ToString();

    /// <param name="goalPrizes">What the backend gave for the target reached now; none when no target was reached.</param>
    /// <param name="numberOfWins">The player's wins on the event, this race included.</param>
    public void Setup(Events.EventData eventData, bool justWon, AwardedItem[] goalPrizes, int numberOfWins)
    {
        (_justWon, _numberOfWins) = (justWon, numberOfWins);
        _animating?.Stop();
        foreach (var old in _raceFinishedGoalPrizeUIs)
            old.Node.Destroy();
        _raceFinishedGoalPrizeUIs.Clear();
        _awardedGoalUI = null;

        _winCountText.Text =
            numberOfWins == 1 ? Terms.GoalWinsSingular.ToString(1) : Terms.GoalWinsPlural.ForCount(numberOfWins);

        // The targets of a win goal come highest first: the first is the whole length of the bar.
        var targets = eventData.RankPrizes ?? [];
        _topRank = targets.Count > 0 ? Math.Max(1, targets[0].Rank) : 1;
        var wonBefore = justWon ? numberOfWins - 1 : numberOfWins;
        foreach (var target in targets)
        {
            var marker = new RaceFinishedGoalPrizeUI();
            _goalParent.AddChild(marker.Node);
            marker.Setup(target, target.Rank == numberOfWins ? goalPrizes : null, target.Rank <= wonBefore);
            marker.Node.SetActive(false);
            _raceFinishedGoalPrizeUIs.Add(marker);
            marker.Node.Align(Anchor.BottomLeft, x: BarWidth * target.Rank / _topRank, y: -MarkerLift).Pivot(0.5f, 1f);
            marker.Node.SetActive(!(justWon && target.Rank >= numberOfWins));
            if (justWon && target.Rank == numberOfWins)
                _awardedGoalUI = marker;
        }
        _rankProgressBar.Amount = Fill(wonBefore);
    }

    /// <summary>Fills the bar for a win, awards the target it reached, shows what lies beyond, and calls back once.</summary>
    public void Animate(Action onComplete)
    {
        _animating?.Stop();
        _animating = StartRoutine(Animating(onComplete));
    }

    private float Fill(float wins) => Math.Clamp(wins / _topRank, 0f, 1f);

    private IEnumerable<Wait> Animating(Action onComplete)
    {
        if (_justWon)
        {
            var (start, end) = (_numberOfWins - 1, _numberOfWins);
            for (var t = 0f; t <= 1f; t += Time.Delta / FillSeconds)
            {
                _rankProgressBar.Amount = Fill(t * (end - start) + start);
                yield return Wait.NextFrame;
            }
            _rankProgressBar.Amount = Fill(end);

            if (_awardedGoalUI is { } reached)
            {
                var isAwarded = false;
                reached.Node.SetActive(true);
                reached.ShowBeingAwarded(() => isAwarded = true);
                yield return Wait.Until(() => isAwarded);
            }
        }

        foreach (var marker in _raceFinishedGoalPrizeUIs)
            if (marker.EventRankPrizeData.Rank > _numberOfWins)
                marker.Node.SetActive(true);
        yield return Wait.Seconds(RemainingMarkersSeconds);
        onComplete();
    }
}

using System.Globalization;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;
using ItemType = Vantor.Game.Services.AwardedItem.ItemType;

namespace Vantor.Game.Rewards;

/// <summary>
/// What the race gave or took, one line after another, and the player's new place on the board with the change since
/// the race began. Each line is credited to the profile as it appears; lines that a player leaves before are credited
/// on the way out.
/// </summary>
public sealed partial class RacePrizeUI : RaceFinishedStep
{
    private const float SecondsBetweenLines = 0.4f;

    private readonly Queue<(RacePrizeItem Line, AwardedItem Credit)> _prizeItemQueue = new();
    private readonly List<RacePrizeItem> _racePrizeItems = [];
    private VehicleConfig? _vehicleConfig;
    private Promise<Leaderboard>? _leaderboardPromise;
    private Routine? _awarding;

    public IReadOnlyList<RacePrizeItem> Lines => _racePrizeItems;

    /// <summary>Lines still waiting for their turn.</summary>
    public int LinesToCome => _prizeItemQueue.Count;

    public string AwardReason => _awardReasonText.Text.ToString();

    public string LeaderboardRank => _leaderboardRankText.Text.ToString();

    /// <summary>The board's place followed by its change since the race began: 9 after 12 is "9 (+3)".</summary>
    /// <param name="position">None when the board or the player's entry is missing.</param>
    /// <param name="initialPosition">The place when the race began; 0 or less when the player had none.</param>
    public static string RankText(int? position, int initialPosition)
    {
        if (position is not { } place || place < 0)
            return "-";
        var rank = place.ToString(CultureInfo.InvariantCulture);
        var change = initialPosition - place;
        if (initialPosition <= 0 || change == 0)
            return rank;
        return change > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{rank} (+{change})")
            : string.Create(CultureInfo.InvariantCulture, $"{rank} ({change})");
    }

    /// <summary>Shows the step and begins awarding.</summary>
    /// <param name="prizes">As the player sees them: trophies with the stake taken at the start included.</param>
    /// <param name="credits">The same prizes as the profile takes them, the stake already charged left out.</param>
    /// <param name="leaderboardPromise">None without a session, which has no board.</param>
    public void Show(
        IReadOnlyList<AwardedItem> prizes,
        IReadOnlyList<AwardedItem> credits,
        Term reason,
        IRaceSetupConfig raceSetupConfig,
        VehicleConfig vehicleConfig,
        PlaySession? playSession,
        Promise<Leaderboard>? leaderboardPromise
    )
    {
        if (credits.Count != prizes.Count)
            throw new ArgumentException("Every prize shown needs its credit.", nameof(credits));
        Show();
        (_vehicleConfig, _leaderboardPromise) = (vehicleConfig, leaderboardPromise);
        _awardReasonText.Text = prizes.Count > 0 ? reason.ToString() : "";

        _awarding?.Stop();
        foreach (var line in _racePrizeItems)
            line.Node.Destroy();
        _racePrizeItems.Clear();
        _prizeItemQueue.Clear();
        for (var i = 0; i < prizes.Count; i++)
        {
            var line = new RacePrizeItem();
            _lines.AddChild(line.Node);
            line.Setup(prizes[i]);
            _racePrizeItems.Add(line);
            _prizeItemQueue.Enqueue((line, credits[i]));
            TallyForFrontend(prizes[i]);
        }
        _noPrizes.SetActive(prizes.Count == 0);
        _awarding = StartRoutine(AwardLines());

        _leaderboard.SetActive(playSession is not null && leaderboardPromise is not null);
        if (playSession is not null && leaderboardPromise is not null)
        {
            _leaderboardRankText.Text = "";
            _leaderboardRankLoadingSpinner.StartSpinning();
            var initial = playSession.InitialLeaderboardPosition;
            leaderboardPromise.Then(board => LeaderboardLoaded(leaderboardPromise, board, initial));
        }
    }

    /// <summary>Credits at once every line that has not had its turn, as leaving the results does.</summary>
    public void CreditRemaining()
    {
        _awarding?.Stop();
        while (_prizeItemQueue.TryDequeue(out var next))
            Credit(next.Line, next.Credit);
    }

    protected override void OnDestroyed() => CreditRemaining();

    private IEnumerable<Wait> AwardLines()
    {
        while (_prizeItemQueue.TryDequeue(out var next))
        {
            next.Line.Show();
            Credit(next.Line, next.Credit);
            yield return Wait.Seconds(SecondsBetweenLines);
        }
    }

    private static void Credit(RacePrizeItem line, AwardedItem credit) =>
        _ = ItemAwardHelper.AwardItemVisually(credit, line.Node.Rect.OnCanvas.Center, AwardedItemSource.Race);

    // The front end lets these amounts fly into its counters once the player is back.
    private static void TallyForFrontend(AwardedItem prize)
    {
        if (GameController.Instance is not { } controller)
            return;
        switch (prize.Type)
        {
            case ItemType.trophies:
                controller.TrophiesToShowAwardedOnReturnToFrontend += prize.Quantity;
                break;
            case ItemType.gacha_currency:
                controller.GachaCurrencyToShowAwardedOnReturnToFrontend += prize.Quantity;
                break;
            case ItemType.currency:
                controller.CurrencyToShowAwardedOnReturnToFrontend += prize.Quantity;
                break;
        }
    }

    // An answer for an earlier showing, or one that comes while the scene goes away, changes nothing.
    private void LeaderboardLoaded(Promise<Leaderboard> asked, Leaderboard leaderboard, int initialPosition)
    {
        if (IsDestroyed || asked != _leaderboardPromise)
            return;
        var group = _vehicleConfig?.GetVehicleRestrictionGroup()?.InternalName;
        var entry = group is null ? null : leaderboard.GetVehicleGroupLeaderboard(group)?.LocalPlayerEntry;
        _leaderboardRankText.Text = RankText(entry?.Position, initialPosition);
        _leaderboardRankLoadingSpinner.StopSpinning();
    }
}

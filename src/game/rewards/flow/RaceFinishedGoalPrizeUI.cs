using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// One target of an event's win goal on its bar: how many wins it asks for and its prize. When a race reaches it, the
/// prize is awarded, and a prize that the player already owned gives way to the backend's substitute.
/// </summary>
public sealed partial class RaceFinishedGoalPrizeUI : Component
{
    public const string HasBeenWon = "HasBeenWon";

    // Seconds that a duplicate prize stays in view before its substitute replaces it.
    private const float DuplicateSeconds = 0.6f;

    private AwardedItemUI? _instance;
    private AwardedItemUI? _duplicateInstance;
    private AwardedItem? _awardedItem;
    private bool _hasAlreadyBeenWon;

    public Events.EventRankPrizeData EventRankPrizeData { get; private set; } = null!;

    /// <summary>The prize on show: the substitute once a duplicate has given way to it.</summary>
    public AwardedItemUI? ShownView =>
        _duplicateInstance is { Node.IsActiveSelf: true } ? _duplicateInstance : _instance;

    public bool IsWon => _animator.GetBool(HasBeenWon);

    /// <param name="actualPrize">What the backend gave for reaching the target now, in place of its listed prize.</param>
    public void Setup(Events.EventRankPrizeData eventRankPrizeData, AwardedItem[]? actualPrize, bool hasAlreadyBeenWon)
    {
        EventRankPrizeData = eventRankPrizeData;
        _goalText.Text = Terms.GoalBeatTitle.ForCount(eventRankPrizeData.Rank);
        _awardedItem = actualPrize is { Length: > 0 } ? actualPrize[0] : eventRankPrizeData.Prizes.FirstOrDefault();

        _instance?.Node.Destroy();
        _duplicateInstance?.Node.Destroy();
        (_instance, _duplicateInstance) = (null, null);
        if (_awardedItem is { WasDuplicate: true, DuplicateAward: { } substitute })
        {
            _duplicateInstance = ViewOf(substitute, _duplicateAwardParent);
            _duplicateInstance.Node.SetActive(false);
        }
        if (_awardedItem is { } prize)
        {
            _instance = ViewOf(prize, _awardParent);
            _instance.Setup(prize, AwardedItemSource.RaceGoalPrize, itemBeingAwarded: false, itemHasBeenAwarded: false);
        }

        _hasAlreadyBeenWon = hasAlreadyBeenWon;
        if (Node.IsActive)
            _animator.SetBool(HasBeenWon, hasAlreadyBeenWon, instant: true);
    }

    /// <summary>Awards the prize, or its substitute after a moment, and marks the target won before calling back.</summary>
    public void ShowBeingAwarded(Action onAwarded)
    {
        if (_instance is null)
        {
            MarkWon(onAwarded);
            return;
        }
        _instance.ShowItemBeingAwarded(() =>
        {
            if (_duplicateInstance is null || _awardedItem?.DuplicateAward is not { } substitute)
                MarkWon(onAwarded);
            else
                After(Wait.Seconds(DuplicateSeconds), () => AwardSubstitute(substitute, onAwarded));
        });
    }

    protected override void OnEnabled() => _animator.SetBool(HasBeenWon, _hasAlreadyBeenWon, instant: true);

    private void AwardSubstitute(AwardedItem substitute, Action onAwarded)
    {
        _instance!.Node.SetActive(false);
        var view = _duplicateInstance!;
        view.Node.SetActive(true);
        view.Setup(substitute, AwardedItemSource.RaceGoalPrize, itemBeingAwarded: true, itemHasBeenAwarded: false);
        view.ShowItemBeingAwarded(() => MarkWon(onAwarded));
    }

    private void MarkWon(Action onAwarded)
    {
        _animator.SetBool(HasBeenWon, true);
        AudioManager.Instance?.PlayOneShot(Sounds.GoalReached);
        onAwarded();
    }

    private static AwardedItemUI ViewOf(AwardedItem item, Node parent)
    {
        var view = AwardedItemConfig.Instance.GetUIPrefabForAward(item)();
        parent.AddChild(view.Node.Align(Anchor.Center));
        view.Node.Rect.Scale = new Vector2(PrizeScale);
        return view;
    }
}

/*
 * Shows one leaderboard message at a time in a window that is reused. Show opens it at once with a
 * general title and the prize badges, then asks the backend for the event and puts in the full
 * title when it arrives. CloseButton only clears the animator's flag, and nothing here accepts the
 * message.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// A closer look at a prize for a place on a leaderboard: where the player finished, and what the place won. It only
/// shows; the prize is collected from its row.
/// </summary>
public sealed class LeaderboardPrizeInboxItemPopup : Component
{
    private readonly List<PrizeAwardUI> _prizes = [];
    private Node _prizeRow = null!;
    private Animator _animator = null!;
    private Label _titleText = null!;

    /// <summary>
    /// Closing clears the flag without switching the node off here, so the active state alone would
    /// not tell.
    /// </summary>
    public bool IsShowing => Node.IsActiveSelf && _animator.GetBool(Animator.Visible);
    public string TitleText => _titleText.PlainText;
    public int PrizeCount => _prizes.Count;

    public void Show(Profile.ProfileInboxItem message)
    {
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        // Stands until the event arrives, and stays if the message has no event id.
        _titleText.Text = Terms.InboxLeaderboardPrize;
        // Badges from the message shown before have to go first, or they would add up in the row.
        foreach (var shown in _prizes)
            shown.Node.Destroy();
        _prizes.Clear();
        // A message with null prizes gives an empty row.
        foreach (var prize in message.AwardedItems ?? [])
        {
            var badge = new PrizeAwardUI();
            _prizeRow.AddChild(badge.Node);
            badge.Show(prize);
            _prizes.Add(badge);
        }
        if (message.EventId is not { Length: > 0 } eventId)
            return;
        BackendServices
            .Required.Events.GetEvent(eventId)
            .Then(eventData =>
            {
                // The pop-up may be destroyed before the event arrives.
                if (!Node.IsDestroyed)
                    _titleText.Text = LeaderboardPrizeInboxMiniItem.TitleFor(message, eventData);
            });
    }

    public void CloseButton() => _animator.SetBool(Animator.Visible, false);

    protected override void OnCreated() => Node.SetActive(false);

    protected override IHasNode Build()
    {
        var dialog = Kit.Dialog(
            Terms.InboxLeaderboardPrize,
            CloseButton,
            _titleText = Kit.Text().Lines(3),
            _prizeRow = Kit.Row().Gap(Theme.Step).Named("Prizes"),
            Kit.MainButton(Terms.Continue, CloseButton).Named("Continue").Align(Anchor.Right)
        );
        return Kit.PopUpScreen(out _animator, dialog).Named(nameof(LeaderboardPrizeInboxItemPopup));
    }
}

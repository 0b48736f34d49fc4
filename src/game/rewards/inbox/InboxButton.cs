/*
 * Counts what waits in the inbox about once a second and shows the sum on a badge over the menu's
 * button. Update reads the notifications and the profile afresh each time, so nothing has to
 * report a change. The same total drives the animator flag that tints the icon gold.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>The menu's way into the inbox, with one badge for all that waits in it.</summary>
public sealed class InboxButton : Component
{
    public const string HasMessages = "Has Messages";

    private const float RefreshSeconds = 1f;

    private readonly BadgeUI _badge = new();
    private Animator _animator = null!;
    private Action? _onPressed;
    private float _nextRefresh;

    /// <summary>What the badge counts: unread notifications, unseen physical prizes and unseen messages.</summary>
    public int Total => _badge.Value;

    public bool HasMessagesShown => _animator.GetBool(HasMessages);

    public void Setup(Action onPressed) => _onPressed = onPressed;

    public void OnPressed() => _onPressed?.Invoke();

    /// <summary>
    /// Makes the first Update after enabling count at once.
    /// </summary>
    protected override void OnEnabled() => _nextRefresh = 0f;

    protected override void Update()
    {
        // Until the profile is loaded the next refresh time is not moved, so this is tried every
        // frame and the badge fills as soon as it can.
        if (Time.Game < _nextRefresh || BackendServices.Instance is not { Profile.IsLoaded: true } backend)
            return;
        _nextRefresh = Time.Game + RefreshSeconds;

        // Without a social service or notifications the count starts from 0.
        var total = backend.Social?.Notifications?.Unread ?? 0;
        foreach (var prize in backend.Profile.RealItems)
            if (!prize.Seen)
                total++;
        foreach (var message in backend.Profile.MessageInboxItems)
            if (!message.Seen)
                total++;
        _badge.SetValue(total);
        _animator.SetBool(HasMessages, total > 0);
    }

    protected override IHasNode Build()
    {
        var icon = Kit.Picture(Icon.Named("EmailOutline"), Theme.IconSize);
        var button = Kit.IconButton(icon, OnPressed).Named("Inbox");
        _animator = new Animator().Flag(HasMessages, Theme.Slide, Motions.Tint(icon, Theme.Text, Theme.Gold));
        return button.Containing(_badge).With(_animator);
    }
}

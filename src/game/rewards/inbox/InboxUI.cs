using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// The front end's inbox: messages from the backend, leaderboard prizes and the free daily crate; what other racers
/// did with the player's tracks and times; and the physical prizes held. Each tab has its badge. Messages with prizes
/// are collected through the prize pop-up; a collected message leaves the list at once.
/// </summary>
public sealed partial class InboxUI : SingletonBehaviour<InboxUI>
{
    public enum Tab
    {
        Messages,
        Notifications,
        Prizes,
    }

    private const float BadgeSeconds = 1f;

    private Tab _currentTab;
    private Action? _onClose;
    private float _nextBadgeUpdate;

    public Tab CurrentTab => _currentTab;

    /// <summary>The unread notifications that the tab's badge counts.</summary>
    public int NotificationsBadgeValue => _notificationsBadge.Value;

    public void Show(Action? onClose)
    {
        // Esc and the back button close it, as they close every other window.
        if (!_animator.GetBool(Animator.Visible))
            BackButtonUI.Instance?.PushBackButtonAction(nameof(InboxUI), CloseButton);
        _onClose = onClose;
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        AnalyticsSystem.SendEvent("inbox_opened");
        ActivateTab(Tab.Messages);
    }

    public void ActivateTab(Tab tab)
    {
        _messagesTab.Node.SetActive(tab == Tab.Messages);
        _notificationsTab.Node.SetActive(tab == Tab.Notifications);
        _prizesTab.Node.SetActive(tab == Tab.Prizes);
        _messagesTabButton.SetIsActive(tab == Tab.Messages);
        _notificationsTabButton.SetIsActive(tab == Tab.Notifications);
        _prizesTabButton.SetIsActive(tab == Tab.Prizes);
        switch (tab)
        {
            case Tab.Notifications:
                _notificationsTab.OnShow();
                AnalyticsSystem.SendEvent("inbox_notifications_viewed");
                break;
            case Tab.Prizes:
                _prizesTab.OnShow();
                AnalyticsSystem.SendEvent("inbox_prizes_viewed");
                break;
            default:
                _messagesTab.OnShow(this);
                break;
        }
        _currentTab = tab;
    }

    public void CloseButton()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(CloseButton);
        _animator.SetBool(Animator.Visible, false);
        Callbacks.CallOnce(ref _onClose);
    }

    /// <summary>
    /// Shows or hides the whole inbox at once, as while a free crate is opened over it. Its way back goes with it,
    /// so that no back button of a hidden inbox stands over the crate, and comes back with it.
    /// </summary>
    public void SetInboxVisibility(bool visible)
    {
        _screen.SetActive(visible);
        if (!_animator.GetBool(Animator.Visible) || BackButtonUI.Instance is not { } back)
            return;
        back.RemoveBackButtonAction(CloseButton);
        if (visible)
            back.PushBackButtonAction(nameof(InboxUI), CloseButton);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    protected override void OnEnabled()
    {
        if (BackendServices.Instance is { } backend)
        {
            backend.Profile.OnProfileUpdated += OnProfileUpdated;
            // Before the first sign-in there is nobody to be notified about.
            if (backend.Social is { } social)
                social.OnNotificationsUpdated += OnNotificationsUpdated;
        }
        _nextBadgeUpdate = 0f;
    }

    protected override void OnDisabled()
    {
        if (BackendServices.Instance is { } backend)
        {
            backend.Profile.OnProfileUpdated -= OnProfileUpdated;
            if (backend.Social is { } social)
                social.OnNotificationsUpdated -= OnNotificationsUpdated;
        }
    }

    protected override void Update()
    {
        if (Time.Game < _nextBadgeUpdate || BackendServices.Instance is not { } backend)
            return;
        _nextBadgeUpdate = Time.Game + BadgeSeconds;
        var (count, unseen) = (0, false);
        foreach (var item in backend.Profile.MessageInboxItems)
            (count, unseen) = (count + 1, unseen || !item.Seen);
        _messagesBadge.SetValue(count, unseen);
        _notificationsBadge.SetValue(backend.Social?.Notifications?.Unread ?? 0);

        // Expired prizes still count: they stay in the profile until the backend drops them.
        (count, unseen) = (0, false);
        foreach (var prize in backend.Profile.RealItems)
            (count, unseen) = (count + 1, unseen || !prize.Seen);
        _prizesBadge.SetValue(count, unseen);
    }

    private void OnProfileUpdated()
    {
        if (_currentTab == Tab.Messages)
            _messagesTab.OnShow(this);
    }

    // The rows lose their highlight once the server has them read, and anything new comes in.
    private void OnNotificationsUpdated()
    {
        if (_currentTab == Tab.Notifications)
            _notificationsTab.OnShow();
    }
}

/*
 * Builds the inbox window and holds the parts that the rest of InboxUI drives. Build makes three
 * tab buttons, each with a badge and a call to ActivateTab, and places them over a stack of the
 * three tab pages. It also sets the animator and the screen node, which showing, closing and
 * hiding the inbox depend on.
 */
using Vantor.Game.Social;

namespace Vantor.Game.Rewards;

public sealed partial class InboxUI
{
    private const float Width = 760f;
    private const float ListHeight = 440f;

    private readonly MessagesTab _messagesTab = new();
    private readonly BadgeUI _messagesBadge = new();
    private readonly NotificationsTab _notificationsTab = new();
    private readonly BadgeUI _notificationsBadge = new();
    private readonly PrizesTab _prizesTab = new();
    private readonly BadgeUI _prizesBadge = new();
    private TabButton _prizesTabButton = null!;
    private Animator _animator = null!;
    private Node _screen = null!;
    private TabButton _messagesTabButton = null!;
    private TabButton _notificationsTabButton = null!;

    protected override IHasNode Build()
    {
        _messagesTabButton = Kit.Tab(Terms.InboxMessages, Icon.Named("EmailOutline"));
        _messagesTabButton.Setup(() => ActivateTab(Tab.Messages));
        // The badge hangs on the tab's button, not its page, so it stays in view while another tab
        // is open.
        _messagesTabButton.Node.AddChild(_messagesBadge.Node);
        _notificationsTabButton = Kit.Tab(Terms.InboxNotifications, Icon.Named("BellOutline"));
        _notificationsTabButton.Setup(() => ActivateTab(Tab.Notifications));
        _notificationsTabButton.Node.AddChild(_notificationsBadge.Node);
        _prizesTabButton = Kit.Tab(Terms.PrizesTab, Icon.Named("GiftOutline"));
        _prizesTabButton.Setup(() => ActivateTab(Tab.Prizes));
        _prizesTabButton.Node.AddChild(_prizesBadge.Node);
        // The pages fill the same area one over another, and ActivateTab keeps just one active.
        // The fixed list height keeps the dialog from changing size between tabs.
        _screen = Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    Terms.InboxTitle,
                    CloseButton,
                    Kit.Row(_messagesTabButton, _notificationsTabButton, _prizesTabButton).Named("Tabs"),
                    Kit.Divider(),
                    Kit.Stack(
                            _messagesTab.Node.Align(Anchor.Fill),
                            _notificationsTab.Node.Align(Anchor.Fill),
                            _prizesTab.Node.Align(Anchor.Fill)
                        )
                        .Height(ListHeight)
                )
                .Width(Width)
        );

        // Hidden whole while a free crate opens over it, it comes back as it was.
        _animator.KeepsState = true;
        return _screen;
    }
}

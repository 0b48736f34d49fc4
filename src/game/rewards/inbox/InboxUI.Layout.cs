namespace Vantor.Game.Rewards;

public sealed partial class InboxUI
{
    private const float Width = 760f;
    private const float ListHeight = 440f;

    private readonly MessagesTab _messagesTab = new();
    private readonly BadgeUI _messagesBadge = new();
    private Animator _animator = null!;
    private Node _screen = null!;
    private TabButton _messagesTabButton = null!;

    protected override IHasNode Build()
    {
        _messagesTabButton = Kit.Tab(Terms.InboxMessages, Icon.Named("EmailOutline"));
        _messagesTabButton.Setup(() => ActivateTab(Tab.Messages));
        _messagesTabButton.Node.AddChild(_messagesBadge.Node);
        return _screen = Kit.Screen(
            CanvasOrder.PopUp,
            Kit.PopUp(
                out _animator,
                Kit.Dialog(
                        Terms.InboxTitle,
                        CloseButton,
                        Kit.Row(_messagesTabButton).Named("Tabs"),
                        Kit.Divider(),
                        _messagesTab.Node.Height(ListHeight)
                    )
                    .Width(Width)
            )
        );
    }
}

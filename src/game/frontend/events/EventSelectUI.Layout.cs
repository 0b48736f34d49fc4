/*
 * Builds the event screen's node tree and fills the card lists that the rest of the class walks
 * when events arrive. The cards are made first, since the tree takes them as children. The
 * scrolling list, the empty state and the spinner share one stack, and Show and OnEventsLoaded
 * choose among them by switching their nodes on and off.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Frontend;

public sealed partial class EventSelectUI
{
    // The daily events lead, two wide cards on top; the rest of the week's events follow three to a row.
    private const float TopCardWidth = 600f;
    /// <summary>
    /// Build makes one card for each slot name, so the two arrays together give seven cards.
    /// </summary>
    private static readonly string[] TopSlots = ["1", "2"];
    private static readonly string[] GridSlots = ["3", "4", "5", "6", "7"];

    private readonly Spinner _spinner = new(automaticallySpin: true);
    /// <summary>
    /// Holds all the cards, the top ones first; Build relies on that order.
    /// </summary>
    private readonly List<EventSelectButton> _buttons = [];
    private readonly List<EventSelectButton> _topButtons = [];
    private Animator _animator = null!;
    private ScrollView _scrollView = null!;
    private Node _topContent = null!;
    private Node _emptyState = null!;

    protected override IHasNode Build()
    {
        foreach (var slot in TopSlots)
            _topButtons.Add(new EventSelectButton(slot, TopCardWidth));
        // The top cards must go in before the others: the grid below skips the first
        // TopSlots.Length entries, here 2 of 7, and takes the remaining five.
        _buttons.AddRange(_topButtons);
        foreach (var slot in GridSlots)
            _buttons.Add(new EventSelectButton(slot, EventSelectButton.Width));

        var content = Kit.Column(
                Kit.Row(
                    Kit.IconButton(Icons.Back, CloseButton).Named("Back"),
                    Kit.Column(Kit.Header(Kit.Title(Terms.EventSelectTitle)), Kit.Caption(Terms.EventSelectDetail))
                        .Gap(Theme.Tight)
                        .Grow()
                ),
                Kit.Stack(
                        _scrollView = Kit.Scroll(
                            Kit.Column(
                                    _topContent = Kit.Row(_topButtons),
                                    Kit.Grid(
                                        EventSelectButton.Width,
                                        EventSelectButton.Height,
                                        _buttons.Skip(TopSlots.Length)
                                    )
                                )
                                .Gap(Theme.Gap)
                        ),
                        _emptyState = Kit.EmptyState(Icon.Named("CalendarRemove"), Terms.NoEventsOpen)
                            .Align(Anchor.Center),
                        _spinner.Node.Size(Theme.ControlHeight).Align(Anchor.Center)
                    )
                    .Grow()
            )
            .Gap(Theme.Gap)
            .Align(Anchor.Fill)
            .Margin(Theme.Edge);

        // Show and Hide drive this flag. Both motions act on the content alone, so the backdrop
        // takes no part in them.
        _animator = new Animator().Flag(
            Animator.Visible,
            Theme.Slide,
            Motions.Fade(content) + Motions.SlideFrom(content, 0f, 2f * Theme.Gap)
        );
        return Kit.Screen(CanvasOrder.PopUp, Kit.Backdrop(), content).With(_animator).Named("EventSelectUI");
    }
}

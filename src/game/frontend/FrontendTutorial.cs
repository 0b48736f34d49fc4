/*
 * Covers the menu with a dimmed screen that leads the player to the event button.
 * ShowEventTutorial keeps the real button, fills in a copy and lays the copy and its hint over the
 * real one's place on the canvas. The copy and the cover behind it both call OnClick, which hides
 * the screen and then clicks the real button. Build makes the parts once, and the screen stays
 * inactive between showings.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>
/// Introduces the event selection: the screen dims, a copy of the race tab's event button stands out over the real
/// one with a word of explanation, and a click goes through to the real button.
/// </summary>
public sealed class FrontendTutorial : SingletonBehaviour<FrontendTutorial>
{
    private const float HintWidth = 400f;

    private RaceTabEventButton _fakeEventButton = null!;
    private Animator _animator = null!;
    private Node _hint = null!;
    /// <summary>
    /// The real button while the tutorial shows, and null before the first showing and after the
    /// click.
    /// </summary>
    private RaceTabEventButton? _button;

    public bool IsShowing => Node.IsActiveSelf;

    public void ShowEventTutorial(
        RaceTabEventButton button,
        Events.EventData eventData,
        IReadOnlyList<Events.EventData> currentEvents
    )
    {
        Node.SetActive(true);
        _button = button;
        _animator.SetBool(Animator.Visible, true);
        _fakeEventButton.Setup(eventData, currentEvents);
        // Layout is brought up to date before the real button's rectangle is read, as the copy is
        // placed from those numbers.
        UiSystem.Current.LayOut();
        var real = button.Node.Rect.OnCanvas;
        (_fakeEventButton.Node.Rect.Offset, _fakeEventButton.Node.Rect.Width, _fakeEventButton.Node.Rect.Height) = (
            real.Min,
            real.Width,
            real.Height
        );
        // Lines up the hint's right edge with the button's: for a button at x 900 and 300 wide,
        // the hint starts at 900 + 300 - 400 = 800 and ends at 1200. Its pivot is at its lower
        // left corner, so it ends one gap above the button.
        _hint.Rect.Offset = new Vector2(real.X + real.Width - HintWidth, real.Y - Theme.Gap);
    }

    public void OnClick()
    {
        AnalyticsSystem.SendEvent("events_tutorial_finished");
        // Taken and cleared before the click, so that a repeated call finds null and does not
        // press the real button twice. The click comes last, when the tutorial is already out of
        // the way of whatever it opens.
        var real = _button;
        _button = null;
        _animator.SetBool(Animator.Visible, false);
        Node.SetActive(false);
        real?.Button.Click();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    protected override IHasNode Build()
    {
        _fakeEventButton = new RaceTabEventButton(OnClick);
        _hint = Kit.Panel(
                Kit.Row(
                    Kit.Picture(Icon.Named("CalendarStar"), Theme.ControlHeight, Theme.Accent),
                    Kit.Column(Kit.Title(Terms.EventTutorialTitle), Kit.Text(Terms.EventTutorialBody))
                        .Gap(Theme.Tight)
                        .Grow()
                )
            )
            .Width(HintWidth)
            .Align(Anchor.TopLeft)
            .Pivot(0f, 1f)
            .Untouchable()
            .Node;
        // The cover fills the screen and is itself a button, so a click beside the copy counts
        // too. The hint is untouchable and does not stop clicks.
        var cover = new Button(OnClick)
            .With(new Panel(Theme.Scrim))
            .Align(Anchor.Fill)
            .Named("EventTutorial")
            .Containing(_hint, _fakeEventButton.Node.Align(Anchor.TopLeft).Pivot(0f, 0f));
        _animator = new Animator().Flag(
            Animator.Visible,
            Theme.Slide,
            Motions.Fade(cover) + Motions.SlideFrom(_hint, 0f, Theme.Gap)
        );
        return Kit.Screen(CanvasOrder.Tutorial, cover).With(_animator);
    }
}

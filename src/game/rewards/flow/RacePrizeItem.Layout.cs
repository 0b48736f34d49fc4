/*
 * Builds the view of one prize line and the motion that brings it in: Setup holds that motion at
 * its start through Hidden, and Show fires the trigger that plays it.
 */
namespace Vantor.Game.Rewards;

public sealed partial class RacePrizeItem
{
    private const float ShowSeconds = 0.35f;

    private Label _text = null!;
    private Label _kind = null!;
    private Animator _animator = null!;
    private Motion _entrance = null!;

    protected override IHasNode Build()
    {
        var line = new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Hairline, BlocksInput = false }
            .Named("Prize line")
            .LaidOut(UiLayout.Row(Theme.Gap))
            .Padding((Theme.Gap, Theme.Step))
            .Containing(_text = Kit.Title().Lines(1).Shadowed().Grow(), _kind = Kit.Caption().Lines(1).Aligned(1f));
        var fade = Motions.Fade(line);
        var pop = Motions.Zoom(line, 0.6f) + Motions.SlideFrom(line, 3f * Theme.Gap, 0f);
        // One amount from 0 to 1 drives both parts, so Hidden can pose the line at 0 without the
        // animator.
        _entrance = amount =>
        {
            fade(Ease.Out(amount));
            pop(Ease.Overshoot(amount));
        };
        _animator = new Animator().Trigger(ShowTrigger, ShowSeconds, _entrance);
        return line.With(_animator);
    }

    private void Hidden() => _entrance(0f);
}

/*
 * Builds the badge's chip and the pop-in that Show starts through ShowTrigger. Build fills the
 * picture, label and animator fields, which Show and ValueText use without a null check.
 */
namespace Vantor.Game.Rewards;

public sealed partial class PrizeAwardUI
{
    private const float PictureSide = 40f;
    private const float ShowSeconds = 0.35f;

    private Image _prizeImage = null!;
    private Label _valueText = null!;
    private Animator _animator = null!;

    // A chip with the prize's gem and its count, that pops in when shown.
    protected override IHasNode Build()
    {
        var badge = Kit.Chip(
                (_prizeImage = new Image { Fit = ImageFit.Contain }).Size(PictureSide),
                _valueText = Kit.Strong().Colored(Theme.Gold).Lines(1).Named("Prize quantity")
            )
            .Named("Prize badge");
        var fade = Motions.Fade(badge);
        var pop = Motions.Zoom(badge, 0.6f);
        _animator = new Animator().Trigger(
            ShowTrigger,
            ShowSeconds,
            amount =>
            {
                // One amount drives both motions, but only the zoom uses the overshoot curve, so
                // the opacity follows a plain ease.
                fade(Ease.Out(amount));
                pop(Ease.Overshoot(amount));
            }
        );
        return badge.With(_animator);
    }
}

namespace Vantor.Game.Core.UI;

/// <summary>A short complaint that rises into view and goes away by itself.</summary>
public sealed class TransientErrorUI : SingletonBehaviour<TransientErrorUI>
{
    private const string Show = "Show";
    private const float Seconds = 2.8f;
    private const float Edge = Theme.Slide / Seconds;

    private Label _text = null!;
    private Animator _animator = null!;
    private Panel _toast = null!;

    public void ShowError(Term localizedString, params object?[] args)
    {
        _text.Text = localizedString.ToString(args);
        _toast.Node.SetActive(true);
        _animator.SetTrigger(Show);
        AudioManager.Instance?.PlayOneShot(Sounds.Refused);
    }

    protected override Node Build()
    {
        _toast = Kit.Chip(Kit.Picture(Icons.Alert), _text = Kit.Strong())
            .Colored(Theme.Bad)
            .Padding((Theme.Edge, Theme.Gap));
        var presence = (Motions.Fade(_toast) + Motions.SlideFrom(_toast, 0f, Theme.Edge)).Eased(Ease.Out);
        _animator = Node.Add(
            new Animator().Trigger(
                Show,
                Seconds,
                time => presence(MathX.Clamp01(MathF.Min(time, 1f - time) / Edge)),
                () => _toast.Inactive()
            )
        );
        return Kit.Screen(CanvasOrder.Indicator, _toast.Align(Anchor.Point(0.5f, 0.8f)).Inactive());
    }
}

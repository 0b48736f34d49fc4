namespace Vantor.Game.Core.UI;

/// <summary>A short complaint, or a notice that something was done, that rises into view and goes away by itself.</summary>
public sealed class TransientErrorUI : SingletonBehaviour<TransientErrorUI>
{
    private const string Show = "Show";
    private const float Seconds = 2.8f;
    private const float Edge = Theme.Slide / Seconds;

    private Label _text = null!;
    private Image _icon = null!;
    private Animator _animator = null!;
    private Panel _toast = null!;

    public void ShowError(Term localizedString, params object?[] args)
    {
        Rise(localizedString.ToString(args), Icons.Alert, Theme.Bad);
        AudioManager.Instance?.PlayOneShot(Sounds.Refused);
    }

    /// <summary>Tells the player that something they asked for happened out of sight, such as a copy to the clipboard.</summary>
    public void ShowNotice(Term localizedString, params object?[] args) =>
        Rise(localizedString.ToString(args), Icons.Check, Theme.Good);

    private void Rise(string text, Sprite icon, Color color)
    {
        _text.Text = text;
        _icon.Sprite = icon;
        _toast.Colored(color);
        _toast.Node.SetActive(true);
        _animator.SetTrigger(Show);
    }

    protected override Node Build()
    {
        _toast = Kit.Chip(_icon = Kit.Picture(Icons.Alert), _text = Kit.Strong())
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

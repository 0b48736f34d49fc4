namespace Vantor.Game.Rewards;

/// <summary>
/// The player's own trophy road in a window of its own, opened from the profile button on the race tab. It steps
/// aside while a crate from the road is opened.
/// </summary>
public sealed class TrophyRoadWindow : SingletonBehaviour<TrophyRoadWindow>
{
    private const float Width = 1040f;

    private readonly TrophyRoadUI _road = new();
    private Animator _animator = null!;
    private Node _screen = null!;
    private Action? _onClose;

    public TrophyRoadUI Road => _road;

    public void Show(Action? onClose)
    {
        _onClose = onClose;
        Node.SetActive(true);
        _screen.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        _road.Setup();
    }

    public void CloseButton()
    {
        _animator.SetBool(Animator.Visible, false);
        var onClose = _onClose;
        _onClose = null;
        onClose?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _road.HideTemporarily = () => _screen.SetActive(false);
        _road.Reshow = () => _screen.SetActive(true);
        Node.SetActive(false);
    }

    protected override IHasNode Build() =>
        _screen = Kit.PopUpScreen(out _animator, Kit.Dialog(Terms.TrophyRoadTitle, CloseButton, _road).Width(Width));
}

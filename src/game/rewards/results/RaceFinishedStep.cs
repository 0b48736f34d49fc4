namespace Vantor.Game.Rewards;

/// <summary>
/// One screen of the race-finished flow. Its animator has the triggers "Show" and "Hide"; a hidden step stays
/// active, faded out and deaf to input, until the flow shows it again.
/// </summary>
public abstract class RaceFinishedStep : Component
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    private Animator _animator = null!;
    private Node _panel = null!;
    private Motion _entrance = null!;

    public bool IsShowing { get; private set; }

    public void Show()
    {
        Node.SetActive(true);
        IsShowing = true;
        _animator.SetTrigger(ShowTrigger);
        OnShow();
    }

    public void Hide()
    {
        IsShowing = false;
        _animator.SetTrigger(HideTrigger);
        OnHide();
    }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    /// <summary>The step's panel, which slides and fades in on "Show" and out on "Hide".</summary>
    protected abstract Node BuildPanel();

    protected sealed override IHasNode Build()
    {
        var panel = _panel = BuildPanel();
        var entrance = _entrance = Motions.Fade(panel) + Motions.SlideFrom(panel, 0f, 2f * Theme.Gap);
        _animator = new Animator()
            .Trigger(ShowTrigger, Theme.Slide, amount => Enter(panel, entrance, Ease.Out(amount)))
            .Trigger(HideTrigger, Theme.Slide, amount => Enter(panel, entrance, 1f - Ease.Out(amount)));
        Enter(panel, entrance, 0f);
        return Kit.Screen(CanvasOrder.Screen, panel).With(_animator);
    }

    // A step hidden as the flow goes away has no frames left to fade in: it is put away at once.
    protected override void OnDisabled()
    {
        if (!IsShowing)
            Enter(_panel, _entrance, 0f);
    }

    private static void Enter(Node panel, Motion entrance, float amount)
    {
        entrance(amount);
        panel.Rect.TakesInput = amount >= 1f;
    }
}

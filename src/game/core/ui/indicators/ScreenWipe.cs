namespace Vantor.Game.Core.UI;

/// <summary>Racing stripes that sweep over the window, to hide a sudden change behind them.</summary>
public sealed class ScreenWipe : SingletonBehaviour<ScreenWipe>
{
    private const string Show = "Show";
    private const string Hide = "Hide";
    private const float SweepTime = 0.28f;

    /// <summary>How far each stripe reaches beyond the next, and how far they lean.</summary>
    private const float Lead = 48f;

    private const float Lean = 160f;

    private Animator _animator = null!;
    private AnimationCallback _covered = null!;
    private Node _stripes = null!;

    /// <summary>Calls back once the window is covered.</summary>
    public void StartWipe(Action? onShownCallback)
    {
        _covered.SetAnimationCallback(onShownCallback, delayOneFrame: true);
        _stripes.SetActive(true);
        _animator.SetTrigger(Show);
    }

    /// <summary>Uncovers the window after so many real seconds, so that a pause cannot leave it covered.</summary>
    public void CompleteWipe(float delay) => After(Wait.RealSeconds(delay), Uncover);

    protected override Node Build()
    {
        _stripes = Kit.Stack(
            Stripe(Theme.Accent, 2),
            Stripe(Theme.Action, 1),
            Stripe(Theme.Ink, 0),
            Kit.Logo().Align(Anchor.Center)
        );
        _covered = Node.Add<AnimationCallback>();
        _animator = Node.Add(
            new Animator()
                .Trigger(Show, SweepTime, amount => SweepTo(Ease.Out(amount) - 1f), _covered.ActivateCallback)
                .Trigger(Hide, SweepTime, amount => SweepTo(Ease.In(amount)), () => _stripes.SetActive(false))
        );
        return Kit.Screen(CanvasOrder.Transition, _stripes.Inactive());
    }

    // A second wipe may still be on its way in: its caller must not be left waiting.
    private void Uncover()
    {
        _covered.ActivateCallback();
        _animator.SetTrigger(Hide);
    }

    private void SweepTo(float windows) =>
        _stripes.Rect.Shift = new Vector2(windows * (UiSystem.Current.Size.X + Lean + 2f * Lead), 0f);

    private static DistortedUIImage Stripe(Color color, int rank) =>
        new()
        {
            Color = color,
            BlocksInput = true,
            VertexOffset0 = new Vector2(-rank * Lead - Lean, 0f),
            VertexOffset1 = new Vector2(-rank * Lead, 0f),
            VertexOffset2 = new Vector2(rank * Lead + Lean, 0f),
            VertexOffset3 = new Vector2(rank * Lead, 0f),
        };
}

using Vantor.Engine.Input;

namespace Vantor.Game.Core.UI;

/// <summary>Shows one speech bubble at a time. The next click anywhere dismisses it, and presses its button if it is on that.</summary>
public sealed partial class ToolTipUI : SingletonBehaviour<ToolTipUI>, IClickHandler
{
    private const float SpotlightRate = 3f;

    private Button? _targetButton;
    private Action<bool>? _onDismissed;

    public bool IsActive { get; private set; }

    /// <summary>How fast a bubble that explains a button bobs, in radians a second of game time.</summary>
    public float AnimationSpeed { get; init; } = 1f;

    /// <summary>How far it bobs, in layout units.</summary>
    public float AnimationMagnitude { get; init; } = 10f;

    /// <summary>The bubble in use.</summary>
    public TooltipVariantUI? ActiveTooltip { get; private set; }

    /// <param name="normalizedOffset">From the button's pivot, in fractions of its size.</param>
    public void Show(
        string tooltipName,
        Button targetButton,
        Vector2 normalizedOffset,
        bool mandatoryButton,
        Action<bool>? onDismissed
    )
    {
        UiSystem.Current.LayOut();
        var rect = targetButton.Node.Rect;
        Show(
            tooltipName,
            rect.ToCanvas((rect.Pivot + normalizedOffset) * rect.Size),
            targetButton,
            mandatoryButton,
            onDismissed
        );
    }

    /// <param name="target">A point of the canvas.</param>
    /// <param name="onDismissed">Told whether the dismissing click pressed the button.</param>
    public void Show(
        string tooltipName,
        Vector2 target,
        Button? targetButton = null,
        bool mandatoryButton = false,
        Action<bool>? onDismissed = null
    )
    {
        var tooltip = ToolTipConfig.Instance.GetTooltip(tooltipName);
        (_targetButton, _onDismissed, IsActive) = (targetButton, onDismissed, true);
        if (targetButton is not null)
            _focusElement.Setup(targetButton.Node.Rect);
        _focusElement.Node.SetActive(mandatoryButton && targetButton is not null);
        Node.SetActive(true);

        var container = new Rect(Vector2.Zero, UiSystem.Current.Size);
        ActiveTooltip = BubbleFor(target, container);
        foreach (var bubble in Node.GetInTree<TooltipVariantUI>())
            bubble.Node.SetActive(bubble == ActiveTooltip);
        (ActiveTooltip.Node.Rect.Offset, ActiveTooltip.Node.Rect.Shift) = (target, default);
        ActiveTooltip.Setup(tooltip);
        ActiveTooltip.KeepWithin(container.Grown(-Theme.Step));
    }

    // Everything is put away first, because the button or the callback may show the next tooltip.
    public void OnPointerClick(Pointer pointer) => Dismiss(pointer.Position);

    /// <param name="press">Where the player pressed; null for Esc, which is a press away from the button.</param>
    private void Dismiss(Vector2? press)
    {
        var (button, onDismissed) = (_targetButton, _onDismissed);
        (_targetButton, _onDismissed, IsActive) = (null, null, false);
        Node.SetActive(false);

        var isOnButton =
            press is { } point && button is { IsDestroyed: false } && button.Node.Rect.OnCanvas.Contains(point);
        if (isOnButton)
            button!.Click();
        onDismissed?.Invoke(isOnButton);
    }

    // Before the back button, which takes every press of Esc.
    public override int UpdateOrder => -1;

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    protected override void Update()
    {
        // Esc puts a tip away, as a press beside it does, so that it never holds the back key's screen.
        if (App.Current.Input.TakePress(Key.Escape))
        {
            Dismiss(press: null);
            return;
        }
        // A tip on a button of a screen that has gone points at nothing.
        if (_targetButton is { IsDestroyed: true })
        {
            Dismiss(press: null);
            return;
        }
        if (_targetButton is null || ActiveTooltip is null)
            return;

        ActiveTooltip.Node.Rect.Shift = ActiveTooltip.Away * MathF.Sin(Time.Game * AnimationSpeed) * AnimationMagnitude;
        _focusElement.Alpha = MathX.Lerp(_focusElement.Alpha, 1f, Time.Delta * SpotlightRate);
    }

    private TooltipVariantUI BubbleFor(Vector2 target, Rect container)
    {
        // Something on the tab rail is pointed at from its side, however far down the rail it is.
        if (target.X < container.Width / 8f)
            return _topLeftTooltip;
        var fromCenter = target - container.Center;
        var isLeft = fromCenter.X < -container.Width / 4f;
        if (fromCenter.Y >= 0f)
            return isLeft ? _bottomLeftTooltip : _bottomTooltip;
        if (fromCenter.X > container.Width / 4f)
            return _topRightTooltip;
        return isLeft ? _topLeftTooltip : _topTooltip;
    }
}

namespace Vantor.Game.Core.UI;

/// <summary>Follows something about a control with a short motion. It starts out settled, so nothing moves as a screen opens.</summary>
public abstract class ControlLook(Motion motion) : Component
{
    private float? _amount;

    protected abstract bool IsOn { get; }

    protected override void OnDisabled() => _amount = null;

    protected override void LateUpdate()
    {
        var target = IsOn ? 1f : 0f;
        if (_amount == target)
            return;

        _amount = MathX.MoveTowards(_amount ?? target, target, Time.RealDelta / Theme.Quick);
        motion(Ease.InOut(_amount.Value));
    }
}

public sealed class ToggleLook(Toggle toggle, Motion motion) : ControlLook(motion)
{
    protected override bool IsOn => toggle.IsOn;
}

/// <summary>A pressed control sinks a little.</summary>
public sealed class PressDip(Control control) : ControlLook(Motions.Zoom(control, 1f, 0.97f))
{
    protected override bool IsOn => control.State == ControlState.Pressed;
}

public sealed class DimmedWhenDisabled(Control control, float alpha) : ControlLook(Motions.Fade(control, alpha))
{
    protected override bool IsOn => control.Interactable;
}

public sealed class FocusOutline(TextField textField, Panel well)
    : ControlLook(amount => well.Outline = Theme.Raised.Lighter(0.1f).LerpTo(Theme.Accent, amount))
{
    protected override bool IsOn => textField.IsFocused;
}

/*
 * Draws one pressable tab whose label and underline follow a single animator flag. SetActiveState
 * sets that flag and IsActive reads it back, so the animator holds the only copy of the state. A
 * press runs the action given to Setup and does not light the tab; the owner has to call
 * SetActiveState.
 */
using Vantor.Game.Core.UI;

namespace Vantor.Game.Frontend;

/// <summary>A tab along the top of a leaderboard: its name, lit while it is the one shown.</summary>
public sealed class LeaderboardPopupTabButton(Text name) : Component
{
    public const string IsActiveFlag = "IsActive";

    private Animator _animator = null!;
    private Action? _onPressed;

    public bool IsActive => _animator.GetBool(IsActiveFlag);

    public void Setup(Action onPressed)
    {
        _onPressed = onPressed;
        _animator.KeepsState = true;
    }

    public void SetActiveState(bool isActive) => _animator.SetBool(IsActiveFlag, isActive);

    public void ButtonPressed() => _onPressed?.Invoke();

    protected override IHasNode Build()
    {
        var underline = new Panel(Theme.Accent, Theme.Pill) { BlocksInput = false };
        var label = Kit.Strong(name).Colored(Theme.Muted);
        var button = Kit.Glowing(new Button(ButtonPressed))
            .LaidOut(UiLayout.Column(Theme.Tight, justify: 0.5f))
            .Padding((Theme.Gap, Theme.Step))
            .AtLeast(0f, Theme.ControlHeight)
            .Containing(label, underline.Node.Size(48f, 4f));
        // At amount 0 the underline is transparent and the label muted; at 1 the underline is
        // opaque and the label has the full text colour.
        _animator = new Animator().Flag(
            IsActiveFlag,
            Theme.Slide,
            amount =>
            {
                underline.Node.Rect.Alpha = amount;
                label.Color = Theme.Muted.LerpTo(Theme.Text, amount);
            }
        );
        underline.Node.Rect.Alpha = 0f;
        return button.Node.With(_animator);
    }
}

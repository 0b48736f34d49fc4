using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

/// <summary>Tells the player why the game would like the camera, before anything asks for it. Start-up does the asking.</summary>
public sealed partial class ARPermissionRequesterUI : Component
{
    private const float HideSeconds = 0.5f;

    private Action? _onRequestPermission;
    private Action? _onSkip;

    public void Show(Action? onRequestPermission, Action? onSkip)
    {
        (_onRequestPermission, _onSkip) = (onRequestPermission, onSkip);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
    }

    /// <summary>The panel stays up: start-up goes on from here to the check of the room and the next scene.</summary>
    public void ButtonPressed() => _onRequestPermission?.Invoke();

    public void CancelButtonPressed() => Hide();

    public void Hide()
    {
        _animator.SetBool(Animator.Visible, false);
        After(Wait.Seconds(HideSeconds), Skip);
    }

    protected override void OnCreated() => Node.SetActive(false);

    private void Skip()
    {
        var onSkip = _onSkip;
        _onSkip = null;
        Node.SetActive(false);
        onSkip?.Invoke();
    }
}

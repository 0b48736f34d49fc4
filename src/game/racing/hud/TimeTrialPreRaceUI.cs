using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Hud;

/// <summary>The card before a time trial: the player on one side, the rival's ghost on the other, on their grid sides.</summary>
public sealed partial class TimeTrialPreRaceUI : Component
{
    // Game seconds for the card to fade before its sides are cleared.
    private const float HideSeconds = 0.6f;

    public bool IsShowing => Node.IsActiveSelf && _animator.GetBool(Animator.Visible);

    public void Show(Vehicle? left, Vehicle? right)
    {
        _leftPlayerUI.Setup(left);
        _rightPlayerUI.Setup(right);
        _vsText.Node.SetActive(left is not null && right is not null);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
    }

    public void Hide()
    {
        _animator.SetBool(Animator.Visible, false);
        if (Node.IsActive)
            After(Wait.Seconds(HideSeconds), () => Node.SetActive(false));
    }

    public TimeTrialPreRacePlayerUI LeftPlayerUI => _leftPlayerUI;
    public TimeTrialPreRacePlayerUI RightPlayerUI => _rightPlayerUI;

    protected override void OnCreated() => Node.SetActive(false);
}

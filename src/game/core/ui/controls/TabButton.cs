namespace Vantor.Game.Core.UI;

/// <summary>A tab: it reports presses, and its screen tells it whether it is the active one.</summary>
public sealed class TabButton : Component
{
    public const string Flag = "IsActive";

    private Action? _onTabSelected;

    public bool IsActive { get; private set; }

    public void Setup(Action onTabSelected)
    {
        _onTabSelected = onTabSelected;
        Node.Require<Animator>().KeepsState = true;
    }

    public void ButtonPressed() => _onTabSelected?.Invoke();

    public void SetIsActive(bool isActive) => IsActive = isActive;

    protected override void LateUpdate() => Node.Require<Animator>().SetBool(Flag, IsActive);
}

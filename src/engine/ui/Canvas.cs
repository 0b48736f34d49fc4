namespace Vantor.Engine.UI;

/// <summary>The root of an interface tree; it fills the window. Higher orders are drawn, and hit, on top.</summary>
public sealed class Canvas(int order = 0) : Component
{
    private int _order = order;

    /// <summary>Changing it moves an enabled canvas at once; among equal orders the one moved last is on top.</summary>
    public int Order
    {
        get => _order;
        set
        {
            if (value == _order)
                return;
            _order = value;
            if (!IsRunning)
                return;
            UiSystem.Current.Remove(this);
            UiSystem.Current.Add(this);
        }
    }

    protected override void OnEnabled() => UiSystem.Current.Add(this);

    protected override void OnDisabled() => UiSystem.Current.Remove(this);
}

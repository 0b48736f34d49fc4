namespace Vantor.Engine.UI;

/// <summary>The root of an interface tree; it fills the window. Higher orders are drawn, and hit, on top.</summary>
public sealed class Canvas(int order = 0) : Component
{
    public int Order => order;

    protected override void OnEnabled() => UiSystem.Current.Add(this);

    protected override void OnDisabled() => UiSystem.Current.Remove(this);
}

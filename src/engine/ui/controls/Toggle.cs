namespace Vantor.Engine.UI;

/// <summary>A control that is on or off. In a group, one at most is on, and the one going off reports first.</summary>
public sealed class Toggle(ToggleGroup? group = null) : Control, IClickHandler
{
    private bool _isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>For showing a stored value, which is no news to whoever stored it.</summary>
    public void SetWithoutNotify(bool isOn) => Set(isOn, notify: false);

    public void OnPointerClick(Pointer pointer)
    {
        if (Interactable && !(_isOn && group is { AllowsNone: false }))
            IsOn = !_isOn;
    }

    protected override void OnDestroyed()
    {
        if (group?.Current == this)
            group.Current = null;
    }

    private void Set(bool isOn, bool notify)
    {
        if (isOn == _isOn)
            return;

        if (isOn)
            group?.Current?.Set(false, notify);
        group?.Current = isOn ? this : null;
        _isOn = isOn;
        if (notify)
            Changed?.Invoke(isOn);
    }
}

public sealed class ToggleGroup
{
    /// <summary>Clicking the toggle that is on switches it off.</summary>
    public bool AllowsNone { get; init; }

    public Toggle? Current { get; internal set; }
}

namespace Vantor.Game.Social;

/// <summary>A switch of the hub's filter pop-up, whose state the pop-up keeps and restores.</summary>
public interface IFilterToggle
{
    /// <summary>Set as a click would: the switch's listeners hear of it.</summary>
    bool IsOn { get; set; }
}

/// <summary>One way of sorting the hub's list, sent after "sort=".</summary>
public sealed class BaseQueryToggle(Toggle toggle, string query) : IFilterToggle
{
    public Toggle Toggle => toggle;
    public string Query => query;

    public bool IsOn
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }
}

/// <summary>One value of one filter key.</summary>
public sealed class FilterToggle(Toggle toggle, string key, string value) : IFilterToggle
{
    public Toggle Toggle => toggle;
    public string Key => key;
    public string Value => value;

    public bool IsOn
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }
}

/// <summary>
/// The values of one filter key, with an "all" switch: all is on exactly when no value is chosen, and choosing every
/// value is the same as choosing none.
/// </summary>
public sealed class MultiToggleGroup : Component
{
    private readonly Toggle _defaultToggle;
    private readonly Toggle[] _toggles;
    private bool _isUpdating;

    public MultiToggleGroup(Toggle defaultToggle, Toggle[] toggles)
    {
        (_defaultToggle, _toggles) = (defaultToggle, toggles);
        foreach (var toggle in toggles)
            toggle.Changed += _ => UpdateToggles();
        defaultToggle.Changed += isOn =>
        {
            if (isOn)
                SwitchValuesOff();
            else
                UpdateToggles();
        };
        UpdateToggles();
    }

    public void UpdateToggles()
    {
        if (_isUpdating)
            return;
        _isUpdating = true;
        var on = _toggles.Count(toggle => toggle.IsOn);
        if (on == _toggles.Length)
            SwitchValuesOff();
        _defaultToggle.IsOn = on == 0 || on == _toggles.Length;
        _isUpdating = false;
    }

    private void SwitchValuesOff()
    {
        foreach (var toggle in _toggles)
            toggle.IsOn = false;
    }
}

using System.Globalization;

namespace Vantor.Game.Core.UI;

/// <summary>A toggle that stands for a number. It reports that number on every change, off as well as on.</summary>
public sealed class NumberToggle(Label text) : Component
{
    private Action<int>? _onToggledOn;

    public int Value { get; private set; }
    public Toggle Toggle => Node.Require<Toggle>();

    public void Setup(Action<int>? onToggledOn, int value)
    {
        (_onToggledOn, Value) = (onToggledOn, value);
        text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void OnToggled(bool toggled) => _onToggledOn?.Invoke(Value);
}

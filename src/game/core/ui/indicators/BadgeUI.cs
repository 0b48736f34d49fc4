using System.Globalization;

namespace Vantor.Game.Core.UI;

/// <summary>A count on the top right corner of its parent: loud when it wants attention, quiet when not, hidden at 0.</summary>
public sealed class BadgeUI : Component
{
    private const float Height = 24f;
    private const int NeverSet = -1;

    private Label _labelText = null!;
    private Panel _backgroundImage = null!;
    private Panel _backgroundImageLessNaggy = null!;
    private int _currentValue = NeverSet;
    private bool _isNaggy;

    /// <summary>The count shown; 0 when the badge is hidden.</summary>
    public int Value => Math.Max(_currentValue, 0);

    public void SetValue(int value, bool isNaggy = true)
    {
        if (value == _currentValue && isNaggy == _isNaggy)
            return;

        (_currentValue, _isNaggy) = (value, isNaggy);
        Node.SetActive(value != 0);
        _labelText.Text = value.ToString(CultureInfo.InvariantCulture);
        _labelText.Color = isNaggy ? Theme.Text : Theme.Ink;
        _backgroundImage.Node.SetActive(isNaggy);
        _backgroundImageLessNaggy.Node.SetActive(!isNaggy);
    }

    /// <summary>The figure and its ring take the colour; the plate takes it darkened, so that the figure stays legible.</summary>
    public void SetTint(Color color) =>
        (_labelText.Color, _backgroundImage.Outline, _backgroundImage.Color) = (color, color, color.Darker(0.75f));

    protected override Node Build()
    {
        Node.Floating().Align(Anchor.TopRight, Theme.Step, -Theme.Step).AtLeast(Height, Height).Untouchable();
        return Kit.Stack(
            _backgroundImage = new Panel(Theme.Bad, Theme.Pill) { Shadow = Theme.Tight },
            _backgroundImageLessNaggy = new Panel(Theme.Muted, Theme.Pill).Inactive(),
            _labelText = Kit.Caption().Centered().Margin((Theme.Step - 1f, 0f))
        );
    }

    protected override void OnCreated()
    {
        if (_currentValue == NeverSet)
            Node.SetActive(false);
    }
}

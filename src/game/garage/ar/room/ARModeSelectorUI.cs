using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

/// <summary>A button that turns racing in the room on and off, with a mark that shows while it is on.</summary>
public sealed class ARModeSelectorUI : Component
{
    private Node _activeObject = null!;
    private bool _isArModeEnabled;

    public bool IsArModeEnabled
    {
        get => _isArModeEnabled;
        set
        {
            _isArModeEnabled = value;
            _activeObject.SetActive(value);
        }
    }

    /// <summary>Put away, with racing in the room off.</summary>
    public void Setup()
    {
        Node.SetActive(false);
        IsArModeEnabled = false;
    }

    public void ButtonPressed() => IsArModeEnabled = !IsArModeEnabled;

    protected override IHasNode Build()
    {
        _activeObject = Kit.Picture(Icons.Check, Theme.IconSize, Theme.Good)
            .Align(Anchor.TopRight, -Theme.Tight, -Theme.Tight)
            .Untouchable()
            .Named("ARModeOn")
            .Inactive()
            .Node;
        return Kit.Stack(
            Kit.Button(Terms.ARModeRoom, ButtonPressed, Icon.Named("Sofa")).Named("ARModeSelector"),
            _activeObject
        );
    }
}

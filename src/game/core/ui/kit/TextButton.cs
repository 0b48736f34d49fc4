namespace Vantor.Game.Core.UI;

/// <summary>A button whose words can be changed.</summary>
public sealed class TextButton(Label label, Action? onClick) : Button(onClick)
{
    public Label Label => label;
}

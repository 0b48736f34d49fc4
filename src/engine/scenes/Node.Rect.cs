using Vantor.Engine.UI;

namespace Vantor.Engine.Scenes;

public sealed partial class Node
{
    private UiRect? _rect;

    /// <summary>The node's place in the interface. It means something only under a <see cref="Canvas"/>.</summary>
    public UiRect Rect => _rect ??= new UiRect(this);

    internal void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
            node._rect?.ForgetLayout();
    }
}

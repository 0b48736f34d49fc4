/*
 * Puts a node and all its descendants on one layer, parents first.
 */
namespace Vantor.Game.Core;

public static class SceneObjectUtils
{
    public static void SetLayerRecursively(this Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            child.SetLayerRecursively(layer);
    }
}

using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>
/// Marks a node whose still meshes a combiner may take: everything static beneath it, nested marks counted once.
/// </summary>
public sealed class MeshCombineRoot : Component
{
    /// <summary>The static renderers under every mark in the tree, each once, in the order of the tree.</summary>
    public static IEnumerable<MeshRenderer> RenderersUnder(Node tree) =>
        tree.GetInTree<MeshCombineRoot>()
            .SelectMany(root => root.Node.GetInTree<MeshRenderer>())
            .Where(renderer => renderer.IsStatic)
            .Distinct();
}

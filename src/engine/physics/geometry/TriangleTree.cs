using System.Runtime.CompilerServices;
using Vantor.Engine.Graphics;

namespace Vantor.Engine.Physics;

/// <summary>
/// Finds a mesh's triangles by place. Generated meshes list neighbours one after another, so the tree just halves
/// the list again and again: no sorting, and cheap enough to build for a terrain sector at its first cast.
/// </summary>
internal sealed class TriangleTree
{
    private const int IndicesPerLeaf = 3 * 4;

    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Trees = [];

    private readonly Vector3[] _positions;
    private readonly int[] _indices;

    // Node 1 is the root, node n has the children 2n and 2n + 1, and the second half are the leaves.
    private readonly Bounds[] _nodes;

    private TriangleTree(Mesh mesh)
    {
        (_positions, _indices) = (mesh.Positions, mesh.Indices);
        _nodes = new Bounds[2 * BitOperations.RoundUpToPowerOf2((uint)(_indices.Length / IndicesPerLeaf + 1))];
        Array.Fill(_nodes, Bounds.Empty);

        for (var i = 0; i < _indices.Length; i++)
        {
            ref var leaf = ref _nodes[FirstLeaf + i / IndicesPerLeaf];
            leaf = Union(leaf, new Bounds(_positions[_indices[i]], _positions[_indices[i]]));
        }
        for (var node = FirstLeaf - 1; node > 0; node--)
            _nodes[node] = Union(_nodes[2 * node], _nodes[2 * node + 1]);
    }

    private int FirstLeaf => _nodes.Length / 2;

    public static TriangleTree Of(Mesh mesh) => Trees.GetValue(mesh, static mesh => new TriangleTree(mesh));

    /// <summary>Adds the triangles whose boxes reach into the given one.</summary>
    public void Find(in Bounds box, List<Triangle> found, int node = 1)
    {
        if (!_nodes[node].Intersects(box))
            return;

        if (node < FirstLeaf)
        {
            Find(box, found, 2 * node);
            Find(box, found, 2 * node + 1);
            return;
        }

        var first = (node - FirstLeaf) * IndicesPerLeaf;
        for (var i = first; i < Math.Min(first + IndicesPerLeaf, _indices.Length); i += 3)
        {
            var (a, b, c) = (_positions[_indices[i]], _positions[_indices[i + 1]], _positions[_indices[i + 2]]);
            if (Union(Union(new Bounds(a, a), new Bounds(b, b)), new Bounds(c, c)).Intersects(box))
                found.Add(new Triangle(a, b, c));
        }
    }

    // Several times faster than Bounds.Including, which takes care over values that are not numbers.
    private static Bounds Union(in Bounds a, in Bounds b) =>
        new(Vector3.MinNative(a.Min, b.Min), Vector3.MaxNative(a.Max, b.Max));
}

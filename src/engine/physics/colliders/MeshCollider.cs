/*
 * Offers a mesh's triangles in world space. Refresh stores the node's matrices, and FindTriangles
 * uses them to search a tree kept in the mesh's own space, so a moved node needs a new Refresh but
 * no new tree.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Engine.Physics;

/// <summary>The fronts of a mesh's triangles. It costs nothing until something comes near it.</summary>
public sealed class MeshCollider(Mesh? mesh = null) : Collider
{
    private TriangleTree? _tree;
    private Matrix4x4 _toWorld;
    private Matrix4x4 _toLocal;
    private bool _isMirrored;

    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            _tree = null;
            Invalidate();
        }
    } = mesh;

    public override Bounds WorldBounds =>
        Mesh is { TriangleCount: > 0 } ? Mesh.Bounds.Transformed(Node.WorldMatrix) : Bounds.Empty;

    internal override void Refresh()
    {
        _toWorld = Node.WorldMatrix;
        // A scale of (-1, 1, 1) gives a determinant of -1: the mesh is mirrored and its winding
        // reversed.
        _isMirrored = _toWorld.GetDeterminant() < 0f;
        Matrix4x4.Invert(_toWorld, out _toLocal);
    }

    /// <summary>Fills the list with the triangles near a box, both in world space.</summary>
    internal void FindTriangles(Bounds box, List<Triangle> found)
    {
        found.Clear();
        if (Mesh is null)
            return;

        _tree ??= TriangleTree.Of(Mesh);
        _tree.Find(box.Transformed(_toLocal), found);
        for (var i = 0; i < found.Count; i++)
        {
            var (a, b, c) = (ToWorld(found[i].A), ToWorld(found[i].B), ToWorld(found[i].C));
            // Swapping two corners turns the winding back, or the fronts of a mirrored mesh would
            // count as backs.
            found[i] = _isMirrored ? new Triangle(a, c, b) : new Triangle(a, b, c);
        }
    }

    private Vector3 ToWorld(Vector3 point) => Vector3.Transform(point, _toWorld);
}

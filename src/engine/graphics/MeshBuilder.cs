using System.Runtime.InteropServices;

namespace Vantor.Engine.Graphics;

/// <summary>Collects vertices, triangles and whole meshes into one <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _positions.Count;

    /// <summary>A vertex without a normal gets the smooth one of the triangles that share it.</summary>
    public int AddVertex(Vector3 position, Color? color = null, Vector2 uv = default, Vector3 normal = default)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color ?? Color.White);
        return _positions.Count - 1;
    }

    /// <summary>Clockwise, seen from the front.</summary>
    public void AddTriangle(int a, int b, int c) => _indices.AddRange(a, b, c);

    public void AddQuad(int a, int b, int c, int d) => _indices.AddRange(a, b, c, a, c, d);

    /// <summary>A flat convex face with vertices of its own.</summary>
    public MeshBuilder AddFace(Color color, params ReadOnlySpan<Vector3> corners)
    {
        var first = VertexCount;
        foreach (var corner in corners)
            AddVertex(corner, color);
        for (var i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
        return this;
    }

    /// <summary>Joins vertices already added row by row. It faces up when rows run along +x and follow each other along +z.</summary>
    public void AddGrid(int firstVertex, int rows, int columns)
    {
        for (var row = 0; row < rows - 1; row++)
        {
            for (var column = 0; column < columns - 1; column++)
            {
                var corner = firstVertex + row * columns + column;
                AddQuad(corner, corner + columns, corner + columns + 1, corner + 1);
            }
        }
    }

    /// <summary>
    /// Adds a copy of a mesh, moved and tinted, its texture coordinates from 0 to 1 mapped into a cell if one is given. A
    /// mirroring transform keeps the faces outward.
    /// </summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4? transform = null, Color? tint = null, Rect? uvCell = null)
    {
        var cell = uvCell ?? new Rect(0f, 0f, 1f, 1f);
        var matrix = transform ?? Matrix4x4.Identity;
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);

        var first = VertexCount;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            AddVertex(
                Vector3.Transform(mesh.Positions[i], matrix),
                (mesh.Colors?[i] ?? Color.White) * (tint ?? Color.White),
                cell.At(mesh.Uvs?[i] ?? default),
                Vector3.TransformNormal(mesh.Normals?[i] ?? default, normalMatrix).Normalized
            );
        }

        var (second, third) = matrix.GetDeterminant() < 0f ? (2, 1) : (1, 2);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            AddTriangle(first + mesh.Indices[i], first + mesh.Indices[i + second], first + mesh.Indices[i + third]);
        return this;
    }

    public Mesh Build() =>
        new([.. _positions], [.. _indices])
        {
            Normals = CompleteNormals(),
            Uvs = [.. _uvs],
            Colors = [.. _colors],
        };

    private Vector3[] CompleteNormals()
    {
        var normals = new Vector3[_positions.Count];
        var indices = CollectionsMarshal.AsSpan(_indices);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var origin = _positions[indices[i]];
            var weightedByArea = Vector3.Cross(
                _positions[indices[i + 1]] - origin,
                _positions[indices[i + 2]] - origin
            );
            foreach (var corner in indices.Slice(i, 3))
                normals[corner] += weightedByArea;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            var normal = _normals[i] == Vector3.Zero ? normals[i] : _normals[i];
            normals[i] = normal.LengthSquared() > 1e-30f ? Vector3.Normalize(normal) : Vector3.Up;
        }
        return normals;
    }
}

using System.Runtime.InteropServices;

namespace Vantor.Engine.Graphics;

/// <summary>Loose vertices, taken in threes as triangles or in pairs as lines. It keeps its memory when cleared.</summary>
public sealed class VertexBatch
{
    private readonly List<Vertex> _vertices = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public void Clear() => _vertices.Clear();

    public void Add(Vector3 position, Color color, Vector2 uv = default) =>
        _vertices.Add(new Vertex(position, uv, color));

    /// <summary>A textured rectangle that reaches from its centre by <paramref name="right"/> and <paramref name="up"/>.</summary>
    public void AddQuad(Vector3 center, Vector3 right, Vector3 up, Color color)
    {
        var topLeft = new Vertex(center - right + up, Vector2.Zero, color);
        var topRight = new Vertex(center + right + up, Vector2.UnitX, color);
        var bottomRight = new Vertex(center + right - up, Vector2.One, color);
        var bottomLeft = new Vertex(center - right - up, Vector2.UnitY, color);
        _vertices.AddRange(topLeft, topRight, bottomRight, topLeft, bottomRight, bottomLeft);
    }

    public readonly record struct Vertex(Vector3 Position, Vector2 Uv, Color Color);
}

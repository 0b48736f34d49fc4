namespace Vantor.Engine.Graphics;

/// <summary>
/// Indexed triangles, clockwise from the front. A mesh is immutable and can be made on any thread; the renderer
/// uploads it on first use and forgets it when it has not been drawn for a while.
/// </summary>
public sealed class Mesh(Vector3[] positions, int[] indices)
{
    public Vector3[] Positions => positions;
    public int[] Indices => indices;

    /// <summary>Each of these is one to a position, or absent.</summary>
    public Vector3[]? Normals { get; init; }

    public Vector2[]? Uvs { get; init; }

    /// <summary>Multiplied into the material's colour.</summary>
    public Color[]? Colors { get; init; }

    public Bounds Bounds { get; init; } = Bounds.Of(positions);

    public int TriangleCount => indices.Length / 3;
}

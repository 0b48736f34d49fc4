/*
 * Copies a mesh into a vertex buffer and an index buffer once, in the constructor, and records in
 * a vertex array how to read them, so that Draw only binds that array and issues one call. BytesOf
 * works out the size of the same buffers from the mesh alone, through the same HasShortIndices and
 * Vertex, so a change to what is uploaded must reach it too. GraphicsDevice keeps whole meshes and
 * outlines in separate caches built on these methods.
 */
using Silk.NET.OpenGL;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// A mesh on the graphics device, as small as it draws the same: its colours, which are 0 to 1 in sRGB, as a byte each,
/// and the indices of a mesh of up to 65,536 vertices as two bytes each. An outline, for the shadow map alone, has only
/// the positions.
/// </summary>
internal sealed unsafe class GlMesh : IDisposable
{
    private readonly GL _gl;
    private readonly FrameMeter _meter;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly uint _indexCount;
    private readonly DrawElementsType _indexType;

    public GlMesh(GL gl, FrameMeter meter, Mesh mesh, bool isOutline = false)
    {
        (_gl, _meter) = (gl, meter);
        (_layout, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        _indexCount = (uint)mesh.Indices.Length;

        // Bound before the buffers, because the vertex array records the attribute pointers and
        // the index buffer that are set while it is bound.
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        if (isOutline)
        {
            gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, mesh.Positions, BufferUsageARB.StaticDraw);
            gl.DescribeVertex<Vector3>(new VertexField(VertexInput.Position, 3));
        }
        else
        {
            gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, Interleave(mesh), BufferUsageARB.StaticDraw);
            gl.DescribeVertex<Vertex>(
                new(VertexInput.Position, 3),
                new(VertexInput.Normal, 3),
                new(VertexInput.Uv, 2),
                new(VertexInput.Color, 4, IsBytes: true)
            );
        }

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        if (HasShortIndices(mesh))
        {
            ushort[] indices = [.. mesh.Indices.Select(index => (ushort)index)];
            gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
            _indexType = DrawElementsType.UnsignedShort;
        }
        else
        {
            gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
            _indexType = DrawElementsType.UnsignedInt;
        }
    }

    /// <summary>
    /// A Vertex takes 36 bytes, so 1,000 vertices and 3,000 indices come to 36,000 + 6,000 bytes,
    /// or 12,000 + 6,000 as an outline.
    /// </summary>
    public static long BytesOf(Mesh mesh, bool isOutline = false) =>
        (long)mesh.Positions.Length * (isOutline ? sizeof(Vector3) : sizeof(Vertex))
        + (long)mesh.Indices.Length * (HasShortIndices(mesh) ? sizeof(ushort) : sizeof(int));

    public void Draw()
    {
        _gl.BindVertexArray(_layout);
        _gl.DrawElements(PrimitiveType.Triangles, _indexCount, _indexType, null);
        _meter.CountDraw(_indexCount / 3);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    /// <summary>
    /// The highest index is one less than the vertex count: 65,536 vertices end at 65,535, the
    /// largest ushort.
    /// </summary>
    private static bool HasShortIndices(Mesh mesh) => mesh.Positions.Length <= ushort.MaxValue + 1;

    private static Vertex[] Interleave(Mesh mesh)
    {
        // Normals are looked up by vertex number, so those that the builder works out must match
        // the positions in count and order.
        var normals = mesh.Normals ?? new MeshBuilder().Add(mesh).Build().Normals!;
        var vertices = new Vertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var (r, g, b, a) = (mesh.Colors?[i] ?? Color.White).ToBytes();
            vertices[i] = new(mesh.Positions[i], normals[i], mesh.Uvs?[i] ?? default, r, g, b, a);
        }
        return vertices;
    }

    /// <summary>
    /// Order and sizes must agree with the fields described in the constructor: they start at bytes
    /// 0, 12, 24 and 32.
    /// </summary>
    private readonly record struct Vertex(
        Vector3 Position,
        Vector3 Normal,
        Vector2 Uv,
        byte Red,
        byte Green,
        byte Blue,
        byte Alpha
    );
}

using Silk.NET.OpenGL;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>A mesh on the graphics device.</summary>
internal sealed unsafe class GlMesh : IDisposable
{
    private readonly GL _gl;
    private readonly FrameMeter _meter;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly uint _indexCount;

    public GlMesh(GL gl, FrameMeter meter, Mesh mesh)
    {
        (_gl, _meter) = (gl, meter);
        (_layout, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        _indexCount = (uint)mesh.Indices.Length;

        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, Interleave(mesh), BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        gl.DescribeVertex<Vertex>(
            (VertexInput.Position, 3),
            (VertexInput.Normal, 3),
            (VertexInput.Uv, 2),
            (VertexInput.Color, 4)
        );
    }

    public static long BytesOf(Mesh mesh) =>
        (long)mesh.Positions.Length * sizeof(Vertex) + (long)mesh.Indices.Length * sizeof(int);

    public void Draw()
    {
        _gl.BindVertexArray(_layout);
        _gl.DrawElements(PrimitiveType.Triangles, _indexCount, DrawElementsType.UnsignedInt, null);
        _meter.CountDraw(_indexCount / 3);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    private static Vertex[] Interleave(Mesh mesh)
    {
        var normals = mesh.Normals ?? new MeshBuilder().Add(mesh).Build().Normals!;
        var vertices = new Vertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new(mesh.Positions[i], normals[i], mesh.Uvs?[i] ?? default, mesh.Colors?[i] ?? Color.White);
        return vertices;
    }

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);
}

/*
 * Uploads a batch's vertices afresh for each draw, through one vertex array and one buffer that
 * the constructor makes and describes once. Draw then binds both, replaces the buffer's contents
 * and reports to the meter.
 */
using Silk.NET.OpenGL;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>Draws vertices that are different every frame.</summary>
internal sealed class VertexStream
{
    private readonly GL _gl;
    private readonly FrameMeter _meter;
    private readonly uint _layout;
    private readonly uint _buffer;

    public VertexStream(GL gl, FrameMeter meter)
    {
        (_gl, _meter, _layout, _buffer) = (gl, meter, gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(_layout);
        // The layout records whichever buffer is bound when its attributes are described, so both
        // binds come first.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        gl.DescribeVertex<VertexBatch.Vertex>(
            new(VertexInput.Position, 3),
            new(VertexInput.Uv, 2),
            new(VertexInput.Color, 4)
        );
    }

    public void Draw(VertexBatch batch, PrimitiveType primitive)
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, batch.Vertices, BufferUsageARB.StreamDraw);
        _gl.DrawArrays(primitive, 0, (uint)batch.Vertices.Length);
        // Six vertices drawn as triangles count as 2; other primitives count as a draw of 0
        // triangles.
        _meter.CountDraw(primitive == PrimitiveType.Triangles ? batch.Vertices.Length / 3 : 0);
    }
}

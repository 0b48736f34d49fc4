using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>Anti-aliasing after the fact, for a software rasteriser, on which multisampling triples a frame's cost.</summary>
internal sealed class EdgeSmoothingPass(GraphicsDevice device)
{
    private readonly GL _gl = device.Gl;
    private readonly uint _noVertices = device.Gl.GenVertexArray();

    /// <summary>Draws the source into the framebuffer, stretched to fill it, with its edges smoothed.</summary>
    public void Draw(RenderTarget source, uint framebuffer, int width, int height)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
        _gl.UseProgram(device.Shaders.Get("edges", ShaderFeatures.None).Handle);
        _gl.Bind(TextureSlot.Picture, source.Picture);
        _gl.BindVertexArray(_noVertices);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}

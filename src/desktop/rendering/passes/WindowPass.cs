using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Lays the finished world into the window, stretched to fill it: with its edges smoothed after the fact, for a
/// software rasteriser, on which multisampling triples a frame's cost, or else as it is.
/// </summary>
internal sealed class WindowPass(GraphicsDevice device)
{
    private readonly GL _gl = device.Gl;

    // Framebuffers, unlike the textures in them, belong to one context: these are the drawing thread's own.
    private readonly Dictionary<uint, uint> _readers = [];

    /// <param name="noVertices">An empty vertex array of the context that draws.</param>
    public void Draw(RenderTarget picture, bool smoothsEdges, int width, int height, uint noVertices)
    {
        // A picture of the window's size is copied row by row, which costs a software rasteriser no shading.
        if (!smoothsEdges && picture.Size == (width, height))
        {
            if (!_readers.TryGetValue(picture.Picture, out var reader))
            {
                _readers[picture.Picture] = reader = _gl.GenFramebuffer();
                _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, reader);
                _gl.FramebufferTexture2D(
                    GLEnum.ReadFramebuffer,
                    GLEnum.ColorAttachment0,
                    GLEnum.Texture2D,
                    picture.Picture,
                    0
                );
            }
            _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, reader);
            _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, RenderTarget.Window);
            _gl.BlitFramebuffer(
                0,
                0,
                width,
                height,
                0,
                0,
                width,
                height,
                ClearBufferMask.ColorBufferBit,
                BlitFramebufferFilter.Nearest
            );
            return;
        }

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, RenderTarget.Window);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
        _gl.UseProgram(device.Shaders.Get(smoothsEdges ? "edges" : "copy", ShaderFeatures.None).Handle);
        _gl.Bind(TextureSlot.Picture, picture.Picture);
        _gl.BindVertexArray(noVertices);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}

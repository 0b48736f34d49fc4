using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>A picture with depth to draw into, away from the window.</summary>
internal sealed class RenderTarget(GL gl) : IDisposable
{
    public const uint Window = 0;

    private const uint AntiAliasingSamples = 4;

    private readonly uint _color = gl.GenRenderbuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    private (int Width, int Height, bool IsMultisampled) _shape;

    public uint Framebuffer { get; } = gl.GenFramebuffer();

    /// <summary>Gives it this shape, which costs nothing when it has it already.</summary>
    public RenderTarget Shaped(int width, int height, bool isMultisampled)
    {
        if (_shape == (width, height, isMultisampled))
            return this;

        _shape = (width, height, isMultisampled);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Allocate(_color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Allocate(_depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        return this;
    }

    /// <summary>Resolves or stretches the picture into another framebuffer; OpenGL cannot do both at once.</summary>
    public void CopyTo(uint framebuffer, int width, int height)
    {
        var filter = _shape.IsMultisampled ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(
            0,
            0,
            _shape.Width,
            _shape.Height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit,
            filter
        );
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteRenderbuffer(_color);
        gl.DeleteRenderbuffer(_depth);
    }

    private void Allocate(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        var samples = _shape.IsMultisampled ? AntiAliasingSamples : 0;
        gl.BindRenderbuffer(Target, buffer);
        gl.RenderbufferStorageMultisample(Target, samples, format, (uint)_shape.Width, (uint)_shape.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Target, buffer);
    }
}

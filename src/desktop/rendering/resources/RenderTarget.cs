using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>A picture with depth to draw into, away from the window.</summary>
/// <param name="sharesDepthWith">
/// Another target of the same kind whose depth this one draws with, for targets that are drawn one after the other and
/// whose depth is never read once they are drawn.
/// </param>
internal sealed unsafe class RenderTarget(GL gl, bool isMultisampled, RenderTarget? sharesDepthWith = null)
    : IDisposable
{
    public const uint Window = 0;

    private const uint AntiAliasingSamples = 4;

    private readonly uint _samples = gl.GenRenderbuffer();
    private readonly Depth _depth = sharesDepthWith?._depth ?? new(gl.GenRenderbuffer());
    private int _width;
    private int _height;

    public uint Framebuffer { get; } = gl.GenFramebuffer();

    /// <summary>The texture that is drawn into, unless the target is multisampled.</summary>
    public uint Picture { get; } = gl.GenTexture();

    public (int Width, int Height) Size => (_width, _height);

    /// <summary>What its colour holds, and its depth unless another target's: four bytes a sample of each.</summary>
    public long Bytes =>
        (long)_width * _height * (isMultisampled ? AntiAliasingSamples : 1) * (sharesDepthWith is null ? 8 : 4);

    /// <summary>
    /// Gives it this size, which costs nothing when it has it already: and its depth too, which a target that shares it
    /// may have given another size meanwhile. At 0 × 0 it holds nothing.
    /// </summary>
    public RenderTarget Sized(int width, int height)
    {
        if ((_width, _height) == (width, height) && _depth.Size == (width, height))
            return this;

        (_width, _height) = _depth.Size = (width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Attach(_depth.Buffer, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        if (isMultisampled)
            Attach(_samples, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        else
            AttachPicture();
        return this;
    }

    /// <summary>Resolves or stretches the picture into another framebuffer, which stays bound. It cannot do both at once.</summary>
    public void CopyTo(uint framebuffer, int width, int height)
    {
        var filter = width == _width ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, filter);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Picture);
        gl.DeleteRenderbuffer(_samples);
        if (sharesDepthWith is null)
            gl.DeleteRenderbuffer(_depth.Buffer);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        var samples = isMultisampled ? AntiAliasingSamples : 0;
        gl.BindRenderbuffer(Target, buffer);
        gl.RenderbufferStorageMultisample(Target, samples, format, (uint)_width, (uint)_height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Target, buffer);
    }

    private void AttachPicture()
    {
        var (width, height) = ((uint)_width, (uint)_height);
        gl.Bind(TextureSlot.Picture, Picture);
        gl.AllocateSmoothTexture(InternalFormat.Rgba8, width, height, GLEnum.Rgba, GLEnum.UnsignedByte);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Picture, 0);
    }

    private sealed class Depth(uint buffer)
    {
        public uint Buffer => buffer;
        public (int Width, int Height) Size { get; set; }
    }
}

using Silk.NET.OpenGL;
using SkiaSharp;
using Vantor.Desktop.Windowing;
using Vantor.Engine.Graphics;
using Texture = Vantor.Engine.Graphics.Texture;

namespace Vantor.Desktop.Rendering;

/// <summary>OpenGL, and the shaders, meshes and textures that it holds. They all go when its context does.</summary>
internal sealed unsafe class GraphicsDevice
{
    // Longer than a lap, so that scenery is still there the next time round.
    private const float SecondsBetweenSweeps = 60f;

    private const float Anisotropy = 8f;

    private static readonly string[] SoftwareRasterisers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic"];

    private readonly bool _hasAnisotropy;
    private float _nextSweep;

    public GraphicsDevice()
    {
        Gl = GL.GetApi(SdlWindow.FindGlFunction);
        Name = Gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareRasterisers.Any(Name.Contains);
        _hasAnisotropy = !IsSoftware && Gl.IsExtensionPresent("EXT_texture_filter_anisotropic");
        Shaders = new ShaderLibrary(Gl);
        Meshes = new(mesh => new GlMesh(Gl, Meter, mesh), mesh => mesh.Dispose(), mesh => GlMesh.BytesOf(mesh));
        Outlines = new(
            mesh => new GlMesh(Gl, Meter, mesh, isOutline: true),
            mesh => mesh.Dispose(),
            mesh => GlMesh.BytesOf(mesh, isOutline: true)
        );
        Textures = new(
            Upload,
            Gl.DeleteTexture,
            texture => (long)texture.Width * texture.Height * BytesPerTexel(texture) * 4 / 3
        );
        Meter.Device = this;
    }

    public GL Gl { get; }
    public FrameMeter Meter { get; } = new();
    public string Name { get; }
    public bool IsSoftware { get; }
    public ShaderLibrary Shaders { get; }
    public UploadCache<Mesh, GlMesh> Meshes { get; }

    /// <summary>The positions alone, of meshes that only the shadow map draws.</summary>
    public UploadCache<Mesh, GlMesh> Outlines { get; }
    public UploadCache<Texture, uint> Textures { get; }

    /// <summary>What the textures that passes make and delete for themselves hold, such as the sky's clouds.</summary>
    public long OwnTextureBytes { get; set; }

    public void Bind(TextureSlot slot, Texture texture)
    {
        // An upload binds too, and must not disturb another slot.
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        Gl.Bind(slot, Textures.Get(texture));
    }

    /// <summary>Undoes whatever drawing the interface left behind.</summary>
    public void ResetState()
    {
        foreach (
            var capability in (ReadOnlySpan<EnableCap>)
                [
                    EnableCap.ScissorTest,
                    EnableCap.StencilTest,
                    EnableCap.Blend,
                    EnableCap.Dither,
                    EnableCap.FramebufferSrgb,
                ]
        )
            Gl.Disable(capability);
        for (var slot = TextureSlot.Picture; slot <= TextureSlot.Waves; slot++)
            Gl.BindSampler((uint)slot, 0);

        Gl.Enable(EnableCap.Multisample);
        Gl.Enable(EnableCap.DepthTest);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.DepthMask(true);
        Gl.ColorMask(true, true, true, true);
        Gl.CullFace(TriangleFace.Back);
        Gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        Gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        Gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        Gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    public void ForgetUnused()
    {
        if (Time.Real < _nextSweep)
            return;

        _nextSweep = Time.Real + SecondsBetweenSweeps;
        Meshes.Sweep();
        Outlines.Sweep();
        Textures.Sweep();
    }

    /// <summary>The picture in a framebuffer, the right way up.</summary>
    public Texture ReadBack(uint framebuffer, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new uint[width * height];
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        fixed (uint* first = pixels)
        {
            Gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, first);
            pixels.AsSpan().Reverse();
            for (var row = 0; row < height; row++)
                pixels.AsSpan(row * width, width).Reverse();
            return new Texture(SKImage.FromPixelCopy(info, (nint)first));
        }
    }

    // A picture of two channels, such as the clouds', stays two: red and green, with no blue and full alpha.
    private static bool IsTwoChannel(Texture texture) => texture.Image.ColorType == SKColorType.Rg88;

    private static long BytesPerTexel(Texture texture) => IsTwoChannel(texture) ? 2 : 4;

    /// <summary>With its smaller copies.</summary>
    public static long BytesOf(SKBitmap bitmap) => bitmap.ByteCount * 4 / 3;

    /// <summary>
    /// A texture, with its smaller copies, of a picture of two channels (red and green) or of four with premultiplied
    /// alpha; the one bound in <paramref name="slot"/>. It is the caller's to delete.
    /// </summary>
    public uint Upload(SKBitmap bitmap, bool repeats, TextureSlot slot)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        return Upload(bitmap, repeats);
    }

    private uint Upload(Texture texture)
    {
        var info = IsTwoChannel(texture)
            ? new SKImageInfo(texture.Width, texture.Height, SKColorType.Rg88, SKAlphaType.Opaque)
            : new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        texture.Image.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes);
        return Upload(bitmap, texture.Repeats);
    }

    private uint Upload(SKBitmap bitmap, bool repeats)
    {
        var isTwoChannel = bitmap.ColorType == SKColorType.Rg88;
        var handle = Gl.GenTexture();
        var (width, height) = ((uint)bitmap.Width, (uint)bitmap.Height);
        var pixels = (void*)bitmap.GetPixels();
        Gl.BindTexture(TextureTarget.Texture2D, handle);
        // Rows of two bytes a texel need not start on four.
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, isTwoChannel ? 2 : 4);
        Gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            isTwoChannel ? InternalFormat.RG8 : InternalFormat.Rgba8,
            width,
            height,
            0,
            isTwoChannel ? GLEnum.RG : GLEnum.Rgba,
            GLEnum.UnsignedByte,
            pixels
        );
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        Gl.GenerateMipmap(TextureTarget.Texture2D);

        var wrap = repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Gl.SetTexture(TextureParameterName.TextureWrapS, wrap);
        Gl.SetTexture(TextureParameterName.TextureWrapT, wrap);
        Gl.SetTexture(
            TextureParameterName.TextureMinFilter,
            IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear
        );
        if (_hasAnisotropy)
            Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxAnisotropy, Anisotropy);
        return handle;
    }
}

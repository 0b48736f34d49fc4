using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>The locations of the vertex shaders' inputs.</summary>
internal enum VertexInput : uint
{
    Position,
    Normal,
    Uv,
    Color,
}

/// <summary>One field of a vertex: a run of floats, or of bytes that the shaders read as 0 to 1.</summary>
internal readonly record struct VertexField(VertexInput Input, int Count, bool IsBytes = false);

internal static unsafe class GlExtensions
{
    /// <summary>For a wait on a fence that the driver should not give up on.</summary>
    public const ulong TimeoutIgnored = ulong.MaxValue;

    extension(GL gl)
    {
        public void Set(EnableCap capability, bool isOn)
        {
            if (isOn)
                gl.Enable(capability);
            else
                gl.Disable(capability);
        }

        public void Bind(TextureSlot slot, uint texture)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
            gl.BindTexture(TextureTarget.Texture2D, texture);
        }

        /// <summary>Of the texture that was bound last.</summary>
        public void SetTexture(TextureParameterName parameter, GLEnum value) =>
            gl.TexParameter(TextureTarget.Texture2D, parameter, (int)value);

        /// <summary>Gives the bound texture room for a picture of this size, blended between texels and clamped at its edges.</summary>
        public void AllocateSmoothTexture(InternalFormat format, uint width, uint height, GLEnum pixels, GLEnum type)
        {
            gl.TexImage2D(GLEnum.Texture2D, 0, format, width, height, 0, pixels, type, null);
            gl.SetTexture(TextureParameterName.TextureMinFilter, GLEnum.Linear);
            gl.SetTexture(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
            gl.SetTexture(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        }

        /// <summary>Tells the bound vertex array what the bound buffer holds: these fields, in this order.</summary>
        public void DescribeVertex<T>(params ReadOnlySpan<VertexField> fields)
            where T : unmanaged
        {
            nint offset = 0;
            foreach (var field in fields)
            {
                var type = field.IsBytes ? GLEnum.UnsignedByte : GLEnum.Float;
                gl.EnableVertexAttribArray((uint)field.Input);
                gl.VertexAttribPointer((uint)field.Input, field.Count, type, field.IsBytes, (uint)sizeof(T), offset);
                offset += field.IsBytes ? field.Count : field.Count * sizeof(float);
            }
        }

        /// <summary>Fills a uniform array of vec4 from structures that are laid out like it.</summary>
        public void SetVectors<T>(int location, params ReadOnlySpan<T> values)
            where T : unmanaged
        {
            fixed (T* first = values)
                gl.Uniform4(location, (uint)(values.Length * sizeof(T) / sizeof(Vector4)), (float*)first);
        }
    }
}

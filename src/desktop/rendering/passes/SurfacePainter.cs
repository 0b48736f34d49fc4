/*
 * Turns a material into a shader program, its uniforms and its textures, then draws either a mesh
 * at a place in the world or a batch of loose vertices with it. Both ways go through Apply, which
 * picks the program by the features that FeaturesOf works out from the material and the view.
 * ViewFeatures and ShadowReach are shared by the draws of a view, so they have to be set before
 * its first one. Blending and depth writes are not set here: the caller puts them in the state
 * that the material needs, as it does the render target.
 */
using Silk.NET.OpenGL;
using Vantor.Engine.Graphics;
using Texture = Vantor.Engine.Graphics.Texture;

namespace Vantor.Desktop.Rendering;

/// <summary>Draws meshes and loose vertices with their materials.</summary>
internal sealed class SurfacePainter(GraphicsDevice device, LampSet lamps)
{
    private const float SmoothestMatte = 0.3f;

    // A fraction of the distance to the eye.
    private const float DecalPull = 0.003f;

    private readonly GL _gl = device.Gl;
    private readonly VertexStream _stream = new(device.Gl, device.Meter);
    /// <summary>
    /// Painted when a water material is first drawn, and the same picture serves every later one.
    /// </summary>
    private readonly Lazy<Texture> _waves = new(WavePicture.Paint);

    /// <summary>What the view allows: shadows and fine surfaces.</summary>
    public ShaderFeatures ViewFeatures { get; set; }

    /// <summary>
    /// Seen from the sun, the square that the shadow map covers. Nothing outside it is shaded by the map, so what lies
    /// wholly outside is drawn without looking it up: the same picture, for less work on every pixel.
    /// </summary>
    public Frustum ShadowReach { get; set; }

    /// <summary>
    /// The renderer needs a mesh by now. Its world bounds decide both which lamps are passed on and
    /// whether the shadow map is looked up.
    /// </summary>
    public void Draw(MeshRenderer renderer) =>
        Draw(
            renderer.Mesh!,
            renderer.Material,
            renderer.Node.WorldMatrix,
            renderer.Tint,
            lamps.Reaching(renderer.WorldBounds),
            ShadowReach.Touches(renderer.WorldBounds)
        );

    public void Draw(
        Mesh mesh,
        Material material,
        in Matrix4x4 toWorld,
        Color tint,
        ReadOnlySpan<LampSet.Lamp> reaching,
        bool isInShadowReach = true
    )
    {
        Apply(material, toWorld, tint, reaching, isInShadowReach);
        _gl.Set(EnableCap.CullFace, !material.IsDoubleSided);
        // A mirrored transform, such as a scale of -1 on one axis, has a negative determinant and
        // reverses the winding of the triangles, so the front face is swapped or culling would
        // remove the wrong side.
        _gl.FrontFace(toWorld.GetDeterminant() < 0f ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        device.Meshes.Get(mesh).Draw();
    }

    public void Draw(VertexBatch batch, Material material, PrimitiveType primitive = PrimitiveType.Triangles)
    {
        if (batch.Vertices.IsEmpty)
            return;

        // Loose vertices are already in world space and carry no bounds, so they get no lamps and
        // count as within the shadow map.
        Apply(material, Matrix4x4.Identity, Color.White, [], isInShadowReach: true);
        _gl.Disable(EnableCap.CullFace);
        _stream.Draw(batch, primitive);
    }

    /// <summary>
    /// ShaderRehearsal keys its warmed-up shaders by this result too, so anything that changes
    /// which program is used belongs here.
    /// </summary>
    public ShaderFeatures FeaturesOf(Material material, bool isInShadowReach = true)
    {
        // The comparison is strict: a smoothness of exactly 0.3 with no metal or clear coat stays
        // matte.
        var isGlossy = material.Smoothness > SmoothestMatte || material.Metallic > 0f || material.ClearCoat > 0f;
        var shadowed = isInShadowReach ? ViewFeatures & ShaderFeatures.Shadowed : ShaderFeatures.None;
        var fine = ViewFeatures & ShaderFeatures.Fine;
        // A clear coat of 0.4 without metal is glossy but below the 0.5 that fine shading takes;
        // with 0.2 of metal it gets both, if the view allows fine surfaces.
        var shading = material.Shading switch
        {
            Shading.Unlit => ShaderFeatures.Unlit,
            // The sea's two forms differ at every quality: the simple one is what a slow machine races over.
            Shading.Water => ShaderFeatures.Water | ShaderFeatures.Fine | shadowed,
            Shading.SimpleWater => ShaderFeatures.Water,
            Shading.ShadowCatcher => ShaderFeatures.ShadowCatcher | shadowed,
            _ => shadowed
                | If(isGlossy, ShaderFeatures.Glossy)
                | If(material.ClearCoat + material.Metallic > 0.5f, fine),
        };
        return shading
            | ViewFeatures & ShaderFeatures.GraphicsCard
            | If(material.Texture is not null, ShaderFeatures.Textured)
            | If(material.Blending != Blending.Opaque, ShaderFeatures.Blended);

        static ShaderFeatures If(bool condition, ShaderFeatures feature) => condition ? feature : ShaderFeatures.None;
    }

    private void Apply(
        Material material,
        in Matrix4x4 toWorld,
        Color tint,
        ReadOnlySpan<LampSet.Lamp> reaching,
        bool isInShadowReach
    )
    {
        var program = device.Shaders.Get("surface", FeaturesOf(material, isInShadowReach));
        _gl.UseProgram(program.Handle);
        _gl.SetVectors(program.Placement, new Placement(toWorld, material, tint));
        _gl.SetVectors(program.Finish, new Finish(material));
        // The location is negative in a program without lamps. Where there is one, the count is
        // sent even when it is zero, since a uniform keeps its value from the program's last draw.
        if (program.LampsReaching >= 0)
        {
            _gl.Uniform1(program.LampsReaching, reaching.Length);
            if (!reaching.IsEmpty)
                _gl.SetVectors(program.Lamps, reaching);
        }
        if (material.Texture is { } picture)
            device.Bind(TextureSlot.Picture, picture);
        if (material.Shading is Shading.Water or Shading.SimpleWater)
            device.Bind(TextureSlot.Waves, _waves.Value);
    }

    /// <summary>Mirrors the array in surface.vert.</summary>
    private readonly struct Placement(in Matrix4x4 toWorld, Material material, Color tint)
    {
        public readonly Matrix4x4 ToWorld = toWorld;
        public readonly Color Tint = material.Color * tint;
        /// <summary>
        /// Each axis's squared length, inverted: an axis scaled by 2 gives 1/4. Multiplying a
        /// normal by this before ToWorld undoes uneven scaling, up to its length.
        /// </summary>
        public readonly Vector4 InverseScaleSquared =
            Vector4.One
            / new Vector4(toWorld.X.LengthSquared(), toWorld.Y.LengthSquared(), toWorld.Z.LengthSquared(), 1f);
        /// <summary>
        /// Only the fraction of the scroll is kept, sign included, so the offset stays small
        /// however long the game runs: 0.3 a second gives 0.5 after 5 seconds.
        /// </summary>
        public readonly Vector4 UvOffsetAndDecalPull = new(
            material.TextureScroll.X * Time.Game % 1f,
            material.TextureScroll.Y * Time.Game % 1f,
            material.IsDecal ? DecalPull : 0f,
            0f
        );
    }

    /// <summary>Mirrors the array in surface.frag.</summary>
    private readonly struct Finish(Material material)
    {
        public readonly Vector4 Surface = new(
            material.Smoothness,
            material.Metallic,
            material.ClearCoat,
            material.Glow
        );
        /// <summary>
        /// Y is 0 for additive materials only.
        /// </summary>
        public readonly Vector4 FogginessCoveringAndBoost = new(
            material.IsFogged ? 1f : 0f,
            material.Blending == Blending.Additive ? 0f : 1f,
            material.LightingBoost,
            0f
        );
    }
}

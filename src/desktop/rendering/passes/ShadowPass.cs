using Silk.NET.OpenGL;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Draws the depth of what the sun shines on, and leaves it bound as the shadow map.
/// <para>
/// A software rasteriser that is given a picture to draw and then to read in the same frame holds the frame up until
/// it has shaded everything before it, the last frame's world included. So the main camera's map is drawn a frame
/// ahead: each frame reads the map that the frame before drew for it, with every caster where it will be by then
/// (moved on as it moved in the last frame), and draws the next one. Where the forecast does not hold, because the view
/// jumped or a caster did not go where it was going, the frame draws its own map first, as every other camera does.
/// </para>
/// </summary>
internal sealed unsafe class ShadowPass(GraphicsDevice device)
{
    // Metres that a forecast caster may stray before the forecast no longer holds: a texel or two of a normal map, for a
    // frame.
    private const float Strays = 0.1f;

    // And the view so far, as a share of the map's reach.
    private const float ViewStrays = 0.02f;

    // How much farther than a frame wants its map may reach, and so how much coarser its texels may be, for a frame.
    private const float ReachSlack = 0.25f;

    // A share of the shadows' reach that the view crosses in a frame only when it cuts to another place, and how many
    // times farther or nearer they reach then: the shadows drawn in over a second as a race starts change by less, even
    // at a few frames a second.
    private const float CutReach = 0.25f;
    private const float CutRatio = 3f;

    // A thing with levels of detail throws the shadow of the level that it would show from three times as far: a
    // shadow is seen through the map's texels, a few centimetres each, where the finer level's curves differ by less.
    private const float CasterDetail = 1f / 3f;

    private readonly GL _gl = device.Gl;
    private readonly Map[] _maps = [new(device.Gl), new(device.Gl)];
    private readonly List<MeshRenderer> _casters = [];
    private readonly List<(MeshRenderer Caster, Matrix4x4 Place)> _drawn = [];
    private Dictionary<MeshRenderer, Matrix4x4> _lastPlaces = [];
    private Dictionary<MeshRenderer, Matrix4x4> _places = [];
    private Forecast? _forecast;
    private (Vector3 Position, Vector3 Forward)? _lastEye;
    private float? _lastDistance;

    /// <param name="forecasts">Whether this is the camera drawn every frame, whose next map can be drawn ahead.</param>
    public ShadowFit Draw(RenderWorld world, in View view, LayerMask layers, Vector3 towardSun, bool forecasts)
    {
        var look = new Look(world.Quality.ShadowMapSize, world.ShadowDistance, towardSun, layers);
        var fit = ShadowFit.Ahead(view.Position, view.Forward, towardSun, look.Distance, look.MapSize);
        var casting = view with { DetailReach = view.DetailReach * CasterDetail };
        GatherSeen(world, casting, layers, fit, -towardSun * look.Distance);
        device.Meter.Lap(FrameMeter.Step.Cull);

        Map map;
        if (forecasts && _forecast is { } forecast && forecast.Holds(look, fit, _casters))
            (map, fit) = (forecast.Map, forecast.Fit);
        else
        {
            // The main camera's spoilt forecast is of no more use; another camera leaves the forecast alone.
            map = _forecast is { } spoilt ? (forecasts ? spoilt.Map : Other(spoilt.Map)) : _maps[0];
            _drawn.Clear();
            foreach (var caster in _casters)
                _drawn.Add((caster, caster.Node.WorldMatrix));
            map.Draw(device, look.MapSize, fit, _drawn);
        }

        if (forecasts)
            _forecast = DrawAhead(world, casting, look, Other(map));
        _gl.Bind(TextureSlot.ShadowMap, map.Texture);
        return fit;
    }

    private Map Other(Map map) => ReferenceEquals(map, _maps[0]) ? _maps[1] : _maps[0];

    // The next frame's map, from where the eye and the casters are going, and as far as the shadows will reach then. As
    // a race starts they are drawn closer over a second, by steps as uneven as the frames: a map as far as they reach
    // now covers the next frame's nearer reach, at texels a little coarser.
    private Forecast DrawAhead(RenderWorld world, in View view, Look look, Map map)
    {
        var eye = (view.Position, view.Forward);
        var (lastPosition, lastForward) = _lastEye ?? eye;
        var lastDistance = _lastDistance ?? look.Distance;
        (_lastEye, _lastDistance) = (eye, look.Distance);
        // A view that jumped, as when the picture cuts to another camera, is forecast to stay where it came to: going on
        // as far again would take it as far again, and the next frame would draw its own map too.
        if (IsCut(lastPosition, lastDistance, view.Position, look.Distance))
            ((lastPosition, lastForward), lastDistance) = (eye, look.Distance);
        var position = 2f * view.Position - lastPosition;
        var forward = (2f * view.Forward - lastForward).Normalized;
        look = look with { Distance = Math.Max(2f * look.Distance - lastDistance, look.Distance) };
        var fit = ShadowFit.Ahead(position, forward, look.TowardSun, look.Distance, look.MapSize);

        (_lastPlaces, _places) = (_places, _lastPlaces);
        _places.Clear();
        var reach = new Frustum(fit.WorldToClip);
        var ahead = _forecast?.Places ?? [];
        ahead.Clear();
        foreach (var renderer in world.Renderers)
        {
            if (!IsCaster(renderer) || !look.Layers.Contains(renderer.Node.Layer))
                continue;

            // Kept for every caster, drawn or not: one that comes into the map, or to another level of detail, by the
            // next frame is forecast moving on as it moved.
            var place = renderer.Node.WorldMatrix;
            _places[renderer] = place;
            if (!renderer.IsRightDetailFor(view))
                continue;

            // Drawn if it touches the map where it is or where it is going, by as far as the view may stray and the
            // forecast still hold: the next frame looks for it in a map a little aside of this one.
            var next = _lastPlaces.TryGetValue(renderer, out var last) ? MovedOn(last, place) : place;
            var going = renderer.WorldBounds.Including(renderer.Mesh!.Bounds.Transformed(next));
            if (reach.Touches(going.Grown(ViewStrays * fit.Radius)))
                ahead[renderer] = next;
        }

        _drawn.Clear();
        foreach (var (caster, place) in ahead)
            _drawn.Add((caster, place));
        map.Draw(device, look.MapSize, fit, _drawn);
        return new Forecast(map, look, fit, ahead);
    }

    // Farther in a frame than any camera goes, or shadows that reach at once much farther or much nearer.
    private static bool IsCut(Vector3 lastPosition, float lastDistance, Vector3 position, float distance) =>
        Vector3.Distance(lastPosition, position) > CutReach * distance
        || Math.Max(lastDistance, distance) > CutRatio * Math.Min(lastDistance, distance);

    // As far again as from the last place to this one, and turned as far again about itself.
    private static Matrix4x4 MovedOn(in Matrix4x4 last, in Matrix4x4 place)
    {
        if (!Matrix4x4.Invert(last, out var undo))
            return place;

        var next = place * undo * place;
        next.Translation = 2f * place.Translation - last.Translation;
        return next;
    }

    // What lies in the shadow map and could throw its shadow into the view.
    private void GatherSeen(RenderWorld world, in View view, LayerMask layers, in ShadowFit fit, Vector3 shadowSweep)
    {
        _casters.Clear();
        var reach = new Frustum(fit.WorldToClip);
        foreach (var renderer in world.Renderers)
        {
            if (!IsCaster(renderer) || !layers.Contains(renderer.Node.Layer))
                continue;

            var bounds = renderer.WorldBounds;
            var shadow = bounds.Including(new Bounds(bounds.Min + shadowSweep, bounds.Max + shadowSweep));
            if (reach.Touches(bounds) && view.Frustum.Touches(shadow) && renderer.IsRightDetailFor(view))
                _casters.Add(renderer);
        }
    }

    private static bool IsCaster(MeshRenderer renderer) =>
        renderer
            is { CastsShadow: true, Material: { Shading: Shading.Lit, Blending: Blending.Opaque, IsDecal: false } };

    // About how far the corners of the mesh's box lie from where they were expected. One whose shadow is the same however
    // far it turns about an axis, as a wheel that spins faster or slower than forecast, is out only as far as that axis.
    private static bool IsNear(in Matrix4x4 expected, MeshRenderer caster)
    {
        var actual = caster.Node.WorldMatrix;
        var box = caster.Mesh!.Bounds;
        var moved = Vector3.Distance(Vector3.Transform(box.Center, expected), Vector3.Transform(box.Center, actual));
        var turned = caster.ShadowAxis is { } axis
            ? Vector3.Distance(Vector3.TransformNormal(axis, expected), Vector3.TransformNormal(axis, actual))
                * box.Extents.Length()
            : (TurnOfEachAxis(expected, actual) * box.Extents).Length();
        return moved + turned < Strays;
    }

    private static Vector3 TurnOfEachAxis(in Matrix4x4 expected, in Matrix4x4 actual) =>
        new(
            Vector3.Distance(expected.X.AsVector3(), actual.X.AsVector3()),
            Vector3.Distance(expected.Y.AsVector3(), actual.Y.AsVector3()),
            Vector3.Distance(expected.Z.AsVector3(), actual.Z.AsVector3())
        );

    /// <summary>What the shadows are drawn for; a change to any of it but the reach spoils a forecast.</summary>
    private readonly record struct Look(int MapSize, float Distance, Vector3 TowardSun, LayerMask Layers)
    {
        public bool IsLike(in Look other) => this with { Distance = other.Distance } == other;
    }

    /// <summary>A map drawn for the next frame, and where it expected each caster to be.</summary>
    private sealed record Forecast(Map Map, Look Look, ShadowFit Fit, Dictionary<MeshRenderer, Matrix4x4> Places)
    {
        public bool Holds(in Look look, in ShadowFit fit, List<MeshRenderer> seen)
        {
            if (!look.IsLike(Look) || !Covers(fit))
                return false;

            foreach (var caster in seen)
            {
                if (!Places.TryGetValue(caster, out var expected) && !TryStandIn(caster, out expected))
                    return false;
                if (!IsNear(expected, caster))
                    return false;
            }
            foreach (var caster in Places.Keys)
            {
                if (!caster.IsRunning || !IsCaster(caster))
                    return false;
            }
            return true;
        }

        // The map holds the whole square that the frame wants, but for as far as the view may stray, at texels no
        // coarser than the reach allows for.
        private bool Covers(in ShadowFit wanted) =>
            Fit.Radius <= (1f + ReachSlack) * wanted.Radius
            && Vector3.Distance(wanted.Centre, Fit.Centre) + wanted.Radius <= Fit.Radius + ViewStrays * wanted.Radius;

        // A thing that came to another level of detail since the forecast casts much the shadow that the level forecast
        // for it would have: for a frame, that one's stands in.
        private bool TryStandIn(MeshRenderer caster, out Matrix4x4 expected)
        {
            foreach (var (forecast, place) in Places)
            {
                if (caster.IsOtherLevelOf(forecast))
                {
                    expected = place;
                    return true;
                }
            }
            expected = default;
            return false;
        }
    }

    /// <summary>One depth texture and the framebuffer that draws into it.</summary>
    private sealed class Map(GL gl)
    {
        private readonly uint _framebuffer = gl.GenFramebuffer();
        private uint _size;

        public uint Texture { get; } = gl.GenTexture();

        public void Draw(
            GraphicsDevice device,
            int size,
            in ShadowFit fit,
            List<(MeshRenderer Caster, Matrix4x4 Place)> casters
        )
        {
            device.Meter.CountShadowMap();
            Begin((uint)size);
            var program = device.Shaders.Get("shadow", ShaderFeatures.None);
            gl.UseProgram(program.Handle);
            foreach (var (caster, place) in casters)
            {
                var toClip = place * fit.WorldToClip;
                gl.Set(EnableCap.CullFace, !caster.Material.IsDoubleSided);
                gl.FrontFace(place.GetDeterminant() < 0f ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
                gl.UniformMatrix4(program.Placement, 1, false, (float*)&toClip);
                (caster.IsShadowOnly ? device.Outlines : device.Meshes).Get(caster.Mesh!).Draw();
            }
            gl.Disable(EnableCap.PolygonOffsetFill);
        }

        private void Begin(uint size)
        {
            gl.Bind(TextureSlot.ShadowMap, Texture);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
            if (size != _size)
                Allocate(_size = size);

            gl.Viewport(0, 0, size, size);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            gl.Enable(EnableCap.PolygonOffsetFill);
            gl.PolygonOffset(1.5f, 3f);
        }

        private void Allocate(uint size)
        {
            const InternalFormat Format = InternalFormat.DepthComponent16;
            gl.AllocateSmoothTexture(Format, size, size, GLEnum.DepthComponent, GLEnum.UnsignedShort);
            gl.SetTexture(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, Texture, 0);
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }
    }
}

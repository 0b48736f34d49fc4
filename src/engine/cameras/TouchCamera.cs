using Vantor.Engine.Graphics;

namespace Vantor.Engine.Cameras;

/// <summary>
/// Pans a camera over a ground plane and zooms it toward the point it looks at, within limits. It keeps the camera's
/// direction. Pointer input reaches it through <see cref="Pan"/> and <see cref="Zoom"/>; switched off, it ignores both.
/// </summary>
public sealed class TouchCamera : Component
{
    // The share of the distance to the ground that one wheel notch takes off or adds.
    private const float ZoomPerNotch = 0.12f;

    private bool _touchIsLocked;

    /// <summary>The node that carries the camera, which this moves.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Height of the ground plane, in metres.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Metres from the camera to the point of the ground that it looks at.</summary>
    public float MinZoom { get; set; } = 20f;
    public float MaxZoom { get; set; } = 200f;

    /// <summary>The square on the ground, in metres from the origin, that the looked-at point stays inside.</summary>
    public float PanLimit { get; set; } = float.PositiveInfinity;

    /// <summary>The distance from the camera to the ground along its line of sight.</summary>
    public float CurrentZoom =>
        Camera is { } camera && Ground(ViewRay(camera), out var point)
            ? Vector3.Distance(camera.Node.Position, point)
            : MinZoom;

    /// <summary>Where a ray meets the ground plane, if it does.</summary>
    public bool Ground(Ray ray, out Vector3 point)
    {
        var hits = ray.Hits(new Plane(Vector3.UnitY, -GroundHeight), out var distance);
        point = hits ? ray.At(distance) : default;
        return hits;
    }

    /// <summary>The ground under a point of the window, in pixels.</summary>
    public bool GroundUnder(Vector2 pixel, out Vector3 point)
    {
        point = default;
        return Camera is { } camera && Ground(camera.RayThrough(pixel), out point);
    }

    /// <summary>The ground in the middle of the view.</summary>
    public bool GroundAhead(out Vector3 point)
    {
        point = default;
        return Camera is { } camera && Ground(ViewRay(camera), out point);
    }

    /// <summary>The pointer that is down began on something that the camera must not answer to.</summary>
    public void TouchStartedOnLockedArea() => _touchIsLocked = true;

    /// <summary>Called when a pointer is released, so that the next touch may move the camera again.</summary>
    public void TouchEnded() => _touchIsLocked = false;

    /// <summary>Drags the ground under the pointer along with it: from one pixel to another.</summary>
    public void Pan(Vector2 fromPixel, Vector2 toPixel)
    {
        if (!CanMove(out var camera) || !GroundUnder(fromPixel, out var from) || !GroundUnder(toPixel, out var to))
            return;

        MoveTo(camera, camera.Node.Position + (from - to).WithY(0f));
    }

    /// <param name="notches">Positive zooms in.</param>
    public void Zoom(float notches)
    {
        if (!CanMove(out var camera) || !Ground(ViewRay(camera), out var focus))
            return;

        var distance = Vector3.Distance(camera.Node.Position, focus) * MathF.Pow(1f - ZoomPerNotch, notches);
        camera.Node.Position = focus - camera.Node.Forward * Math.Clamp(distance, MinZoom, MaxZoom);
    }

    private static Ray ViewRay(Camera camera) => new(camera.Node.Position, camera.Node.Forward);

    private bool CanMove(out Camera camera)
    {
        camera = Camera!;
        return Enabled && !_touchIsLocked && Camera is not null;
    }

    private void MoveTo(Camera camera, Vector3 position)
    {
        camera.Node.Position = position;
        if (!Ground(ViewRay(camera), out var focus))
            return;

        var kept = new Vector3(
            Math.Clamp(focus.X, -PanLimit, PanLimit),
            focus.Y,
            Math.Clamp(focus.Z, -PanLimit, PanLimit)
        );
        camera.Node.Position = position + (kept - focus);
    }
}

using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>
/// A shot of the rig that is wherever an ordinary camera is, with that camera's lens, so that the brain can blend to
/// and from a camera that something else moves. Which camera is chosen at run time.
/// </summary>
public sealed class SettableExternalVirtualCamera : CameraSource
{
    private const float SmallestLookOffset = 1e-4f;

    /// <summary>Without one the shot stays as it last was.</summary>
    public Camera? TargetCamera { get; set; }

    public override void UpdateState(float? seconds)
    {
        if (TargetCamera is not { IsDestroyed: false } camera)
            return;

        var (position, rotation) = (camera.Node.Position, camera.Node.Rotation);
        var lens = new Lens(camera.FieldOfView, camera.Near, camera.Far, camera.OrthographicSize);
        State = new CameraState(position, rotation, lens)
        {
            ReferenceUp = rotation * Vector3.UnitY,
            ReferenceLookAt = LookAt is { IsDestroyed: false } target ? AheadAtDepthOf(target.Position) : null,
        };

        // The point straight ahead of the camera at the target's depth, which keeps a blend from swinging round it.
        Vector3 AheadAtDepthOf(Vector3 target)
        {
            var offset = target - position;
            if (offset.Length() < SmallestLookOffset)
                return target;
            var forward = rotation * Vector3.UnitZ;
            return position + forward * Vector3.Dot(offset, forward);
        }
    }
}

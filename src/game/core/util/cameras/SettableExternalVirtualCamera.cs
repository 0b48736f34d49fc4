using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>Offers the rig the view of an ordinary camera, chosen at run time.</summary>
public sealed class SettableExternalVirtualCamera : CameraSource
{
    private const float NearestLookAt = 1e-4f;

    public Camera? TargetCamera { get; set; }

    public override void UpdateState(float? seconds)
    {
        if (TargetCamera is not { IsDestroyed: false, Node: var eye })
            return;

        State = new CameraState(eye.Position, eye.Rotation, Lens.Of(TargetCamera))
        {
            ReferenceUp = eye.Up,
            ReferenceLookAt = LookAt is null ? null : StraightAhead(eye, LookAt.Position),
        };
    }

    /// <summary>The point on the line of sight that is as deep as the target.</summary>
    private static Vector3 StraightAhead(Node eye, Vector3 target)
    {
        var offset = target - eye.Position;
        return offset.Length() < NearestLookAt ? target : eye.Position + offset.ProjectedOn(eye.Forward);
    }
}

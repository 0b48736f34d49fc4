using Vantor.Engine.Cameras;

namespace Vantor.Game.Core;

/// <summary>Turns with the main camera, so that it shows the same face from every side.</summary>
public sealed class FaceCamera : Component
{
    public override int UpdateOrder => CameraBrain.Order + 1;

    protected override void LateUpdate()
    {
        if (VirtualCameraHandle.Instance is { } handle)
            Node.Rotation = handle.Node.Rotation;
    }
}

using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Game.Racing;

namespace Vantor.Game.Core;

/// <summary>Turns with the race's camera, so that it shows the camera the same face from every side.</summary>
public sealed class FaceCamera : Component
{
    private Camera? _camera;

    public override int UpdateOrder => CameraBrain.Order + 1;

    // The race's camera is fixed for the race: in augmented reality that of the room, else that of the car.
    protected override void OnCreated() => _camera = RaceController.Instance?.Camera;

    protected override void LateUpdate()
    {
        if (_camera is { IsDestroyed: false })
            Node.Rotation = Quaternion.LookAlong(
                _camera.Node.ToWorldDirection(Vector3.UnitZ),
                _camera.Node.ToWorldDirection(Vector3.UnitY)
            );
    }
}

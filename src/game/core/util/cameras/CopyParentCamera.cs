using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>
/// A camera that sees what its parent camera sees, from the same place with the same lens, but draws only its own
/// layers in its own way: an overlay of effects over the parent's picture.
/// </summary>
public sealed class CopyParentCamera : Component
{
    private Camera? _parentCamera;
    private Camera? _camera;
    private LayerMask _cullingMask;
    private (Color? Background, bool IsOverlay) _clearFlags;

    // After the brain has placed the parent.
    public override int UpdateOrder => CameraBrain.Order + 1;

    protected override void OnCreated()
    {
        _parentCamera = Node.Parent?.GetInParents<Camera>();
        _camera = Node.Get<Camera>() ?? Node.GetInParents<Camera>();
        if (_camera is not null)
            (_cullingMask, _clearFlags) = (_camera.Sees, (_camera.Background, _camera.IsOverlay));
    }

    protected override void LateUpdate()
    {
        if (_parentCamera is null || _camera is null || _camera == _parentCamera)
            return;

        _camera.CopyFrom(_parentCamera);
        _camera.Sees = _cullingMask;
        (_camera.Background, _camera.IsOverlay) = _clearFlags;
    }
}

using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>Makes its camera mirror the one above it in all but the layers that it sees and how it clears.</summary>
public sealed class CopyParentCamera : Component
{
    private Camera _parentCamera = null!;
    private Camera _camera = null!;
    private LayerMask _cullingMask;
    private (Color? Background, bool IsOverlay) _clearFlags;

    public override int UpdateOrder => CameraBrain.Order + 1;

    protected override void OnCreated()
    {
        _parentCamera =
            Node.Parent?.GetInParents<Camera>()
            ?? throw new InvalidOperationException($"{this} has no camera above it.");
        _camera = Node.Get<Camera>() ?? _parentCamera;
        _cullingMask = _camera.Sees;
        _clearFlags = (_camera.Background, _camera.IsOverlay);
    }

    protected override void LateUpdate()
    {
        _camera.CopyFrom(_parentCamera);
        _camera.Sees = _cullingMask;
        (_camera.Background, _camera.IsOverlay) = _clearFlags;
    }
}

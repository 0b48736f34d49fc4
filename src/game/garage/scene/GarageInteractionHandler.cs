using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;
using Vantor.Engine.UI;
using Vantor.Game.Core;

namespace Vantor.Game.Garage;

/// <summary>
/// The garage's 3D view behind every screen: a short tap picks what it hits, a drag turns the orbit camera, and the
/// wheel brings it nearer. Controls in front of it keep their own presses.
/// </summary>
public sealed class GarageInteractionHandler(VehicleOrbitCamera? orbitCamera = null)
    : Component,
        IClickHandler,
        IDragHandler,
        IWheelHandler
{
    private const float PickDistance = 100f;

    // Of the window's width: a shorter movement between press and release is a tap.
    private const float TapShare = 1f / 20f;

    private readonly VehicleOrbitCamera? _orbitCamera = orbitCamera;
    private Camera? _camera;

    public Action OnBackgroundClicked { get; set; } = () => { };

    /// <summary>Picks through this camera; without one, through the scene's main camera.</summary>
    public void Setup(Camera camera) => _camera = camera;

    public void OnPointerClick(Pointer pointer)
    {
        if (Vector2.Distance(pointer.PressPosition, pointer.Position) < UiSystem.Current.Size.X * TapShare)
            Pick(pointer.Pixel);
    }

    public void OnBeginDrag(Pointer pointer) => _orbitCamera?.PointerDown(pointer.PressPosition);

    public void OnDrag(Pointer pointer) => _orbitCamera?.PointerDragged(pointer.Delta);

    public void OnEndDrag(Pointer pointer) => _orbitCamera?.PointerUp();

    public void OnWheel(Vector2 notches) => _orbitCamera?.Wheel(notches.Y);

    private void Pick(Vector2 pixel)
    {
        if ((_camera ?? VirtualCameraHandle.Instance?.Camera) is not { } camera)
            return;

        var physics = App.Current.Get<PhysicsWorld>();
        if (
            physics.Raycast(camera.RayThrough(pixel), PickDistance, LayerMask.Of(Layers.Pickable), out var hit)
            && hit.Collider.Node.GetInParents<IPickable>() is { } pickable
        )
            pickable.OnPicked();
        else
            OnBackgroundClicked();
    }
}

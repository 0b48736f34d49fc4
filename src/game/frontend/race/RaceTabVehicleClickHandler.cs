using Vantor.Game.Core;

namespace Vantor.Game.Frontend;

/// <summary>
/// The race tab's 3D view: a drag turns the camera round the car and the wheel brings it nearer, while a quick tap on
/// the player's car runs <see cref="OnClick"/>. A drag that orbits the camera is never a tap.
/// </summary>
public sealed class RaceTabVehicleClickHandler : Component, IPressHandler, IClickHandler, IDragHandler, IWheelHandler
{
    private const float MaxTapSeconds = 0.5f;

    // Of the smaller side of the screen: the most a tap may move, and how near the car's middle it must land.
    private const float MaxTapMovement = 0.05f;
    private const float CarRadius = 0.2f;

    // The middle of a car's body, above its slot.
    private static readonly Vector3 CarMiddle = new(0f, 0.7f, 0f);

    private float _downTime = float.MaxValue;
    private Vector2 _downPosition;

    public Action OnClick { get; set; } = () => { };

    /// <summary>Whether a press and a release this far apart in time and place make a tap.</summary>
    public static bool IsTap(float heldSeconds, Vector2 from, Vector2 to, Vector2 screen) =>
        heldSeconds <= MaxTapSeconds && Vector2.Distance(from, to) < MaxTapMovement * MathF.Min(screen.X, screen.Y);

    public void OnPointerDown(Pointer pointer) => (_downTime, _downPosition) = (Time.Real, pointer.Position);

    public void OnPointerUp(Pointer pointer) { }

    public void OnPointerClick(Pointer pointer)
    {
        var screen = UiSystem.Current.Size;
        if (IsTap(Time.Real - _downTime, _downPosition, pointer.Position, screen) && IsOnCar(pointer.Position, screen))
            OnClick();
    }

    public void OnBeginDrag(Pointer pointer) => Orbit?.PointerDown(pointer.PressPosition);

    public void OnDrag(Pointer pointer) => Orbit?.PointerDragged(pointer.Delta);

    public void OnEndDrag(Pointer pointer) => Orbit?.PointerUp();

    public void OnWheel(Vector2 notches) => Orbit?.Wheel(notches.Y);

    private static Garage.VehicleOrbitCamera? Orbit =>
        FrontendEnvironmentController.Instance is { IsActive: true } preview ? preview.OrbitCamera : null;

    private static bool IsOnCar(Vector2 point, Vector2 screen) =>
        RaceTabUI.ShownPreview?.GetSpawnPointForVehicle(opponentVehicle: false, CarMiddle) is { } car
        && Vector2.Distance(car, point) < CarRadius * MathF.Min(screen.X, screen.Y);
}

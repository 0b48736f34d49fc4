/*
 * Turns drags and wheel notches into an orbit round the car of the current slot. The pointer
 * methods only collect input; LateUpdate takes it once a frame, moves the targets, eases the shown
 * values after them and has PoseFor turn these into a position and rotation. LookAtSpawnpoint
 * changes slot, either at once or through the Transition routine, which alone moves the node
 * during a flight. Places on the path are fractions of a closed loop, so 0 and 1 are the same
 * point.
 */
using Vantor.Engine.Cameras;
using Vantor.Engine.Splines;
using Vantor.Engine.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Garage;

/// <summary>
/// Circles a car on its slot's closed path, looking at what the path's points name. Dragging runs it round and tilts
/// it, the wheel brings it nearer, and a new slot is reached by an eased flight.
/// </summary>
public sealed class VehicleOrbitCamera : Component
{
    private const float MoveStep = 0.002f;

    private readonly VirtualCamera _camera;

    /// <summary>
    /// Null before the first slot and during a flight, which is what keeps LateUpdate from moving
    /// the camera then.
    /// </summary>
    private GarageVehicleSpawnPoint? _currentVehicleSpawnPoint;
    /// <summary>
    /// The target runs ahead with the velocity, and _splinePosition, the one shown, follows it
    /// smoothly.
    /// </summary>
    private float _targetSplinePosition;
    private float _splinePosition;
    private float _targetVerticalRotation;
    private float _currentVerticalRotation;
    private float _currentHorizontalVelocity;
    /// <summary>
    /// Multiplies BackwardsOffset, so a larger value is farther away: with the defaults, 0.8 gives
    /// 4 and 1.5 gives 7.5.
    /// </summary>
    private float _currentZoom = 1f;
    /// <summary>
    /// Decided at the press and kept until release, so a drag that starts in the dead zone stays
    /// ignored after leaving it.
    /// </summary>
    private bool _buttonDownNotInDeadzone;
    private bool _isTransitioning;

    // What the drag area reported since the last frame, in canvas units and wheel notches.
    private Vector2 _dragged;
    private float _wheeled;

    public VehicleOrbitCamera(VirtualCamera camera) => _camera = camera;

    public event Action<VehicleConfig?> OnVehicleActivated = _ => { };
    /// <summary>
    /// Raised as a flight leaves a car, before OnVehicleActivated for the next one. A jump raises
    /// only OnVehicleActivated.
    /// </summary>
    public event Action<VehicleConfig?> OnVehicleDeactivated = _ => { };

    public float HorizontalMovementSpeed { get; init; } = 300f;
    public float VerticalMovementSpeed { get; init; } = 600f;
    public float Smoothing { get; init; } = 1f;

    /// <summary>Metres along the path a frame.</summary>
    public float MaximumHorizontalSpeed { get; init; } = 0.6f;

    public float BackwardsOffset { get; init; } = 5f;
    public float VerticalOffset { get; init; }

    /// <summary>Moves the view sideways and up, in half-widths and half-heights of it at the car; zero centres the car.</summary>
    public Vector2 FocalPoint { get; set; }

    public float MinZoom { get; init; } = 0.8f;
    public float MaxZoom { get; init; } = 1.5f;

    /// <summary>A notch of the wheel: the desktop's pinch.</summary>
    public float WheelZoomSpeed { get; init; } = 0.1f;

    public float MinRotation { get; init; } = -10f;
    public float MaxRotation { get; init; } = 10f;
    public float InitialSplinePosition { get; init; }
    public float InitialVerticalRotation { get; init; }
    public float InitialZoom { get; init; } = 1.109f;
    public float TransitionTimeBetweenVehicles { get; init; } = 1.2f;

    /// <summary>Says whether a press at this canvas point may move the camera; null lets every press.</summary>
    public Func<Vector2, bool>? DeadzoneFunction { get; set; }

    /// <summary>
    /// Off until someone turns it on. Turning it off stops new input, but motion already under way
    /// still runs out.
    /// </summary>
    public bool EnableInput { get; set; }
    public VirtualCamera Camera => _camera;
    public GarageVehicleSpawnPoint? ActivateSpawnPoint => _currentVehicleSpawnPoint;
    public VehicleConfig? ActiveVehicleConfig => _currentVehicleSpawnPoint?.CurrentVehicleConfig;
    public bool IsTransitioning => _isTransitioning;
    public float Zoom => _currentZoom;
    public float VerticalRotation => _currentVerticalRotation;
    public float SplinePosition => _splinePosition;

    public void PointerDown(Vector2 position)
    {
        _buttonDownNotInDeadzone = EnableInput && (DeadzoneFunction?.Invoke(position) ?? true);
        _dragged = Vector2.Zero;
    }

    public void PointerDragged(Vector2 delta)
    {
        if (_buttonDownNotInDeadzone)
            _dragged += delta;
    }

    /// <summary>
    /// Movement not yet taken is dropped, but the velocity stays, so the orbit coasts after
    /// release.
    /// </summary>
    public void PointerUp() => (_buttonDownNotInDeadzone, _dragged) = (false, Vector2.Zero);

    public void Wheel(float notches)
    {
        if (EnableInput)
            _wheeled += notches;
    }

    public void LookAtSpawnpoint(GarageVehicleSpawnPoint? vehicleSpawnPoint, bool instant, Action? onComplete = null)
    {
        // A flight cannot be redirected by another eased request; only an instant one gets past
        // here.
        if (!instant && _isTransitioning)
            return;

        (_currentVerticalRotation, _targetVerticalRotation) = (InitialVerticalRotation, InitialVerticalRotation);
        (_currentHorizontalVelocity, _currentZoom) = (0f, InitialZoom);

        // A flight needs a car to leave and one to reach. The first car, an instant change and
        // clearing with null take the jump below.
        if (_currentVehicleSpawnPoint is not null && !instant && vehicleSpawnPoint is not null)
        {
            // Arrives at the point of the new path nearest to the camera, which keeps the flight
            // short. Target and shown place are equal, so nothing drifts on arrival.
            _targetSplinePosition = _splinePosition = NearestTf(vehicleSpawnPoint, Node.Position);
            StartRoutine(Transition(vehicleSpawnPoint));
            return;
        }

        // Released before the new slot is marked, so passing the same slot again still leaves it
        // active.
        if (_currentVehicleSpawnPoint is not null)
            _currentVehicleSpawnPoint.IsActiveVehicle = false;
        _currentVehicleSpawnPoint = vehicleSpawnPoint;
        _targetSplinePosition = _splinePosition = InitialSplinePosition;
        if (vehicleSpawnPoint is not null)
        {
            vehicleSpawnPoint.IsActiveVehicle = true;
            OnVehicleActivated(vehicleSpawnPoint.CurrentVehicleConfig);
            // Poses the camera now instead of waiting for the next LateUpdate.
            PlaceCamera();
        }
        _isTransitioning = false;
    }

    public void PlaceCameraOnSplineNearestPoint(Vector3 position)
    {
        if (_currentVehicleSpawnPoint is { } slot)
            _targetSplinePosition = _splinePosition = NearestTf(slot, position);
    }

    /// <summary>
    /// Pulls the targets back to the shown values as well; with the velocity alone at zero, the
    /// easing would carry on towards them.
    /// </summary>
    public void StopMoving()
    {
        _currentHorizontalVelocity = 0f;
        _targetVerticalRotation = _currentVerticalRotation;
        _targetSplinePosition = _splinePosition;
    }

    /// <summary>
    /// Otherwise a coast cut short by disabling would resume when the camera comes back.
    /// </summary>
    protected override void OnDisabled() => StopMoving();

    protected override void LateUpdate()
    {
        if (_currentVehicleSpawnPoint is not { } slot)
            return;

        var (horizontal, vertical, zoom) = TakeInput();
        var seconds = Time.Delta;
        // The target itself is limited, so dragging past the end stores nothing up and a drag back
        // takes effect at once.
        _targetVerticalRotation = Math.Clamp(_targetVerticalRotation + vertical, MinRotation, MaxRotation);
        // Closes a share of the gap each frame: with Smoothing at 1 and 60 frames a second, a
        // sixtieth of it.
        _currentVerticalRotation = MathX.Lerp(_currentVerticalRotation, _targetVerticalRotation, seconds * Smoothing);
        _currentZoom = Math.Clamp(_currentZoom + zoom, MinZoom, MaxZoom);
        // The old velocity fades before the new input is added. At 60 frames a second with
        // Smoothing at 1 it keeps 59/60 a frame, so 0.6 falls to about 0.22 in a second.
        _currentHorizontalVelocity = Math.Clamp(
            horizontal + _currentHorizontalVelocity * (1f - seconds * Smoothing),
            -MaximumHorizontalSpeed,
            MaximumHorizontalSpeed
        );

        // Set afresh each frame; the sign of the velocity decides which way round the camera goes.
        var direction = 1;
        slot.Spline.MoveBy(
            ref _targetSplinePosition,
            ref direction,
            _currentHorizontalVelocity,
            Clamping.Loop,
            MoveStep
        );
        _splinePosition = LerpWrapped(_splinePosition, _targetSplinePosition, seconds * Smoothing);
        PlaceCamera();
    }

    /// <summary>The shorter way round a loop of length one.</summary>
    public static float LerpWrapped(float a, float b, float t)
    {
        // From 0.9 to 0.1 the difference wraps to 0.2, so a quarter of the way is 0.95. From 0.1
        // to 0.9 it is 0.8, which becomes -0.2, and a quarter of the way is 0.05.
        var difference = MathX.Repeat(b - a, 1f);
        if (difference > 0.5f)
            difference -= 1f;
        return MathX.Repeat(a + difference * MathX.Clamp01(t), 1f);
    }

    private (float Horizontal, float Vertical, float Zoom) TakeInput()
    {
        // Taken and cleared before the check, so input collected before a switch-off is not
        // applied later.
        var (dragged, wheeled) = (_dragged, _wheeled);
        (_dragged, _wheeled) = (Vector2.Zero, 0f);
        if (!EnableInput)
            return default;

        var screen = UiSystem.Current.Size;
        var seconds = Time.Delta;
        // Dragging a tenth of the screen in a sixtieth of a second gives 0.1 * 300 / 60 = 0.5
        // along the path, or 1 degree of tilt. Positive notches lower the zoom and bring the car
        // nearer.
        return (
            dragged.X * HorizontalMovementSpeed * seconds / screen.X,
            dragged.Y * VerticalMovementSpeed * seconds / screen.Y,
            -wheeled * WheelZoomSpeed
        );
    }

    private void PlaceCamera()
    {
        if (_currentVehicleSpawnPoint is { } slot)
            (Node.Position, Node.Rotation) = PoseFor(slot, _splinePosition, _currentVerticalRotation, _currentZoom);
    }

    private (Vector3 Position, Quaternion Rotation) PoseFor(
        GarageVehicleSpawnPoint slot,
        float tf,
        float verticalRotation,
        float zoom
    )
    {
        var spline = slot.Spline;
        var onPath = spline.WorldPositionAt(tf);
        var lookAt = spline.MetadataAt<Vector3>(tf);
        var toward = (lookAt - onPath).Normalized;
        // The sideways axis, level with the ground, about which the view tilts. It needs a view
        // that is not straight up or down, or the cross product vanishes.
        var axis = Vector3.Cross(toward, Vector3.Up).Normalized;
        toward = Quaternion.About(axis, verticalRotation) * toward;

        var rotation = Quaternion.LookAlong(toward, Vector3.Up);
        // The path gives only the direction. The distance is measured back from the aim point, 5 *
        // 1.109 = 5.545 at the initial zoom, whatever the path's radius.
        var position = lookAt - toward * (BackwardsOffset * zoom) + Vector3.Up * VerticalOffset;
        // Half the height of the view at the car: at 5.545 away with a field of 55 degrees, about
        // 2.89.
        var halfView =
            Vector3.Distance(lookAt, position) * MathF.Tan(_camera.FieldOfView * 0.5f * MathX.DegreesToRadians);
        var aspect = UiSystem.Current.Size.X / UiSystem.Current.Size.Y;
        // The camera shifts without turning, so the car slides across the picture the opposite
        // way: a FocalPoint.X of -0.2 puts it right of centre by a fifth of the half-width.
        position += rotation * new Vector3(halfView * aspect * FocalPoint.X, halfView * FocalPoint.Y, 0f);
        return (position, rotation);
    }

    private IEnumerable<Wait> Transition(GarageVehicleSpawnPoint next)
    {
        _isTransitioning = true;
        var previous = _currentVehicleSpawnPoint;
        OnVehicleDeactivated(previous?.CurrentVehicleConfig);
        if (previous is not null)
            previous.IsActiveVehicle = false;

        // Worked out once, so a FocalPoint changed during the flight shows only after arrival.
        var (toPosition, toRotation) = PoseFor(next, _splinePosition, _currentVerticalRotation, _currentZoom);
        var (fromPosition, fromRotation) = (Node.Position, Node.Rotation);
        // With a slot still set, LateUpdate would overwrite the flight's pose every frame.
        _currentVehicleSpawnPoint = null;
        // At 60 frames a second each step is 1/72. The last one may stop just short of 1, and the
        // next LateUpdate then sets the exact pose.
        for (var t = 0f; t <= 1f; t += Time.Delta / TransitionTimeBetweenVehicles)
        {
            var eased = MathUtils.CubicEaseInOut(t, 0f, 1f, 1f);
            (Node.Position, Node.Rotation) = (
                fromPosition.LerpTo(toPosition, eased),
                fromRotation.SlerpTo(toRotation, eased)
            );
            yield return Wait.NextFrame;
        }

        // Assigned before the event, so that handlers already see the new slot as the current one.
        _currentVehicleSpawnPoint = next;
        next.IsActiveVehicle = true;
        OnVehicleActivated(next.CurrentVehicleConfig);
        _isTransitioning = false;
    }

    /// <summary>
    /// The spline searches in its own space, and the garage stands far from the world's origin, so
    /// the point is converted first.
    /// </summary>
    private static float NearestTf(GarageVehicleSpawnPoint slot, Vector3 worldPosition) =>
        slot.Spline.NearestTf(slot.Spline.Node.ToLocalPoint(worldPosition));
}

using Vantor.Engine.Cameras;
using Vantor.Game.Racing.Controls;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Cameras;

/// <summary>
/// The chase camera. It closes in during the countdown, widens on a boost, hangs back in a jump and snaps behind the
/// car after a respawn. Its node starts inactive.
/// </summary>
public sealed class VehicleCamera(VehicleHandlingTypeConfig.VehicleCameraType type) : Component
{
    private const float MaxRoll = 30f;
    private const float RollInRate = 3f;
    private const float RollOutRate = 1.2f;

    private readonly VehicleCameraConfig.Tuning _tuning = VehicleCameraConfig.Instance.Cameras[type];
    private readonly VirtualCamera _camera = new();
    private float _defaultHeight;
    private bool _isHandedOver;

    public enum State
    {
        Normal,
        Boosting,
    }

    public Vehicle? Target { get; private set; }

    /// <summary>It follows the target's boost a frame behind, so that the view widens from the frame after.</summary>
    public State CurrentState { get; private set; }

    /// <summary>From the car, in the car's frame.</summary>
    public Vector3 Offset
    {
        get => _camera.Follower.Offset;
        private set => _camera.Follower.Offset = value;
    }

    public void SetTarget(Vehicle vehicle)
    {
        Target?.OnRespawnStarted -= RespawnStarted;
        Target?.OnRespawnEnded -= RespawnEnded;
        Target = vehicle;
        vehicle.OnRespawnStarted += RespawnStarted;
        vehicle.OnRespawnEnded += RespawnEnded;

        _camera.Follow = _camera.LookAt = vehicle.Node;
        _camera.FieldOfView = _tuning.FieldOfView;
        _defaultHeight = vehicle.InGameVehicleModel.VehicleSize.Y + _tuning.CameraHeightAboveVehicle;
        _isHandedOver = false;
        Offset = new Vector3(0f, _defaultHeight, _tuning.DefaultCameraDistance);
        Update();
        ResetCameraPosition();
    }

    /// <summary>Puts it straight behind its target.</summary>
    public void ResetCameraPosition()
    {
        _camera.Enabled = false;
        _camera.UpdateState(seconds: null);
        _camera.Enabled = true;
    }

    /// <summary>Gives up the view until it is given a target again.</summary>
    public void DisableCamera() => (_camera.Enabled, _isHandedOver) = (false, true);

    protected override IHasNode? Build()
    {
        (_camera.LookOffset, _camera.Enabled) = (_tuning.LookOffset, false);
        (_camera.Follower.TurnLag, _camera.Follower.PositionLag) = (_tuning.TurnLag, _tuning.PositionLag);
        Node.Add(_camera);
        return null;
    }

    protected override void OnCreated() => Node.SetActive(false);

    protected override void Update()
    {
        if (Target is not { IsDestroyed: false } car)
            return;

        var showsBoost = FollowBoost(car.IsBoosting);
        var offset = new Vector3(
            0f,
            _defaultHeight,
            showsBoost ? _tuning.BoostCameraDistance : _tuning.DefaultCameraDistance
        );
        if (!car.IsGrounded && !car.Body.IsKinematic)
            offset *= new Vector3(1f, _tuning.InAirCameraHeightMultiplier, _tuning.InAirCameraDistanceMultiplier);

        if (car.TimeOfRaceStart - Time.Game is > 0f and var secondsToStart)
            ZoomOut(offset, _tuning.PreRaceCameraZoomCurve.Evaluate(secondsToStart));
        else
            EaseToward(offset, showsBoost ? _tuning.BoostFieldOfView : _tuning.FieldOfView);

        RollWithTilt();
        _camera.ShakeAmplitude = car.Speed / car.MaxSpeed * _tuning.NoiseAmplitudeAtMaxSpeed;
    }

    // Whether this frame aims at the boost's view: only once the state is already Boosting, and while the boost lasts.
    private bool FollowBoost(bool isBoosting)
    {
        var wasBoosting = CurrentState == State.Boosting;
        CurrentState = isBoosting ? State.Boosting : State.Normal;
        return wasBoosting && isBoosting;
    }

    private void RespawnStarted() => _camera.Enabled = false;

    private void RespawnEnded()
    {
        if (!_isHandedOver)
            ResetCameraPosition();
    }

    private void ZoomOut(Vector3 offset, float amount) =>
        Offset =
            offset
            + offset
                * amount
                * new Vector3(0f, _tuning.PreRaceCameraZoomHeightScale, _tuning.PreRaceCameraZoomDistanceScale);

    private void EaseToward(Vector3 offset, float fieldOfView)
    {
        var step = Time.Delta * _tuning.FieldOfViewChangeSpeed;
        _camera.FieldOfView = MathX.Lerp(_camera.FieldOfView, fieldOfView, step);
        Offset = Offset.LerpTo(offset, step);
    }

    private void RollWithTilt()
    {
        var followsTilt =
            GameSettings.ShouldTiltCamera
            && GameSettings.CurrentControlScheme.SteeringMode == ControlSchemeConfig.ControlSchemeSteeringMode.Tilt;
        var roll = followsTilt
            ? MathX.Lerp(_camera.Roll, -AccelerometerInput.CurrentInput, Time.Delta * RollInRate)
            : MathX.Lerp(_camera.Roll, 0f, Time.Delta * RollOutRate);
        _camera.Roll = Math.Clamp(roll, -MaxRoll, MaxRoll);
    }
}

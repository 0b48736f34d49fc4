/*
 * Gathers steering, throttle and brake and hands them to Controller in ConsumeInputs. The setters
 * only store values; ConsumeInputs then updates the drift on arcade tracks, lets the AI replace
 * the inputs or the assists blend into them, passes them on and clears them. While the car is
 * neither racing nor finished nothing is passed on, yet the inputs are still cleared.
 */
using Vantor.Game.Track;

namespace Vantor.Game.Racing.Vehicles;

// Inputs last for one frame, so whoever drives gives them again every frame.
public sealed partial class Vehicle
{
    // Slower than this, in m/s, the brake button reverses.
    private const float ReverseBelowSpeed = 5f;

    private const float DriftSteering = 0.05f;
    private const float DriftBrake = 0.1f;
    private const float Negligible = 0.01f;

    private float _steerInput;
    private float _throttleInput;
    private float _brakeInput;
    private float _previousBrakeInput;

    /// <summary>This frame's steering, whoever gives it.</summary>
    public float SteerInput => AIEnabled ? Controller.SteerInput : _steerInput;

    public bool IsDrifting { get; private set; }

    public void SteerFromInput(float steer)
    {
        if (!AIEnabled)
            _steerInput = steer;
    }

    public void SteerFromAI(float steer) => _steerInput = steer;

    public void Throttle(float throttle) => _throttleInput = throttle;

    public void Brake(float brake) => _brakeInput = brake;

    public void BrakeReversePressed()
    {
        // The speed is signed, so a held button keeps reversing: at -10 m/s it still gives
        // throttle -1 instead of braking.
        if (SignedSpeed < ReverseBelowSpeed)
            _throttleInput = -1f;
        else
            _brakeInput = 1f;
    }

    private void ConsumeInputs()
    {
        // Runs before the AI or the assists write their values, so a drift is judged on the inputs
        // stored beforehand.
        if (_trackType == TrackType.Arcade)
            UpdateDrift();

        if (IsRacing || RaceState.HasFinished)
        {
            if (AIEnabled)
                (_throttleInput, _steerInput, _brakeInput) = VehicleAI.UpdateAI(switchLanes: true);
            else if (IsHumanPlayer && TrackTypeConfig.SupportsDrivingAssists)
                BlendInAssists();

            (Controller.SteerInput, Controller.ThrottleInput) = (_steerInput, _throttleInput);
            if (_trackType == TrackType.Arcade)
                Controller.HandbrakeInput = _brakeInput;
            else
                Controller.BrakeInput = _brakeInput;
        }

        _steerInput = _throttleInput = _brakeInput = 0f;
    }

    // A drift starts only when the handbrake is pulled with the wheel already turned.
    private void UpdateDrift()
    {
        // Once begun, a drift outlasts a straightened wheel; it ends when the brake falls below
        // 0.1 or TouchWall clears it, and then needs a new pull.
        if (MathF.Abs(_steerInput) > DriftSteering && _brakeInput > DriftBrake && _previousBrakeInput <= DriftBrake)
            IsDrifting = true;
        else if (_brakeInput < DriftBrake)
            IsDrifting = false;

        _previousBrakeInput = _brakeInput;
        Controller.MaxDriveSlip = IsDrifting ? tuning.HandbrakeDriveSlip : 0f;
        Controller.HandlingBias = IsDrifting ? tuning.DriftingUnderSteer : tuning.NormalUnderSteer;
        Controller.AeroDownforce = IsDrifting ? tuning.DriftingDownforce : tuning.NormalDownforce;
    }

    private void BlendInAssists()
    {
        var steering = GameSettings.SteeringAssistStrength * tuning.MaxSteeringAssistStrength;
        var braking = GameSettings.BrakingAssistStrength * tuning.MaxThrottleAssistStrength;
        if (steering <= Negligible && braking <= Negligible)
            return;

        var suggested = VehicleAI.UpdateAI(switchLanes: false);
        _steerInput = MathX.Lerp(_steerInput, suggested.Steering, steering);
        // The Min lets the assist lower the throttle but not raise it: at strength 0.5, a player's
        // 1 against a suggested 0.4 becomes 0.7, while 0.4 against 1 stays 0.4.
        _throttleInput = MathX.Lerp(_throttleInput, MathF.Min(suggested.Throttle, _throttleInput), braking);
        if (_brakeInput < Negligible)
            _brakeInput = MathX.Lerp(_brakeInput, suggested.Brake, braking);
    }
}

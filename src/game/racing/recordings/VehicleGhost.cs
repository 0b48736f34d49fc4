/*
 * Drives a car from a VehicleRecording instead of from its AI and physics forces. OnCreated takes
 * the car over, and Setup, which needs the car found there, gives it the recording and its
 * starting pose. Physics steps then pose it by race time until the recording runs out, while
 * Update handles the fade and the wheels.
 */
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Racing.Recordings;

/// <summary>Moves a car that has been set up along a recording, and fades it out as the player's comes near.</summary>
public sealed class VehicleGhost : Component
{
    // Metres from the player's car.
    private const float InvisibleWithin = 0.2f;
    private const float SolidBeyond = 3f;

    private const float FadeRate = 5f;
    private const float WheelCircumference = 2.32f;

    private Vehicle _vehicle = null!;
    private (Node Node, Vector3 LastPosition)[] _wheels = [];
    private VehicleRecording? _recording;

    /// <summary>Over the last physics step.</summary>
    public Vector3 Velocity { get; private set; }

    public VehicleRecording.Frame LastFrame { get; private set; }
    public float LastRaceTime { get; private set; }
    public float GoalTime => _recording?.RaceFinishTime ?? 0f;
    public float Alpha { get; private set; }

    public Node TrackTransform => TrackLayout.Required.TrackPieces[0].Node;

    public void Setup(VehicleRecording recording)
    {
        _recording = recording;
        recording.ApplyToVehicle(TrackTransform, _vehicle, 0f);
        SpinWheels();
        foreach (var wheel in _vehicle.Controller.Wheels)
            wheel.Node.SetActive(false);
    }

    protected override void OnCreated()
    {
        _vehicle = Node.Require<Vehicle>();
        _vehicle.VehicleAI.Enabled = false;
        _vehicle.Body.IsKinematic = true;

        var model = _vehicle.InGameVehicleModel;
        model.Node.SetLayerRecursively(Layers.GhostVehicles);
        _wheels = [.. model.Wheels.Concat(model.WheelsLod).Select(wheel => (wheel, wheel.Position))];
    }

    protected override void PhysicsStep()
    {
        if (_recording is null)
            return;

        var isStarting = RaceController.Instance is { State: RaceController.RaceState.Initializing };
        // Held at 0 while the race initialises, so that the ghost waits on its first frame.
        var raceTime = isStarting ? 0f : Time.Game - _vehicle.TimeOfRaceStart;
        if (_vehicle.RaceState.RaceTime > GoalTime)
            _vehicle.RaceState.GhostRaceFinished(GoalTime);

        // RecordFrame goes on sampling for seven seconds after the finish, so the ghost can drive
        // on past GoalTime before its node is switched off here.
        if (raceTime >= _recording.RecordingLength)
        {
            Node.SetActive(false);
            return;
        }

        var before = _vehicle.Position;
        (LastRaceTime, LastFrame) = (raceTime, _recording.GetFrameForTime(raceTime));
        LastFrame.ApplyToVehicle(TrackTransform, _vehicle);
        Velocity = (_vehicle.Position - before) / Time.Delta;
    }

    protected override void Update()
    {
        if (RaceController.Instance?.PlayerVehicle is { } player)
        {
            // In a replay the camera follows a ghost, which must not hide from itself.
            var distance = player == _vehicle ? SolidBeyond : Vector3.Distance(_vehicle.Position, player.Position);
            // At 1.6 m the target is (1.6 - 0.2) / 2.8 = 0.5. Alpha closes part of the gap each
            // frame, a twelfth at 60 frames a second, so the ghost eases in and out.
            Alpha = MathX.Lerp(Alpha, MathX.InverseLerp(InvisibleWithin, SolidBeyond, distance), Time.Delta * FadeRate);
            _vehicle.VehicleColourer.MakeGhostly(Alpha);
        }
        SpinWheels();
    }

    private void SpinWheels()
    {
        // Taken by reference, since the entries are tuples and a copy would lose the new
        // LastPosition.
        foreach (ref var wheel in _wheels.AsSpan())
        {
            // Moving 1.16 m gives half a turn, 180 degrees.
            var turns = Vector3.Distance(wheel.Node.Position, wheel.LastPosition) / WheelCircumference;
            // Normalised so that rounding errors do not pile up over many small turns.
            wheel.Node.LocalRotation = Quaternion.Normalize(
                wheel.Node.LocalRotation * Quaternion.Euler(turns * 360f, 0f, 0f)
            );
            wheel.LastPosition = wheel.Node.Position;
        }
    }
}

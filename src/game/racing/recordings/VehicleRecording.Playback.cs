using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Recordings;

// Sampling a car into frames, and posing one from them. Times are seconds since the race's start.
public sealed partial class VehicleRecording
{
    private const float SampleInterval = 1f / 6f;

    // The ghost drives on this long past the line, so that it does not vanish on it.
    private const float SecondsAfterFinish = 7f;

    // Metres from the start piece, well beyond any track.
    private const float FarthestPlace = 10_000f;

    public VehicleRecording(Vehicle vehicle, int vehicleLevel, int spawnPointIndex)
        : this(vehicle.VehicleConfig.Identifier, vehicleLevel, spawnPointIndex) { }

    /// <summary>Call it every frame; unless forced, it keeps about six a second.</summary>
    public void RecordFrame(Node track, Vehicle vehicle, float raceTime, bool force = false)
    {
        var isOver = RaceFinishTime > 0f && raceTime - RaceFinishTime > SecondsAfterFinish;
        var isDue = force || Length == 0 || raceTime - RecordingLength > SampleInterval;
        if (vehicle.IsRunning && !isOver && isDue)
            AddFrame(new Frame(raceTime, track, vehicle));
    }

    public void MarkRaceAsFinished(Vehicle vehicle) => RaceFinishTime = vehicle.RaceState.RaceTime;

    /// <summary>Interpolated between two frames; beyond either end, the frame at that end.</summary>
    public Frame GetFrameForTime(float raceTime)
    {
        if (Length == 0)
            throw new InvalidOperationException("Empty recording");
        if (raceTime <= _frames[0].RaceTime)
            return _frames[0];
        if (raceTime > RecordingLength)
            return _frames[^1];

        for (var i = 1; i < Length; i++)
        {
            var (before, after) = (_frames[i - 1], _frames[i]);
            if (raceTime >= before.RaceTime && raceTime <= after.RaceTime)
                return Frame.Lerp(before, after, MathX.InverseLerp(before.RaceTime, after.RaceTime, raceTime));
        }
        throw new InvalidOperationException($"Couldn't find time {raceTime} in recording");
    }

    public void ApplyToVehicle(Node track, Vehicle vehicle, float raceTime) =>
        GetFrameForTime(raceTime).ApplyToVehicle(track, vehicle);

    public readonly partial record struct Frame
    {
        public Frame(float raceTime, Node reference, Vehicle vehicle)
            : this(
                raceTime,
                reference.ToLocalPoint(vehicle.Position),
                reference.Rotation.Inverted * vehicle.Node.Rotation,
                vehicle.SteerInput
            ) { }

        public static Frame Lerp(Frame a, Frame b, float k) =>
            k is >= 0f and <= 1f
                ? new Frame(
                    MathX.Lerp(a.RaceTime, b.RaceTime, k),
                    a.Position.LerpTo(b.Position, k),
                    a.Rotation.SlerpTo(b.Rotation, k),
                    MathX.Lerp(a.Steering, b.Steering, k)
                )
                : throw new InvalidOperationException("Invalid lerp value");

        /// <summary>A damaged frame is skipped: recordings come from other players.</summary>
        public void ApplyToVehicle(Node reference, Vehicle vehicle)
        {
            var isSound = Position.Length() < FarthestPlace && float.IsNormal(Rotation.LengthSquared());
            if (!isSound)
                return;

            var (position, rotation) = (
                reference.ToWorldPoint(Position),
                reference.Rotation * Quaternion.Normalize(Rotation)
            );
            if (App.Current.Clock.IsInPhysicsStep)
                vehicle.Body.MoveTo(position, rotation);
            else
                vehicle.Body.Teleport(position, rotation);
            vehicle.SteerFromAI(float.IsFinite(Steering) ? Steering : 0f);
        }
    }
}

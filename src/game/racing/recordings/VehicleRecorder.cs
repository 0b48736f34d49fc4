/*
 * Fills a VehicleRecording from the car on the same node: StartRecording begins a fresh take,
 * physics steps feed it while the race is in its Racing state, and Save, which throws before any
 * take, writes it out.
 */
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Recordings;

/// <summary>A developer's recorder, which samples the car on its node for as long as the race runs.</summary>
public sealed class VehicleRecorder : Component
{
    private (VehicleRecording Recording, Node Track, Vehicle Vehicle)? _take;

    public void StartRecording(Node track)
    {
        var vehicle = Node.Require<Vehicle>();
        _take = (new VehicleRecording(vehicle, vehicle.VehicleLevel, spawnPointIndex: 0), track, vehicle);
    }

    public void Save(string filename) =>
        (_take ?? throw new InvalidOperationException("Nothing has been recorded.")).Recording.Save(filename);

    protected override void PhysicsStep()
    {
        // RecordFrame thins these calls out to about six frames a second.
        if (
            _take is var (recording, track, vehicle)
            && RaceController.Instance is { State: RaceController.RaceState.Racing }
        )
            recording.RecordFrame(track, vehicle, vehicle.RaceState.RaceTime);
    }
}

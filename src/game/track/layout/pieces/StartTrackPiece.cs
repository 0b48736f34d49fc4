/*
 * Switches the start piece between its two line markings, hands out spawn points by event type and
 * lights the countdown objects. The lights are worked out afresh on each update from the race's
 * start time, so no countdown progress is stored here. Creation selects the plain start line, so a
 * circuit has to call SetIsFinishLine after that.
 */
using Vantor.Game.Racing;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Track.Layout;

/// <summary>The first piece of every track, with the grid, the start line and the countdown lights.</summary>
public sealed class StartTrackPiece : TrackPiece
{
    private const int CountdownSteps = 4;

    /// <summary>Shown on a circuit, in place of <see cref="StartLine"/>.</summary>
    public Node? StartFinishLine { get; set; }
    public Node? StartLine { get; set; }
    public Node[] CountdownObjects { get; set; } = [];

    public VehicleSpawnPoint[] RaceSpawnpoints { get; set; } = [];
    public VehicleSpawnPoint[] TimeTrialSpawnpoints { get; set; } = [];
    public VehicleSpawnPoint[] TutorialSpawnpoints { get; set; } = [];

    public void SetIsFinishLine(bool isFinishLine)
    {
        StartFinishLine?.SetActive(isFinishLine);
        StartLine?.SetActive(!isFinishLine);
    }

    public VehicleSpawnPoint[] GetSpawnPointsForEventType(EventType eventType) =>
        eventType switch
        {
            EventType.Race => RaceSpawnpoints,
            EventType.TimeTrial => TimeTrialSpawnpoints,
            _ => throw new ArgumentOutOfRangeException(nameof(eventType), eventType, null),
        };

    public VehicleSpawnPoint[] GetSpawnpointsForTutorial() => TutorialSpawnpoints;

    protected override void OnCreated()
    {
        base.OnCreated();
        SetIsFinishLine(false);
    }

    protected override void Update()
    {
        // With 2.5 seconds to go, 4 - ceil(2.5) = 1 object is lit; at the start all four are.
        // Earlier than that the result is zero or negative and lights none.
        var lit = RaceController.Instance is { } race
            ? CountdownSteps - MathF.Ceiling(race.TimeOfRaceStart - Time.Game)
            : 0f;
        for (var i = 0; i < CountdownObjects.Length; i++)
            CountdownObjects[i].SetActive(i < MathF.Min(lit, CountdownSteps));
    }
}

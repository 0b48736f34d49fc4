/*
 * Chooses the start piece's spawn points for a race and says which one the player gets.
 * SetupSpawnpointsForRace and GetSpawnpoints both rely on SpawnPointsFor, so the same setup gives
 * the same choice. The start piece must already be in the track.
 */
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Track.Layout;

public sealed partial class TrackLayout
{
    // The player and one ghost.
    private const int TimeTrialRacers = 2;

    private IEnumerable<VehicleSpawnPoint> AllSpawnPoints =>
        [.. StartPiece.TutorialSpawnpoints, .. StartPiece.RaceSpawnpoints, .. StartPiece.TimeTrialSpawnpoints];

    /// <summary>Leaves active exactly the spawn points that the race uses.</summary>
    public void SetupSpawnpointsForRace(IRaceSetupConfig raceSetupConfig)
    {
        // Chosen once, then every point is set on or off, so points left active by an earlier race
        // are cleared.
        var chosen = SpawnPointsFor(raceSetupConfig);
        foreach (var point in AllSpawnPoints)
            point.Node.SetActive(chosen.Contains(point));
    }

    /// <param name="vehicleRecording">The ghost of a time trial; the player takes the other lane.</param>
    public void GetSpawnpoints(
        IRaceSetupConfig raceSetupConfig,
        VehicleRecording? vehicleRecording,
        out VehicleSpawnPoint[] spawnpoints,
        out int humanPlayerSpawnPointIndex
    )
    {
        foreach (var point in StartPiece.TutorialSpawnpoints)
            point.Node.SetActive(false);

        spawnpoints = SpawnPointsFor(raceSetupConfig);
        // In a race the player takes the last point: index 5 of six. In a time trial without a
        // ghost the lane is random; otherwise a ghost at 0 puts the player at 1, and any other
        // ghost puts them at 0.
        humanPlayerSpawnPointIndex =
            raceSetupConfig.RaceSetupData.EventType == EventType.Race ? spawnpoints.Length - 1
            : raceSetupConfig.IsTutorial ? 0
            : vehicleRecording is null ? App.Current.Random.Next(TimeTrialRacers)
            : vehicleRecording.SpawnPointIndex == 0 ? 1
            : 0;
    }

    public void DisableSpawnPoints()
    {
        foreach (var point in AllSpawnPoints)
            point.Node.SetActive(false);
    }

    private VehicleSpawnPoint[] SpawnPointsFor(IRaceSetupConfig race)
    {
        var setup = race.RaceSetupData;
        var isTimeTrial = setup.EventType == EventType.TimeTrial;
        if (isTimeTrial && race.IsTutorial)
            return StartPiece.GetSpawnpointsForTutorial();

        // Sorted before the cut, so the lowest positions are used. Take returns fewer points if
        // the start piece has fewer.
        return
        [
            .. StartPiece
                .GetSpawnPointsForEventType(setup.EventType)
                .OrderBy(point => point.Position)
                .Take(isTimeTrial ? TimeTrialRacers : setup.NumberOfRacers),
        ];
    }
}

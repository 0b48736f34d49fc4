using Vantor.Game.Racing.Recordings;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Frontend;

/// <summary>A backdrop of the race tab that shows an event's track, with the player's car and a chosen opponent's.</summary>
public interface ITrackPreview
{
    /// <summary>Returns at once; <paramref name="onTrackLoaded"/> comes when the track and the cars are shown.</summary>
    void ShowTrack(
        IRaceSetupConfig raceSetupConfig,
        LeaderboardEntry? opponentLeaderboardEntry,
        Promise<VehicleRecording>? opponentGhostVehicleRecordingPromise,
        Action? onTrackLoaded,
        Action<float>? onProgress,
        Action<long, long>? onDownloadProgress
    );

    /// <summary>Where a label over a car goes on the canvas; null while the car is out of view.</summary>
    Vector2? GetSpawnPointForVehicle(bool opponentVehicle, Vector3 offset);
}

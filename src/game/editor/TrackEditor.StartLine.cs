using Vantor.Game.Editor.Startup;
using Vantor.Game.Editor.Upload;
using Vantor.Game.Track;
using Vantor.Game.Track.World;

namespace Vantor.Game.Editor;

// The two start-line pictures that a published track carries, for its single-player and its friendly races.
public sealed partial class TrackEditor
{
    private const int StartLineJpegQuality = 80;

    /// <summary>Set in the scene: one rig of start-line views for each track type.</summary>
    public required FrontendStartLineCameras FrontendStartLineCamerasArcade { get; init; }
    public required FrontendStartLineCameras FrontendStartLineCamerasMotorsport { get; init; }

    /// <summary>JPEGs of the empty start line, seen from the pole and from the friendly race's view.</summary>
    public (byte[] SinglePlayer, byte[] Multiplayer) GenerateStartLineImages()
    {
        var rig = TrackLayout.TrackType switch
        {
            TrackType.Arcade => FrontendStartLineCamerasArcade,
            TrackType.Motorsport => FrontendStartLineCamerasMotorsport,
            var other => throw new ArgumentOutOfRangeException(nameof(TrackLayout.TrackType), other, null),
        };
        var capture = TrackEditorImageCapture.Required;
        TrackLayout.DisableSpawnPoints();
        TrackEnvironment.Instance?.SetPostProcessingEnabled(false);
        try
        {
            var single = capture.CaptureImageMatchingCamera(rig.SpawnPoint0Camera, rig.CaptureWidth, rig.CaptureHeight);
            var friendly = capture.CaptureImageMatchingCamera(
                rig.FriendlyRaceCamera,
                rig.CaptureWidth,
                rig.CaptureHeight
            );
            return (single.ToJpeg(StartLineJpegQuality), friendly.ToJpeg(StartLineJpegQuality));
        }
        finally
        {
            TrackEnvironment.Instance?.SetPostProcessingEnabled(true);
            TrackLayout.SetupSpawnpointsForRace(new TrackEditorTestRaceConfig(TrackRaceSetupData));
        }
    }
}

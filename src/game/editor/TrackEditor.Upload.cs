using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Editor;

// What publishing asks of a track, and what is published with it.
public sealed partial class TrackEditor
{
    /// <summary>Pieces beyond the start piece, or decorations, that a track needs before it may be published.</summary>
    public const int NumberOfTrackPiecesRequiredToUploadTrack = 6;

    /// <summary>The start piece counts here, which is why the message says one fewer.</summary>
    private const int SmallestPublishedTrack = 7;

    public bool IsTrackTooSimpleToUpload =>
        TrackLayout.TrackPieces.Count + TrackLayout.DecorationPieces.Count < SmallestPublishedTrack;

    /// <summary>A box around every piece and decoration, which always holds the world's origin.</summary>
    public Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Vector3.Zero, Vector3.Zero);
            foreach (var piece in TrackLayout.TrackPieces)
                bounds = bounds.Including(piece.GetBounds());
            foreach (var decoration in TrackLayout.DecorationPieces)
                bounds = bounds.Including(decoration.GetBounds());
            return bounds;
        }
    }

    /// <summary>The settings that are published with the track.</summary>
    public TrackMetadata GenerateMetadata() =>
        new()
        {
            Length = TrackLayout.TrackPieces.Count,
            TrackState = TrackLayout.CurrentTrackState,
            EventType = TrackRaceSetupData.EventType,
            StoredNumberOfLaps =
                TrackLayout.CurrentTrackState == TrackState.Circuit ? TrackRaceSetupData.NumberOfLaps : 1,
            NumberOfRacers = TrackRaceSetupData.NumberOfRacers,
            WorldThemeName = TrackLayout.WorldThemeMeta?.Name,
            TrackType = TrackLayout.TrackType,
            GameVersion = VersionNumberConfig.MajorMinorRevisionVersionNumber,
            FrontendCameraVersion = 1,
        };

    /// <summary>Saves and goes back to the front end; without one, the editor stays open.</summary>
    /// <summary>Back to the menu, behind its loading screen.</summary>
    public void LeaveEditor()
    {
        if (App.Current.Scenes.Names.Contains(FrontendSceneName))
            GameController.Required.ReturnToFrontend();
    }
}

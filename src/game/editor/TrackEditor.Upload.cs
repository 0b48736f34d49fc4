using Vantor.Engine.Graphics;
using Vantor.Game.Services;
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

    /// <summary>
    /// Starts publishing the open track with the picture the player chose. A first upload ties the local save to the
    /// new track in the cloud once it succeeds; a later one updates that track.
    /// </summary>
    /// <exception cref="InvalidOperationException">The track has not been verified by a test drive.</exception>
    public TrackUpload UploadTrack(Texture mainImage)
    {
        var recording =
            _vehicleRecording ?? throw new InvalidOperationException("Only a verified track can be published");
        var (singlePlayer, multiplayer) = GenerateStartLineImages();
        var upload = new TrackUpload(
            _currentTrackSaveEntry,
            GenerateSave(),
            GenerateMetadata(),
            recording,
            [
                new(TrackUpload.ImageType.SinglePlayer, singlePlayer),
                new(TrackUpload.ImageType.Multiplayer, multiplayer),
                new(TrackUpload.ImageType.MainImage, mainImage.ToJpeg(StartLineJpegQuality)),
            ]
        );
        var uploaded = _currentTrackSaveEntry;
        upload.OnUploadComplete += result => UploadCompleted(uploaded, result).Forget();
        return upload;
    }

    // After the save that was started with the upload has been written, so that every file is there to be moved.
    private async Task UploadCompleted(TrackSaveEntry uploaded, TrackUpload.UploadResult result)
    {
        if (uploaded.IsInTheCloud)
        {
            AnalyticsSystem.SendEvent("track_upload_updated");
            return;
        }

        await ReportFailure(
            RunFileWork(() =>
            {
                var linked = TrackSaveSystem.LinkTrackToUploadedTrack(uploaded, result.TrackId, result.ShortId);
                if (_currentTrackSaveEntry == uploaded)
                    CurrentTrackSaveEntry = linked;
                return Task.CompletedTask;
            }),
            MessageBoxes.TrackNotSaved
        );
        AnalyticsSystem.SendEvent("track_uploaded");
    }

    /// <summary>Back to the menu, behind its loading screen.</summary>
    public void LeaveEditor()
    {
        if (App.Current.Scenes.Names.Contains(FrontendSceneName))
            GameController.Required.ReturnToFrontend();
    }
}

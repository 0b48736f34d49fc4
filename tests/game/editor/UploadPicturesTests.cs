/*
 * Runs the editor's picture capture against an arcade loop that the constructor builds and gives a
 * second to settle. Two tests drive TrackEditorImageCapture directly, for the timing of its shots
 * and the place of the camera, and the third asks the editor for its two encoded start-line
 * pictures. Where a capture borrows the camera or the grid, the test takes a reading first and
 * compares it afterwards.
 */
using Vantor.Game.Editor.Upload;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;

namespace Vantor.Tests.Game.Editor;

public sealed class UploadPicturesTests : IDisposable
{
    private readonly EditorSession _player = new();

    public UploadPicturesTests() => _player.NewTrack(TrackType.Arcade).BuildLoop().Wait(1f);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Six_shots_arrive_one_a_frame_the_first_from_the_editors_view_and_the_camera_stays_put()
    {
        var camera = _player.Editor.MainCamera.Node;
        var pose = (camera.Position, camera.Rotation);

        var shots = TrackEditorImageCapture.Required.CaptureImages(6);
        // The first shot is complete before any frame is stepped, while the sixth still waits for
        // frames of its own.
        Assert.True(shots[0].IsCompleted);
        Assert.False(shots[5].IsCompleted);
        _player.Step(6);

        Assert.All(shots, shot => Assert.Equal((750, 450), (shot.Result.Width, shot.Result.Height)));
        Assert.Equal(pose, (camera.Position, camera.Rotation));
    }

    [Fact]
    public void A_shot_from_the_edge_stands_beyond_the_track_and_looks_back_into_it()
    {
        var capture = TrackEditorImageCapture.Required;
        capture.CaptureImages(2);
        var bounds = _player.Editor.Bounds;
        var intro = _player.Editor.TrackTypeConfig.IntroCameraConfig;
        // At 0 the camera stands on the positive X side, so looking back at the track means a
        // negative Forward.X.
        capture.PlaceAroundEdgeOfTrack(0f);

        var camera = _player.Editor.MainCamera.Node;
        Assert.Equal(bounds.Center.X + bounds.Extents.X + intro.RadiusExtension, camera.Position.X, 2);
        Assert.Equal(bounds.Center.Y + bounds.Extents.Y + intro.VerticalOffset, camera.Position.Y, 2);
        Assert.True(camera.Forward.X < 0f);
    }

    [Fact]
    public void The_start_line_pictures_are_jpegs_and_the_grid_shows_as_it_did()
    {
        _player.Editor.TrackRaceSetupData.EventType = EventType.Race;
        _player.Editor.TrackRaceSetupData.NumberOfRacers = 3;
        _player.Editor.SetupDataChanged();
        var before = ActiveSlots();

        var (single, friendly) = _player.Editor.GenerateStartLineImages();

        // A JPEG starts with the bytes FF D8.
        Assert.Equal([0xFF, 0xD8], single[..2]);
        Assert.Equal([0xFF, 0xD8], friendly[..2]);
        Assert.Equal(before, ActiveSlots());
        // Without this, equal counts of zero would also pass.
        Assert.Equal(3, before);
    }

    private int ActiveSlots() =>
        _player.Layout.TrackPieces[0].Node.GetInTree<VehicleSpawnPoint>().Count(slot => slot.Node.IsActive);
}

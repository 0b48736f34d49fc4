using Vantor.Game.Track;

namespace Vantor.Tests.Game.Editor;

public sealed class EditorCameraTests : IDisposable
{
    private readonly EditorSession _player = new();

    public EditorCameraTests()
    {
        _player.NewTrack(TrackType.Arcade);
        _player.Wait(1f);
    }

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Dragging_the_view_pans_the_camera_and_the_wheel_zooms_it_within_its_limits()
    {
        var camera = _player.Editor.MainCamera.Node;
        var (before, zoom) = (camera.Position, _player.Editor.TouchCamera.CurrentZoom);

        _player.Drag(new Vector2(400f, 500f), new Vector2(700f, 500f), rest: 0.1f);
        Assert.True(Vector3.Distance(before, camera.Position) > 5f);
        Assert.Equal(before.Y, camera.Position.Y, 2);

        _player.Wheel(new Vector2(640f, 400f), 2f);
        Assert.True(_player.Editor.TouchCamera.CurrentZoom < zoom);
        _player.Wheel(new Vector2(640f, 400f), -40f);
        Assert.Equal(
            _player.Editor.TrackTypeConfig.EditorCameraConfig.MaxZoom,
            _player.Editor.TouchCamera.CurrentZoom,
            1
        );
    }

    [Fact]
    public void A_dialog_holds_the_camera_still_and_closing_it_gives_it_back()
    {
        _player.Click("#Open").Sees("Your tracks");
        Assert.False(_player.Editor.TouchCamera.Enabled);
        _player.Click("#Close").NoLongerSees("Your tracks");
        Assert.True(_player.Editor.TouchCamera.Enabled);
    }
}

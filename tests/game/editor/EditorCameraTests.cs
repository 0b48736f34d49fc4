/*
 * Drives the editor's camera with mouse input and checks when the view reacts and when it must
 * hold still. Each test starts on a new Arcade track and reads the camera before and after a drag,
 * a wheel turn or a click. The wheel is the usual probe: over the open view it has to change the
 * zoom, over the picker it has to turn the carousel instead.
 */
using Vantor.Game.Editor.UI.Picker;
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
        // Panning slides the camera at constant height, so Y has to match to two decimals.
        Assert.Equal(before.Y, camera.Position.Y, 2);

        _player.Wheel(new Vector2(640f, 400f), 2f);
        Assert.True(_player.Editor.TouchCamera.CurrentZoom < zoom);
        // A positive turn lowers CurrentZoom and a negative one raises it. Forty notches back
        // overshoot the range, so the value must stop at MaxZoom.
        _player.Wheel(new Vector2(640f, 400f), -40f);
        Assert.Equal(
            _player.Editor.TrackTypeConfig.EditorCameraConfig.MaxZoom,
            _player.Editor.TouchCamera.CurrentZoom,
            1
        );
    }

    [Fact]
    public void A_press_on_a_tab_or_a_drag_of_the_carousel_holds_the_camera_only_while_it_lasts()
    {
        var camera = _player.Editor.TouchCamera;
        _player.Click("#Vegetation").Wait(0.5f).Click("#BasicTrack").Wait(0.5f);
        var zoom = camera.CurrentZoom;
        _player.Wheel(new Vector2(640f, 400f), 2f);
        Assert.True(camera.CurrentZoom < zoom, "the wheel after a tab");

        // Several nodes match "#Piece"; the widest one is taken as the piece in the middle of the
        // carousel.
        var middle = _player.Screen.Find("#Piece").MaxBy(piece => piece.Rect.OnCanvas.Width)!.Rect.OnCanvas.Center;
        // Dragging upwards by one DragPerPiece moves the carousel one piece on.
        _player.Drag(middle, middle - new Vector2(0f, TrackPiecePickerUI.DragPerPiece), rest: 0.1f).Wait(0.5f);
        zoom = camera.CurrentZoom;
        _player.Wheel(new Vector2(640f, 400f), -2f);
        Assert.True(camera.CurrentZoom > zoom, "the wheel after the carousel");
    }

    [Fact]
    public void The_wheel_over_the_picker_turns_it_a_piece_a_notch_and_does_not_zoom_the_camera()
    {
        var (camera, picker) = (_player.Editor.TouchCamera, _player.Editor.TrackEditorUI.Picker);
        _player.Until(() => !picker.IsHidden && !picker.IsShowingOrHiding, 5f, "the picker");
        var over = _player.Screen.Find("#Magnified piece").Single().Rect.OnCanvas.Center;
        var zoom = camera.CurrentZoom;

        // Two notches down lead from position 0 to position 2, one piece for each notch.
        _player.Wheel(over, -2f).Wait(1f);
        Assert.Equal(zoom, camera.CurrentZoom, 1);
        Assert.Same(picker.GetPieceConfigAtPosition(2), picker.CurrentTrackPieceConfig);
        Assert.Same(picker.CurrentTrackPieceConfig, _player.Editor.CurrentTrackPiecePreview?.Config);
        // The selection is already checked above; the carousel's own position may still be gliding
        // towards 2.
        _player.Until(() => MathF.Abs(picker.CurrentPosition - 2f) < 0.05f, 5f, "the carousel to settle on the third");

        // Past the first piece the carousel goes no farther.
        _player.Wheel(over, 5f).Wait(1f);
        // Five notches back from position 2 would give -3, so the selection has to stop at 0.
        Assert.Same(picker.GetPieceConfigAtPosition(0), picker.CurrentTrackPieceConfig);
        Assert.Equal(zoom, camera.CurrentZoom, 1);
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

using Vantor.Engine.Graphics;
using Vantor.Game.Track.World;

namespace Vantor.Game.Editor.Upload;

/// <summary>
/// Takes the pictures that a published track is shown by: the editor's own view, shots from around the track, and
/// the views of its start line. It borrows the editor's camera, which carries the sky and the water, and puts it back.
/// </summary>
public sealed class TrackEditorImageCapture : SingletonBehaviour<TrackEditorImageCapture>
{
    public const int ShotWidth = 750;
    public const int ShotHeight = 450;

    private Bounds _bounds;

    private static Camera CaptureCamera => TrackEditor.Required.MainCamera;

    /// <summary>
    /// The first picture is the editor's view, the others stand around the track; one is taken a frame, and each task
    /// ends as its picture is ready.
    /// </summary>
    public Task<Texture>[] CaptureImages(int count)
    {
        _bounds = TrackEditor.Required.Bounds;
        var shots = new TaskCompletionSource<Texture>[count];
        for (var i = 0; i < count; i++)
            shots[i] = new TaskCompletionSource<Texture>();
        StartRoutine(TakeShots(shots));
        return Array.ConvertAll(shots, shot => shot.Task);
    }

    /// <summary>Puts the camera on an ellipse around and above the track, looking in at its middle height.</summary>
    /// <param name="angle">Radians about the track's middle.</param>
    public void PlaceAroundEdgeOfTrack(float angle)
    {
        var (centre, extents) = (_bounds.Center, _bounds.Extents);
        var intro = TrackEditor.Required.TrackTypeConfig.IntroCameraConfig;
        var (sin, cos) = MathF.SinCos(angle);
        var position = new Vector3(
            centre.X + cos * (extents.X + intro.RadiusExtension),
            centre.Y + extents.Y + intro.VerticalOffset,
            centre.Z + sin * (extents.Z + intro.RadiusExtension)
        );
        var lookAt = new Vector3(
            centre.X + cos * (extents.X + intro.LookAtRadius),
            centre.Y,
            centre.Z + sin * (extents.Z + intro.LookAtRadius)
        );
        CaptureCamera.Node.SetPose(position, Quaternion.LookAlong(lookAt - position, Vector3.UnitY));
    }

    /// <summary>What another camera sees, drawn with the editor's camera from that camera's place and lens.</summary>
    public Texture CaptureImageMatchingCamera(Camera camera, int width, int height)
    {
        var environment = TrackEnvironment.Instance;
        environment?.SetCameraParticlesEnabled(false);
        var capture = CaptureCamera;
        var (position, rotation, fieldOfView) = (capture.Node.Position, capture.Node.Rotation, capture.FieldOfView);
        capture.Node.SetPose(camera.Node.Position, camera.Node.Rotation);
        capture.FieldOfView = camera.FieldOfView;
        try
        {
            return CaptureTrackPreviewTexture(width, height);
        }
        finally
        {
            capture.FieldOfView = fieldOfView;
            capture.Node.SetPose(position, rotation);
            environment?.SetCameraParticlesEnabled(true);
        }
    }

    public Texture CaptureTrackPreviewTexture(int width, int height) =>
        App.Current.Host.Renderer.Capture(CaptureCamera, width, height);

    private IEnumerable<Wait> TakeShots(TaskCompletionSource<Texture>[] shots)
    {
        var step = MathF.Tau / (shots.Length - 1);
        for (var i = 0; i < shots.Length; i++)
        {
            var camera = CaptureCamera.Node;
            var (position, rotation) = (camera.Position, camera.Rotation);
            if (i > 0)
                PlaceAroundEdgeOfTrack(step * i);
            shots[i].SetResult(CaptureTrackPreviewTexture(ShotWidth, ShotHeight));
            camera.SetPose(position, rotation);
            yield return Wait.NextFrame;
        }
    }
}

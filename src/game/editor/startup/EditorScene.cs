/*
 * Builds the editor scene's node tree and offers a console entry that loads the scene by name.
 * Build first creates the boundary, the touch camera and the start-line cameras and hands them to
 * the TrackEditor, then puts those same instances into the tree, so the editor's references and
 * the scene's nodes are the same objects. TrackEditorStartup gets the editor too, and starts it
 * when its own waiting is done.
 */
using Vantor.Engine.Cameras;
using Vantor.Game.Editor.Placement;
using Vantor.Game.Editor.UI;
using Vantor.Game.Editor.Upload;
using Vantor.Game.Track.World;

namespace Vantor.Game.Editor.Startup;

/// <summary>The track editor's scene. It adds the world scene for the track itself.</summary>
public static class EditorScene
{
    public const string Name = "Editor";

    public static Node Build()
    {
        var boundary = new TrackEditorWorldBoundary();
        var touchCamera = new TouchCamera();
        var editor = new TrackEditor
        {
            TrackEditorUI = new TrackEditorUI(),
            TouchCamera = touchCamera,
            Boundary = boundary,
            FrontendStartLineCamerasArcade = new FrontendStartLineCameras(),
            FrontendStartLineCamerasMotorsport = new FrontendStartLineCameras(),
        };
        return new Node(Name).Containing(
            new Node("Build area").With(boundary),
            new Node("Camera input").With(touchCamera),
            new Node("Pictures").Containing(
                new TrackEditorImageCapture(),
                editor.FrontendStartLineCamerasArcade,
                editor.FrontendStartLineCamerasMotorsport
            ),
            editor.Node.Named("Track editor").Containing(editor.TrackEditorUI.Inactive()),
            new TrackEditorStartup { TrackEditor = editor },
            Social.SocialWindows.Build()
        );
    }

    /// <summary>Opens the editor from the developer console, until the front end has its tab for it.</summary>
    public static string Open()
    {
        // Nothing awaits the load, so the returned text means only that loading was requested.
        App.Current.Scenes.Load(Name).Forget();
        return "Opening the track editor";
    }
}

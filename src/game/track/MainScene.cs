using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Splines;
using Vantor.Game.Track.World;

namespace Vantor.Game.Track;

/// <summary>The world that races, the editor and the front end's preview share: a track, its island and its sky.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static Node Build()
    {
        var camera = new VirtualCameraHandle().Named("Main camera");
        var environment = new TrackEnvironment(camera.Node);
        return new Node("World").Containing(
            camera,
            environment,
            new PreloadedTrackAssets(),
            new TrackLayout(environment.TerrainGenerator),
            new TrackController()
        );
    }
}

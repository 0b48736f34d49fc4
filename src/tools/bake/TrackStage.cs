/*
 * Loads the main scene in a driven game and views whatever track is laid out there through a
 * camera of its own. The constructor waits for the piece configs and the scene, takes the layout
 * and switches the other cameras off. LoadSeeded fills the layout, DressForRace may follow, and
 * the two ready-made views work out a position from the layout and hand it to Look, so a track
 * must be in place before them.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Bake;

/// <summary>The main scene by itself, with a camera to point at whatever track is in it.</summary>
public sealed class TrackStage
{
    private readonly Driver _driver;

    public TrackStage(Driver driver)
    {
        _driver = driver;
        driver.Await(WorldPieceConfigs.Load()).Await(driver.App.Scenes.Load(MainScene.Name));
        Layout = TrackLayout.Required;
        Camera = driver.Add(new Camera { Order = 1, Far = 4000f });
        foreach (var other in driver.App.Scenes.FindAll<Camera>().Where(camera => camera != Camera))
            other.Enabled = false;
    }

    public TrackLayout Layout { get; }
    public Camera Camera { get; }

    public static string PathOfSave(string id) => $"tracks/{id}{TrackSaveEntry.SaveExtension}";

    public void LoadSeeded(string id) =>
        _driver.Await(Layout.Load(TrackSaveSystem.Load(_driver.App.Content.Files.ReadText(PathOfSave(id)))));

    /// <summary>Makes the track look as it does in a race.</summary>
    public void DressForRace()
    {
        Layout.PrepareForRace();
        _driver.Await(Layout.CombineMeshes(instantly: true));
    }

    /// <summary>The whole road, seen at a slant across its longer side.</summary>
    public void LookFromAbove()
    {
        var bounds = TrackLayout.FindTrackBounds(Layout.TrackPieces, []);
        // Bounds of 300 by 200 m give across 300 and deep 200, so the distance is max(240, 230) +
        // 45 = 285 m. The yaw turns by 90 degrees when Z is the longer side, which keeps that side
        // across the picture.
        var (across, deep) = (MathF.Max(bounds.Size.X, bounds.Size.Z), MathF.Min(bounds.Size.X, bounds.Size.Z));
        var rotation = Quaternion.Euler(42f, bounds.Size.X >= bounds.Size.Z ? 12f : 102f, 0f);
        var distance = MathF.Max(0.8f * across, 1.15f * deep) + 45f;
        // Moves the aim from the centre towards the camera, along the ground only, by a share of
        // the shorter side.
        var target = bounds.Center.WithY(0f) - (rotation * Vector3.Forward).WithY(0f) * deep * 0.14f;
        Look(target - rotation * Vector3.Forward * distance, target, fieldOfView: 46f, isClose: false);
    }

    /// <summary>As from behind a car that is so many pieces along the track.</summary>
    public void LookAlongRoad(float pieces)
    {
        var (position, heading) = RoadPlace.At(Layout, pieces);
        Look(
            position + Vector3.Up * 3.2f,
            position + heading * new Vector3(0f, 1f, 16f),
            fieldOfView: 58f,
            isClose: true
        );
    }

    public void Look(Vector3 from, Vector3 at, float fieldOfView, bool isClose)
    {
        Camera.FieldOfView = fieldOfView;
        Camera.Near = isClose ? 0.3f : 5f;
        Camera.Node.Position = from;
        Camera.Node.LookAt(at);
        TrackEnvironment.Required.SetFogAndShadowDistance(Layout.TrackTypeConfig, isClose, instant: true);
        // Two frames run before returning, so the new view has been stepped through when the
        // caller goes on.
        _driver.Step(2);
    }
}

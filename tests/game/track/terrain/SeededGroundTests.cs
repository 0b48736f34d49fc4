/*
 * Loads every track file in the content folder in the main scene and checks that no vertex of its
 * road lies under the terrain. For each one the layout is loaded and the game stepped, then
 * RoadPoints yields the collider's vertices in world space and DepthUnderGround casts a ray at
 * each. The quality level is set before the first track loads, as it decides which terrain mesh
 * becomes the collider.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Engine.Physics;
using Vantor.Game;
using Vantor.Game.Core;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;

namespace Vantor.Tests.Game.Track.Terrain;

public sealed class SeededGroundTests
{
    // The collider is the finest level that the quality allows, so the two levels between them try both meshes.
    [Theory]
    [InlineData("Race - Normal")]
    [InlineData("Race - Low")]
    public void No_ground_rises_through_the_road_of_any_seeded_track(string quality)
    {
        using var game = new HeadlessGame();
        VantorGame.Install(game.App);
        game.Await(Task.WhenAll(WorldPieceConfigs.Load(), game.App.Scenes.Load(MainScene.Name)));
        RenderWorld.Current.Quality = QualityLevel.Named(quality);
        // The rays need a terrain collider, so collision is forced on whatever the track type
        // would choose.
        TrackEnvironment.Required.SetForceTerrainCollisionEnabled(null, true);

        var files = game.App.Content.Files;
        foreach (var path in files.List("tracks").Where(path => path.EndsWith(TrackSaveEntry.SaveExtension)))
        {
            game.Await(TrackLayout.Required.Load(TrackSaveSystem.Load(files.ReadText(path)), centerTrack: true));
            game.Step(2);

            // OfType drops the nulls of rays that met no ground. If all of them missed, Max would
            // throw on the empty sequence, so a track without ground fails instead of passing
            // unnoticed. The query is lazy, and each Max casts its rays again.
            var depths = TrackLayout
                .Required.TrackPieces.SelectMany(RoadPoints)
                .Select(DepthUnderGround)
                .OfType<float>();
            Assert.True(depths.Max() < 0f, $"The road of {path} lies {depths.Max()} m under the ground.");
        }
    }

    private static IEnumerable<Vector3> RoadPoints(TrackPiece piece) =>
        piece.TrackCollider.Mesh!.Positions.Select(piece.TrackCollider.Node.ToWorldPoint);

    private static float? DepthUnderGround(Vector3 point)
    {
        // The ray starts 100 m above the point and reaches 100 m below it. Ground 2 m under the
        // road is hit after 102 m and gives -2; ground 1 m over it is hit after 99 m and gives 1.
        const float above = 100f;
        var ray = new Ray(point + Vector3.Up * above, Vector3.Down);
        return PhysicsWorld.Current.Raycast(ray, 2f * above, LayerMask.Of(Layers.Island), out var hit)
            ? above - hit.Distance
            : null;
    }
}

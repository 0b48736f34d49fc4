/*
 * Loads track saves into a live layout and checks the pieces, the reported progress, the errors
 * and what is released afterwards. A save text goes through TrackSaveSystem.Load to become a
 * TrackSave, which Layout.Load then turns into pieces in the scene. Most tests share one small
 * save that has neither a version nor positions for its road. Loads run asynchronously, so the
 * world awaits them, except where a load is meant to be interrupted.
 */
using Vantor.Game.Core;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.Terrain;

namespace Vantor.Tests.Game.Track.Layout;

public sealed class LoadingTests : IDisposable
{
    /// <summary>
    /// Three road pieces and one decoration, with no start piece listed. The layout supplies that
    /// one itself, which is why a loaded track counts five pieces.
    /// </summary>
    private const string WithoutVersion = """
        {"_trackPieces":[{"_trackPieceName":"ArcadeRamp"},{"_trackPieceName":"ArcadeBend","_isReversed":true},{"_trackPieceName":"ArcadeFinish"}],
        "_decorationPieces":[{"_decorationPieceName":"Pine","_variant":2,"_gridPosition":{"_x":3,"_y":9,"_z":1},"_rotation":1}]}
        """;

    private readonly TrackWorld _world = new();

    private TrackLayout Layout => _world.Layout;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_save_without_a_version_is_chained_and_saves_as_the_current_one()
    {
        List<float> progress = [];
        _world.Await(Layout.Load(TrackSaveSystem.Load(WithoutVersion), onProgress: progress.Add));
        var save = _world.Save();

        // The steps are compared exactly and in order, so a stage added to the load or moved
        // within it changes this list.
        Assert.Equal([0.1f, 0.2f, 0.4f, 0.45f, 0.65f, 0.78f, 0.9f, 1f], progress);
        Assert.Equal(
            (2, "Grass", TrackState.PointToPoint),
            (save.Version, save.WorldThemeName, Layout.CurrentTrackState)
        );
        TrackWorld.AssertNear(new Vector3(-49f, 6.5f, 84f), save.TrackPieces[2].FullPos);
        Assert.Equal(270f, save.TrackPieces[2].Rotation);
        Assert.All(save.TrackPieces[2].Supports!, support => Assert.True(support!.IsVisible));

        var pine = Assert.Single(save.DecorationPieces);
        // Grid cells 3 and 1 become 21 and 7 at 7 units a cell. The saved height of 9 is not kept,
        // because the tree is seated on the ground, so its height is checked as a range.
        TrackWorld.AssertNear(new Vector3(21f, 0f, 7f), pine.FullPos.WithY(0f));
        Assert.InRange(pine.FullPos.Y, 0.6f, 3f);
        Assert.Equal((2, 1), (pine.Variant, pine.Rotation));
    }

    /// <summary>
    /// The last two rows differ from the others by version: a version 2 save is given a start
    /// piece, while a version 3 save must list its own.
    /// </summary>
    [Theory]
    [InlineData(
        """{"_version":2,"_trackPieces":[{"_trackPieceName":"ArcadeBend"},{"_trackPieceName":"Loop"}]}""",
        "Couldn't find track piece in config with name Loop"
    )]
    [InlineData(
        """{"_version":2,"_trackPieces":[{"_trackPieceName":"Pine"}]}""",
        "Couldn't find track piece in config with name Pine"
    )]
    [InlineData(
        """{"_version":2,"_decorationPieces":[{"_decorationPieceName":"Oak"}]}""",
        "Couldn't first decoration piece in config with name Oak"
    )]
    [InlineData("""{"_version":2,"_decorationPieces":[{"_decorationPieceName":"Pine","_variant":9}]}""", "Pine_9")]
    [InlineData("""{"_version":2,"_trackType":"Rally"}""", "'Rally' is not a track type")]
    [InlineData("""{"_version":3}""", "The track has no start piece")]
    [InlineData("""{"_version":3,"_trackPieces":[{"_trackPieceName":"ArcadeBend"}]}""", "The track has no start piece")]
    public void A_bad_save_gives_a_clear_error_and_the_next_track_loads(string text, string message)
    {
        var terrain = _world.App.Scenes.FindAll<TerrainGenerator>().Single();
        Assert.True(terrain.Enabled);
        var error = Assert.ThrowsAny<Exception>(() => _world.Load(text));

        Assert.Contains(message, error.Message);
        // A failed load has to leave the layout ready for another: no longer marked as loading,
        // and with the terrain generator enabled as it was before.
        Assert.False(Layout.IsLoading);
        Assert.True(terrain.Enabled);

        _world.Load(WithoutVersion);
        Assert.Equal(TrackState.PointToPoint, Layout.CurrentTrackState);
        // The start, three road pieces and the pine; anything left behind by the failed load would
        // raise the count.
        Assert.Equal(5, Layout.Node.GetInTree<WorldPiece>().Count());
    }

    [Fact]
    public void A_caller_that_waits_for_the_load_is_told_once_every_piece_can_be_driven()
    {
        List<string> heard = [];
        _world.Await(
            Layout.Load(
                TrackSaveSystem.Load(WithoutVersion),
                onProgress: progress => heard.Add($"{progress}"),
                onLoaded: () =>
                    heard.Add(Layout.TrackPieces.All(piece => piece.IsSplineInitialized) ? "drivable" : "not yet")
            )
        );

        // Only the end of the list matters: the callback comes after the last progress step, when
        // each piece's spline is ready.
        Assert.Equal(["0.9", "1", "drivable"], heard[^3..]);
    }

    [Fact]
    public void A_later_version_brings_its_own_start_piece()
    {
        _world.Load(
            """{"_version":3,"_trackPieces":[{"_trackPieceName":"ArcadeStart","_fullPos":{"x":14,"y":3,"z":0}}]}"""
        );

        // The start piece stands where the save put it, and Single shows that no second one was
        // supplied.
        Assert.Equal(14f, Assert.IsType<StartTrackPiece>(Assert.Single(Layout.TrackPieces)).Node.LocalPosition.X);
    }

    [Fact]
    public void Far_pieces_are_left_out_and_the_rest_can_be_centred()
    {
        // The first piece lies exactly 500 from the origin, the distance given as the limit, and
        // is left out. What remains, with the start at 0, spans 0 to 100 in x and -20 to 60 in z,
        // so centring moves it all by -50 and -20.
        var save = new TrackSave
        {
            Version = 2,
            TrackPieces = [Straight(400f, 300f), Straight(100f, -20f), Straight(0f, 60f)],
        };
        List<float> progress = [];

        _world.Await(Layout.Load(save, GameController.RaceMode.Garage, progress.Add, null, centerTrack: true, 500f));

        // The same steps as for a plain load, with 0.81, 0.85 and 0.95 added.
        Assert.Equal([0.1f, 0.2f, 0.4f, 0.45f, 0.65f, 0.78f, 0.81f, 0.85f, 0.9f, 0.95f, 1f], progress);
        Assert.Equal(new Vector3(-50f, 0f, -20f), Layout.GridOffset);
        Assert.Equal(
            [new(-50f, 3f, -20f), new(50f, 3f, -40f), new Vector3(-50f, 3f, 40f)],
            Layout.TrackPieces.Select(piece => piece.Node.LocalPosition)
        );
        Assert.Equal(Bounds.Around(Vector3.Zero, new Vector3(100f, 3f, 80f)), Layout.Bounds);
        // Taking the offset away leaves (7, 3.5, -14), so grid positions still count from the
        // shifted origin.
        Assert.Equal(new GridPosition(1f, 1f, -2f), Layout.PositionToGridPosition(new Vector3(-43f, 3.5f, -34f)));

        static TrackPieceSave Straight(float x, float z) =>
            new() { TrackPieceName = "ArcadeStraight", FullPos = new Vector3(x, z == 300f ? 0f : 3f, z) };
    }

    [Fact]
    public void An_unknown_theme_never_enters_an_address()
    {
        var save = TrackSaveSystem.Load(WithoutVersion);
        // A name that matches no theme must fall back to Grass and not be copied into the asset
        // paths.
        save.WorldThemeName = "../../Config";

        var addresses = save.GetTrackAssetPaths(inRace: true);

        Assert.Equal("WorldPiecesHigh/Grass/ArcadeRamp", addresses[0].Address);
        Assert.Contains("WorldPiecesHigh/Grass/Pine_1", addresses);
        Assert.All(addresses, address => Assert.True(_world.App.Content.Exists(address)));
    }

    [Fact]
    public void Unloading_releases_every_piece_and_template()
    {
        // One track is built and unloaded before the count is taken, so the baseline already
        // includes whatever outlives a track.
        _world.Build(TrackType.Arcade);
        Layout.UnloadTrack();
        var handles = _world.App.Content.HandleCount;

        _world.Load(WithoutVersion);
        // Five different pieces are in the save, the supplied start among them, and each holds one
        // handle.
        Assert.Equal(handles + 5, _world.App.Content.HandleCount);
        Layout.UnloadTrack();
        _world.Step();

        Assert.Equal(handles, _world.App.Content.HandleCount);
        Assert.Empty(Layout.Node.GetInTree<WorldPiece>());
        Assert.False(Layout.IsTrackCompleted);
    }

    [Fact]
    public void Leaving_the_scene_cancels_a_load()
    {
        // The load is deliberately not awaited here. The scene goes while it is still pending, and
        // awaiting it afterwards brings out the cancellation.
        var load = Layout.Load(TrackSaveSystem.Load(WithoutVersion));
        _world.Await(_world.App.Scenes.Unload(MainScene.Name));

        Assert.ThrowsAny<OperationCanceledException>(() => _world.Await(load));
    }

    [Fact]
    public void A_lone_template_is_that_of_the_variant_asked_for_and_a_missing_one_fails()
    {
        _world.Build(TrackType.Arcade);
        var pine = WorldPieceConfigs.Instance.GetTrackPieceConfig("Pine")!;

        // The triangle count serves as a fingerprint of the mesh, so different counts show that
        // the variant was respected.
        Assert.NotEqual(Triangles(variant: 1), Triangles(variant: 2));
        Assert.Throws<KeyNotFoundException>(() => Triangles(variant: 9));

        int Triangles(int variant) =>
            _world
                .Await(pine.InstantiateTemplate<DecorationPiece>(Layout.InGameWorldThemeConfig!, Layout.Node, variant))
                .Node.GetInTree<Vantor.Engine.Graphics.MeshRenderer>()
                .Sum(renderer => renderer.Mesh!.TriangleCount);
    }
}

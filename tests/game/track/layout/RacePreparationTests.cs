/*
 * Checks what a layout does between being built and being driven on: choosing spawn points,
 * merging meshes, putting a car's brand on its boards and lighting the countdown. Each test builds
 * or loads a track in its own TrackWorld, calls the layout, and then reads the scene tree to see
 * the outcome. Drawn is the common probe for visible meshes and is evaluated at each use, so tests
 * that compare before and after must keep its first value in a variable.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;

namespace Vantor.Tests.Game.Track.Layout;

public sealed class RacePreparationTests : IDisposable
{
    private readonly TrackWorld _world = new();

    private TrackLayout Layout => _world.Layout;
    private StartTrackPiece Start => (StartTrackPiece)Layout.TrackPieces[0];
    /// <summary>
    /// Renderers that are stopped or only cast shadows are left out, so merged and separate parts
    /// can be compared by what is visible.
    /// </summary>
    private MeshRenderer[] Drawn =>
        [.. Layout.Node.GetInTree<MeshRenderer>().Where(part => part is { IsRunning: true, IsShadowOnly: false })];

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The player slot is an index from 0, while positions count from 1. In a race the player takes
    /// the last of four places; in a time trial the player takes whichever of two places the ghost
    /// does not, so ghost slot 1 gives player slot 0. A tutorial time trial has one place.
    /// </summary>
    [Theory]
    [InlineData(EventType.Race, false, 0, 4, 3)]
    [InlineData(EventType.Race, true, 0, 4, 3)]
    [InlineData(EventType.TimeTrial, false, 0, 2, 1)]
    [InlineData(EventType.TimeTrial, false, 1, 2, 0)]
    [InlineData(EventType.TimeTrial, true, 0, 1, 0)]
    public void The_grid_suits_the_race(EventType type, bool isTutorial, int ghostSlot, int slots, int playerSlot)
    {
        _world.Build(TrackType.Arcade);
        // Reversing the array shows that the order comes from the points' positions and not from
        // where they stand in the array.
        Array.Reverse(Start.RaceSpawnpoints);
        var race = new FreeRaceConfig(
            new RaceSetupData
            {
                EventType = type,
                NumberOfRacers = 4,
                TrackData = new(),
            }
        )
        {
            IsTutorial = isTutorial,
        };

        Layout.SetupSpawnpointsForRace(race);
        // Read only after the setup call, which decides the points that are active; GetSpawnpoints
        // must then return the same ones in tree order.
        var active = Start.Node.GetInTree<VehicleSpawnPoint>().Where(point => point.Node.IsActive).ToArray();
        Layout.GetSpawnpoints(race, new VehicleRecording("vehicle_1", 0, ghostSlot), out var points, out var player);

        Assert.Equal(active, points);
        Assert.Equal(Enumerable.Range(1, slots), points.Select(point => point.Position));
        Assert.Equal(playerSlot, player);
    }

    [Fact]
    public void Combining_draws_the_same_triangles_in_far_fewer_meshes_and_can_be_undone()
    {
        _world.Load(_world.SeededText("midnight-grand-prix"));
        // This array is a snapshot from before the merge, and the undo check below compares the
        // same renderers in the same order.
        var apart = Drawn;

        Layout.ApplyVehicleBrand(VehicleBrandConfigs.Instance.GetBrandConfig("Altrex"));
        _world.Await(Layout.CombineMeshes(instantly: false));

        Assert.True(Layout.AreMeshesCombined);
        Assert.Equal(apart.Sum(part => part.Mesh!.TriangleCount), Drawn.Sum(part => part.Mesh!.TriangleCount));
        // The lower bound of 1 rules out a merge that draws nothing; the upper bound is rounded
        // down, so 101 parts may become at most 50.
        Assert.InRange(Drawn.Length, 1, apart.Length / 2);
        var combined = Layout.Node.Find("Combined track")!.GetInTree<MeshRenderer>().ToArray();
        var scenery = Layout.Node.Find("Combined scenery")!.GetInTree<MeshRenderer>().ToArray();
        Assert.NotEmpty(combined);
        Assert.DoesNotContain(combined, renderer => renderer.CastsShadow || renderer.IsShadowOnly);
        Assert.Contains(scenery, renderer => renderer.CastsShadow);
        // In merged scenery a renderer either draws or casts a shadow, never both, so the two
        // flags must agree on each one.
        Assert.All(scenery, renderer => Assert.Equal(renderer.IsShadowOnly, renderer.CastsShadow));
        var boards = Layout.Node.Find("Combined adverts")!.GetInTree<MeshRenderer>().ToArray();
        Assert.NotEmpty(boards);
        Assert.All(
            boards,
            board => Assert.Same(VehicleBrandConfigs.Instance.TextureBakeResults.Material, board.Material)
        );

        // The undo takes both calls: the separate renderers must be drawn again and the advert
        // pictures let go before another brand is applied.
        Layout.DestroyCombinedMeshes();
        Layout.ReleaseAdTexturesAndMeshes();
        Assert.Equal(apart, Drawn);

        // A second drive with another brand's car bakes its boards into one picture again.
        Layout.ApplyVehicleBrand(VehicleBrandConfigs.Instance.GetBrandConfig("Brisvale"));
        // CombineMeshes is not called this time; applying the brand and running one step must be
        // enough to produce the merged boards.
        _world.Step();
        var rebaked = Layout.Node.Find("Combined adverts")!.GetInTree<MeshRenderer>().ToArray();
        Assert.Equal(boards.Length, rebaked.Length);
        Assert.All(rebaked, board => Assert.Same(boards[0].Material, board.Material));
    }

    [Theory]
    [InlineData(TrackType.Motorsport, true)]
    [InlineData(TrackType.Arcade, false)]
    public void Only_a_branded_track_type_shows_the_cars_brand(TrackType type, bool isBranded)
    {
        _world.Build(type);
        var stand = WorldPieceConfigs.Instance.GetTrackPieceConfig("Grandstand")!;
        _world.Await(
            Layout.SpawnAndPlaceDecorationPiece(stand, 1, new Vector3(20f, 1f, 0f), Quaternion.Identity, seed: 0)
        );
        // Gathered after the stand is placed, so a material missing from this set can only have
        // come with the brand.
        var before = Drawn.Select(part => part.Material).ToHashSet();

        Layout.ApplyVehicleBrand(VehicleBrandConfigs.Instance.GetBrandConfig("Altrex"));

        Assert.Equal(isBranded, Drawn.Any(part => !before.Contains(part.Material)));
    }

    /// <summary>
    /// One light is lit for each second begun within the last three, and the fourth once the start
    /// has passed: 2.5 seconds gives one, 0.2 gives three.
    /// </summary>
    [Theory]
    [InlineData(3.2f, 0)]
    [InlineData(2.5f, 1)]
    [InlineData(0.2f, 3)]
    [InlineData(-9f, 4)]
    public void The_start_lights_count_down(float secondsToStart, int lit)
    {
        _world.Build(TrackType.Arcade);
        _world.Add(new RaceController()).TimeOfRaceStart = Time.Game + secondsToStart;
        _world.Step();

        // TakeWhile counts the unbroken run from the first light, so lights lit out of order would
        // give a lower number.
        Assert.Equal(lit, Start.CountdownObjects.TakeWhile(light => light.IsActive).Count());
    }
}

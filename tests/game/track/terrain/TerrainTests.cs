/*
 * Tests how terrain objects, holes and islands shape the generated ground, and how heights are
 * baked and filtered. Most tests put objects with flat height maps on one generator through
 * Plateau and Stand, then read the height directly, cast a ray at the collider or inspect a
 * sector's mesh. With 16 quads of 2 m a sector is 32 m wide, and the terrain reaches 512 m from
 * the centre. Changes to the ground show up after a game step, which Stand and HasGround take
 * themselves.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Engine.Physics;
using Vantor.Game.Core;
using Vantor.Game.Track.Terrain;

namespace Vantor.Tests.Game.Track.Terrain;

public sealed class TerrainTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly TerrainGenerator _terrain;

    public TerrainTests() => _terrain = _game.Add(new TerrainGenerator { SectorQuadWidth = 16 });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The object stands at a height of 4. Raw heights from 0 up are added to it, so 2 gives 6.
    /// Those from -10 to 0 are spread over -10 to 4: -5 is halfway and lands at -3. Anything lower,
    /// such as -12, ends at -10.
    /// </summary>
    [Theory]
    [InlineData(-12, -10)]
    [InlineData(-5, -3)]
    [InlineData(0, 4)]
    [InlineData(2, 6)]
    public void A_map_is_stretched_below_its_object_and_added_above_it(float raw, float expected)
    {
        Plateau(new Vector3(0f, 4f, 0f), raw);

        Assert.Equal(expected, _terrain.GetTerrainHeightAt(Vector3.Zero, out _), 0.001f);
    }

    /// <summary>
    /// Among free objects the greatest height counts. As soon as one is forced the free ones no
    /// longer matter, even when the forced height is above them, and of several forced ones the
    /// lowest is taken: 2 out of 2 and 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f }, new[] { 1f }, 1f)]
    [InlineData(new[] { 1f }, new[] { 3f }, 3f)]
    [InlineData(new[] { 7f }, new[] { 2f, 5f }, 2f)]
    [InlineData(new[] { 7f, 2f }, new float[0], 7f)]
    public void The_highest_object_wins_unless_one_forces_less(float[] free, float[] forced, float expected)
    {
        Array.ForEach(free, height => Plateau(Vector3.Zero, height));
        Array.ForEach(forced, height => Plateau(Vector3.Zero, height, isForced: true));

        Assert.Equal(expected, _terrain.GetTerrainHeightAt(Vector3.Zero, out var isForced));
        Assert.Equal(forced.Length > 0, isForced);
        // None of the plateaus is on the asked layer, and float.MinValue is the answer where no
        // object gives a height.
        Assert.Equal(
            float.MinValue,
            _terrain.GetTerrainHeightAt(Vector3.Zero, out _, LayerMask.Of(Layers.TrackPieceTerrain))
        );
    }

    [Fact]
    public void The_ground_follows_an_object_unless_told_to_wait_and_leaves_with_it()
    {
        var (here, there) = (new Vector3(10f, 0f, 10f), new Vector3(200f, 0f, 10f));
        var plateau = Plateau(here, 3f);

        plateau.DisableTerrainTransformUpdating(true);
        // The node moves while updates are held back, so the ground must stay behind; letting
        // updates through again has to catch up with this earlier move.
        plateau.Node.Position = there;
        Assert.Equal((true, false), (HasGround(here), HasGround(there)));

        plateau.DisableTerrainTransformUpdating(false);
        Assert.Equal((false, true), (HasGround(here), HasGround(there)));

        // A disabled generator leaves its ground as it was, though the object has gone. Enabling
        // it must then apply the missed removal.
        _terrain.Enabled = false;
        plateau.Node.SetActive(false);
        Assert.True(HasGround(there));

        _terrain.Enabled = true;
        Assert.False(HasGround(there));
    }

    [Fact]
    public void Ground_that_hangs_over_the_edge_is_clipped_but_what_lies_beyond_it_is_refused()
    {
        // The centre is 7 m inside the edge at 512, so part of the plateau sticks out. The edge
        // itself still has a height, while 513 throws.
        var corner = new Vector3(505f, 0f, -505f);
        Plateau(corner, 3f);

        Assert.True(HasGround(corner));
        Assert.Equal(3f, _terrain.GetTerrainHeightAt(corner with { X = 512f }, out _));
        Assert.StartsWith(
            "Terrain position out of range: ",
            Refusal(() => _terrain.GetTerrainHeightAt(corner with { X = 513f }, out _))
        );
        Assert.StartsWith("Terrain object outside terrain bounds: ", Refusal(() => Plateau(corner * 2f, 3f)));

        static string Refusal(Action action) => Assert.Throws<InvalidOperationException>(action).Message;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hole_is_cut_from_the_start_and_follows_its_node(bool isSphere)
    {
        // The places lie off the 2 m vertex grid, and at y = 3 the centre of the hole is level
        // with the plateau it cuts.
        var (here, there) = (new Vector3(-20.5f, 3f, 0.7f), new Vector3(20.5f, 3f, 0.7f));
        Plateau(Vector3.Zero, 3f);
        TerrainHole hole = isSphere
            ? new SphereTerrainHole { Radius = 4f }
            : new CuboidTerrainHole { Size = new Vector3(8f) };

        // The hole is added at its place before Setup, so the first cut must already be there
        // without any later move.
        _game.Add(hole.At(here)).Setup(_terrain);
        Assert.Equal((false, true), (HasGround(here), HasGround(there)));

        hole.Node.Position = there;
        Assert.Equal((true, false), (HasGround(here), HasGround(there)));
    }

    [Fact]
    public void A_sector_high_above_the_sea_has_bounds_that_hold_it()
    {
        Plateau(Vector3.Zero, 60f);

        Assert.Equal(60f, MeshAt(new Vector2(5f), level: 0).Bounds.Max.Y, 0.1f);
    }

    [Fact]
    public void Neighbours_meet_without_a_crack_or_a_crease_at_any_level_of_detail()
    {
        // The object stands close to x = 0, where two sectors meet, so the ground there is uneven
        // and a mismatch would show. In their own coordinates the border is x = 32 for the left
        // sector and x = 0 for the right.
        Stand(new TerrainObject { TerrainHeightMultiplier = 6f }.At(new Vector3(3f, 5f, 16f)));
        var (left, right) = (new Vector2(-5f, 5f), new Vector2(5f, 5f));
        var (fine, coarse) = (Border(MeshAt(left, level: 0), x: 32f), Border(MeshAt(right, level: 1), x: 0f));

        for (var i = 0; i < fine.Length; i++)
            Assert.Equal((coarse[i / 2].Height + coarse[(i + 1) / 2].Height) / 2f, fine[i].Height, 0.001f);
        // At equal detail both heights and normals have to match exactly; differing normals would
        // show as a crease in the light.
        Assert.Equal(fine, Border(MeshAt(right, level: 0), x: 0f));

        static (float Height, Vector3 Normal)[] Border(Mesh mesh, float x) =>
            [
                .. mesh
                    .Positions.Zip(mesh.Normals!)
                    .Where(vertex => vertex.First.X == x)
                    .Select(vertex => (vertex.First.Y, vertex.Second)),
            ];
    }

    [Fact]
    public void An_island_stays_under_the_lowest_road_however_high_its_piece_is()
    {
        for (var seed = 0; seed < 8; seed++)
        {
            // The scale of 1.5 and the lift of 30 put each piece 45 m up, yet no ground may exceed
            // 3.5 m. The lower limit of 1 makes sure that an island was built at all.
            var island = PieceGround.Island(new Vector2(14f));
            _game.Add(
                new Node { LocalScale = new Vector3(1.5f) }.Containing(
                    new Node().At(Vector3.Up * 30f).Containing(island)
                )
            );
            island.Setup(seed, _terrain);
        }
        _game.Step();

        Assert.InRange(
            _terrain.Node.GetInTree<TerrainSectorMesh>().Max(level => level.Mesh?.Bounds.Max.Y ?? 0f),
            1f,
            3.5f
        );
    }

    [Fact]
    public void A_road_bed_keeps_a_mountain_off_its_road()
    {
        Plateau(Vector3.Zero, 25f);
        Stand(PieceGround.RoadBed([new(0f, 4f, -14f), new(0f, 4f, 14f)], halfWidth: 5f));

        // The bed lies 0.2 m under the road's height of 4, right up to its edge 5 m from the
        // middle. At 20 m to the side the mountain is untouched.
        Assert.Equal(3.8f, _terrain.GetTerrainHeightAt(new Vector3(5f, 0f, 13f), out _), 0.01f);
        Assert.Equal(25f, _terrain.GetTerrainHeightAt(new Vector3(20f, 0f, 13f), out _));
    }

    [Fact]
    public void A_bake_finds_the_road_and_makes_an_island_of_it()
    {
        _game.Add(new Node { Layer = Layers.TrackCollision }.With(new MeshCollider(Shapes.Plane(10f, 30f))));
        var baker = _game.Add(new TerrainHeightMapGenerator().With(new TerrainObject()));
        var target = baker.Node.Require<TerrainObject>();

        baker.GenerateHeightMap(out var baked);
        // The raw bake becomes the target's height map before the processing pass, which smooths
        // the verge and leaves the distant corner at -10.
        target.HeightMap = baked;
        var heights = baker.ProcessHeightMap(out var mask);

        // The maps are rows of 40 texels, so an index is x + 40 * z. The road texel is in the
        // middle, and the verge texel lies six further along, past the side of the plane.
        var (road, verge, corner) = (20 + 40 * 20, 26 + 40 * 20, 0);
        Assert.Equal(-0.05f, heights[road], 0.01f);
        Assert.Equal(-10f, baked[verge]);
        Assert.InRange(heights[verge], -2f, 2f);
        Assert.Equal(-10f, heights[corner]);
        Assert.Equal((true, false), (mask[road], mask[verge]));
    }

    [Fact]
    public void Beyond_its_border_a_sector_reads_the_ground_of_its_neighbour_and_0_off_the_terrain_or_where_none_was_built()
    {
        Plateau(Vector3.Zero, 3f);
        var level0 = _terrain.GetTerrainMeshGenerationUtility(0);

        // Vertex -1 is one step of 2 m before the sector's own border, so its height comes from
        // the sector next to it. The returned x and z are relative to the sector's origin.
        Assert.Equal(new Vector3(-2f, 2.98f, 6f), level0.GetPositionForVertexGlobal(-1, 3, 0f, 0f));
        // 480 + 17 * 2 = 514 is past the edge at 512, so the height is 0. The next case is on the
        // terrain, but no object has caused ground to be built there.
        Assert.Equal(new Vector3(34f, 0f, 0f), level0.GetPositionForVertexGlobal(17, 0, 480f, 480f));
        Assert.Equal(new Vector3(-2f, 0f, 0f), level0.GetPositionForVertexGlobal(-1, 0, 200f, 200f));
    }

    [Fact]
    public void The_bakes_building_blocks_work_texel_by_texel_and_leave_their_inputs_as_they_were()
    {
        float[] heights = [-12f, -0.5f, 0f, 3f];
        bool[] mask = [true, false, true, false];

        Assert.Equal(
            [true, true, false, false],
            HeightMapFilters.Threshold(heights, -0.15f, ThresholdComparison.LessThan)
        );
        // The comparison is strict, so the 0 in the input is not greater than 0.
        Assert.Equal(
            [false, false, false, true],
            HeightMapFilters.Threshold(heights, 0f, ThresholdComparison.GreaterThan)
        );
        Assert.Equal([false, true, false, true], HeightMapFilters.InvertMask(mask));
        Assert.Equal([true, false, false, false], HeightMapFilters.AndMasks(mask, [true, true, false, false]));
        Assert.Equal([1f, 0.05f, 1f, 0.05f], HeightMapFilters.MaskToFloatArray(mask, 1f, 0.05f));
        Assert.Equal([-6f, -0.25f, 0f, 1.5f], HeightMapFilters.ScaleHeights(heights, 0.5f));
        Assert.Equal([-24f, 0f, 0f, -3f], HeightMapFilters.MultiplyHeights(heights, [2f, 0f, 5f, -1f]));
        // With a mask and a factor, only marked texels change: -12 + 2 * 0.5 = -11, while -0.5
        // stays.
        Assert.Equal([-11f, -0.5f, 1f, 3f], HeightMapFilters.AddHeights(heights, [2f, 2f, 2f, 2f], mask, 0.5f));
        Assert.Equal([-10f, 1.5f, 2f, 5f], HeightMapFilters.AddHeights(heights, [2f, 2f, 2f, 2f]));
        Assert.Equal([-10f, -0.5f, -10f, 3f], HeightMapFilters.FillHeights(heights, mask, maskValue: true, -10f));
        // The filters above all shared these two arrays, so finding them unchanged shows that each
        // wrote to a new one.
        Assert.Equal([-12f, -0.5f, 0f, 3f], heights);
        Assert.Equal([true, false, true, false], mask);
    }

    /// <summary>
    /// The ends may come in falling order: from 0 to -10, the value -2 is 0.2 of the way. Equal
    /// ends give 0 where a plain division would be by zero.
    /// </summary>
    [Theory]
    [InlineData(-10f, 0f, -5f, 0.5f)]
    [InlineData(-10f, 0f, -12f, 0f)]
    [InlineData(-10f, 0f, 3f, 1f)]
    [InlineData(0f, -10f, -2f, 0.2f)]
    [InlineData(2f, 2f, 7f, 0f)]
    public void Where_a_value_lies_between_two_ends_is_clamped_and_0_between_equal_ends(
        float a,
        float b,
        float value,
        float expected
    ) => Assert.Equal(expected, TerrainObject.InverseLerp(a, b, value), 0.0001f);

    /// <summary>
    /// The scale of 0 is part of the test: the result has to be a number and not NaN.
    /// </summary>
    [Fact]
    public void A_grid_of_one_noise_value_is_1_because_a_new_maximum_is_never_the_minimum() =>
        Assert.Equal(1f, Noise.GenerateNoiseMap(1, 1, seed: 3, scale: 0f, 3, 0.3f, 3f, Vector2.One)[0, 0]);

    private void Stand(TerrainObject terrainObject)
    {
        // The object must be in the game before Setup hands it to the generator, and the step lets
        // the ground be built before a test looks at it.
        _game.Add(terrainObject).Setup(seed: 1, _terrain);
        _game.Step();
    }

    private TerrainObject Plateau(Vector3 position, float raw, bool isForced = false)
    {
        // The maps are filled before Stand, because Setup already uses them. The mask covers the
        // whole grid, so a forced plateau sets the height everywhere it reaches.
        var plateau = new TerrainObject { MaskLimitsHeight = isForced }.At(position);
        plateau.HeightMap = plateau.Grid.Map((_, _) => raw);
        plateau.MaskMap = plateau.Grid.Map((_, _) => true);
        Stand(plateau);
        return plateau;
    }

    /// <summary>
    /// Throws if the sector or that level's mesh doesn't exist, so ground must have been put there
    /// first.
    /// </summary>
    private Mesh MeshAt(Vector2 point, int level) => _terrain.GetSectorForPosition(point)!.LodMeshes[level].Mesh!;

    private bool HasGround(Vector3 point)
    {
        // Steps first so that pending changes reach the collider. The ray covers heights from 100
        // to -100 and any layer.
        _game.Step();
        return PhysicsWorld.Current.Raycast(new Ray(point.WithY(100f), Vector3.Down), 200f, LayerMask.All, out _);
    }
}

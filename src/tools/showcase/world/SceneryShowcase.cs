/*
 * Builds one avenue per world theme out of real track pieces and photographs it, then sets up
 * cameras and terrain on the last one. `Walk` loads the piece catalogues, and for each theme
 * reloads the main scene, has `BuildAvenue` lay road, buildings and plants, and takes five views
 * through `Photograph`. `ShowCameraHelpers` comes after the loop because it builds on the terrain
 * and camera rig of the last avenue. The steps share the loaded scene, its layout and its physics
 * world, so their order matters.
 */
using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;
using Vantor.Game.Core;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Terrain;
using Vantor.Game.Track.World;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Showcase;

/// <summary>An avenue with every building on its left and every plant on its right, photographed in each theme.</summary>
public static class SceneryShowcase
{
    // Layout units.
    private const float BuildingLine = -20f;
    /// <summary>
    /// The first variant of a plant stands here and each further one a spacing out: variants 1, 2
    /// and 3 at 17, 31 and 45.
    /// </summary>
    private const float PlantLine = 17f;
    private const float PlantSpacing = 14f;

    /// <summary>
    /// Names without their track type, which `BuildAvenue` puts in front: "Bend" becomes
    /// "ArcadeBend". The position in the list is also the piece's seed, so reordering changes the
    /// seeds too.
    /// </summary>
    private static readonly string[] ArcadeRoad =
    [
        "LongStraight",
        "LongStraight",
        "LongStraight",
        "Bend",
        "Ramp",
        "WideBend",
        "Finish",
    ];
    private static readonly string[] MotorsportRoad =
    [
        "LongStraight",
        "LongStraight",
        "LongStraight",
        "Bend",
        "Slope",
        "Hairpin",
        "Finish",
    ];

    /// <summary>
    /// Looked up on each use, since `Walk` loads the scene anew for each theme and a kept layout
    /// could belong to the scene before.
    /// </summary>
    private static TrackLayout Layout => TrackLayout.Required;

    public static void Walk(Driver driver)
    {
        // `BuildAvenue` reads its road, buildings and plants from `WorldPieceConfigs.Instance`, so
        // the catalogue has to be in before the loop.
        driver.Await(Task.WhenAll(WorldPieceConfigs.Load(), VehicleBrandConfigs.Load()));
        foreach (var (index, theme) in WorldThemeConfig.Instance.WorldThemes.Index())
        {
            driver.Await(driver.App.Scenes.Load(MainScene.Name));
            // Track types alternate by position: themes 0 and 2 get the arcade road, 1 and 3 the
            // motorsport one.
            driver.Await(BuildAvenue(theme, index % 2 == 0 ? TrackType.Arcade : TrackType.Motorsport));
            Photograph(driver, $"theme-{theme.Name.ToLowerInvariant()}");

            var poster = driver.Await(driver.App.Content.Load<Texture>(theme.PreviewSprite).Task);
            File.WriteAllBytes(
                Path.Combine(driver.ShotFolder, $"theme-{theme.Name.ToLowerInvariant()}-poster.png"),
                poster.ToPng()
            );
        }
        ShowCameraHelpers(driver);
    }

    // Not one of the game's layers: what only the overlay camera draws.
    private const int OverlayLayer = 20;

    /// <summary>
    /// On the last avenue: a stack of crates combined through its mark beside a pit cut into the ground, seen through a
    /// shot of the rig that follows an ordinary camera, with a child camera of the main one drawing a ring over
    /// everything in front of it.
    /// </summary>
    private static void ShowCameraHelpers(Driver driver)
    {
        var crate = new Material { Color = Color.Hex(0xC08A4A) };
        var spot = OnGround(new Vector3(20f, 0f, 66f));
        // Rows of 5, 4, 3 and 2 crates, each centred: row 0 runs from x -4 to 4 and row 1 from -3
        // to 3, so a crate rests over the gap between two below. Centres start at half a crate,
        // 0.9, and rise by 1.8 to 6.3 in the top row.
        var crates = driver.Add(
            new Node("Crates")
                .With(new MeshCombineRoot())
                .Containing(
                    from row in Enumerable.Range(0, 4)
                    from column in Enumerable.Range(0, 5 - row)
                    select new MeshRenderer(Shapes.Box(new Vector3(1.8f)), crate) { IsStatic = true }.At(
                        new Vector3((column - (4 - row) / 2f) * 2f, 0.9f + row * 1.8f, 0f)
                    )
                )
                .At(spot)
        );
        driver.Step();
        var combiner = driver.Add(new MeshCombiner().Named("Combined crates"));
        combiner.Combine(MeshCombineRoot.RenderersUnder(crates));

        var ring = new MeshRenderer(
            Shapes.Torus(3.5f, 0.25f),
            new Material { Color = Color.Hex(0x22D3EE), Shading = Shading.Unlit }
        ).At(spot + new Vector3(0f, 3.5f, -1f), Quaternion.Euler(90f, 0f, 0f));
        ring.Node.Layer = OverlayLayer;
        driver.Add(ring);

        // A pit cut out of the ground in front of the stack.
        var hole = new SphereTerrainHole { Radius = 4f };
        driver.Add(new Node("Pit").With(hole).At(OnGround(spot + new Vector3(-2f, 0f, -9f))));
        var terrain = driver.App.Scenes.Main.GetInTree<TerrainGenerator>().Single();
        hole.Setup(terrain);
        ShowMapBeingWorkedOn(driver, terrain, OnGround(spot + new Vector3(9f, 0f, -3f)));

        var main = VirtualCameraHandle.Required.Camera;
        // The two masks are complements: the main camera leaves out the overlay layer and the
        // overlay draws nothing else. The higher order puts the overlay after the main picture, so
        // the crates can't hide the ring.
        main.Sees = ~LayerMask.Of(OverlayLayer);
        var overlay = new Camera
        {
            Sees = LayerMask.Of(OverlayLayer),
            IsOverlay = true,
            Order = main.Order + 1,
        };
        // As a child copying its parent, the overlay keeps to the main camera while the rig
        // blends; otherwise the ring would drift from its place in the picture.
        main.Node.AddChild(new Node("Overlay camera").With(overlay, new CopyParentCamera()));

        // Moved by hand, as a cut-scene would move it; the rig blends to wherever it is.
        var dolly = driver.Add(new Camera { FieldOfView = 55f, Enabled = false }.Named("Dolly"));
        // The dolly is disabled, so it draws no picture itself and only serves as the target of
        // this shot, which has to outrank the virtual camera that `Photograph` left behind.
        driver.Add(
            new SettableExternalVirtualCamera
            {
                TargetCamera = dolly,
                LookAt = crates,
                Priority = 100,
            }
        );
        foreach (
            var (view, offset) in new[] { ("front", new Vector3(-6f, 5f, -16f)), ("side", new Vector3(14f, 7f, -8f)) }
        )
        {
            // Aims at a point 3 above the spot: for the front view the direction is (0, 3, 0) -
            // (-6, 5, -16) = (6, -2, 16), slightly downwards.
            dolly.Node.SetPose(spot + offset, Quaternion.LookAlong(new Vector3(0f, 3f, 0f) - offset));
            driver.Wait(1.5f).Shot($"kit-cameras-{view}");
        }
    }

    /// <summary>
    /// A mound as the content tools hold it while its map is worked on: the range its heights are written out in, and
    /// each texel of its map drawn as a point above the ground that it shapes.
    /// </summary>
    private static void ShowMapBeingWorkedOn(Driver driver, TerrainGenerator terrain, Vector3 at)
    {
        var mound = new TerrainObject
        {
            TerrainWidth = 16f,
            TerrainHeight = 16f,
            HeightTextureResolution = 1.6f,
            TerrainHeightMultiplier = 6f,
        };
        var node = driver.Add(new Node("Mound being worked on").With(mound).At(at));
        // Comes before the heights and the grid are read, as the lowest and highest height become
        // the export range below.
        mound.Setup(seed: 5, terrain);
        var heights = mound.HeightMap;
        var debug = new TerrainObjectDebugRenderer
        {
            DebugMaterial = new Material { Color = Color.Hex(0xF472B6), Shading = Shading.Unlit },
            RenderAsPoints = true,
            DebugMesh = Shapes.Box(new Vector3(0.35f)),
        };
        node.With(new TerrainHeightMapExportImport { MinHeight = heights.Min(), MaxHeight = heights.Max() }, debug);

        var grid = mound.Grid;
        for (var row = 0; row < grid.Height; row++)
        {
            for (var column = 0; column < grid.Width; column++)
            {
                var centre = grid.CentreOf(column, row);
                var world = node.ToWorldPoint(new Vector3(centre.X, 0f, centre.Y));
                mound.SampleTerrainAt(world.X, world.Z, out var height, out _);
                // The sampled height is in world space but the point is a child of the mound, so
                // the mound's own height comes off: a sample of 12 on a mound at 10 gives 2.4. The
                // extra 0.4 lifts the box clear of the surface.
                node.AddChild(
                    new MeshRenderer(debug.DebugMesh, debug.DebugMaterial)
                        .At(new Vector3(centre.X, height - at.Y + 0.4f, centre.Y))
                        .Node
                );
            }
        }
    }

    private static void Photograph(Driver driver, string name)
    {
        // One camera serves all five views; each shot moves it and waits 1.5 seconds before the
        // picture.
        var camera = driver.Add(new VirtualCamera());
        Shoot("above", new(170f, 130f, -70f), new(30f, 0f, 120f));
        Shoot("road", new(0f, 8f, 30f), new(0f, 6f, 90f));
        Shoot("buildings", new(8f, 14f, -30f), new(-30f, 8f, 40f));
        Shoot("houses", new(14f, 16f, 200f), new(-30f, 10f, 140f));
        Shoot("plants", new(-8f, 18f, 60f), new(40f, 4f, 50f), fieldOfView: 75f);

        void Shoot(string view, Vector3 from, Vector3 to, float fieldOfView = 50f)
        {
            camera.At(from, Quaternion.LookAlong(to - from)).FieldOfView = fieldOfView;
            driver.Wait(1.5f).Shot($"{name}-{view}");
        }
    }

    /// <summary>
    /// Casts from 500 above the point over a length of 1000, so it finds ground up to 500 above or
    /// below. Only the ground layer counts, and on a miss the point comes back unchanged.
    /// </summary>
    private static Vector3 OnGround(Vector3 point) =>
        PhysicsWorld.Current.Raycast(
            new Ray(point + Vector3.UnitY * 500f, -Vector3.UnitY),
            1000f,
            Layers.Ground,
            out var hit
        )
            ? hit.Point
            : point;

    private static async Task BuildAvenue(WorldThemeMetaConfig theme, TrackType type)
    {
        await Layout.SetTheme(theme, GameController.RaceMode.Normal, disableRenderers: false);
        await Layout.CreateNewTrack(type);
        foreach (var (seed, name) in (type == TrackType.Arcade ? ArcadeRoad : MotorsportRoad).Index())
            await Append(WorldPieceConfigs.Instance.GetTrackPieceConfig($"{type}{name}")!, seed);

        var along = -20f;
        foreach (var (config, variant) in Variants(WorldPieceType.Buildings))
        {
            // The width is known only once the piece is spawned, so a building is placed at the
            // start of its plot and then moved on by half its width. With a `Width` of 2 the half
            // is 12: from -20 it is centred at -8, and the next plot starts at 5, after a gap of
            // one.
            var building = await Place(config, variant, BuildingLine, along);
            var halfWidth = building.Width * 6f;
            building.Node.LocalPosition += Vector3.Forward * halfWidth;
            along += 2f * halfWidth + 1f;
        }

        // Whole-number division turns the running index into a row: with three variants a plant,
        // indices 3, 4 and 5 give row 1, at z 14.
        foreach (var (index, (config, variant)) in Variants(WorldPieceType.Vegetation).Index())
            await Place(
                config,
                variant,
                PlantLine + (variant - 1) * PlantSpacing,
                index / config.NumberOfVariants * PlantSpacing
            );

        // Called once after the last piece, with heights updated at once because the pictures
        // follow straight away.
        await Layout.TrackHasChanged(updateHeightsInstantly: true);
    }

    /// <summary>
    /// The caller awaits each piece in turn, since a piece goes to the end that the earlier ones
    /// have made.
    /// </summary>
    private static async Task Append(WorldPieceConfig config, int seed)
    {
        var piece = await Layout.SpawnTrackPiece(config, seed, isReversed: false, isLoadingTrack: true);
        Layout.PlaceTrackPieceAtEndOfTrack(piece, initialPlacement: false);
        Layout.AddTrackPiece(piece);
    }

    /// <summary>
    /// Variants count from 1, and those of one config come together, which the plants' row sum
    /// relies on.
    /// </summary>
    private static IEnumerable<(WorldPieceConfig, int)> Variants(WorldPieceType type) =>
        from config in WorldPieceConfigs.Instance.GetByType(type)
        from variant in Enumerable.Range(1, config.NumberOfVariants)
        select (config, variant);

    /// <summary>
    /// The quarter turn about Y lays a building's width along the road, the direction in which
    /// `BuildAvenue` advances.
    /// </summary>
    private static Task<DecorationPiece> Place(WorldPieceConfig config, int variant, float x, float z) =>
        Layout.SpawnAndPlaceDecorationPiece(
            config,
            variant,
            new Vector3(x, 0f, z),
            Quaternion.Euler(0f, 90f, 0f),
            seed: 0
        );
}

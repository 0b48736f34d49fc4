/*
 * Spawns cars into a running game app and checks what VehicleColourer makes of their materials:
 * paint, night glow, clear coat, lighting boost and ghosting. Spawn instantiates a car from its
 * config, Near picks the renderers of its closest level of detail, and PaintOf reads the expected
 * colours from the paint file, so the result is compared with the data and not with constants. The
 * last test looks at the preview pictures instead of a spawned car.
 */
using SkiaSharp;
using Vantor.Art.Cars;
using Vantor.Engine.Graphics;
using Vantor.Game.Racing.Vehicles;
using static Vantor.Game.Racing.Vehicles.VehicleConfig;

namespace Vantor.Tests.Game.Racing.Vehicles;

public sealed class VehicleColourerTests : IDisposable
{
    private readonly CatalogueGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The lighting boost is 2 in the race and 1.4 in the garage. The night row is the one with a
    /// glow, and the clear coat is full in all three.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f, 1f, 2f)]
    [InlineData(true, true, 0.05f, 1f, 2f)]
    [InlineData(false, false, 0f, 1f, 1.4f)]
    public void A_car_wears_its_paint_for_the_race_the_night_or_the_garage(
        bool isInGame,
        bool isNight,
        float glow,
        float clearCoat,
        float lightingBoost
    )
    {
        var vehicle = VehicleConfigs.Instance.GetVehicleConfig("vehicle_3")!;
        var paint = PaintOf(vehicle);

        var car = Spawn(vehicle, isInGame ? ModelType.InGame : ModelType.Garage, isInGame, isNight);

        var bodies = Near(car).Where(renderer => renderer.Node.Name == nameof(PartRole.Paint)).ToArray();
        // Needed because Assert.All passes on an empty collection, so a renamed paint node would
        // otherwise go unnoticed.
        Assert.NotEmpty(bodies);
        Assert.All(
            bodies,
            body =>
                Assert.Equal(
                    (paint.Body, glow, clearCoat),
                    (body.Material.Color, body.Material.Glow, body.Material.ClearCoat)
                )
        );
        Assert.Contains(Near(car), renderer => renderer.Material.Color == paint.Accent);
        // The boost is checked on the whole tree, far levels included, unlike the paint above.
        Assert.All(car.GetInTree<MeshRenderer>(), part => Assert.Equal(lightingBoost, part.Material.LightingBoost));
    }

    [Fact]
    public void A_model_without_the_body_paint_gets_its_lighting_boost_and_keeps_its_look()
    {
        var tyre = new MeshRenderer(Shapes.Box(Vector3.One), CarMaterials.Tyre);
        var colourer = new VehicleColourer();
        _game.App.Scenes.Persistent.AddChild(new Node("Spare wheel").With(tyre, colourer));

        _game.Await(colourer.Setup(VehicleConfigs.Instance.GetVehicleConfig("vehicle_3")!, false, true, false));

        // Record equality compares all values, so anything changed besides the boost fails.
        Assert.Equal(CarMaterials.Tyre with { LightingBoost = 2f }, tyre.Material);
    }

    [Fact]
    public void Low_quality_paints_without_the_clear_coat_and_far_levels_do_too()
    {
        var vehicle = VehicleConfigs.Instance.GetVehicleConfig("vehicle_34")!;
        var normal = Spawn(vehicle, ModelType.InGame, isInGame: true, isNight: false);
        // Lowered between the two spawns: the first car still has its clear coat when it is
        // checked afterwards, and the second has none at any level.
        _game.App.Get<RenderWorld>().Quality = QualityLevel.Named("Race - Low");
        var low = Spawn(vehicle, ModelType.InGame, isInGame: true, isNight: false);

        var far = normal.Require<LodGroup>().Levels[^1].Renderers;
        Assert.Contains(Near(normal), renderer => renderer.Material.ClearCoat > 0f);
        Assert.All(far, renderer => Assert.Equal(0f, renderer.Material.ClearCoat));
        Assert.All(low.GetInTree<MeshRenderer>(), renderer => Assert.Equal(0f, renderer.Material.ClearCoat));
    }

    /// <summary>
    /// The limit is 0.97, yet an alpha of 0 also counts as solid. The values switch the car back
    /// and forth, and the final step from 0.96 to 0.965 stays ghostly, so the tint must follow the
    /// alpha even when the blending does not change.
    /// </summary>
    [Fact]
    public void A_ghost_turns_see_through_below_an_alpha_of_097_and_solid_again_above_it()
    {
        var car = Spawn(VehicleConfigs.Instance.GetVehicleConfig("vehicle_12")!, ModelType.InGame, true, false);
        var colourer = car.Require<VehicleColourer>();
        var body = car.GetInTree<MeshRenderer>().First();

        foreach (
            var (alpha, isGhostly) in (ReadOnlySpan<(float, bool)>)
                [(0f, false), (0.5f, true), (0.98f, false), (0.96f, true), (0.965f, true)]
        )
        {
            colourer.MakeGhostly(alpha);
            Assert.Equal(isGhostly, colourer.IsGhostly);
            Assert.Equal(isGhostly ? Blending.Transparent : Blending.Opaque, body.Material.Blending);
        }
        Assert.Equal(0.965f, body.Tint.A, 0.0001f);
    }

    [Fact]
    public void Every_vehicle_has_a_picture_of_itself_and_an_unknown_one_has_none()
    {
        var content = _game.App.Content;
        using var picture = content.Load<Texture>(CarContent.Previews + "vehicle_34");
        var texture = _game.Await(picture.Task);
        using var pixels = SKBitmap.FromImage(texture.Image);

        Assert.Equal((256, 256), (texture.Width, texture.Height));
        // The middle is opaque and the corner fully transparent, so the car stands on an empty
        // background.
        Assert.Equal(255, pixels.GetPixel(128, 128).Alpha);
        Assert.Equal(0, pixels.GetPixel(2, 2).Alpha);
        Assert.False(content.Exists(CarContent.Previews + "vehicle_999"));
    }

    /// <summary>
    /// The key in the paint file is the address of the colour asset without its leading folder; a
    /// paint that is not in the file throws.
    /// </summary>
    private CarPaint PaintOf(VehicleConfig vehicle) =>
        _game.App.Content.Files.ReadJson<Dictionary<string, CarPaint>>("cars/paints.json")[
            vehicle.ColorAssetReference.Address[CarContent.Paints.Length..]
        ];

    private Node Spawn(VehicleConfig vehicle, ModelType type, bool isInGame, bool isNight) =>
        _game.Await(vehicle.InstantiateAsync(type, isInGame, isNight, _game.App.Scenes.Persistent));

    private static IEnumerable<MeshRenderer> Near(Node car) => car.Require<LodGroup>().Levels[0].Renderers;
}

using Vantor.Art.Cars;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>Builds the scene tree of a generated car: the sprung body, four wheels at the hubs and the night lamps.</summary>
public sealed class CarTemplate(CarModel model, bool isGarage)
{
    // The glare of the lamps at night, in metres across.
    private const float HeadlampGlare = 1.1f;
    private const float TaillampGlare = 0.7f;

    private static readonly string[] WheelNames = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];

    public CarModel Model => model;

    public Node Build()
    {
        var body = new Node("Body");
        var wheels = new Node[Chassis.Hubs.Length];
        for (var i = 0; i < wheels.Length; i++)
            wheels[i] = new Node(WheelNames[i]).At(Chassis.Hubs[i]);

        var levels = new LodGroup.Level[model.Levels.Count];
        for (var level = 0; level < levels.Length; level++)
        {
            var detail = model.Levels[level];
            var renderers = new List<MeshRenderer>();
            foreach (var part in detail.Body)
                renderers.Add(Add(body, part, shadowAxis: null));
            for (var i = 0; i < wheels.Length; i++)
            {
                foreach (var part in Chassis.Hubs[i].X < 0f ? detail.LeftWheel : detail.RightWheel)
                    renderers.Add(Add(wheels[i], part, shadowAxis: Vector3.UnitX));
            }
            levels[level] = new LodGroup.Level(detail.Distance, [.. renderers]);
        }

        var lights = NightLights();
        body.AddChild(lights);
        var root = new Node("Car").With(
            new LodGroup(levels) { Center = new Vector3(0f, 0.6f, 0f), ForcedLevel = isGarage ? 0 : null },
            new InGameVehicleModel
            {
                Wheels = wheels,
                Body = body,
                NightThemeLights = lights,
                ShadowOverrideMaterial = CarShadows.For(model.Style),
                VehicleSize = Chassis.Size,
            }
        );
        return root.Containing([body, .. wheels]);
    }

    // A wheel's parts throw a round shadow, which its spin leaves as it was: the spokes lie within the tyre's.
    private static MeshRenderer Add(Node parent, CarPart part, Vector3? shadowAxis)
    {
        var renderer = new MeshRenderer(part.Mesh, CarMaterials.Of(part.Role))
        {
            // The body, the cabin and the tyres make the shape of the shadow; the rest would only cost a draw.
            CastsShadow = part.Role is PartRole.Paint or PartRole.Glass or PartRole.Tyre,
            ShadowAxis = shadowAxis,
        };
        parent.AddChild(renderer.Named(part.Role.ToString()).Node);
        return renderer;
    }

    /// <summary>Glare on every lens, shown on night tracks; the beam itself is the race's to add.</summary>
    private Node NightLights()
    {
        var lights = new Node("NightThemeLights");
        foreach (
            var (lamps, color, size, facing) in (ReadOnlySpan<(IReadOnlyList<Vector3>, Color, float, float)>)
                [
                    (model.HeadLamps, Color.Hex(0xFFF6DE), HeadlampGlare, 0f),
                    (model.TailLamps, Color.Hex(0xFF2A3C), TaillampGlare, 180f),
                ]
        )
        {
            foreach (var lamp in lamps)
            {
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var glare = new LensFlare
                    {
                        Color = color,
                        Size = size,
                        IsDirectional = true,
                    };
                    lights.AddChild(glare.At(lamp with { X = lamp.X * side }, Quaternion.Euler(0f, facing, 0f)).Node);
                }
            }
        }
        return lights.Inactive();
    }
}

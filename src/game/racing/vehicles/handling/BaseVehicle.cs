using Vantor.Engine.Content;
using Vantor.Engine.Physics;
using Vantor.Engine.Vehicles;
using Vantor.Game.Racing.AI;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The car without a model that every vehicle of one handling type is built on: a file in content/handling.</summary>
public sealed record BaseVehicle
{
    private const string Prefix = "Handling/";

    // One hull height for all, with the weight in its middle, so that neither a wall nor another car can tip one over.
    private static readonly Vector3 HullSize = new(1.8f, 1f, 4f);
    private static readonly Vector3 HullCenter = new(0f, 0.75f, 0f);

    public required VehicleTuning Tuning { get; init; }
    public VehicleAITuning Driver { get; init; } = new();
    public AISteeringConfig Steering { get; init; } = new();
    public VehicleAudioTuning Sound { get; init; } = new();

    public static ContentSource Source(ContentFiles files)
    {
        return new ContentSource(
            Prefix,
            Has: name => files.Exists(PathOf(name)),
            Load: name => Task.FromResult<object>(files.ReadJson<BaseVehicle>(PathOf(name)))
        );

        static string PathOf(string name) => $"handling/{name}.json";
    }

    public Vehicle Build()
    {
        var car = new Vehicle(Tuning).With(
            new RigidBody
            {
                CenterOfMass = HullCenter,
                InertiaBox = HullSize + new Vector3(0.4f, 0.4f, 0f),
                ShovesLevel = true,
            },
            new BoxCollider(HullSize) { Center = HullCenter, Rounding = HullSize.Y / 2f },
            new VehicleController(
                Tuning.Chassis,
                Layers.Ground,
                Wheel("WheelFL", isFront: true),
                Wheel("WheelFR", isFront: true),
                Wheel("WheelRL", isFront: false),
                Wheel("WheelRR", isFront: false)
            ),
            new VehicleEngine(),
            new VehicleAI(Driver, Steering),
            Sound.Build(),
            new BoostEffects()
        );
        car.Node.Layer = Layers.Vehicle;
        return car;
    }

    private static Wheel Wheel(string name, bool isFront) =>
        new Wheel { IsSteered = isFront, IsDriven = !isFront }
            .Named(name)
            .With(new TireMarks());
}

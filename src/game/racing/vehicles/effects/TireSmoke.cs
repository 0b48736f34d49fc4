using Vantor.Engine.Graphics;
using Vantor.Engine.Vehicles;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>Smoke from driven wheels that slide on the road, and dust from those that run on loose ground.</summary>
public sealed class TireSmoke(Vehicle vehicle) : Component
{
    // Tyre slips in m/s, from the first wisp to a full cloud.
    private const float FaintestSlip = 5f;
    private const float ThickestSlip = 12f;

    private const float DustiestSpeed = 25f;
    private const float CarriedVelocity = 0.55f;

    private static readonly Color Dust = Color.Hex(0xCDB891);

    private readonly (Wheel Wheel, ParticleSystem Smoke)[] _sources =
    [
        .. vehicle
            .Controller.Wheels.Where(wheel => wheel.IsDriven)
            .Select(wheel => (wheel, VehicleParticles.Idle(VehicleParticles.Smoke))),
    ];

    protected override IHasNode Build() =>
        new Node("Smoke").Containing(
            _sources.Select(source => source.Smoke.At(source.Wheel.Node.LocalPosition.WithY(0.3f)))
        );

    protected override void Update()
    {
        foreach (var (wheel, smoke) in _sources)
        {
            var isLoose = wheel.GroundMaterial is { SurfaceType: not 0 };
            smoke.EmissionScale = isLoose
                ? MathX.InverseLerp(0f, DustiestSpeed, vehicle.Speed)
                : MathX.InverseLerp(FaintestSlip, ThickestSlip, wheel.CombinedTireSlip);
            smoke.InheritedVelocity = vehicle.Velocity * CarriedVelocity;
            smoke.SetPlaying(smoke.EmissionScale > 0f);
            if (smoke.IsPlaying)
                smoke.Tint = isLoose ? Dust : Color.White;
        }
    }
}

using Vantor.Engine.Graphics;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Hud;

/// <summary>Streaks of air that rush past the player's car while it accelerates, thicker the nearer it is to top speed.</summary>
public sealed class HumanPlayerAccelerationIndicator(Vehicle vehicle) : Component
{
    // From the share of top speed to the share of the full stream.
    private static readonly Curve EmissionRateToSpeed = Curve.Linear(0.25f, 0f, 1f, 1f);

    private static readonly ParticleStyle Streaks = new()
    {
        MaxParticles = 80,
        Rate = 70f,
        Volume = new Vector3(5f, 2.2f, 1f),
        Direction = -Vector3.UnitZ,
        Spread = 2f,
        Lifetime = (0.25f, 0.4f),
        Speed = (18f, 26f),
        Size = (0.03f, 0.05f),
        Stretch = 0.05f,
        Colors = [Color.White.WithAlpha(0.55f)],
        OpacityOverLife = new Curve(new(0f, 0f), new(0.2f, 1f), new(1f, 0f)),
        MovesWithEmitter = true,
    };

    private readonly ParticleSystem _particles = VehicleParticles.Idle(Streaks);

    protected override IHasNode Build() => _particles.At(new Vector3(0f, 1.4f, 6f));

    protected override void Update()
    {
        _particles.EmissionScale =
            vehicle.IsHumanPlayer && vehicle.IsAccelerating
                ? EmissionRateToSpeed.Evaluate(vehicle.Speed / vehicle.MaxSpeed)
                : 0f;
        _particles.SetPlaying(_particles.EmissionScale > 0f);
    }
}

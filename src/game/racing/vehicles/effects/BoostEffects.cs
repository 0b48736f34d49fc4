/*
 * Setup places four emitters around the vehicle's model, plus a lamp for the player's car, and
 * Update then drives them from the vehicle's state. Exhaust flames and lamp follow the boost
 * alone, while each wheel's fire also needs that wheel on the ground. Until Setup has run, Update
 * does nothing.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>Flames from a boosting car's exhausts and rear wheels, and their glow on the road behind the player's.</summary>
public sealed class BoostEffects : Component
{
    /// <summary>
    /// These index both the model's Wheels and IsWheelGrounded, so the two must number the wheels
    /// alike.
    /// </summary>
    private const int RearLeft = 2;
    private const int RearRight = 3;

    private readonly ParticleSystem _leftParticles = VehicleParticles.Idle(VehicleParticles.WheelFire);
    private readonly ParticleSystem _rightParticles = VehicleParticles.Idle(VehicleParticles.WheelFire);
    private readonly ParticleSystem _leftExhaust = VehicleParticles.Idle(VehicleParticles.ExhaustFlame);
    private readonly ParticleSystem _rightExhaust = VehicleParticles.Idle(VehicleParticles.ExhaustFlame);

    // Only the player's car has one: every lamp that might come on costs the renderer shaders for it.
    private Light? _light;

    private Vehicle? _vehicle;

    public void Setup(Vehicle vehicle)
    {
        _vehicle = vehicle;
        var size = vehicle.InGameVehicleModel.VehicleSize;
        // The rear is at negative Z, half the length from the origin: a size of 2 by 4 puts the
        // tail at z = -2 and the exhausts at x = -0.4 and 0.4.
        var tail = new Vector3(0f, 0.45f, -size.Z / 2f);
        Node.Containing(
            _leftParticles.At(vehicle.InGameVehicleModel.Wheels[RearLeft].LocalPosition.WithY(0.15f)),
            _rightParticles.At(vehicle.InGameVehicleModel.Wheels[RearRight].LocalPosition.WithY(0.15f)),
            _leftExhaust.At(tail - Vector3.Right * size.X / 5f),
            _rightExhaust.At(tail + Vector3.Right * size.X / 5f)
        );
        // Created at most once, so a repeated Setup keeps the existing lamp. It starts disabled,
        // and Update lights it with the boost.
        if (vehicle.IsHumanPlayer && _light is null)
        {
            _light = new Light
            {
                Color = VehicleParticles.FlameColor,
                Intensity = 0.9f,
                Range = 6f,
                Enabled = false,
            };
            Node.Containing(_light.At(tail + new Vector3(0f, 0.4f, -1.2f)));
        }
        _light?.Node.SetActive(vehicle.IsHumanPlayer);
    }

    protected override void Update()
    {
        if (_vehicle is null)
            return;

        var isBoosting = _vehicle.IsBoosting;
        _light?.Enabled = isBoosting;
        _leftExhaust.SetPlaying(isBoosting);
        _rightExhaust.SetPlaying(isBoosting);
        _leftParticles.SetPlaying(isBoosting && _vehicle.IsWheelGrounded(RearLeft));
        _rightParticles.SetPlaying(isBoosting && _vehicle.IsWheelGrounded(RearRight));
    }
}

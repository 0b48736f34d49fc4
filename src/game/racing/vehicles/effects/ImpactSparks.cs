using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>A shower of sparks where a car hits a wall or another car, and a trickle while it scrapes along.</summary>
public sealed class ImpactSparks(Vehicle vehicle) : Component, IContactListener
{
    // Relative speed in m/s below which nothing sparks.
    private const float GentlestSpeed = 5f;

    private const int SparksPerStep = 3;
    private const float SparksPerClosingSpeed = 4f;
    private const float CarriedVelocity = 0.7f;

    private readonly ParticleSystem _sparks = VehicleParticles.Idle(VehicleParticles.Sparks);

    public void OnContact(in Contact contact)
    {
        if (contact.RelativeVelocity.Length() < GentlestSpeed || Layers.Ground.Contains(contact.Other.Node.Layer))
            return;

        var closing = MathF.Max(0f, Vector3.Dot(contact.RelativeVelocity, contact.Normal));
        _sparks.Node.SetPose(contact.Point, Quaternion.LookAlong(contact.Normal));
        _sparks.InheritedVelocity = vehicle.Velocity * CarriedVelocity;
        _sparks.Emit(SparksPerStep + (int)(closing * SparksPerClosingSpeed));
    }

    protected override IHasNode Build() => _sparks;
}

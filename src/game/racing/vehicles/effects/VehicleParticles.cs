/*
 * Holds the particle styles that the vehicle effects share, and the helpers that decide when a
 * system runs. Idle gives each caller its own system, built from a shared style, that does not
 * start by itself. Tyre smoke and boost flames then switch theirs through SetPlaying, whereas
 * impact sparks are emitted in counted bursts.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The looks of what cars throw off.</summary>
public static class VehicleParticles
{
    /// <summary>
    /// Must stay above WheelFire: static initialisers run in textual order, and WheelFire reads
    /// this colour, so below it the flames would get a default Color instead.
    /// </summary>
    public static Color FlameColor { get; } = Color.Hex(0xFF8A1F);

    /// <summary>
    /// Rate times the longest lifetime gives about 51 live particles, under the cap of 60. The two
    /// flame styles keep the same margin (about 42 of 50 and 62 of 70), so raise MaxParticles along
    /// with either factor.
    /// </summary>
    public static ParticleStyle Smoke { get; } =
        new()
        {
            Material = EffectMaterials.Smoke,
            MaxParticles = 60,
            Rate = 60f,
            Spread = 70f,
            Lifetime = (0.45f, 0.85f),
            Speed = (0.8f, 2.2f),
            Size = (0.9f, 1.4f),
            Spin = (-90f, 90f),
            Drag = 2.5f,
            Colors = [Color.White.WithAlpha(0.6f), Color.Hex(0xE2E6EE).WithAlpha(0.5f)],
            SizeOverLife = Curve.Linear(0f, 0.55f, 1f, 2f),
            OpacityOverLife = new Curve(new(0f, 0.5f), new(0.1f, 1f), new(0.4f, 0.5f), new(1f, 0f)),
        };

    // Flames are blended and not added, or they would burn out to white over a bright road.
    public static ParticleStyle ExhaustFlame { get; } =
        new()
        {
            MaxParticles = 50,
            Rate = 220f,
            Direction = -Vector3.UnitZ,
            Spread = 5f,
            Lifetime = (0.11f, 0.19f),
            Speed = (8f, 11f),
            Size = (0.26f, 0.4f),
            Stretch = 0.035f,
            Colors = [Color.Hex(0xFFF3B0), Color.Hex(0xFFC93C), Color.Hex(0xFFA726)],
            EndColor = Color.Hex(0xFF3B0A),
            SizeOverLife = new Curve(new(0f, 0.6f), new(0.3f, 1f), new(1f, 0.15f)),
            OpacityOverLife = Curve.Linear(0.3f, 0.85f, 1f, 0f),
            MovesWithEmitter = true,
        };

    /// <summary>The burning tracks that the driven wheels leave during a boost.</summary>
    public static ParticleStyle WheelFire { get; } =
        new()
        {
            Material = EffectMaterials.Smoke,
            MaxParticles = 70,
            Rate = 240f,
            Spread = 35f,
            Lifetime = (0.14f, 0.26f),
            Speed = (0.3f, 1.4f),
            Size = (0.45f, 0.7f),
            Spin = (-200f, 200f),
            Colors = [FlameColor, Color.Hex(0xFFD24D)],
            EndColor = Color.Hex(0xF0300E),
            SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.4f),
        };

    /// <summary>
    /// Sets no Rate, since ImpactSparks chooses the count per contact: 3 plus four per unit of
    /// closing speed, so 43 at a speed of 10. Three such contacts in quick succession already ask
    /// for more than the cap of 120. Direction leans up and along local Z, which ImpactSparks turns
    /// to the contact normal.
    /// </summary>
    public static ParticleStyle Sparks { get; } =
        new()
        {
            Material = EffectMaterials.Dot,
            MaxParticles = 120,
            Direction = new Vector3(0f, 0.6f, 0.8f),
            Spread = 65f,
            Lifetime = (0.2f, 0.55f),
            Speed = (2f, 8f),
            Size = (0.025f, 0.05f),
            Acceleration = new Vector3(0f, -14f, 0f),
            Drag = 1.5f,
            Stretch = 0.03f,
            Colors = [Color.Hex(0xFFF6C2), Color.Hex(0xFFD34D)],
            EndColor = Color.Hex(0xFF5A14),
            OpacityOverLife = Curve.Linear(0.6f, 1f, 1f, 0f),
        };

    /// <summary>A system that waits to be played.</summary>
    public static ParticleSystem Idle(ParticleStyle style) => new(style) { PlaysWhenEnabled = false };

    /// <summary>
    /// Callers pass the wanted state on every update, not just on a change, so Play and Stop are
    /// called repeatedly on a system already in that state and must tolerate it.
    /// </summary>
    public static void SetPlaying(this ParticleSystem particles, bool isPlaying)
    {
        if (isPlaying)
            particles.Play();
        else
            particles.Stop();
    }
}

using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The looks of what cars throw off.</summary>
public static class VehicleParticles
{
    public static Color FlameColor { get; } = Color.Hex(0xFF8A1F);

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

    public static ParticleStyle ExhaustFlame { get; } =
        new()
        {
            Material = EffectMaterials.Glow,
            MaxParticles = 40,
            Rate = 200f,
            Direction = -Vector3.UnitZ,
            Spread = 5f,
            Lifetime = (0.1f, 0.19f),
            Speed = (8f, 12f),
            Size = (0.7f, 1f),
            Colors = [Color.Hex(0xFFD27A), FlameColor],
            EndColor = Color.Hex(0xFF3B12),
            SizeOverLife = new Curve(new(0f, 0.55f), new(0.3f, 1f), new(1f, 0.3f)),
            OpacityOverLife = Curve.Linear(0.4f, 1f, 1f, 0f),
            MovesWithEmitter = true,
        };

    /// <summary>The burning tracks that the driven wheels leave during a boost.</summary>
    public static ParticleStyle WheelFire { get; } =
        new()
        {
            Material = EffectMaterials.Glow,
            MaxParticles = 50,
            Rate = 160f,
            Spread = 35f,
            Lifetime = (0.18f, 0.3f),
            Speed = (0.4f, 1.6f),
            Size = (0.5f, 0.8f),
            Colors = [FlameColor, Color.Hex(0xFFC04D)],
            EndColor = Color.Hex(0xE0250E),
            SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.35f),
        };

    public static ParticleStyle Sparks { get; } =
        new()
        {
            Material = EffectMaterials.Dot,
            MaxParticles = 120,
            Direction = new Vector3(0f, 0.6f, 0.8f),
            Spread = 65f,
            Lifetime = (0.2f, 0.55f),
            Speed = (2f, 8f),
            Size = (0.04f, 0.08f),
            Acceleration = new Vector3(0f, -14f, 0f),
            Drag = 1.5f,
            Stretch = 0.03f,
            Colors = [Color.Hex(0xFFF6C2), Color.Hex(0xFFD34D)],
            EndColor = Color.Hex(0xFF5A14),
            OpacityOverLife = Curve.Linear(0.6f, 1f, 1f, 0f),
        };

    /// <summary>A system that waits to be played.</summary>
    public static ParticleSystem Idle(ParticleStyle style) => new(style) { PlaysWhenEnabled = false };

    public static void SetPlaying(this ParticleSystem particles, bool isPlaying)
    {
        if (isPlaying)
            particles.Play();
        else
            particles.Stop();
    }
}

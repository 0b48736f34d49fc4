using Vantor.Engine.UI;

namespace Vantor.Game.Rewards;

/// <summary>What flies to a counter when it is given something: the picture, how many for how much, and how they burst.</summary>
public sealed record DooberParticles(string Name, Sprite Sprite)
{
    public float ParticlesPerUnit { get; init; } = 0.2f;
    public int MinParticles { get; init; } = 4;
    public int MaxParticles { get; init; } = 24;

    /// <summary>Seconds over which they are let out.</summary>
    public float EmissionSeconds { get; init; } = 0.35f;

    /// <summary>Each lives this long; the last 0.75 s of it are the flight home.</summary>
    public (float Min, float Max) Lifetime { get; init; } = (1.1f, 1.5f);

    /// <summary>Canvas units a second at the burst.</summary>
    public (float Min, float Max) Speed { get; init; } = (180f, 420f);

    public float Size { get; init; } = 30f;

    public int CountFor(int quantity) =>
        Math.Clamp((int)MathF.Ceiling(quantity * ParticlesPerUnit), MinParticles, MaxParticles);
}

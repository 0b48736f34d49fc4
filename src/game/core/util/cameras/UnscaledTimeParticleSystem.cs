using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>Keeps the particles on its node, and under it, moving while the game is paused.</summary>
public sealed class UnscaledTimeParticleSystem : Component
{
    private const float PausedTimeScale = 0.01f;

    private ParticleSystem _particleSystem = null!;

    protected override void OnStarted() => _particleSystem = Node.Require<ParticleSystem>();

    protected override void Update()
    {
        if (Time.Scale < PausedTimeScale)
            _particleSystem.Advance(Time.RealDelta, withChildren: true);
    }
}

using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>Keeps its particles, and those of its children, moving while the game is paused.</summary>
public sealed class UnscaledTimeParticleSystem : Component
{
    private const float PausedScale = 0.01f;

    private ParticleSystem? _particleSystem;

    protected override void OnStarted() => _particleSystem = Node.Get<ParticleSystem>();

    // At normal speed the particles run on the game's clock by themselves.
    protected override void Update()
    {
        if (Time.Scale < PausedScale)
            _particleSystem?.Simulate(Time.RealDelta, withChildren: true);
    }
}

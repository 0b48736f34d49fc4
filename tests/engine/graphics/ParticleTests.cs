/*
 * Runs particle systems in a headless game with a chosen frame length and checks how many
 * particles they emit and where.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Game.Core;

namespace Vantor.Tests.Engine.Graphics;

public sealed class ParticleTests
{
    private static readonly ParticleStyle Stream = new()
    {
        Rate = 100f,
        Lifetime = 2f,
        Speed = 0f,
    };

    /// <summary>
    /// The scale acts on the rate and not on the burst: 100 * 0.5 * 0.2 + 5 = 15. At scale 9 the
    /// sum would be 455, but 200 is the ceiling. With frames of 0.3 emission must end inside the
    /// second frame, or 65 would appear.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 55)]
    [InlineData(1f, 0.3f, 55)]
    [InlineData(0.2f, 1f / 60f, 15)]
    [InlineData(9f, 1f / 60f, 200)]
    public void A_timed_effect_emits_its_scaled_share_at_any_frame_rate_and_dies_out(
        float scale,
        float frame,
        int count
    )
    {
        using var game = new HeadlessGame { FrameSeconds = frame };
        var system = game.Add(new ParticleSystem(Stream with { Duration = 0.5f, Burst = 5 }) { EmissionScale = scale });

        game.RunFor(1f);
        Assert.InRange(system.Particles.Length, count - 1, count);

        game.RunFor(2f);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void A_fast_emitter_leaves_an_even_trail()
    {
        using var game = new HeadlessGame { FrameSeconds = 0.1f };
        var system = game.Add(new ParticleSystem(Stream));

        // Ten particles fall due in this one step and have no speed, so they must be spread along
        // the path moved.
        system.Node.Position = Vector3.Forward * 10f;
        game.Step();

        var places = system.Particles.ToArray().Select(particle => MathX.RoundToInt(particle.Position.Z));
        Assert.Equal(Enumerable.Range(1, 10), places.Order());
    }
}

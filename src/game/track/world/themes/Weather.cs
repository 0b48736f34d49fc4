using Vantor.Engine.Graphics;
using Vantor.Game.Core;

namespace Vantor.Game.Track.World;

/// <summary>What drifts through the air in front of the camera: snow, dust or fireflies.</summary>
public sealed record Weather
{
    private const float Lifetime = 2.5f;

    private static readonly Vector3 Volume = new(56f, 26f, 60f);

    public Color Color { get; init; } = Color.White;

    /// <summary>How many are in the air at once.</summary>
    public int Count { get; init; } = 200;

    /// <summary>Metres across.</summary>
    public float Size { get; init; } = 0.2f;

    /// <summary>Metres a second.</summary>
    public Vector3 Wind { get; init; }

    public bool Glows { get; init; }

    /// <summary>
    /// To go under the camera. The drag equals 1, so that the particles settle at the wind's speed. It goes on drifting
    /// behind the pause menu, and a weak device goes without it.
    /// </summary>
    public Node Build() => new ParticleSystem(
            new ParticleStyle
            {
                Material = Glows ? EffectMaterials.Glow : EffectMaterials.Dot,
                MaxParticles = Count,
                Rate = Count / Lifetime,
                IsPrewarmed = true,
                Volume = Volume,
                Spread = 180f,
                Lifetime = Lifetime,
                Size = (Size / 2f, Size),
                Acceleration = Wind,
                Drag = 1f,
                Colors = [Color],
            }
        ).At(new Vector3(0f, 4f, Volume.Z / 2f + 2f)).Node.With(new UnscaledTimeParticleSystem()).With(new DisableObjectOnLowEndDevices());
}

namespace Vantor.Engine.Graphics;

/// <summary>One live particle, in world space or in its system's, as <see cref="ParticleStyle.MovesWithEmitter"/> says.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;

    /// <summary>Degrees, and degrees a second.</summary>
    public float Rotation;
    public float Spin;

    /// <summary>Seconds. It dies when its age reaches its lifetime.</summary>
    public float Age;
    public float Lifetime;

    public readonly float Progress => Age / Lifetime;
}

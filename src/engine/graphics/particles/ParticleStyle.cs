namespace Vantor.Engine.Graphics;

/// <summary>How an effect's particles are born, move and look. Lengths are in metres and times in seconds.</summary>
public sealed record ParticleStyle
{
    public Material Material { get; init; } = EffectMaterials.Dot;
    public int MaxParticles { get; init; } = 200;

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at once, each time it starts to play.</summary>
    public int Burst { get; init; }

    /// <summary>How long it plays for; null until it is stopped.</summary>
    public float? Duration { get; init; }

    /// <summary>Starts as if it had been playing for a lifetime, as weather should.</summary>
    public bool IsPrewarmed { get; init; }

    /// <summary>The size of the box around the node in which they are born.</summary>
    public Vector3 Volume { get; init; }

    /// <summary>The way they leave, in the node's space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>Degrees by which they may stray from the direction; 180 is all round.</summary>
    public float Spread { get; init; } = 20f;

    public Interval Lifetime { get; init; } = 1f;
    public Interval Speed { get; init; } = 1f;
    public Interval Size { get; init; } = 0.2f;

    /// <summary>Degrees a second. Particles that spin also start at a random angle.</summary>
    public Interval Spin { get; init; }

    /// <summary>Gravity and wind.</summary>
    public Vector3 Acceleration { get; init; }

    /// <summary>The rate at which they lose their speed.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The colour that they turn into as they age.</summary>
    public Color? EndColor { get; init; }

    /// <summary>Both run from 0 at birth to 1 at death.</summary>
    public Curve SizeOverLife { get; init; } = Curve.Linear(0f, 1f, 1f, 1f);

    public Curve OpacityOverLife { get; init; } = new(new(0f, 0f), new(0.08f, 1f), new(0.55f, 0.8f), new(1f, 0f));

    /// <summary>Draws each as a streak as long as this many seconds of its travel: sparks, rain.</summary>
    public float Stretch { get; init; }

    /// <summary>They are carried along by the node, like a flame, instead of being left behind, like smoke.</summary>
    public bool MovesWithEmitter { get; init; }
}

/// <summary>The limits of a random value. A plain number or a pair converts to one.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) limits) => new(limits.Min, limits.Max);

    public float Pick(Random random) => random.Range(Min, Max);
}

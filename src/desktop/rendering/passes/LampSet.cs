using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>The lamps that matter most to a view, and which of them reach each thing in it.</summary>
internal sealed class LampSet
{
    /// <summary>Mirrors surface.frag.</summary>
    public const int Most = 6;

    private const float Strength = 2.2f;
    private const float FarthestLamp = 160f;

    // A lamp dims over these last metres before a nearer one takes its place, so that none is seen to switch off.
    private const float FadeMetres = 10f;

    private readonly List<(float Distance, Light Light)> _candidates = [];
    private readonly List<(Bounds Reach, Lamp Lamp)> _chosen = [];
    private readonly Lamp[] _reaching = new Lamp[Most];

    public void Choose(RenderWorld world, in View view, LayerMask layers)
    {
        _candidates.Clear();
        foreach (var light in world.Lights)
        {
            var distance = Vector3.Distance(view.Position, light.Node.Position);
            var isRelevant = light.Intensity > 0f && distance < FarthestLamp && layers.Contains(light.Node.Layer);
            if (isRelevant && view.Frustum.Touches(light.Reach))
                _candidates.Add((distance, light));
        }
        _candidates.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        var count = Math.Min(_candidates.Count, world.Quality.MaxLights);
        var cutOff = count < _candidates.Count ? _candidates[count].Distance : FarthestLamp;
        _chosen.Clear();
        for (var i = 0; i < count; i++)
        {
            var (distance, light) = _candidates[i];
            var fade = MathX.InverseLerp(cutOff, cutOff - MathF.Min(FadeMetres, cutOff / 4f), distance);
            _chosen.Add((light.Reach, Describe(light, view.Position, fade)));
        }
    }

    /// <summary>At most <see cref="Most"/>. Good until the next call.</summary>
    public ReadOnlySpan<Lamp> Reaching(in Bounds bounds)
    {
        var count = 0;
        foreach (var (reach, lamp) in _chosen)
        {
            if (count < Most && reach.Intersects(bounds))
                _reaching[count++] = lamp;
        }
        return _reaching.AsSpan(0, count);
    }

    private static Lamp Describe(Light light, Vector3 eye, float fade)
    {
        var cone = Vector4.UnitW;
        if (light.SpotAngle is { } angle)
        {
            var rim = MathF.Cos(angle / 2f * MathX.DegreesToRadians);
            cone = new Vector4(-light.Node.Forward, -rim) / ((1f - rim) * 0.8f);
        }

        return new Lamp(
            new Vector4(light.Node.Position - eye, 1f / (light.Range * light.Range)),
            cone,
            new Vector4(ViewUniforms.Linear(light.Color) * light.Intensity * Strength * fade, 0f)
        );
    }

    /// <param name="Place">From the eye, and one over the range squared.</param>
    /// <param name="Cone">A plane equation that takes the direction to the lamp to 0 at the rim and 1 in the beam.</param>
    public readonly record struct Lamp(Vector4 Place, Vector4 Cone, Vector4 Color);
}

/*
 * Keeps strips of tyre mark in a ring buffer and writes those near the viewer as textured quads.
 * TireMarks finds the renderer through Instance, which the last one enabled takes over, and hands
 * Add the two edges of each strip. The running total _added decides the next slot, the live count
 * and each strip's age.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Engine.Vehicles;

/// <summary>Draws the marks that sliding tyres leave. It keeps a fixed number, and the oldest fade away.</summary>
public sealed class TireMarksRenderer : Effect
{
    private const int Capacity = 1200;
    private const int FadingCount = 200;
    private const float DrawDistance = 120f;

    private readonly (Edge From, Edge To)[] _strips = new (Edge, Edge)[Capacity];
    private Bounds _bounds = Bounds.Empty;
    private long _added;

    public static TireMarksRenderer? Instance => App.Current.Get<Slot>().Live;

    public override Material Material { get; set; } =
        EffectMaterials.Plain with
        {
            IsDecal = true,
            Texture = Texture.FromPixels(16, 1, static (x, _) => Color.White.WithAlpha(Tread(x / 15f))),
        };

    public override Bounds WorldBounds => _bounds;
    public int Count => (int)Math.Min(_added, Capacity);

    public void Add(in Edge from, in Edge to)
    {
        // The total runs on past Capacity and its remainder picks the slot, so strip 1200
        // overwrites strip 0.
        _strips[_added++ % Capacity] = (from, to);
        // Grows only; overwritten strips still count until Clear.
        _bounds = _bounds.Including(Bounds.Around(to.Center, new Vector3(4f)));
    }

    /// <summary>
    /// The array keeps its old strips, but a Count of 0 stops Write from reading them.
    /// </summary>
    public void Clear() => (_added, _bounds) = (0, Bounds.Empty);

    public override void Write(VertexBatch batch, in View view)
    {
        for (var age = 0; age < Count; age++)
        {
            var (from, to) = _strips[(_added - 1 - age) % Capacity];
            if (Vector3.DistanceSquared(to.Center, view.Position) > DrawDistance * DrawDistance)
                continue;

            // Age is the number of newer strips, not seconds: full alpha up to 1000, half at 1100,
            // almost none at 1199, so a strip does not vanish abruptly when overwritten.
            var fade = MathX.InverseLerp(Capacity, Capacity - FadingCount, age);
            Corner(from, -1f);
            Corner(to, -1f);
            Corner(to, 1f);
            Corner(from, -1f);
            Corner(to, 1f);
            Corner(from, 1f);

            void Corner(in Edge edge, float side) =>
                batch.Add(
                    edge.Center + edge.HalfWidth * side,
                    edge.Color.WithAlpha(edge.Color.A * fade),
                    new Vector2((side + 1f) / 2f, 0.5f)
                );
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        App.Current.Get<Slot>().Live = this;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // A renderer enabled later may hold the slot by now and must keep it.
        if (Instance == this)
            App.Current.Get<Slot>().Live = null;
    }

    // Soft shoulders and two grooves, across the tyre.
    private static float Tread(float across) =>
        MathX.SmoothStep(0.5f, 0.35f, MathF.Abs(across - 0.5f)) * (0.85f - 0.15f * MathF.Cos(across * 3f * MathF.Tau));

    /// <summary>A line across a mark.</summary>
    public readonly record struct Edge(Vector3 Center, Vector3 HalfWidth, Color Color);

    private sealed class Slot
    {
        public TireMarksRenderer? Live { get; set; }
    }
}

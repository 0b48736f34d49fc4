using Vantor.Engine.Splines;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing.Hud;

/// <summary>
/// The race spline flattened into a map that turns with the player: the road ahead is always up. Bridges are drawn
/// wider. <see cref="MiniMapUI"/> shows it.
/// </summary>
public sealed class MiniMap : SingletonBehaviour<MiniMap>
{
    private const int SamplesPerLap = 160;
    private const float BridgeScale = 1.6f;
    private const float NormalEdgeScale = 1.2f;

    private Vector2[] _points = [];
    private float[] _widths = [];

    public bool IsSetUp => _points.Length > 0;

    /// <summary>What the map shows besides the road: every object marked with an icon that is switched on.</summary>
    public HashSet<MiniMapIcon> Icons { get; } = [];

    /// <summary>On the ground, x and z.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>The line's width at each point, as a multiple of the plain road's.</summary>
    public IReadOnlyList<float> Widths => _widths;

    public bool IsClosed { get; private set; }

    /// <summary>The radius of the circle round <see cref="Centre"/> that holds the whole track, however it turns, in metres.</summary>
    public float Extent { get; private set; }

    public Vector2 Centre { get; private set; }

    public Vector2 PlayerPosition { get; private set; }

    /// <summary>Radians that the map is turned by: the player's heading.</summary>
    public float Heading { get; private set; }

    public void Setup(Spline spline)
    {
        _points = new Vector2[SamplesPerLap + 1];
        _widths = new float[SamplesPerLap + 1];
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var sample = 0; sample <= SamplesPerLap; sample++)
        {
            var tf = (float)sample / SamplesPerLap;
            var point = spline.WorldPositionAt(tf);
            _points[sample] = new Vector2(point.X, point.Z);
            _widths[sample] = IsBridge(spline, tf) ? BridgeScale : NormalEdgeScale;
            (min, max) = (Vector2.Min(min, _points[sample]), Vector2.Max(max, _points[sample]));
        }

        (IsClosed, Centre) = (spline.IsClosed, (min + max) / 2f);
        Extent = 0f;
        foreach (var point in _points)
            Extent = MathF.Max(Extent, Vector2.Distance(point, Centre));
        PlayerPosition = _points[0];
        Node.SetActive(true);
    }

    private static bool IsBridge(Spline spline, float tf)
    {
        var point = Math.Min((int)(tf * spline.SegmentCount), spline.Points.Count - 1);
        return RacingSplinePointMetadata.Of(spline.Points[point]).IsBridge;
    }

    public void UpdatePosition(Vector3 position, Quaternion rotation)
    {
        PlayerPosition = new Vector2(position.X, position.Z);
        var forward = rotation * Vector3.Forward;
        Heading = MathF.Atan2(forward.X, forward.Z);
    }
}

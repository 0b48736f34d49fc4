/*
 * Answers casts and overlap tests in two stages: the index gathers nearby colliders, then each is
 * tested exactly, a convex one by its shape and a mesh triangle by triangle. Raycast, SphereCast
 * and BoxCast all become a rounded box swept by Cast, which keeps the nearest hit. Queries share
 * two scratch lists, so a new query must not start while another still loops over its results.
 */
namespace Vantor.Engine.Physics;

// Casts see what has moved this frame, hit triggers too, and ignore whatever they start inside.
public sealed partial class PhysicsWorld
{
    private const float LongestCast = 10_000f;

    // Keeps a face that lies exactly on the edge of a search box inside it, whatever the rounding.
    private const float SearchMargin = 0.01f;

    private readonly List<Collider> _nearby = [];
    private readonly List<Triangle> _triangles = [];

    public bool Raycast(Ray ray, float maxDistance, LayerMask layers, out RayHit hit) =>
        SphereCast(ray, 0f, maxDistance, layers, out hit);

    public bool SphereCast(Ray ray, float radius, float maxDistance, LayerMask layers, out RayHit hit) =>
        Cast(new RoundedBox(ray.Origin, Quaternion.Identity, default, radius), ray, maxDistance, layers, out hit);

    public bool BoxCast(
        Ray ray,
        Vector3 halfExtents,
        Quaternion rotation,
        float maxDistance,
        LayerMask layers,
        out RayHit hit
    ) => Cast(new RoundedBox(ray.Origin, rotation, halfExtents, 0f), ray, maxDistance, layers, out hit);

    /// <summary>Whether any other collider on the layers overlaps this one. All that do are added to the list.</summary>
    public bool Overlaps(ConvexCollider collider, LayerMask layers, List<Collider>? found = null)
    {
        collider.Refresh();
        var (shape, isOverlapped) = (collider.Shape, false);
        Index.Find(shape.Bounds, layers, _nearby);
        foreach (var other in _nearby)
        {
            if (other == collider || !Overlaps(shape, other))
                continue;

            isOverlapped = true;
            found?.Add(other);
        }
        return isOverlapped;
    }

    /// <summary>
    /// A mesh counts by its triangles alone, so a shape that it encloses without touching one does
    /// not overlap it.
    /// </summary>
    internal bool Overlaps(in RoundedBox shape, Collider other)
    {
        if (other is ConvexCollider convex)
            return shape.Overlaps(convex.Shape);

        foreach (var triangle in TrianglesOf(other, shape.Bounds))
        {
            if (shape.Overlaps(triangle))
                return true;
        }
        return false;
    }

    /// <summary>The list is reused by the next call.</summary>
    internal List<Triangle> TrianglesOf(Collider mesh, Bounds near)
    {
        ((MeshCollider)mesh).FindTriangles(near, _triangles);
        return _triangles;
    }

    private bool Cast(in RoundedBox shape, Ray ray, float maxDistance, LayerMask layers, out RayHit nearest)
    {
        // The limit stands in as the nearest distance, with no collider until something is hit.
        // Capping it keeps travel finite: an infinite maxDistance times a zero direction component
        // would be NaN.
        nearest = default(RayHit) with { Distance = MathF.Min(maxDistance, LongestCast) };
        var (start, travel) = (shape.Bounds.Grown(SearchMargin), ray.Direction * nearest.Distance);
        // Covers the shape from start to end. A sphere of radius 1 cast 5 along +x from the origin
        // searches x from -1.01 to 6.01.
        var swept = start.Including(new Bounds(start.Min + travel, start.Max + travel));

        Index.Find(swept, layers, _nearby);
        foreach (var collider in _nearby)
        {
            if (collider is ConvexCollider convex)
            {
                if (shape.Sweep(ray.Direction, convex.Shape, out var hit))
                    KeepIfNearer(collider, hit, ref nearest);
                continue;
            }

            foreach (var triangle in TrianglesOf(collider, swept))
            {
                if (Sweep(shape, ray, triangle, out var hit))
                    KeepIfNearer(collider, hit, ref nearest);
            }
        }
        return nearest.Collider is not null;
    }

    private static bool Sweep(in RoundedBox shape, Ray ray, in Triangle triangle, out Gap hit)
    {
        hit = default;
        // A shape with any size hits only triangles that face against its motion. A raycast has
        // neither radius nor core, and takes the exact point test below.
        if (shape.Radius > 0f || shape.HalfCore != Vector3.Zero)
            return Vector3.Dot(triangle.Normal, ray.Direction) < 0f && shape.Sweep(ray.Direction, triangle, out hit);

        if (!triangle.IsHitBy(ray, out var distance))
            return false;

        hit = new Gap(ray.At(distance), triangle.Normal, distance);
        return true;
    }

    private static void KeepIfNearer(Collider collider, Gap hit, ref RayHit nearest)
    {
        // Equality lets a hit at exactly the maximum distance count: with a limit of 5, one at 5
        // is kept and one at 5.1 dropped. Between equal hits, the later one wins.
        if (hit.Distance <= nearest.Distance)
            nearest = new RayHit(collider, hit.Point, hit.Normal, hit.Distance);
    }
}

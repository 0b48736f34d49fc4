/*
 * Builds the ring of distant islands as one mesh with its lighting baked into the vertex colours.
 * Build lays out two ranges around the origin; for each island it takes a grid of points from
 * Island and hands it to AddIsland, which turns it into flat facets and colours them. The
 * atmosphere's sun, ambient and horizon colours go into the mesh, so it has to be built again when
 * they change.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Art.Scenery;

/// <summary>The far islands around a theme's horizon. Light and haze are painted on, since they lie beyond the fog.</summary>
public sealed record Skyline
{
    private const int Sides = 22;
    private const int Rings = 6;

    // From the shore (0) to the summit (1).
    private static readonly Curve Hill = new(new(0f, 0f, 0.7f), new(0.55f, 0.6f, 1.4f), new(1f, 1f, 0f));

    public Color Foot { get; init; }
    public Color Summit { get; init; }

    /// <summary>The rise from an island's shore (0) to its middle (1): hills, mesas or peaks.</summary>
    public Curve Profile { get; init; } = Hill;

    /// <summary>Metres, for the tallest.</summary>
    public float Height { get; init; } = 150f;

    /// <summary>0 for smooth downs, 1 for crags.</summary>
    public float Ruggedness { get; init; } = 0.4f;

    public Mesh Build(Atmosphere atmosphere)
    {
        var mesh = new MeshBuilder();
        // The fixed seed gives the same layout each time. Both ranges draw from it in turn, so
        // changing the first moves the islands of the second.
        var random = new Random(7);
        AddRange(count: 9, distance: 1500f, radius: 380f, Height, haze: 0.42f);
        AddRange(count: 8, distance: 1100f, radius: 210f, Height * 0.45f, haze: 0.22f);
        return mesh.Build();

        void AddRange(int count, float distance, float radius, float height, float haze)
        {
            for (var i = 0; i < count; i++)
            {
                // Each island keeps to its own slot. With 9 islands a slot is 40 degrees and the
                // shift at most 12, so neighbouring bearings stay at least 16 apart.
                var bearing = Quaternion.Euler(0f, 360f * (i + random.Range(-0.3f, 0.3f)) / count, 0f);
                var size = new Vector3(
                    radius * random.Range(0.8f, 1.35f),
                    height * random.Range(0.55f, 1f),
                    radius * 0.6f
                );
                AddIsland(mesh, Island(size, bearing, distance), size.Y, atmosphere, haze);
            }
        }
    }

    private Vector3[,] Island(Vector3 size, Quaternion bearing, float distance)
    {
        var points = new Vector3[Rings + 1, Sides];
        var centre = bearing * Vector3.Forward * distance;
        for (var ring = 0; ring <= Rings; ring++)
        {
            for (var side = 0; side < Sides; side++)
            {
                var inward = (float)ring / Rings;
                // Each ring is turned half a step against the one before, so that the facets
                // between them are evenly shaped triangles.
                var outward = Quaternion.Euler(0f, 360f * (side + ring * 0.5f) / Sides, 0f) * Vector3.Forward;
                // Size is applied before the bearing, so x is the width seen from the origin and z
                // the depth. On the last ring the factor is 0 and all points fall together at the
                // summit.
                var point = centre + bearing * (outward * size * (1f - inward));
                var noise = Noise.Fractal(point.X / 130f, point.Z / 130f, 2) - 0.5f;
                // The final metre sinks the shore below y = 0 where the profile starts at 0. Noise
                // depends only on the place, so the points that meet at the summit also get one
                // height.
                points[ring, side] = point.WithY(
                    size.Y * Profile.Evaluate(inward) * (1f + 2.4f * Ruggedness * noise) - 1f
                );
            }
        }
        return points;
    }

    private void AddIsland(MeshBuilder mesh, Vector3[,] points, float height, Atmosphere atmosphere, float haze)
    {
        for (var ring = 0; ring < Rings; ring++)
        {
            for (var side = 0; side < Sides; side++)
            {
                var next = (side + 1) % Sides;
                AddFacet(points[ring, side], points[ring, next], points[ring + 1, side]);
                // The last ring is a single point, where this second triangle would have no area.
                if (ring < Rings - 1)
                    AddFacet(points[ring, next], points[ring + 1, next], points[ring + 1, side]);
            }
        }

        void AddFacet(Vector3 a, Vector3 b, Vector3 c)
        {
            // The normal follows from the order of the corners, so they must go round the same way
            // in each facet. Sides turned away from the sun get 0, not a negative light.
            var sunlight = MathX.Clamp01(Vector3.Dot(Vector3.Cross(b - a, c - a).Normalized, atmosphere.TowardSun));
            var light = atmosphere.SkyAmbient.Darker(0.1f).LerpTo(Color.White, sunlight * 1.3f);
            mesh.AddTriangle(Add(a), Add(b), Add(c));

            // Corners are not shared between facets: light is constant over a facet and shows its
            // edges, while ground colour and mist vary with height.
            int Add(Vector3 point)
            {
                var ground = Foot.LerpTo(Summit, MathX.SmoothStep(0.25f, 0.7f, point.Y / height));
                // Mist is thickest at the foot. In the far range it falls from 0.72 at the shore
                // to 0.42 at 0.4 of the height and above.
                var mist = MathX.Lerp(haze + 0.3f, haze, MathX.SmoothStep(0f, 0.4f, point.Y / height));
                return mesh.AddVertex(point, (ground * light).LerpTo(atmosphere.Horizon, mist));
            }
        }
    }
}

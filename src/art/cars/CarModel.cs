using Vantor.Engine.Graphics;

namespace Vantor.Art.Cars;

/// <summary>All that is generated for one car model, in its own space: origin on the ground between the axles, nose along +z.</summary>
public sealed record CarModel
{
    /// <summary>The body style's name.</summary>
    public string Style { get; init; } = "";

    /// <summary>The most detailed first.</summary>
    public required IReadOnlyList<CarLevel> Levels { get; init; }

    /// <summary>The middles of the right-hand lenses; the left ones are their mirror images.</summary>
    public required IReadOnlyList<Vector3> HeadLamps { get; init; }

    public required IReadOnlyList<Vector3> TailLamps { get; init; }

    /// <summary>What the body takes up, wheels included.</summary>
    public required Bounds Bounds { get; init; }

    public int TriangleCount(int level) =>
        Levels[level].Body.Sum(part => part.Mesh.TriangleCount)
        + 2 * Levels[level].LeftWheel.Sum(part => part.Mesh.TriangleCount)
        + 2 * Levels[level].RightWheel.Sum(part => part.Mesh.TriangleCount);
}

/// <param name="Distance">Metres up to which the level is shown.</param>
/// <param name="LeftWheel">About the hub, axle along x, its face toward -x.</param>
public sealed record CarLevel(
    float Distance,
    IReadOnlyList<CarPart> Body,
    IReadOnlyList<CarPart> LeftWheel,
    IReadOnlyList<CarPart> RightWheel
);

public sealed record CarPart(PartRole Role, Mesh Mesh);

/// <summary>One mesh builder for each role.</summary>
internal sealed class PartSet
{
    private readonly Dictionary<PartRole, MeshBuilder> _builders = [];

    public MeshBuilder this[PartRole role] =>
        _builders.TryGetValue(role, out var builder) ? builder : _builders[role] = new();

    public IReadOnlyList<CarPart> Build() =>
        [
            .. _builders
                .Where(pair => pair.Value.VertexCount > 0)
                .Select(pair => new CarPart(pair.Key, pair.Value.Build())),
        ];

    /// <summary>Adds a quad, wound so that it faces along <paramref name="outward"/>.</summary>
    public static void AddQuadFacing(
        MeshBuilder builder,
        int a,
        int b,
        int c,
        int d,
        Vector3 cornerA,
        Vector3 cornerB,
        Vector3 cornerC,
        Vector3 outward
    )
    {
        if (Vector3.Dot(Vector3.Cross(cornerB - cornerA, cornerC - cornerA), outward) >= 0f)
            builder.AddQuad(a, b, c, d);
        else
            builder.AddQuad(a, d, c, b);
    }
}

using Vantor.Engine.Graphics;

namespace Vantor.Art.Pieces;

/// <summary>A support in three parts, in metres: a cap under the road, a column one metre high to stretch, and a foot.</summary>
public sealed record PillarModel(Mesh Cap, Mesh Column, Mesh Foot, Material Material, float Thickness)
{
    private const float Underside = -0.6f;

    public static PillarModel Plastic { get; } =
        new(
            Turned(PieceColors.Yellow, 10, new(1.5f, -1f), new(1.75f, -0.9f), new(3f, 0f)),
            Turned(PieceColors.White, 10, new(1.5f, -0.5f), new(1.5f, 0.5f)),
            Turned(PieceColors.Yellow, 10, new(2.4f, -1f), new(2.3f, 0.3f), new(1.5f, 0.7f)),
            PieceMaterials.Plastic,
            Thickness: 3f
        );

    public static PillarModel Concrete { get; } =
        new(
            Turned(PieceColors.Concrete, 8, new(1f, -0.9f), new(1.7f, 0f)),
            Turned(PieceColors.Concrete, 8, new(1f, -0.5f), new(1f, 0.5f)),
            Turned(PieceColors.Concrete, 8, new(1.6f, -1f), new(1.6f, 0.4f), new(1f, 0.6f)),
            PieceMaterials.Matt,
            Thickness: 2f
        );

    /// <summary>A row to a cell: one pillar under plastic, a pair under asphalt.</summary>
    internal static RoadFrame[][] RowsUnder(RoadPath path)
    {
        float[] offsets = path.Design.Style == RoadStyle.Arcade ? [0f] : [-4.5f, 4.5f];
        return
        [
            .. from frame in path.Spaced(path.Cells)
            where path.Spans.Any(span => span.From < frame.Along && frame.Along < span.To)
            select Array.ConvertAll(offsets, right => frame with { Position = frame.Offset(right, Underside) }),
        ];
    }

    private static Mesh Turned(Color color, int sides, params Vector2[] profile) =>
        new MeshBuilder().Add(Shapes.Lathe(profile, sides, creaseDegrees: 60f), tint: color).Build();
}

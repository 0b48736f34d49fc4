using Vantor.Engine.Graphics;

namespace Vantor.Art.Pieces;

/// <summary>The lamps that line a road at night.</summary>
internal static class StreetLamps
{
    // Low enough to stand under a road two levels up.
    private const float Height = 5.6f;
    private const float Overhang = 2.4f;

    /// <summary>Adds one to every other cell, on the outside of a turn, and gives the places that their light comes from.</summary>
    public static Vector3[] Add(PartList parts, RoadPath path)
    {
        var frames = path.Spaced((path.Cells + 1) / 2).ToArray();
        if (path.Design.Feature is RoadFeature.Tunnel or RoadFeature.Bridge)
            return [.. frames.Select(frame => frame.Offset(0f, Height - 1f))];

        var foot = -path.Hand * (path.OuterOffset - 0.2f);
        var head = foot + path.Hand * Overhang;
        var plastic = parts[PieceMaterials.Plastic];
        foreach (var frame in frames)
        {
            var elbow = frame.Offset(foot, Height - 0.6f);
            plastic.Bar(frame.Offset(foot, 0.3f), elbow, 0.18f, PieceColors.Concrete);
            plastic.Bar(elbow, frame.Offset(head, Height), 0.14f, PieceColors.Concrete);
            plastic.Add(Shapes.Box(new Vector3(1.3f, 0.14f, 0.6f)), frame.Place(head, Height), PieceColors.Steel);
            parts[PieceMaterials.Lamp]
                .Add(
                    Shapes.Box(new Vector3(1.1f, 0.22f, 0.5f)),
                    frame.Place(head, Height - 0.18f),
                    PieceColors.Lamplight
                );
        }
        return [.. frames.Select(frame => frame.Offset(head, Height - 0.5f))];
    }
}

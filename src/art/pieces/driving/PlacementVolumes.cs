namespace Vantor.Art.Pieces;

/// <summary>
/// The room that a piece claims in the editor: upright boxes along its road. They keep clear of the footprint's edge, so
/// that neighbours never touch, and are less than a level high, so that one road can cross another.
/// </summary>
internal static class PlacementVolumes
{
    private const float Inset = 0.3f;
    private const float Below = 0.8f;
    private const float Headroom = 2.4f;
    private const float BoxLength = 7f;

    public static PieceBox[] Of(RoadPath path)
    {
        var margin = 2f * Inset / path.Length;
        var frames = path.SmoothFrames(BoxLength, margin, 1f - margin);
        return [.. frames.Zip(frames.Skip(1), (from, to) => BoxBetween(path, from, to))];
    }

    private static PieceBox BoxBetween(RoadPath path, RoadFrame from, RoadFrame to)
    {
        var outer = path.OuterOffset;
        var road = Bounds.Of([
            from.Offset(-outer, 0f),
            from.Offset(outer, 0f),
            to.Offset(-outer, 0f),
            to.Offset(outer, 0f),
        ]);
        var (bottom, top) = (road.Min.Y - Below, road.Max.Y + HeadroomOf(path.Design.Feature));
        var chord = (to.Position - from.Position).WithY(0f);
        var box = new PieceBox(
            ((from.Position + to.Position) / 2f).WithY((bottom + top) / 2f),
            Quaternion.LookAlong(chord),
            new Vector3(2f * outer, top - bottom, chord.Length())
        );

        // On the inside of a turn the corners swing out over the joint.
        while (!FitsIn(box, path.Footprint.Grown(-Inset)) && box.Size.X > 1f)
            box = box with { Size = box.Size with { X = box.Size.X - 0.25f } };
        return box;
    }

    private static float HeadroomOf(RoadFeature feature) =>
        feature switch
        {
            RoadFeature.Start or RoadFeature.Finish => Gantries.Height,
            RoadFeature.Tunnel or RoadFeature.Bridge => Arches.Height,
            RoadFeature.Jump => Headroom + Stunts.FlightHeight,
            _ => Headroom,
        };

    private static bool FitsIn(PieceBox box, Rect area)
    {
        var reach = Bounds.Around(Vector3.Zero, box.Size).Transformed(Matrix4x4.CreateFromQuaternion(box.Rotation));
        var (min, max) = (box.Center + reach.Min, box.Center + reach.Max);
        return area.Contains(new Vector2(min.X, min.Z)) && area.Contains(new Vector2(max.X, max.Z));
    }
}

using Vantor.Game.Track.Layout;

namespace Vantor.Tools.Bake;

/// <summary>A point on the middle of the road, in the world, and the level direction in which it is driven.</summary>
public readonly record struct RoadPlace(Vector3 Position, Quaternion Heading)
{
    /// <param name="pieces">How many pieces lie behind it, counting from the back of the start piece.</param>
    public static RoadPlace At(TrackLayout layout, float pieces)
    {
        var index = Math.Min((int)pieces, layout.TrackPieces.Count - 1);
        var piece = layout.TrackPieces[index];
        var tf = MathX.Clamp01(piece.IsReversed ? index + 1f - pieces : pieces - index);
        var tangent = piece.Node.ToWorldDirection(piece.Spline.TangentAt(tf)) * (piece.IsReversed ? -1f : 1f);
        return new RoadPlace(piece.Spline.WorldPositionAt(tf), Quaternion.LookAlong(tangent.WithY(0f)));
    }
}

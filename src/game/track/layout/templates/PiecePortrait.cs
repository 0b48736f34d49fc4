/*
 * Poses a loose node in place and turns its visible meshes into a thumbnail. Draw gives a
 * decoration a fixed yaw, or hands a road piece to Pose, which picks yaw, scale and pillars from
 * its design. The meshes are gathered only after that, because each part bakes in its node's world
 * matrix.
 */
using Vantor.Art.Pieces;
using Vantor.Engine.Graphics;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Track.Layout;

/// <summary>Poses a loose piece so that a player can tell what it does, and has it drawn for the catalogue.</summary>
internal static class PiecePortrait
{
    // Degrees to the right of straight ahead: a turn is clearest from behind, and a slope from the side.
    private const float TurnYaw = 0f;
    private const float StraightYaw = 28f;
    private const float SlopeYaw = 80f;
    private const float DecorationYaw = 208f;

    // Metres under the piece.
    private const float PillarDepth = 5f;

    public static Task<Texture> Draw(Node piece, RoadDesign? design, bool reversed)
    {
        if (design is null)
            piece.LocalRotation = Quaternion.Euler(0f, DecorationYaw, 0f);
        else
            Pose(piece.Require<TrackPiece>(), design, reversed);

        // ToArray runs the query here, on the caller's thread; left lazy, it would walk the node
        // tree inside the worker.
        var parts = piece
            .GetInTree<MeshRenderer>()
            .Where(part => part is { Mesh: not null, IsMostDetailed: true } && IsShown(part.Node))
            .Select(part =>
                (new MeshBuilder().Add(part.Mesh!, part.Node.WorldMatrix, part.Tint).Build(), part.Material)
            )
            .ToArray();
        return Worker.Run(() => PieceThumbnail.Draw(parts));
    }

    private static bool IsShown(Node? node) => node is null || (node.IsActiveSelf && IsShown(node.Parent));

    private static void Pose(TrackPiece road, RoadDesign design, bool reversed)
    {
        if (reversed)
            road.Reverse();

        var slopes = design.Rise > 0 || design.Hump > 0f;
        // The shape is tested first, so a turn that also climbs gets yaw 0, not 80, yet still
        // stands on pillars.
        var yaw =
            design.Shape != RoadShape.Straight ? TurnYaw
            : slopes ? SlopeYaw
            : StraightYaw;
        // Side 2 gives 180 - 180 = 0, so a flat straight ends at yaw 28; side 1 gives 90 + 28 =
        // 118.
        var enteredFromBehind = 180f - 90f * road.FirstAnchor.PieceSide;
        road.Node.LocalRotation = Quaternion.Euler(0f, enteredFromBehind + yaw, 0f);
        road.Node.LocalScale = new Vector3(road.TrackTypeConfig.PieceScale);
        if (slopes)
            StandOnPillars(road);
        // The template keeps the ghost's arrows under an inactive parent, where IsShown would drop
        // them. Directly under the root, only their own active state decides.
        if (road.IsRotateable)
            road.Node.Containing(road.ForwardElements).Containing(road.BackwardElements);
    }

    private static void StandOnPillars(TrackPiece road)
    {
        road.SetIsBridge(true);
        foreach (var support in road.Node.GetInTree<TrackPieceSupportBase>())
            support.Deserialize(new TrackPieceSupportSave { IsVisible = true, GroundHeight = -PillarDepth });
    }
}

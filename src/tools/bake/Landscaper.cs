/*
 * Adds decorations to a finished road: landmarks at their set places, then groves at random spots
 * along it. Both go through TryPlace, which spawns the piece, sets it on the ground and keeps it
 * only if TryClaim finds its plot free. The road is sampled once, at construction, so it must be
 * complete by then. Draws come from one Random in a fixed order, so one draw more or less shifts
 * those after it.
 */
using Vantor.Engine.Physics;
using Vantor.Game.Core;
using Vantor.Game.Track.Layout;

namespace Vantor.Tools.Bake;

/// <summary>Stands a design's landmarks and groves beside the road, clear of it and of each other.</summary>
internal sealed class Landscaper(TrackLayout layout, TrackDesign design, Random random)
{
    private const int TriesPerDecoration = 12;

    // Metres from the middle of any road, however high, to the nearest decoration.
    private const float ArcadeClearance = 11f;
    private const float MotorsportClearance = 12.5f;

    private readonly Vector2[] _road = [.. layout.TrackPieces.SelectMany(RoadPoints)];
    private readonly List<Rect> _plots = [];

    /// <summary>
    /// Landmarks go first because one without room fails the bake, while a grove merely ends up
    /// thinner.
    /// </summary>
    public async Task Decorate()
    {
        foreach (var landmark in design.Landmarks)
            await Place(landmark);
        foreach (var grove in design.Groves)
            await Plant(grove);
    }

    /// <summary>
    /// 25 points from 0/24 to 24/24, both ends included. Height is dropped, so a bridge keeps
    /// decorations away from the ground below it too.
    /// </summary>
    private static IEnumerable<Vector2> RoadPoints(TrackPiece piece) =>
        Enumerable.Range(0, 25).Select(step => piece.Spline.WorldPositionAt(step / 24f).ToVector2XZ());

    private static Rect PlotOf(DecorationPiece decoration)
    {
        var bounds = decoration
            .PlacementCollisionParent.GetInTree<Collider>()
            .Aggregate(Bounds.Empty, (all, volume) => all.Including(volume.WorldBounds));
        return Rect.Between(bounds.Min.ToVector2XZ(), bounds.Max.ToVector2XZ());
    }

    private async Task Place(Landmark landmark)
    {
        var (position, heading) = RoadPlace.At(layout, landmark.At);
        // A quarter turn against the side: with the road at yaw 0, Right = 10 gives -90, Right =
        // -10 gives 90, and 0 keeps the road's heading.
        var toRoad = heading.EulerAngles.Y - (landmark.Right == 0f ? 0f : 90f * MathX.Sign(landmark.Right));
        var spot = position + heading * Vector3.Right * landmark.Right;
        if (!await TryPlace(TrackBuilder.ConfigOf(landmark.Piece), landmark.Variant, spot, toRoad))
            throw TrackBuilder.Fault(design, $"there is no room for the {landmark.Piece} at {landmark.At}");
    }

    private async Task Plant(Grove grove)
    {
        var left = grove.Count;
        // A grove of 5 gets at most 60 tries; if they run out, it stays short without a fault.
        for (var tries = grove.Count * TriesPerDecoration; tries > 0 && left > 0; tries--)
        {
            var config = TrackBuilder.ConfigOf(random.Pick(grove.Pieces));
            var (position, heading) = RoadPlace.At(layout, random.Range(grove.From, grove.To));
            // The enum's number serves as the sign of the offset when one side is asked for.
            var side = grove.Side == Side.Both ? random.Pick([-1f, 1f]) : (float)grove.Side;
            var spot = position + heading * Vector3.Right * side * random.Range(grove.Near, grove.Far);
            var yaw = config.ShouldPlaceWithRandomRotation
                ? random.Range(0f, 360f)
                : heading.EulerAngles.Y - 90f * side;
            if (await TryPlace(config, random.Next(config.NumberOfVariants) + 1, spot, yaw))
                left--;
        }
    }

    private async Task<bool> TryPlace(WorldPieceConfig config, int variant, Vector3 spot, float yaw)
    {
        // A save keeps only whole steps of yaw.
        var step = layout.TrackTypeConfig.DegreesPerPieceRotation;
        var rotation = Quaternion.Euler(0f, MathF.Round(yaw / step) * step, 0f);
        // Snaps to quarter metres in the layout's own space: 3.3 becomes 13.2, then 13, then 3.25.
        var local = Vector3.Round(layout.Node.ToLocalPoint(spot) * 4f) / 4f;
        var decoration = await layout.SpawnDecorationPiece(config, variant, local, rotation, random.Next());
        decoration.Node.Position = layout.GetWorldPositionForDecorationPiece(decoration, local, out var isOnFirmGround);

        // TryClaim records the plot, so it runs last, and only once the piece has been moved.
        // Tutorial pieces skip both tests and claim no plot.
        if (!config.IsTutorialPiece && !(isOnFirmGround && TryClaim(PlotOf(decoration))))
        {
            PreloadedTrackAssets.Required.DestroyWorldPiece(decoration);
            return false;
        }
        layout.PlaceDecorationPiece(decoration);
        return true;
    }

    private bool TryClaim(Rect plot)
    {
        var clearance = design.Type == Game.Track.TrackType.Arcade ? ArcadeClearance : MotorsportClearance;
        // Clamping gives the plot's nearest point to the road point. A plot whose edge is 12 m
        // away passes for arcade (11) but not otherwise (12.5).
        if (
            _plots.Exists(plot.Overlaps)
            || _road.Any(point => Vector2.Distance(point, Vector2.Clamp(point, plot.Min, plot.Max)) < clearance)
        )
            return false;

        _plots.Add(plot);
        return true;
    }
}

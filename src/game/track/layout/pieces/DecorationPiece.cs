using Vantor.Game.Track.Save;

namespace Vantor.Game.Track.Layout;

/// <summary>A building, plant or rock, standing anywhere beside the track.</summary>
public class DecorationPiece : WorldPiece
{
    /// <summary>Metres by which the ground that track pieces force under it may vary before it cannot stand there.</summary>
    public float TrackCliffSteepnessAllowed { get; init; } = 5.5f;

    public float RadiusWorldUnits => Math.Max(Width, Length) * CellSize;
    public float WidthWorldUnits => Width * CellSize;
    public float LengthWorldUnits => Length * CellSize;

    // Decorations are made to the Arcade grid, on whatever track they stand.
    private float CellSize =>
        TrackTypesConfig.Instance.ArcadeTrackTypeConfig.GridWidth * Layout.TrackTypeConfig.DecorationScale;

    private TrackLayout Layout => TrackLayout ?? throw new InvalidOperationException($"{this} has not been set up.");

    public DecorationPieceSave Serialize(TrackTypeConfig trackTypeConfig) =>
        new()
        {
            DecorationPieceName = Config?.AssetName,
            Variant = Variant,
            GridPosition = Layout.PositionToGridPosition(Node.LocalPosition),
            Rotation = MathX.RoundToInt(Yaw / trackTypeConfig.DegreesPerPieceRotation),
            Seed = Seed,
            FullPos = Node.LocalPosition,
        };
}

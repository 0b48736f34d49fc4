namespace Vantor.Game.Track.Layout;

/// <summary>The categories of the piece catalogue.</summary>
public enum WorldPieceType
{
    None = -1,
    BasicTrack,
    SpecialTrack,
    Buildings,
    Vegetation,
    MotorsportBasicTrack,
}

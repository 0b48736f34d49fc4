namespace Vantor.Game.Track;

/// <summary>Whether a track can be raced, and how it ends.</summary>
public enum TrackState
{
    Incomplete,
    Circuit,
    PointToPoint,
}

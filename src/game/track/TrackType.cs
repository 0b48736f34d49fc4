namespace Vantor.Game.Track;

/// <summary>The two kinds of track, each with pieces, cars and tuning of its own.</summary>
public enum TrackType
{
    Arcade,
    Motorsport,
}

namespace Vantor.Game.Track.Terrain;

/// <summary>The quadrants of a node, named as on a y-down picture: NW has the least x and y.</summary>
public enum Direction
{
    NW,
    NE,
    SW,
    SE,
}

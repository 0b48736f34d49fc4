namespace Vantor.Game.Editor.Placement;

/// <summary>The verdict on where a piece is meant to stand. <see cref="Unknown"/> while a test runs.</summary>
public enum PlacementState
{
    Unknown,
    Valid,
    Invalid,
}

namespace Vantor.Game.Track.Layout;

/// <summary>A component that moves its piece for the editor. The layout asks it instead of moving the piece itself.</summary>
public interface IPiecePlacement
{
    void MoveTo(Vector3 position, bool testValidity);
}

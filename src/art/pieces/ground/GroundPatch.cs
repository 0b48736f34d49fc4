namespace Vantor.Art.Pieces;

/// <summary>The height map of a terrain object, centred on its piece: row after row, each along x.</summary>
/// <param name="Resolution">Layout units to a texel.</param>
/// <param name="Heights">Metres above the object; from 0 down to -10 they stretch to the bottom of the sea.</param>
/// <param name="Mask">Where no other object may raise the ground above this one; empty for nowhere.</param>
public sealed record GroundPatch(Vector2 Size, float Resolution, float[] Heights, bool[] Mask);

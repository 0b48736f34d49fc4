/*
 * Holds the fixed palette, as red, green and blue hex pairs, that the builders write into
 * vertices. One entry serves several looks: Red colours kerbs, the bridge and the finish buffer
 * alike, so a change shows in all of them. PieceMaterials also paints Yellow into its chevron
 * texture.
 */
namespace Vantor.Art.Pieces;

/// <summary>The colours that all pieces share. An Arcade piece's own two are part of its design.</summary>
internal static class PieceColors
{
    public static readonly Color White = Color.Hex(0xF4F6FA);
    public static readonly Color Ink = Color.Hex(0x171B2E);
    public static readonly Color Yellow = Color.Hex(0xFFC93C);
    public static readonly Color Orange = Color.Hex(0xFF7A1A);
    public static readonly Color Red = Color.Hex(0xE5323B);
    public static readonly Color Green = Color.Hex(0x3DFF84);
    public static readonly Color Neon = Color.Hex(0x7DF3FF);
    public static readonly Color Lamplight = Color.Hex(0xFFF0C8);
    public static readonly Color Asphalt = Color.Hex(0x62656E);
    public static readonly Color Verge = Color.Hex(0x2F9E63);
    public static readonly Color RunOff = Color.Hex(0x2F74D0);
    public static readonly Color Concrete = Color.Hex(0xC9CBD0);
    public static readonly Color Steel = Color.Hex(0x4A5470);
}

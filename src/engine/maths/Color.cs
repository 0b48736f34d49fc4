/*
 * Carries a colour as four floats and converts it to and from hex text and bytes. Arithmetic does
 * not clamp, so channels may leave 0 to 1 until ToByte brings them back on the way out. Text
 * written by ToString can be read again by TryParse, to the nearest 1/255.
 */
using System.Globalization;

namespace Vantor.Engine.Maths;

/// <summary>An sRGB colour with straight alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits])
            return false;

        // Short forms double each digit, so "F80" becomes "FF8800".
        if (digits.Length <= 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        // Six digits are padded with "FF", which makes a colour without alpha opaque; a digit that
        // is not hex fails here, leaving the colour at default.
        if (!uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;

        color = Hex(rgba >> 8).WithAlpha((rgba & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Alpha is multiplied too, so tinting by a half-transparent colour halves the opacity.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color LerpTo(Color to, float t) =>
        new(MathX.Lerp(R, to.R, t), MathX.Lerp(G, to.G, t), MathX.Lerp(B, to.B, t), MathX.Lerp(A, to.A, t));

    /// <summary>
    /// The target takes this colour's own alpha, so only the brightness moves.
    /// </summary>
    public Color Lighter(float amount) => LerpTo(White.WithAlpha(A), amount);

    public Color Darker(float amount) => LerpTo(Black.WithAlpha(A), amount);

    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"#RRGGBBAA".</summary>
    public override string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// The cast truncates, so adding a half rounds to nearest: 0.5 gives 127.5, then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(MathX.Clamp01(channel) * 255f + 0.5f);
}

namespace Vantor.Engine.Localisation;

/// <summary>
/// The number that a text counts by, given among the values that fill it in: the text takes the form for it, and it
/// is written with its thousands grouped as the language groups them.
/// </summary>
public readonly record struct PluralCount(long Value) : IFormattable
{
    public string ToString(string? format, IFormatProvider? provider) =>
        Value.ToString(string.IsNullOrEmpty(format) ? "N0" : format, provider);

    public override string ToString() => ToString(null, null);
}

using Vantor.Engine.Localisation;

namespace Vantor.Engine.UI;

/// <summary>What a label shows: a term, which follows the language, or ready-made rich text.</summary>
public readonly record struct Text(Term Term, string? Markup)
{
    public static implicit operator Text(Term term) => new(term, null);

    public static implicit operator Text(string? markup) => new(default, markup);

    public override string ToString() => Markup ?? Term.ToString();
}

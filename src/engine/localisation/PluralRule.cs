using static Vantor.Engine.Localisation.PluralCategory;

namespace Vantor.Engine.Localisation;

/// <summary>
/// How a language sorts counts into the categories by which its words change: "1 lap" and "2 laps", but in Russian
/// "1 круг", "2 круга" and "5 кругов". The rules are those of the common locale data for whole numbers, so a category
/// that only fractions reach (Czech "many", Russian "other") is not among a language's categories.
/// </summary>
public sealed class PluralRule
{
    /// <summary>English, German, Dutch, Bulgarian and Hungarian: one thing, or any other number of them.</summary>
    private static readonly PluralRule OneOrOther = new([One, Other], n => n == 1 ? One : Other);

    // "un millón de coches": a whole number of millions takes a form of its own. French counts nothing in the singular
    // too: "0 tour".
    private static readonly PluralRule Spanish = OneMillionsOrOther(isOne: n => n == 1);
    private static readonly PluralRule French = OneMillionsOrOther(isOne: n => n <= 1);

    private static readonly PluralRule CzechAndSlovak = new(
        [One, Few, Other],
        n =>
            n == 1 ? One
            : n is >= 2 and <= 4 ? Few
            : Other
    );

    // 21 is "one" and 22 "few", but 11 and 12 are "many". In Polish only 1 itself is "one": 21 is "many".
    private static readonly PluralRule RussianAndUkrainian = OneFewOrMany(isOne: n => n % 10 == 1 && n % 100 != 11);
    private static readonly PluralRule Polish = OneFewOrMany(isOne: n => n == 1);

    /// <summary>A language without rules of its own has a single form.</summary>
    private static readonly PluralRule Uncounted = new([Other], _ => Other);

    private static readonly Dictionary<string, PluralRule> ByLanguage = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = OneOrOther,
        ["de"] = OneOrOther,
        ["nl"] = OneOrOther,
        ["bg"] = OneOrOther,
        ["hu"] = OneOrOther,
        ["es"] = Spanish,
        ["fr"] = French,
        ["cs"] = CzechAndSlovak,
        ["sk"] = CzechAndSlovak,
        ["ru"] = RussianAndUkrainian,
        ["uk"] = RussianAndUkrainian,
        ["pl"] = Polish,
    };

    private readonly Func<ulong, PluralCategory> _categoryOf;

    private PluralRule(PluralCategory[] categories, Func<ulong, PluralCategory> categoryOf)
    {
        Categories = categories;
        _categoryOf = categoryOf;
    }

    /// <summary>The categories that some whole number falls in, in the order of <see cref="PluralCategory"/>.</summary>
    public IReadOnlyList<PluralCategory> Categories { get; }

    /// <summary>The category of most counts, whose form stands for the word when no count is given.</summary>
    public PluralCategory General => Categories[^1];

    /// <summary>The rule of a language such as "ru" or "es-CL", whose region speaks by its language's rule.</summary>
    public static PluralRule For(string languageCode) =>
        ByLanguage.GetValueOrDefault(languageCode)
        ?? ByLanguage.GetValueOrDefault(languageCode.Split('-')[0])
        ?? Uncounted;

    /// <summary>The category of a count; a debt of three is counted as three.</summary>
    public PluralCategory Of(long count) => _categoryOf(count < 0 ? (ulong)-(count + 1) + 1 : (ulong)count);

    private static PluralRule OneMillionsOrOther(Func<ulong, bool> isOne) =>
        new(
            [One, Many, Other],
            n =>
                isOne(n) ? One
                : IsMillions(n) ? Many
                : Other
        );

    private static PluralRule OneFewOrMany(Func<ulong, bool> isOne) =>
        new(
            [One, Few, Many],
            n =>
                isOne(n) ? One
                : IsFew(n) ? Few
                : Many
        );

    private static bool IsFew(ulong n) => n % 10 is >= 2 and <= 4 && n % 100 is not (>= 12 and <= 14);

    private static bool IsMillions(ulong n) => n != 0 && n % 1_000_000 == 0;
}

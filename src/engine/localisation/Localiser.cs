using System.Globalization;
using Vantor.Engine.Content;

namespace Vantor.Engine.Localisation;

/// <summary>One row of content/languages/languages.json.</summary>
public sealed record Language(string Code, string Name, string NativeName);

/// <summary>
/// Translates terms. A language is the JSON files in content/languages/&lt;code&gt;/; what "pt-BR" lacks comes from
/// "pt", and what that lacks from English. A text that counts something has a form for each plural category of its
/// language (see <see cref="TermText"/>), chosen by the rule of the language whose file it came from.
/// </summary>
public sealed class Localiser
{
    private const string Fallback = "en";

    private readonly ContentFiles _files;
    private readonly CultureInfo _machine;
    private Dictionary<string, (TermText Text, PluralRule Rule)> _texts;

    /// <param name="machine">How the player's computer writes dates and numbers.</param>
    public Localiser(ContentFiles files, CultureInfo machine)
    {
        _files = files;
        _machine = machine;
        Languages = files.ReadJson<Language[]>("languages/languages.json");
        Language = Languages.First(language => language.Code == Fallback);
        Culture = CultureOf(Language);
        _texts = ReadTexts(Fallback);
    }

    public event Action? LanguageChanged;

    public IReadOnlyList<Language> Languages { get; }
    public Language Language { get; private set; }

    /// <summary>
    /// How the player reads numbers and dates: as the language writes them, in the machine's own regional form when
    /// the machine speaks that language, so that English on a British computer puts the day first.
    /// </summary>
    public CultureInfo Culture { get; private set; }

    /// <summary>Changes to the language with this code or English name; an unknown one changes nothing.</summary>
    public void SetLanguage(string codeOrName)
    {
        var language = Languages.FirstOrDefault(language => language.Code == codeOrName || language.Name == codeOrName);
        if (language is null || language == Language)
            return;

        Language = language;
        Culture = CultureOf(language);
        _texts = ReadTexts(language.Code);
        LanguageChanged?.Invoke();
    }

    /// <summary>Reads the language's files again, for words that were edited while the game ran.</summary>
    public void Reload()
    {
        _texts = ReadTexts(Language.Code);
        LanguageChanged?.Invoke();
    }

    public bool Has(Term term) => _texts.ContainsKey(term.Key);

    /// <summary>
    /// A term that no language has is shown as its key, which is easier to trace than a blank. One that counts gives
    /// the form that most counts take.
    /// </summary>
    public string Translate(Term term) =>
        _texts.TryGetValue(term.Key, out var entry) ? entry.Text.General(entry.Rule) : term.Key;

    /// <summary>The form for a count, or the text of a term that counts nothing.</summary>
    public string Translate(Term term, long count) =>
        _texts.TryGetValue(term.Key, out var entry) ? entry.Text.For(entry.Rule, count) : term.Key;

    /// <summary>
    /// The translation with its placeholders filled in as the language writes numbers and dates. A text that counts
    /// takes the form for the first <see cref="PluralCount"/> among the values.
    /// </summary>
    public string Format(Term term, params object?[] values)
    {
        foreach (var value in values)
        {
            if (value is PluralCount count)
                return string.Format(Culture, Translate(term, count.Value), values);
        }
        return string.Format(Culture, Translate(term), values);
    }

    private CultureInfo CultureOf(Language language)
    {
        var own = CultureInfo.GetCultureInfo(language.Code);
        var regional = _machine.Name.StartsWith(own.Name + "-", StringComparison.OrdinalIgnoreCase);
        return regional || _machine.Name.Equals(own.Name, StringComparison.OrdinalIgnoreCase) ? _machine : own;
    }

    private Dictionary<string, (TermText, PluralRule)> ReadTexts(string code)
    {
        var texts = new Dictionary<string, (TermText, PluralRule)>();
        string[] mostSpecificLast = [Fallback, code.Split('-')[0], code];
        foreach (var folder in mostSpecificLast.Distinct())
        {
            var rule = PluralRule.For(folder);
            foreach (var file in _files.List($"languages/{folder}"))
            {
                foreach (var (key, text) in _files.ReadJson<Dictionary<string, TermText>>(file))
                    texts[key] = (text, rule);
            }
        }
        return texts;
    }
}

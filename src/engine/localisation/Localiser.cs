using System.Globalization;
using Vantor.Engine.Content;

namespace Vantor.Engine.Localisation;

/// <summary>One row of content/languages/languages.json.</summary>
public sealed record Language(string Code, string Name, string NativeName);

/// <summary>
/// Translates terms. A language is the JSON files in content/languages/&lt;code&gt;/; what "pt-BR" lacks comes from
/// "pt", and what that lacks from English.
/// </summary>
public sealed class Localiser
{
    private const string Fallback = "en";

    private readonly ContentFiles _files;
    private readonly CultureInfo _machine;
    private Dictionary<string, string> _texts;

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

    /// <summary>A term that no language has is shown as its key, which is easier to trace than a blank.</summary>
    public string Translate(Term term) => _texts.GetValueOrDefault(term.Key, term.Key);

    private CultureInfo CultureOf(Language language)
    {
        var own = CultureInfo.GetCultureInfo(language.Code);
        var regional = _machine.Name.StartsWith(own.Name + "-", StringComparison.OrdinalIgnoreCase);
        return regional || _machine.Name.Equals(own.Name, StringComparison.OrdinalIgnoreCase) ? _machine : own;
    }

    private Dictionary<string, string> ReadTexts(string code)
    {
        var texts = new Dictionary<string, string>();
        string[] mostSpecificLast = [Fallback, code.Split('-')[0], code];
        foreach (var file in mostSpecificLast.Distinct().SelectMany(folder => _files.List($"languages/{folder}")))
        {
            foreach (var (key, text) in _files.ReadJson<Dictionary<string, string>>(file))
                texts[key] = text;
        }
        return texts;
    }
}

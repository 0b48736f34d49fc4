using Vantor.Engine.Localisation;

namespace Vantor.Tools.Scripts;

/// <summary>
/// Lets a script or tour written in English play in any language: a target that is the whole English text of a term
/// is also looked for in the words of the current language. Off in tests, which mean the English words they name.
/// </summary>
public sealed class EnglishTargets
{
    private Dictionary<string, Term[]>? _termsByText;

    public bool AreTranslated { get; set; }

    /// <summary>The target itself, then what its terms say in the current language.</summary>
    public IEnumerable<string> Spoken(string target)
    {
        yield return target;
        var localiser = App.Current.Localiser;
        if (!AreTranslated || localiser.Language.Code == "en" || !TermsByText().TryGetValue(target, out var terms))
            yield break;
        foreach (var term in terms)
        {
            if (localiser.Translate(term) is var translated && translated != target && translated != "")
                yield return translated;
        }
    }

    private Dictionary<string, Term[]> TermsByText()
    {
        if (_termsByText is null)
        {
            var files = App.Current.Content.Files;
            _termsByText = files
                .List("languages/en")
                .SelectMany(file => files.ReadJson<Dictionary<string, TermText>>(file))
                .SelectMany(entry => entry.Value.Texts.Select(text => (Text: text, Term: new Term(entry.Key))))
                .GroupBy(entry => entry.Text, entry => entry.Term)
                .ToDictionary(group => group.Key, group => group.ToArray());
        }
        return _termsByText;
    }
}

/*
 * Holds the translated texts to the English ones, and the country lists to the server's. The
 * language list and the English terms are read once into static fields that the tests share;
 * FilesOf reads a language's folder on demand, as a map from file name to key to text. The term
 * tests each build a query that yields one readable line for a mismatch and then assert that it is
 * empty, so a failure lists the problems together. A code with a hyphen is a regional variant,
 * which may be partial, while a plain code must be complete.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vantor.Engine.Content;
using Vantor.Engine.Localisation;

namespace Vantor.Tests.Content;

/// <summary>
/// Every language says everything that English says, in the same files, and keeps each text's placeholders and tags:
/// a translation that drops a "{0}" loses a player's name, and one that drops a "&lt;/b&gt;" makes the rest bold. A text
/// that counts has the forms its language's plural rule asks for, each with the same placeholders and tags.
/// </summary>
public sealed partial class LanguageContentTests
{
    private const string English = "en";

    /// <summary>
    /// The two fields below read through this one, and static initialisers run from top to bottom,
    /// so it must stay first.
    /// </summary>
    private static readonly ContentFiles Files = new(Path.Combine(AppContext.BaseDirectory, "content"));
    private static readonly Language[] Languages = Files.ReadJson<Language[]>("languages/languages.json");
    private static readonly Dictionary<string, Dictionary<string, TermText>> EnglishFiles = FilesOf(English);

    /// <summary>
    /// Regional variants are left out: they hold only what differs from their language and would
    /// fail a check for completeness.
    /// </summary>
    public static TheoryData<string> Translations =>
        [.. Languages.Select(language => language.Code).Where(IsTranslation)];

    [Fact]
    public void Every_language_has_its_folder_its_own_name_and_a_culture_and_every_folder_is_a_language()
    {
        var folders = Directory
            .GetDirectories(Path.Combine(AppContext.BaseDirectory, "content", "languages"))
            .Select(Path.GetFileName)
            .Order();
        // Both sides are sorted because Equal compares in order; a code listed twice still fails,
        // as a folder exists only once.
        Assert.Equal(Languages.Select(language => language.Code).Order(), folders);
        // The comparison above would still hold if a language lost both its entry and its folder.
        // The fixed count catches that, and has to change along with the list.
        Assert.Equal(13, Languages.Length);
        // Fails a language whose plural rule offers Other as its only form.
        Assert.All(
            Languages,
            language => Assert.NotEqual([PluralCategory.Other], PluralRule.For(language.Code).Categories)
        );
        Assert.Equal(Languages.Length, Languages.Select(language => language.NativeName).Distinct().Count());
        // With predefinedOnly, a code the platform has no data for throws instead of yielding a
        // made-up culture.
        Assert.All(
            Languages,
            language =>
                Assert.Equal(language.Code, CultureInfo.GetCultureInfo(language.Code, predefinedOnly: true).Name)
        );
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_language_has_every_English_term_in_the_same_file_and_no_other(string code)
    {
        var translated = FilesOf(code);
        // The union takes in files that only one side has, and KeysOf treats the absent one as
        // empty. A key moved from a.json to b.json is therefore reported twice: missing in a.json
        // and extra in b.json.
        var wrong =
            from file in EnglishFiles.Keys.Union(translated.Keys)
            let english = KeysOf(EnglishFiles, file)
            let theirs = KeysOf(translated, file)
            from problem in english
                .Except(theirs)
                .Select(key => $"missing {file}: {key}")
                .Concat(theirs.Except(english).Select(key => $"extra {file}: {key}"))
            select problem;

        Assert.Empty(wrong);
    }

    [Fact]
    public void A_regional_variant_holds_only_English_terms_and_what_differs_from_its_language()
    {
        foreach (var variant in Languages.Select(language => language.Code).Where(code => code.Contains('-')))
        {
            // The part before the hyphen names the parent, so "es-CL" is compared with "es".
            var parent = FilesOf(variant.Split('-')[0]);
            // A term is wrong in two cases: the parent lacks it or its whole file, or the parent
            // already says the same and the entry adds nothing.
            var wrong =
                from file in FilesOf(variant)
                from term in file.Value
                let parents = parent.GetValueOrDefault(file.Key)
                where parents?.GetValueOrDefault(term.Key) is not { } inParent || SameWords(inParent, term.Value)
                select $"{variant} {file.Key}: {term.Key}";
            Assert.Empty(wrong);
        }
    }

    [Fact]
    public void Every_text_of_every_language_keeps_the_placeholders_and_tags_of_its_English_in_every_form()
    {
        // Each form is measured against the first English one, English's own further forms
        // included. "{0} of <b>{1}</b>" has the markup "</b> <b> {0} {1}" in ordinal order, so a
        // translation may put {1} first but may not lose it. Terms that English lacks are skipped,
        // as the tests above report those.
        var wrong =
            from language in Languages
            from file in FilesOf(language.Code)
            from term in file.Value
            let english = EnglishFiles.GetValueOrDefault(file.Key)?.GetValueOrDefault(term.Key)
            where english is not null
            let markup = Markup(english.Texts.First())
            from text in term.Value.Texts
            where Markup(text) != markup
            select $"{language.Code} {term.Key}: \"{text}\" for \"{english.Texts.First()}\"";

        Assert.Empty(wrong);
    }

    [Fact]
    public void A_text_that_counts_in_English_counts_in_every_language_with_the_forms_its_rule_needs_and_no_others()
    {
        // Both lists of forms are compared as joined text, so the rule has to give its categories
        // in the order that sorting the keys gives. Where neither text counts, the forms are not
        // compared; where only one does, the term is wrong whatever its forms.
        var wrong =
            from language in Languages
            let needed = string.Join(" ", PluralRule.For(language.Code).Categories)
            from file in FilesOf(language.Code)
            from term in file.Value
            let english = EnglishFiles.GetValueOrDefault(file.Key)?.GetValueOrDefault(term.Key)
            where english is not null
            let forms = string.Join(" ", term.Value.Forms.Keys.Order())
            where english.Counts != term.Value.Counts || (term.Value.Counts && forms != needed)
            select $"{language.Code} {term.Key}: has \"{forms}\", needs \"{(english.Counts ? needed : "")}\"";

        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_country_list_names_every_country_that_has_regions_as_the_server_names_it()
    {
        // Kept by hand, apart from languages.json: a list file added or removed under
        // RegionData/countries fails until its code is added or removed here.
        string[] languages = ["EN", "ES-CL", "ES", "FR", "NL", "DE", "BG", "CS", "HU", "RU", "SK", "UK", "PL"];
        var server = JsonDocument
            .Parse(Files.ReadText("server/countries.json"))
            .RootElement.EnumerateArray()
            .ToDictionary(
                country => country.GetProperty("code").GetString()!,
                country => country.GetProperty("names").Deserialize<Dictionary<string, string>>()!
            );
        // Each file of regions is named after its country's code, so the file names tell which
        // countries have regions.
        var countries = Files.List("RegionData/regions").Select(list => Path.GetFileNameWithoutExtension(list));

        Assert.Equal(countries.Order(), server.Keys.Order());
        Assert.Equal(
            languages.Order(),
            Files.List("RegionData/countries").Select(list => Path.GetFileNameWithoutExtension(list)).Order()
        );
        foreach (var language in languages)
        {
            var names = Files.ReadJson<CountryName[]>($"RegionData/countries/{language}.json");
            // Comparing pairs of code and name finds a missing, extra, repeated or differently
            // named country in one go. A name the server lacks in this language becomes null,
            // which an actual name cannot match.
            Assert.Equal(
                server.Select(country => (country.Key, country.Value.GetValueOrDefault(language))).Order(),
                names.Select(country => (country.Code, (string?)country.Name)).Order()
            );
            // The pairs also agree when both sides are blank, so blank names are ruled out
            // separately.
            Assert.All(names, country => Assert.False(string.IsNullOrWhiteSpace(country.Name), country.Code));
        }
    }

    private static bool IsTranslation(string code) => code != English && !code.Contains('-');

    /// <summary>The placeholders and tags of a text, in a fixed order: translations may move them, not change them.</summary>
    private static string Markup(string text) =>
        string.Join(" ", MarkupPattern().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// Compares the serialised forms, so a text with several plural forms is the same only if they
    /// all agree.
    /// </summary>
    private static bool SameWords(TermText one, TermText other) =>
        JsonSerializer.Serialize(one) == JsonSerializer.Serialize(other);

    /// <summary>
    /// Keyed by the bare file name, so that the same file can be found in another language's
    /// folder. Two files of one name under one code would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, Dictionary<string, TermText>> FilesOf(string code) =>
        Files
            .List($"languages/{code}")
            .ToDictionary(file => Path.GetFileName(file), file => Files.ReadJson<Dictionary<string, TermText>>(file));

    private static IEnumerable<string> KeysOf(Dictionary<string, Dictionary<string, TermText>> files, string file) =>
        files.TryGetValue(file, out var terms) ? terms.Keys : [];

    /// <summary>
    /// Neither alternative lets its own brackets occur inside, so "&lt;b&gt;{0}&lt;/b&gt;" gives
    /// three matches and not one long one.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}|<[^<>]*>")]
    private static partial Regex MarkupPattern();

    private sealed record CountryName(string Code, string Name);
}

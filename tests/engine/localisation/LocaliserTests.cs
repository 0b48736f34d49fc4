/*
 * Checks how Localiser picks words, plural forms and number formats for the language chosen. Some
 * tests run a whole Player and look at the screen, while the others build a Localiser over a
 * temporary folder with an index, languages.json, and one folder of word files for each language.
 * Words are read when the localiser is built, when a language is set or on a reload, not at each
 * translation. Numbers go through Normalised before comparison.
 */
using System.Globalization;
using Vantor.Engine.Content;
using Vantor.Engine.Devices;
using Vantor.Engine.Hosting;
using Vantor.Engine.Localisation;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Engine.Localisation;

public sealed class LocaliserTests
{
    /// <summary>
    /// The machine's region counts only if the language chosen is its own and names no region
    /// itself. German on a de-AT machine becomes de-AT, but on en-GB plain de, and Spanish (Chile)
    /// stays es-CL even on es-ES.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "English", "en-GB", "1,234.5", "1.5MB")]
    [InlineData("en-GB", "German", "de", "1.234,5", "1,5MB")]
    [InlineData("de-AT", "German", "de-AT", "1 234,5", "1,5MB")]
    [InlineData("de-DE", "Spanish (Chile)", "es-CL", "1.234,5", "1,5MB")]
    [InlineData("es-ES", "Spanish (Chile)", "es-CL", "1.234,5", "1,5MB")]
    [InlineData("fr-FR", "Russian", "ru", "1 234,5", "1,5MB")]
    public void Numbers_follow_the_chosen_language_in_the_machines_regional_form_when_it_speaks_it(
        string machine,
        string language,
        string culture,
        string number,
        string size
    )
    {
        using var player = new Player(
            new HeadlessHost { Device = new DeviceInfo("", "", 8192, 0, CultureInfo.GetCultureInfo(machine)) }
        );
        player.App.Localiser.SetLanguage(language);

        Assert.Equal(culture, player.App.Localiser.Culture.Name);
        Assert.Equal(number, Normalised(1234.5.ToString("N1", player.App.Localiser.Culture)));
        // 1,572,864 is 1.5 * 1024 * 1024. SizeSuffix is given no culture, so its decimal comma
        // shows that the language chosen reaches it too.
        Assert.Equal(size, AssetBundleDownloader.SizeSuffix(1_572_864));
    }

    [Fact]
    public void A_change_of_language_redraws_the_words_on_screen_at_once_and_falls_back_through_the_language_to_English()
    {
        using var player = new Player();
        var title = Kit.Text(Terms.SettingsTitle);
        player.Add(Kit.Screen(CanvasOrder.Screen, title));
        player.Wait(0.1f);
        Assert.Equal("Settings", title.PlainText);

        player.App.Localiser.SetLanguage("de");
        // Read without a Wait in between, so the text must change within SetLanguage itself.
        Assert.Equal("Einstellungen", title.PlainText);

        player.App.Localiser.SetLanguage("es-CL");
        player.Wait(0.1f).Sees("Ajustes");
        // ToString is not handed a localiser, so it has to find the running player's language by
        // itself.
        Assert.Equal("Autos", new Term("Player Info Vehicles").ToString());
        Assert.Equal("Garaje", new Term("Tab Garage").ToString());
    }

    [Fact]
    public void A_script_written_in_English_finds_its_words_in_the_language_played_and_a_test_does_not()
    {
        using var player = new Player();
        player.Add(Kit.Screen(CanvasOrder.Screen, Kit.Text(Terms.SettingsTitle)));
        player.App.Localiser.SetLanguage("ru");

        // A player's search is literal by default, so the English word is not found on a Russian
        // screen.
        Assert.False(player.Wait(0.1f).Shows("Settings"));
        player.App.Get<EnglishTargets>().AreTranslated = true;
        Assert.True(player.Shows("Settings"));
        // With translation on, words given in the language played must still be found as they
        // stand.
        Assert.True(player.Shows("Настройки"));
    }

    [Fact]
    public void Words_edited_while_the_game_runs_come_in_on_a_reload_and_redraw_what_shows_them()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder.PathOf("languages/en"));
        Directory.CreateDirectory(folder.PathOf("languages/de"));
        File.WriteAllText(
            folder.PathOf("languages/languages.json"),
            """[{ "code": "en", "name": "English", "nativeName": "English" }, { "code": "de", "name": "German", "nativeName": "Deutsch" }]"""
        );
        File.WriteAllText(folder.PathOf("languages/en/a.json"), """{ "Greeting": "Hello", "Farewell": "Bye" }""");
        File.WriteAllText(folder.PathOf("languages/de/a.json"), """{ "Greeting": "Hallo" }""");
        var localiser = new Localiser(new ContentFiles(folder.Path), CultureInfo.InvariantCulture);
        localiser.SetLanguage("de");
        var changes = 0;
        // Subscribed after SetLanguage, so the one change counted below comes from the reload.
        localiser.LanguageChanged += () => changes++;

        File.WriteAllText(folder.PathOf("languages/de/a.json"), """{ "Greeting": "Servus", "Farewell": "Tschüss" }""");
        // The new file is already on disk, but the words in memory hold until Reload.
        Assert.Equal("Hallo", localiser.Translate(new Term("Greeting")));
        localiser.Reload();

        // The German file had no Farewell before, so the reload must bring in new keys as well as
        // changed ones. It raises LanguageChanged although the language is the same, which is what
        // redraws the screen.
        Assert.Equal(
            ("Servus", "Tschüss", 1),
            (localiser.Translate(new Term("Greeting")), localiser.Translate(new Term("Farewell")), changes)
        );
    }

    [Fact]
    public void A_text_that_counts_takes_the_form_for_its_count_by_the_rule_of_the_language_that_wrote_it()
    {
        using var folder = LanguagesOf(
            (
                "en",
                """{ "Laps": { "one": "{0} lap", "other": "{0} laps" }, "Cars": { "one": "{0} car", "other": "{0} cars" }, "Title": "Race" }"""
            ),
            ("ru", """{ "Laps": { "one": "{0} круг", "few": "{0} круга", "many": "{0} кругов" }, "Title": "Гонка" }"""),
            ("pl", """{ "Laps": { "one": "{0} okrążenie", "many": "{0} okrążeń" } }""")
        );
        var localiser = new Localiser(new ContentFiles(folder.Path), CultureInfo.InvariantCulture);
        Term laps = new("Laps"),
            cars = new("Cars"),
            title = new("Title");

        // The Russian rule goes by the last digits: 21 takes one like 1, but 11 takes many like 5.
        localiser.SetLanguage("ru");
        Assert.Equal(
            ["1 круг", "3 круга", "5 кругов", "11 кругов", "21 круг", "1 000 кругов"],
            new long[] { 1, 3, 5, 11, 21, 1000 }.Select(count =>
                Normalised(localiser.Format(laps, new PluralCount(count)))
            )
        );
        // Without a count, a text with forms gives its general one, here many, with the
        // placeholder left unfilled.
        Assert.Equal("{0} кругов", localiser.Translate(laps));
        // A text without forms takes a count and ignores it.
        Assert.Equal(("Гонка", "Гонка"), (localiser.Translate(title, 5), localiser.Format(title, new PluralCount(5))));
        // Russian lacks it, so English counts the cars by its own rule.
        Assert.Equal("21 cars", localiser.Format(cars, new PluralCount(21)));

        // A form that a translation lacks is the one that most counts take.
        localiser.SetLanguage("pl");
        // In Polish 3 is few, which this file leaves out, so the form for many stands in.
        Assert.Equal(
            ("1 okrążenie", "3 okrążeń"),
            (localiser.Format(laps, new PluralCount(1)), localiser.Format(laps, new PluralCount(3)))
        );
    }

    [Fact]
    public void A_misspelt_plural_category_is_named_when_its_file_is_read()
    {
        using var folder = LanguagesOf(("en", """{ "Laps": { "one": "{0} lap", "plural": "{0} laps" } }"""));

        // The constructor itself must throw, since it already reads the English words.
        var error = Assert.Throws<InvalidDataException>(() =>
            new Localiser(new ContentFiles(folder.Path), CultureInfo.InvariantCulture)
        );
        Assert.Contains("'plural' is not a plural category", error.Message);
    }

    /// <summary>
    /// Writes a language folder with one word file for each language given. The caller owns the
    /// folder returned and must dispose of it. Codes and words go into the JSON as they are, so the
    /// words must already be a JSON object, unless the test wants reading to fail.
    /// </summary>
    private static TemporaryFolder LanguagesOf(params (string Code, string Words)[] languages)
    {
        var folder = new TemporaryFolder();
        // With two dollar signs only doubled braces insert a value, so the single ones stay as
        // JSON. Each code also serves as the language's name.
        var rows = languages.Select(language =>
            $$"""{ "code": "{{language.Code}}", "name": "{{language.Code}}", "nativeName": "{{language.Code}}" }"""
        );
        Directory.CreateDirectory(folder.PathOf("languages"));
        File.WriteAllText(folder.PathOf("languages/languages.json"), $"[{string.Join(", ", rows)}]");
        foreach (var (code, words) in languages)
        {
            Directory.CreateDirectory(folder.PathOf($"languages/{code}"));
            File.WriteAllText(folder.PathOf($"languages/{code}/words.json"), words);
        }
        return folder;
    }

    // Group separators differ between ICU versions only in which space they use.
    private static string Normalised(string text) => text.Replace('\u00A0', ' ').Replace('\u202F', ' ');
}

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
        Assert.Equal("Einstellungen", title.PlainText);

        player.App.Localiser.SetLanguage("es-CL");
        player.Wait(0.1f).Sees("Ajustes");
        Assert.Equal("Autos", new Term("Player Info Vehicles").ToString());
        Assert.Equal("Garaje", new Term("Tab Garage").ToString());
    }

    [Fact]
    public void A_script_written_in_English_finds_its_words_in_the_language_played_and_a_test_does_not()
    {
        using var player = new Player();
        player.Add(Kit.Screen(CanvasOrder.Screen, Kit.Text(Terms.SettingsTitle)));
        player.App.Localiser.SetLanguage("ru");

        Assert.False(player.Wait(0.1f).Shows("Settings"));
        player.App.Get<EnglishTargets>().AreTranslated = true;
        Assert.True(player.Shows("Settings"));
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
        localiser.LanguageChanged += () => changes++;

        File.WriteAllText(folder.PathOf("languages/de/a.json"), """{ "Greeting": "Servus", "Farewell": "Tschüss" }""");
        Assert.Equal("Hallo", localiser.Translate(new Term("Greeting")));
        localiser.Reload();

        Assert.Equal(
            ("Servus", "Tschüss", 1),
            (localiser.Translate(new Term("Greeting")), localiser.Translate(new Term("Farewell")), changes)
        );
    }

    // Group separators differ between ICU versions only in which space they use.
    private static string Normalised(string text) => text.Replace('\u00A0', ' ').Replace('\u202F', ' ');
}

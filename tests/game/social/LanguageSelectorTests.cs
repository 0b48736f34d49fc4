/*
 * Runs the language picker, and the list of language buttons, in a headless game whose texts come
 * from a temporary content folder. The constructor writes the language files, starts the game on
 * that folder, and adds the picker beside a back button; a driver then clicks and looks for text
 * as a player would. The tests separate two effects of choosing: the language the localiser speaks
 * now, and the name kept in the preferences. The picker stores only on confirmation, while a press
 * in the button list stores at once.
 */
using Vantor.Engine.Devices;
using Vantor.Engine.Hosting;
using Vantor.Engine.Input;
using Vantor.Engine.Localisation;
using Vantor.Engine.Storage;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Social;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Game.Social;

public sealed class LanguageSelectorTests : IDisposable
{
    /// <summary>
    /// The doubled backslash reaches the JSON as it stands, because a raw string escapes nothing.
    /// JSON decodes it to one backslash followed by the letter n, not to a line break, so the
    /// button list has to turn that pair into a real line break itself.
    /// </summary>
    private const string Languages = """
        [{ "code": "en", "name": "English", "nativeName": "English" },
         { "code": "de", "name": "German", "nativeName": "Deutsch" },
         { "code": "nl", "name": "Dutch", "nativeName": "Neder\\nlands" }]
        """;

    private readonly TemporaryFolder _content = new();
    private readonly HeadlessGame _game;
    private readonly Driver _player;
    private readonly LanguageSelectorUI _selector = new();
    private int _completions;

    public LanguageSelectorTests()
    {
        AtomicFile.Write(_content.PathOf("languages/languages.json"), Languages);
        AtomicFile.Write(
            _content.PathOf("languages/en/words.json"),
            """{ "Language Selector Title": "Choose your language", "Continue": "Continue" }"""
        );
        AtomicFile.Write(
            _content.PathOf("languages/de/words.json"),
            """{ "Language Selector Title": "Wähle deine Sprache", "Continue": "Weiter" }"""
        );
        // The game gets the folder only after its files have been written, so the languages are
        // there from its start.
        _game = new HeadlessGame(new HeadlessHost { ContentDirectory = _content.Path });
        _game.Add(new Node().Containing(new BackButtonUI(), _selector));
        _player = new Driver(_game);
    }

    private Preferences Stored => _game.App.Preferences;

    /// <summary>
    /// The game goes before the folder, so that no content is deleted beneath a running game.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Browsing_translates_at_once_and_only_the_confirmation_is_stored()
    {
        _selector.Show(withBack: false, () => _completions++);
        _player.Sees("Choose your language").Wait(0.5f).Click("Deutsch").Wait(0.5f);

        _player.Sees("Wähle deine Sprache");
        Assert.False(Stored.Has(LanguageSelectorUI.LanguageKey));

        _player.Click("Weiter").Wait(0.5f);
        // The stored value is the English name, "German", not the code "de" that the localiser
        // uses.
        Assert.Equal("German", Stored.GetString(LanguageSelectorUI.LanguageKey));
        Assert.Equal(1, _completions);
        Assert.Contains("first_run", _game.App.Get<LocalAnalytics>().DesignEvents.Select(sent => sent.Name));
        _player.NoLongerSees("Wähle deine Sprache");
    }

    [Fact]
    public void With_a_back_the_back_key_leaves_without_storing_and_keeps_what_was_browsed()
    {
        _selector.Show(withBack: true, () => _completions++);
        _player.Sees("English").Wait(0.5f).Click("Deutsch").Wait(0.5f).Key(Key.Escape).Wait(0.5f);

        Assert.Equal(1, _completions);
        Assert.False(Stored.Has(LanguageSelectorUI.LanguageKey));
        // Leaving by the back key undoes nothing: German stays spoken for now, though no key was
        // stored for it.
        Assert.Equal("de", _game.App.Localiser.Language.Code);
        Assert.Empty(BackButtonUI.Required.Entries);
    }

    // The list of buttons: every language on a button of its own, the current one marked; a press stores the choice
    // even when it changes nothing, and says which language it came from.
    [Fact]
    public void The_buttons_list_every_language_and_a_press_keeps_it_for_the_next_start()
    {
        var list = new LanguageListUI();
        _game.Add(new Node().Containing(list));
        var clicks = 0;
        list.Setup(() => clicks++);
        _player.Step();

        Assert.Equal(["English", "German", "Dutch"], list.Buttons.Select(button => button.Language));
        Assert.Equal("Neder\nlands", list.Buttons[2].ButtonText);
        Assert.True(list.Buttons[0].IsMarkedCurrent);
        Assert.False(list.Buttons[1].IsMarkedCurrent);

        list.Buttons[1].OnClick();
        Assert.Equal("de", _game.App.Localiser.Language.Code);
        Assert.Equal("German", Stored.GetString(LanguageSelectorUI.LanguageKey));
        list.Buttons[1].OnClick();
        Assert.Equal(2, clicks);
        var sent = _game
            .App.Get<LocalAnalytics>()
            .CustomEvents.Where(e => e.Name == "language_selected_in_settings")
            .Select(e => (e.Values["new_language"], e.Values["previous_language"]));
        // The second press starts from German, so old and new are equal and the event is still
        // sent.
        Assert.Equal([("German", "English"), ("German", "German")], sent);

        // Set up again, the list holds one button a language, not two.
        list.Setup(null);
        _player.Step();
        Assert.Equal(3, list.Buttons.Count);
        // Buttons from the first setup may still be found in the scene once destroyed, so only the
        // living ones are counted.
        Assert.Equal(3, _game.App.Scenes.FindAll<LanguageSelectorButton>().Count(button => !button.IsDestroyed));
    }
}

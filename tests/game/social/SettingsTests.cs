/*
 * Exercises the settings window tab by tab: assists, controls, sound and language, and help. Each
 * test has a fresh player; it sets stored values where needed, opens the window on a tab, and
 * waits half a second before it looks or clicks. Results are read where the game keeps them, such
 * as the settings, preferences, analytics, opened pages and drafted mails, and not only from the
 * screen.
 */
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Controls;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Tests.Game.Social;

public sealed class SettingsTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The levels are 0, 0.5 and 1. A stored 0.8 is nearer to 1 than to 0.5. At 0.25, halfway
    /// between the first two, the tie goes to the even step: doubled it is 0.5, which rounds to 0,
    /// so the assist is off. Opening the window is enough to write the snapped value back.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, "Some")]
    [InlineData(0.8f, 1f, "Full")]
    [InlineData(0.25f, 0f, "Off")]
    public void A_stored_assist_snaps_to_the_nearest_level_halves_to_the_even_one(
        float stored,
        float snapped,
        string level
    )
    {
        GameSettings.SteeringAssistStrength = stored;
        var settings = _player.Add(new SettingsUI());
        settings.Show(null, SettingsUI.AssistsTab);

        Assert.Equal(snapped, GameSettings.SteeringAssistStrength);
        _player.Wait(0.5f).Sees(level);
    }

    [Fact]
    public void A_tilt_scheme_opens_on_the_tilt_tab_and_another_tab_switches_to_its_first_scheme_at_once()
    {
        // The scheme has to be set before the window is shown, because the window picks its
        // steering tab from it.
        GameSettings.CurrentControlScheme = Scheme("Tilt");
        var settings = _player.Add(new SettingsUI());
        settings.Show(null, SettingsUI.ControlsTab);
        _player.Wait(0.5f);

        Assert.Equal(ControlSchemeConfig.ControlSchemeSteeringMode.Tilt, settings.CurrentSteeringModeTab);
        Assert.True(Assert.Single(settings.ControlSchemeToggles).IsSelected);
        _player.Sees("Tilt the camera with the horizon").Sees("Sensitivity");
        // Opening on a tab is no choice by the player, so no change may be reported until a tab is
        // pressed.
        Assert.DoesNotContain(_player.Analytics, SchemeChanged);

        _player.Click("Steering Wheel").Wait(0.5f);
        Assert.Equal("Steering Wheel", GameSettings.CurrentControlScheme.Name);
        Assert.Contains(_player.Analytics, SchemeChanged);
        _player.NoLongerSees("Tilt the camera with the horizon");
    }

    [Fact]
    public void The_language_list_offers_every_language_and_a_choice_speaks_at_once_and_is_kept()
    {
        var settings = _player.Add(new SettingsUI());
        settings.Show(null, SettingsUI.ControlsTab);
        _player.Wait(0.5f).Click("Sound & Language").Wait(0.5f);
        // The window may hold several such selectors; the one that lists "English" is the language
        // list.
        var drum = _player.App.Scenes.FindAll<StringSelector>().Single(list => list.Items.Contains("English"));
        // Languages are offered by their own names, so the player clicks "Deutsch", while the
        // preference below keeps "German".
        Assert.Equal(_player.App.Localiser.Languages.Select(language => language.NativeName), drum.Items);

        _player.Click("Deutsch").Wait(0.5f);

        Assert.Equal("de", _player.App.Localiser.Language.Code);
        _player.Sees("Einstellungen");
        Assert.Equal("German", _player.App.Preferences.GetString(LanguageSelectorUI.LanguageKey));
    }

    [Fact]
    public void The_back_key_closes_only_the_settings_and_not_the_menu_beneath()
    {
        var (menuClosed, hidden) = (0, 0);
        // A menu's back action is put on the stack first, so the settings lie above it and must
        // take the key press for themselves.
        BackButtonUI.Required.PushBackButtonAction("PauseUI", () => menuClosed++, BackButtonUI.SpriteType.Back);
        var settings = SettingsUI.ShowOver(_player.Add(new Node("Menu")), () => hidden++, SettingsUI.ControlsTab);
        _player.Wait(0.5f).Key(Key.Escape).Wait(0.5f);

        Assert.False(settings.IsShowing);
        Assert.Equal((0, 1), (menuClosed, hidden));
        // The one entry left is the menu's; the settings have removed their own.
        Assert.Single(BackButtonUI.Required.Entries);
    }

    [Fact]
    public void The_help_tab_opens_on_how_to_play_and_each_topic_shows_its_own_page_from_the_top()
    {
        var settings = _player.Add(new SettingsUI());
        settings.Show(null, SettingsUI.HelpTab);
        _player.Wait(0.5f).Sees("Race for prizes").Sees("Keys and crates");
        Assert.False(_player.Shows("Gamepad"));

        _player.Click("#Help Controls").Wait(0.3f).Sees("Keyboard").Sees("Gamepad");
        Assert.False(_player.Shows("Race for prizes"));
        Assert.Equal(1, settings.CurrentHelpTopic);

        // A page read to its end is at its top again when its topic is chosen again.
        var page = _player.App.Scenes.FindAll<ScrollView>().Single(view => view.Node.Name == "Help page Friends");
        _player.Click("#Help Friends").Wait(0.3f).Sees("Race their ghosts");
        page.Position = 1f;
        // Another topic is opened in between, so that choosing Friends really shows its page
        // again.
        _player.Click("#Help Toy").Click("#Help Friends").Wait(0.3f);
        Assert.Equal(0f, page.Position);

        _player.Click("#Help Support").Wait(0.3f).Sees("Contact Support");
        // Support comes after the topics of the list, whose indices run from 0 to Count - 1, so
        // its own index equals Count.
        Assert.Equal(Terms.HelpTopics.Count, settings.CurrentHelpTopic);
    }

    [Fact]
    public void The_legal_pages_and_the_support_mail_open_from_the_help_tab()
    {
        var settings = _player.Add(new SettingsUI());
        settings.Show(null, SettingsUI.HelpTab);
        _player.Wait(0.5f).Click("#Help Support").Wait(0.3f);
        _player.Click("Terms of Service").Click("Privacy Policy").Click("Contact Support");

        var site = SupportConfig.Instance.SiteRoot;
        Assert.Equal(
            [new Uri(site + "/legal/terms"), new Uri(site + "/legal/privacy")],
            _player.Host.Browser.Opened.Take(2)
        );
        var draft = Assert.Single(_player.Host.Mail.Drafts);
        Assert.Equal(
            (SupportConfig.Instance.SupportEmailAddress, SettingsUI.SupportSubject),
            (draft.To, draft.Subject)
        );
        Assert.Contains("contact_support_button_pressed", _player.Analytics);
    }

    /// <summary>
    /// Nothing may follow the id, not even a line break, since the whole body is compared.
    /// </summary>
    [Fact]
    public void The_support_mail_ends_with_the_racer_s_id_and_no_line_after_it()
    {
        var body = SettingsUI.SupportBody("K3Y9");

        Assert.Equal(
            "Let us know your problem here.\n\nPlease keep the information below this line:\n"
                + new string('-', 40)
                + "\nRacer ID: K3Y9",
            body
        );
    }

    /// <summary>
    /// Matches by the start of the text, because a sent event may carry more after its name.
    /// </summary>
    private static bool SchemeChanged(string sent) => sent.StartsWith("control_scheme_changed");

    private static ControlSchemeConfig Scheme(string name) =>
        ControlSchemeConfigs.Instance.GetControlSchemeConfig(name)!;
}

/*
 * Shows one language and, when pressed, stores it, switches the localiser to it and runs the
 * caller's callback. Setup writes to the label and the check mark, so Build must have made them
 * first. The language's Name is what is stored and compared; NativeName is for display, and Code
 * is what goes to the profile.
 */
using Vantor.Engine.Localisation;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>
/// One language of the list of buttons, in its own name, marked while it is the game's. A press makes it the game's
/// language, keeps it for the next start, and tells the backend the player's new language.
/// </summary>
public sealed class LanguageSelectorButton : Component
{
    private Label _buttonText = null!;
    private Node _currentLanguageIndicator = null!;
    private string _language = "";
    private Action? _onClick;
    private bool _fromSettings;

    private static Localiser Localiser => App.Current.Localiser;

    public string Language => _language;
    public string ButtonText => _buttonText.PlainText;
    public bool IsMarkedCurrent => _currentLanguageIndicator.IsActiveSelf;

    public void Setup(string language, bool fromSettings, Action? onClick)
    {
        (_language, _fromSettings, _onClick) = (language, fromSettings, onClick);
        // A name the localiser does not know is shown as it stands. A backslash followed by n
        // becomes a real line break, for which the label has two lines.
        var shown = Localiser.Languages.FirstOrDefault(known => known.Name == language)?.NativeName ?? language;
        _buttonText.Text = RichText.Literal(shown.Replace("\\n", "\n", StringComparison.Ordinal));
        _currentLanguageIndicator.SetActive(language == Localiser.Language.Name);
    }

    public void OnClick()
    {
        // Read before SetLanguage, as both the comparison and the analytics event need the old
        // name.
        var previous = Localiser.Language.Name;
        // Stored even when the language is already current, so pressing the marked button still
        // records a choice.
        App.Current.Preferences.Set(LanguageSelectorUI.LanguageKey, _language);
        if (_language != previous)
        {
            Localiser.SetLanguage(_language);
            // A profile that has not finished its initial setup is left alone. Otherwise its other
            // fields are passed back as they are, and just the language code is new.
            if (BackendServices.Instance?.Profile is { HasCompletedInitialSetup: true } profile)
                profile.SetPlayerInfo(
                    profile.PlayerName,
                    profile.RegionId,
                    profile.IconId,
                    Localiser.Language.Code,
                    profile.LoyaltyNumber
                );
        }
        _onClick?.Invoke();
        AnalyticsSystem.SendEvent(
            _fromSettings ? "language_selected_in_settings" : "language_selected_on_start",
            ("new_language", Localiser.Language.Name),
            ("previous_language", previous)
        );
    }

    protected override IHasNode Build()
    {
        _currentLanguageIndicator = Kit.Picture(Icon.Named("Check"), Theme.IconSize, Theme.Accent).Node;
        return Kit.Card(
                OnClick,
                Kit.Row((_buttonText = Kit.Strong().Lines(2)).Grow(), _currentLanguageIndicator)
                    .Gap(Theme.Step)
                    .Padding((Theme.Gap, Theme.Step))
            )
            .AtLeast(0f, Theme.ControlHeight)
            .Named("Language");
    }
}

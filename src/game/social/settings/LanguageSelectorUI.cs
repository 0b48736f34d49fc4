using Vantor.Engine.Localisation;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>
/// The first thing that a new player sees: a drum of languages, each in its own words, that translates the screen as it
/// turns. Only the confirm button stores the choice.
/// </summary>
public sealed partial class LanguageSelectorUI : Component
{
    public const string LanguageKey = "Quenmoor/LanguageOverride";
    private const string FromSettings = "From Settings";
    private const string BackDescription = "LanguageSelectorUI Hide";

    private bool _hasBack;
    private Action? _onComplete;

    private static Localiser Localiser => App.Current.Localiser;

    /// <summary>With a back, the back key leaves without storing anything; start-up shows it without one.</summary>
    public void Show(bool withBack, Action? onComplete)
    {
        AnalyticsSystem.SendEvent("first_run");
        (_onComplete, _hasBack) = (onComplete, withBack);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        _animator.SetBool(FromSettings, withBack);
        if (withBack)
            BackButtonUI.Required.PushBackButtonAction(BackDescription, Hide);

        _stringSelector.Setup(Localiser.Language.NativeName, NativeNames(), OnLanguageSelected);
        _stringSelector.Show();
    }

    /// <summary>The drum's selection is tried at once, so that the player reads the screen in it.</summary>
    public void OnLanguageSelected(string nativeName)
    {
        if (LanguageNamed(nativeName) is { } language)
            Localiser.SetLanguage(language.Name);
    }

    public void LanguageSelected()
    {
        if (_stringSelector.CurrentItem is { } current)
            OnLanguageSelected(current);
        App.Current.Preferences.Set(LanguageKey, Localiser.Language.Name);
        if (_hasBack)
            BackButtonUI.Required.PopBackButtonOnlyIfCurrentAction(Hide);
        Hide();
    }

    public void Hide()
    {
        Callbacks.CallOnce(ref _onComplete);
        _animator.SetBool(Animator.Visible, false);
    }

    protected override void OnCreated() => Node.SetActive(false);

    private static IEnumerable<string> NativeNames()
    {
        foreach (var language in Localiser.Languages)
            yield return language.NativeName;
    }

    private static Language? LanguageNamed(string nativeName)
    {
        foreach (var language in Localiser.Languages)
        {
            if (language.NativeName == nativeName)
                return language;
        }
        return null;
    }
}

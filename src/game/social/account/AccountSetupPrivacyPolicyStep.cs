/*
 * Holds the player back until the required switches are on. Content creates the switches, Setup
 * then applies the country and age gate, and each switch change runs OnTickBoxTicked to work out
 * CanProgress again. The age text is rewritten on Setup and on a language change while the step is
 * enabled.
 */
using Vantor.Engine.Devices;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>The terms and the privacy policy to accept, and, where the backend asks for one, an age to confirm.</summary>
public sealed class AccountSetupPrivacyPolicyStep : AccountSetupStep
{
    private Toggle _tandcToggle = null!;
    private Toggle _ageGateToggle = null!;
    private Label _ageGateTickBoxText = null!;
    private string _countryCode = URLConfigs.Any;
    private int _ageGate;

    public AccountSetupPrivacyPolicyStep() => CanProgress = false;

    protected override Sprite? Emblem => Icon.Named("ShieldCheck");

    protected override Term Title => Terms.PrivacyTitle;
    protected override Term Detail => Terms.PrivacyDetail;

    public bool AsksForAge => _ageGateToggle.Node.IsActiveSelf;

    public void Setup(Profile.AccountSetupConfig config)
    {
        (_countryCode, _ageGate) = (config.Country, config.AgeGate);
        // The switch stands in for the date of birth page: a gate of 13 shows it only when
        // ShowDobScreen is false, and a gate of 0 hides it.
        _ageGateToggle.Node.SetActive(config.AgeGate > 0 && !config.ShowDobScreen);
        ShowAgeText();
        // Works out CanProgress afresh, since the age switch may just have appeared or gone; the
        // argument is ignored.
        OnTickBoxTicked(false);
    }

    /// <summary>
    /// Both switches share this handler, so it reads their states instead of the argument. A hidden
    /// age switch is not required.
    /// </summary>
    public void OnTickBoxTicked(bool _) =>
        CanProgress = _tandcToggle.IsOn && (!_ageGateToggle.Node.IsActiveSelf || _ageGateToggle.IsOn);

    public void ShowTermsOfService() => Links.Open(Pages?.TermsOfServiceURL);

    public void ShowPrivacyPolicy() => Links.Open(Pages?.PrivacyPolicyURL);

    // Only a player who has accepted, and so goes on, is counted.
    public override void OnHide(bool backwards)
    {
        // Going back starts nothing, and neither does a build that uses a backend other than the
        // live one.
        if (!backwards && BuildConfig.Config.BackendEndpoint == BuildConfig.BackendEndpoint.Live)
            App.Current.Get<LocalAnalytics>().Start();
    }

    protected override IEnumerable<IHasNode?> Content()
    {
        _tandcToggle = Kit.Switch(Terms.AcceptTerms, OnTickBoxTicked).Named("AcceptTerms");
        _ageGateToggle = Kit.Switch(Terms.ConfirmAge, OnTickBoxTicked).Named("ConfirmAge");
        // Kept so that ShowAgeText can replace the switch's caption with one that contains the
        // age.
        _ageGateTickBoxText = _ageGateToggle.Node.GetInTree<Label>().First();
        return
        [
            Kit.Row(
                Kit.LinkButton(Terms.TermsOfService, ShowTermsOfService),
                Kit.LinkButton(Terms.PrivacyPolicy, ShowPrivacyPolicy)
            ),
            Kit.Divider(),
            _tandcToggle,
            _ageGateToggle,
        ];
    }

    protected override void OnEnabled() => App.Current.Localiser.LanguageChanged += ShowAgeText;

    protected override void OnDisabled() => App.Current.Localiser.LanguageChanged -= ShowAgeText;

    /// <summary>
    /// Looked up on each press, so the pages match the current country and language.
    /// </summary>
    private URLConfigs.URLConfig? Pages =>
        URLConfigs.Instance.GetConfig(_countryCode, App.Current.Localiser.Language.Code);

    private void ShowAgeText() => _ageGateTickBoxText.Text = RichText.Literal(Terms.ConfirmAge.ForCount(_ageGate));
}

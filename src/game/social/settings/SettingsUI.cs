using Vantor.Engine.Devices;
using Vantor.Engine.Localisation;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Controls;
using Vantor.Game.Services;
using SteeringMode = Vantor.Game.Racing.Controls.ControlSchemeConfig.ControlSchemeSteeringMode;

namespace Vantor.Game.Social;

/// <summary>
/// The settings window: steering and its sensitivity, the driving assists, sound and language, and the legal pages,
/// support and the about panel. It opens from the front end and from a race's pause menu, on a given tab.
/// </summary>
public sealed partial class SettingsUI : SingletonBehaviour<SettingsUI>
{
    public const int ControlsTab = 0;
    public const int AssistsTab = 1;
    public const int HelpTab = 3;
    public const string SupportSubject = "Vantor Racing Support Request";
    private const int RuleLength = 40;

    private readonly List<SettingsControlSchemeButton> _controlSchemeToggles = [];
    private SteeringMode _currentSteeringModeTab;
    private Action? _onHide;

    private static Localiser Localiser => App.Current.Localiser;

    public SteeringMode CurrentSteeringModeTab => _currentSteeringModeTab;
    public IReadOnlyList<SettingsControlSchemeButton> ControlSchemeToggles => _controlSchemeToggles;
    public int CurrentTab { get; private set; }

    /// <summary>The help page on show: one of the help topics, or the support page after them.</summary>
    public int CurrentHelpTopic { get; private set; }
    public bool IsShowing => Node.IsActiveSelf && _animator.GetBool(Animator.Visible);

    /// <summary>Opens the window, making one beside <paramref name="host"/> in its scene when there is none yet.</summary>
    public static SettingsUI ShowOver(Node host, Action? onHide, int tab)
    {
        if (Instance is null)
        {
            var root = host;
            while (root.Parent is not null)
                root = root.Parent;
            root.AddChild(new SettingsUI());
        }
        Required.Show(onHide, tab);
        return Required;
    }

    public void Show(Action? onHide, int tab)
    {
        _onHide = onHide;
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        _languageList.Setup(Localiser.Language.NativeName, NativeNames(), OnLanguageSelected);
        _languageList.Show();
        if (AudioManager.Instance is { } audio)
        {
            _musicToggle.SetWithoutNotify(audio.MusicEnabled);
            _soundEffectsToggle.SetWithoutNotify(audio.SoundEffectsEnabled);
        }
        ControlSchemeTabSelected(GameSettings.CurrentControlScheme.SteeringMode);
        ShowTab(tab);

        // Shown again while up, as from a second press before it covered its button, it keeps one way back.
        BackButtonUI.Instance?.RemoveBackButtonAction(Hide);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(SettingsUI), Hide, BackButtonUI.SpriteType.Back);
    }

    public void ShowTab(int index)
    {
        CurrentTab = index;
        for (var i = 0; i < _tabs.Length; i++)
        {
            _tabButtons[i].SetIsActive(i == index);
            _tabs[i].SetActive(i == index);
        }
    }

    public void ShowHelpTopic(int index)
    {
        CurrentHelpTopic = index;
        for (var i = 0; i < _helpPages.Length; i++)
        {
            _helpTopicButtons[i].SetIsActive(i == index);
            _helpPages[i].Node.SetActive(i == index);
        }
        _helpPages[index].Position = 0f;
    }

    public void Hide()
    {
        if (!IsShowing)
            return;
        BackButtonUI.Instance?.RemoveBackButtonAction(Hide);
        _animator.SetBool(Animator.Visible, false);
        Callbacks.CallOnce(ref _onHide);
    }

    /// <summary>Takes effect at once; nothing is sent to the backend.</summary>
    public void OnLanguageSelected(string nativeName)
    {
        foreach (var language in Localiser.Languages)
        {
            if (language.NativeName == nativeName)
                Localiser.SetLanguage(language.Name);
        }
        App.Current.Preferences.Set(LanguageSelectorUI.LanguageKey, Localiser.Language.Name);
    }

    public void MusicToggled(bool isOn) => AudioManager.Instance?.MusicEnabled = isOn;

    public void SoundEffectsToggled(bool isOn) => AudioManager.Instance?.SoundEffectsEnabled = isOn;

    public void ControlSensitivityChanged(float value)
    {
        switch (_currentSteeringModeTab)
        {
            case SteeringMode.VirtualSteeringWheel:
                GameSettings.VirtualSteeringWheelSteeringSensitivity = value;
                break;
            case SteeringMode.Tilt:
                GameSettings.TiltSensitivity = value;
                break;
            case SteeringMode.Buttons:
                GameSettings.SteeringSensitivity = value;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(value), _currentSteeringModeTab, "No such steering mode.");
        }
    }

    public void HorizonTiltToggled(bool isOn) => GameSettings.ShouldTiltCamera = isOn;

    public void SteeringAssistSliderValueChanged(float value) =>
        GameSettings.SteeringAssistStrength = SnapAssist(_steeringAssistSlider, _steeringAssistStatusText, value);

    public void BrakingAssistSliderValueChanged(float value) =>
        GameSettings.BrakingAssistStrength = SnapAssist(_brakingAssistSlider, _brakingAssistStatusText, value);

    public void SetControlScheme(ControlSchemeConfig scheme)
    {
        GameSettings.CurrentControlScheme = scheme;
        AnalyticsSystem.SendEvent("control_scheme_changed", ("scheme", scheme.Name));
    }

    /// <summary>Shows the mode's schemes; a mode other than the current scheme's switches to its first scheme at once.</summary>
    public void ControlSchemeTabSelected(SteeringMode mode)
    {
        _currentSteeringModeTab = mode;
        _steeringWheelControlSchemeTabButton.SetIsActive(mode == SteeringMode.VirtualSteeringWheel);
        _tiltToSteeringControlSchemeTabButton.SetIsActive(mode == SteeringMode.Tilt);
        _touchToSteerControlSchemeTabButton.SetIsActive(mode == SteeringMode.Buttons);

        foreach (var toggle in _controlSchemeToggles)
            toggle.Inactive().Node.Destroy();
        _controlSchemeToggles.Clear();

        var current = GameSettings.CurrentControlScheme;
        ControlSchemeConfig? chosen = null;
        foreach (var scheme in ControlSchemeConfigs.Instance.ControlSchemes)
        {
            if (scheme.SteeringMode != mode)
                continue;
            var selected = current.SteeringMode == mode ? scheme == current : chosen is null;
            chosen = selected ? scheme : chosen;
            var toggle = _controlSchemeParent.AddChild(new SettingsControlSchemeButton(_controlSchemeGroup));
            toggle.Setup(scheme, SetControlScheme, selected);
            _controlSchemeToggles.Add(toggle);
        }
        if (chosen is not null && chosen != current)
            SetControlScheme(chosen);

        ShowControlArea(mode);
    }

    public void ShowTermsOfService() => Links.Open(LegalPages?.TermsOfServiceURL);

    public void ShowPrivacyPolicy() => Links.Open(LegalPages?.PrivacyPolicyURL);

    public void ShowCommunity() => Links.Open(SupportConfig.Instance.CommunityForumUrl);

    public void ShowAboutWindow() => AboutAppUI.Required.Show();

    public void ContactSupport()
    {
        AnalyticsSystem.SendEvent("contact_support_button_pressed");
        var shortId = BackendServices.Instance?.Profile.ShortUserId ?? "";
        App.Current.Host.Mail.Compose(
            new MailDraft(SupportConfig.Instance.SupportEmailAddress, SupportSubject, SupportBody(shortId), [])
        );
    }

    public void SendNetworkErrorLog() => BackendServices.Required.EmailErrorLog();

    /// <summary>The draft's body; the player writes above the rule, and the racer's id closes it.</summary>
    public static string SupportBody(string shortUserId) =>
        string.Join(
            '\n',
            "Let us know your problem here.",
            "",
            "Please keep the information below this line:",
            new string('-', RuleLength),
            "Racer ID: " + shortUserId
        );

    /// <summary>
    /// Takes the words afresh from their source, and every screen shows them at once. They ship with the game, so a
    /// translator can edit them in a developer's run and see them in place. A console command from the start, since
    /// the window itself is made only when first opened.
    /// </summary>
    public static void UpdateLocalisationFromServer() => Localiser.Reload();

    public static void RegisterConsoleCommand(App app) =>
        app.Console.Register(nameof(UpdateLocalisationFromServer), UpdateLocalisationFromServer);

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowVersion();
        Node.SetActive(false);
        for (var i = 0; i < _tabButtons.Length; i++)
        {
            var tab = i;
            _tabButtons[i].Setup(() => ShowTab(tab));
        }
        for (var i = 0; i < _helpTopicButtons.Length; i++)
        {
            var topic = i;
            _helpTopicButtons[i].Setup(() => ShowHelpTopic(topic));
        }
        ShowHelpTopic(0);
        _steeringWheelControlSchemeTabButton.Setup(() => ControlSchemeTabSelected(SteeringMode.VirtualSteeringWheel));
        _tiltToSteeringControlSchemeTabButton.Setup(() => ControlSchemeTabSelected(SteeringMode.Tilt));
        _touchToSteerControlSchemeTabButton.Setup(() => ControlSchemeTabSelected(SteeringMode.Buttons));
        SteeringAssistSliderValueChanged(GameSettings.SteeringAssistStrength);
        BrakingAssistSliderValueChanged(GameSettings.BrakingAssistStrength);
        _horizonTiltToggle.SetWithoutNotify(GameSettings.ShouldTiltCamera);
    }

    protected override void OnEnabled() => Localiser.LanguageChanged += ShowVersion;

    protected override void OnDisabled() => Localiser.LanguageChanged -= ShowVersion;

    // Before the player has a region there is no country to choose by, and the pages for anywhere serve.
    private static URLConfigs.URLConfig? LegalPages =>
        BackendServices.Instance?.Profile.HasCompletedInitialSetup == true
            ? URLConfigs.Instance.CurrentConfig
            : URLConfigs.Instance.GetConfig(URLConfigs.Any, Localiser.Language.Code);

    private static IEnumerable<string> NativeNames()
    {
        foreach (var language in Localiser.Languages)
            yield return language.NativeName;
    }

    private void ShowVersion() =>
        _versionNumberText.Text = RichText.Literal(
            string.Format(_versionNumberString.ToString(), VersionNumberConfig.VersionNumber)
        );

    private void ShowControlArea(SteeringMode mode)
    {
        var sensitivity = mode switch
        {
            SteeringMode.VirtualSteeringWheel => GameSettings.VirtualSteeringWheelSteeringSensitivity,
            SteeringMode.Tilt => GameSettings.TiltSensitivity,
            SteeringMode.Buttons => GameSettings.SteeringSensitivity,
            _ => (float?)null,
        };
        _sensitivitySliderArea.SetActive(sensitivity is not null);
        _horizonTiltArea.SetActive(mode == SteeringMode.Tilt);
        if (sensitivity is { } value)
            _sensitivitySlider.SetWithoutNotify(value);
    }

    /// <summary>The nearest of the levels, halves to the even one; the slider is moved onto it.</summary>
    private float SnapAssist(Slider slider, Label status, float value)
    {
        var steps = _assistLevelStrings.Count - 1;
        var step = Math.Clamp((int)MathF.Round(steps * value, MidpointRounding.ToEven), 0, steps);
        var snapped = (float)step / steps;
        slider.SetWithoutNotify(snapped);
        status.Text = _assistLevelStrings[step];
        return snapped;
    }
}

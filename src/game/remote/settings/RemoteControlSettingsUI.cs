/*
 * Connects the pop-up's controls to the stored game settings. OnCreated marks the stored scheme
 * and then wires the toggles and tab buttons, so a choice writes straight to GameSettings. Show
 * makes the screen visible, rebuilds the engine buttons from the current configs, opens the first
 * tab and registers Hide as the back action, which Hide takes off again. An engine choice passes
 * through OnEngineSelected, which stores it and then moves the mark.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Remote;

/// <summary>A pop-up over the driving screen, with tabs: how to steer, and which engine sound to hear.</summary>
public sealed partial class RemoteControlSettingsUI : Component
{
    /// <summary>
    /// Holds only the buttons of the latest Show. The mute button stands apart because its choice
    /// is null, which cannot be a dictionary key.
    /// </summary>
    private readonly Dictionary<RemoteControlAudioConfig, RemoteControlAudioSettingButton> _engineButtons = [];

    public bool IsVisible => _animator.GetBool(Animator.Visible);

    public IReadOnlyList<Toggle> ControlSchemeToggles => _controlSchemeToggles;

    /// <summary>In the order shown, after the button for silence.</summary>
    public IReadOnlyCollection<RemoteControlAudioSettingButton> EngineButtons => _engineButtons.Values;

    public RemoteControlAudioSettingButton MuteEngineButton => _muteEngineButton;

    public void Show()
    {
        _animator.SetBool(Animator.Visible, true);
        RebuildEngineButtons();
        ShowTab(0);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(RemoteControlSettingsUI), Hide);
    }

    public void Hide()
    {
        // Without this check a second Hide would try to pop the back action again.
        if (!IsVisible)
            return;

        _animator.SetBool(Animator.Visible, false);
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(Hide);
    }

    public void ShowTab(int index)
    {
        for (var i = 0; i < _tabs.Length; i++)
        {
            _tabButtons[i].SetIsActive(i == index);
            _tabs[i].SetActive(i == index);
        }
    }

    public void SetControlScheme(GameSettings.RemoteControlScheme scheme) =>
        GameSettings.CurrentRemoteControlScheme = scheme;

    protected override void OnCreated()
    {
        // The stored choice is shown first, so that showing it reports nothing.
        _controlSchemeToggles[(int)GameSettings.CurrentRemoteControlScheme].SetWithoutNotify(true);
        for (var i = 0; i < _controlSchemeToggles.Length; i++)
        {
            var scheme = (GameSettings.RemoteControlScheme)i;
            _controlSchemeToggles[i].Changed += isOn =>
            {
                // Changed also reports switching off, which must not store this toggle's scheme.
                if (!isOn)
                    return;

                AnalyticsSystem.SendEvent("remote_control_scheme_selected", ("scheme", scheme.ToString()));
                SetControlScheme(scheme);
            };
        }
        for (var i = 0; i < _tabButtons.Length; i++)
        {
            // The loop variable is shared by the closures, so without this copy both buttons would
            // call ShowTab(2), which hides both pages.
            var tab = i;
            _tabButtons[i].Setup(() => ShowTab(tab));
        }
    }

    private void RebuildEngineButtons()
    {
        foreach (var button in _engineButtons.Values)
        {
            button.Node.SetActive(false);
            button.Node.Destroy();
        }
        _engineButtons.Clear();

        var configs = RemoteControlVehicleAudioConfigs.Instance.Configs;
        // Two passes put the unlocked engines before the locked ones that may be shown; an engine
        // that is locked and not visible gets no button.
        foreach (var config in configs)
        {
            if (config.IsUnlockedForPlayer)
                AddEngineButton(config);
        }
        foreach (var config in configs)
        {
            if (!config.IsUnlockedForPlayer && config.IsVisibleForPlayer)
                AddEngineButton(config);
        }
        _muteEngineButton.Setup(null, OnEngineSelected);
        MarkSelected(GameSettings.RemoteControlEngineSound);
    }

    private void AddEngineButton(RemoteControlAudioConfig config)
    {
        var button = new RemoteControlAudioSettingButton();
        _engineGrid.AddChild(button.Node);
        button.Setup(config, OnEngineSelected);
        _engineButtons[config] = button;
    }

    private void OnEngineSelected(RemoteControlAudioConfig? choice)
    {
        // Compared before the setting is overwritten, so choosing the current engine again reports
        // nothing.
        if (choice != GameSettings.RemoteControlEngineSound)
            AnalyticsSystem.SendEvent("remote_control_audio_selected", ("scheme", choice?.InternalName ?? "muted"));
        GameSettings.RemoteControlEngineSound = choice;
        MarkSelected(choice);
    }

    private void MarkSelected(RemoteControlAudioConfig? choice)
    {
        foreach (var (config, button) in _engineButtons)
            button.SetSelected(config == choice);
        _muteEngineButton.SetSelected(choice is null);
    }
}

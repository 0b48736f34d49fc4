using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Racing.Hud;

/// <summary>The race's pause menu, over a frozen game: resume, restart or leave.</summary>
public sealed partial class PauseUI : SingletonBehaviour<PauseUI>
{
    // Game seconds after closing before the menu goes, so that it fades out once the game runs again.
    private const float HideDelay = 0.5f;

    private Action _onClosed = static () => { };
    private bool _isRestarting;
    private bool _isHidden = true;

    public bool IsShowing => Node.IsActiveSelf && !_isHidden;

    public void Show(IRaceSetupConfig raceSetupConfig, Action onClosed)
    {
        (_isRestarting, _isHidden, _onClosed) = (false, false, onClosed);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        _restartButton.Label.Text = Terms.Restart;
        _exitButton.Label.Text = Terms.ReturnToMainMenu;

        // The back key now resumes. The press that opened the menu has been taken, so it cannot also close it.
        BackButtonUI.Instance?.PushBackButtonAction(nameof(PauseUI), CloseButton, BackButtonUI.SpriteType.Back);
    }

    public void CloseButton()
    {
        if (_isHidden)
            return;
        PopBackAction();
        _animator.SetBool(Animator.Visible, false);
        _isHidden = true;
        _onClosed();
        After(Wait.Seconds(HideDelay), HideIfStillClosed);
    }

    /// <summary>The settings stand over the menu, and the back key closes them first.</summary>
    public void OpenSettings() => Social.SettingsUI.ShowOver(Node, null, Social.SettingsUI.ControlsTab);

    public void ExitToGarage()
    {
        if (_isHidden)
            return;
        PopBackAction();
        _isHidden = true;
        Time.Scale = 1f;
        AudioManager.Instance?.MuteTemporarily(false);
        _animator.SetBool(Animator.Visible, false);
        After(Wait.Seconds(HideDelay), HideIfStillClosed);
        AnalyticsSystem.SendEvent("race_quit", ("mode", RaceController.Required.GetAnalyticsRaceMode()));
        RaceController.Required.QuitRace();
    }

    public void RestartRace()
    {
        if (_isRestarting || _isHidden)
            return;
        PopBackAction();
        (_isRestarting, _isHidden) = (true, true);
        _animator.SetBool(Animator.Visible, false);
        Time.Scale = 1f;
        AudioManager.Instance?.MuteTemporarily(false);
        RaceController.Required.AboutToRestart();
        RaceController.Required.RestartRace(RaceController.RestartType.MidRace);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    // The settings may still stand over the menu as it goes.
    private void PopBackAction() => BackButtonUI.Instance?.RemoveBackButtonAction(CloseButton);

    private void HideIfStillClosed()
    {
        if (_isHidden)
            Node.SetActive(false);
    }
}

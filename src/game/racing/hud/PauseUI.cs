using System.Globalization;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Racing.Hud;

/// <summary>
/// The race's pause menu, over a frozen game: resume, restart or leave. In an event that stakes trophies it says what a
/// restart and what leaving cost.
/// </summary>
public sealed partial class PauseUI : SingletonBehaviour<PauseUI>
{
    // Game seconds after closing before the menu goes, so that it fades out once the game runs again.
    private const float HideDelay = 0.5f;

    private const string TrophySprite = "\n<sprite name=\"Trophy\">";

    private Action _onClosed = static () => { };
    private bool _isRestarting;
    private bool _isHidden = true;

    public bool IsShowing => Node.IsActiveSelf && !_isHidden;

    /// <summary>What the restart and exit buttons say, their costs included.</summary>
    public string RestartLabel => _restartButton.Label.Text.ToString();

    public string ExitLabel => _exitButton.Label.Text.ToString();

    /// <param name="playSession">The race as the backend sees it, whose trophy costs the menu shows; none for a race without.</param>
    public void Show(IRaceSetupConfig raceSetupConfig, PlaySession? playSession, Action onClosed)
    {
        (_isRestarting, _isHidden, _onClosed) = (false, false, onClosed);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);

        var restartCost = RestartCost(playSession);
        _restartButton.Label.Text = restartCost > 0 ? WithTrophies(Terms.Restart, restartCost) : Terms.Restart;
        _restartTrophyCostTooltipButton.Node.SetActive(restartCost > 0);
        _exitRaceTrophyCostTooltipButton.Node.SetActive(LosesTrophiesOnExit(raceSetupConfig, playSession));
        _exitButton.Label.Text = ExitLabelFor(raceSetupConfig, playSession);

        // The back key now resumes. The press that opened the menu has been taken, so it cannot also close it.
        BackButtonUI.Instance?.PushBackButtonAction(nameof(PauseUI), CloseButton, BackButtonUI.SpriteType.Back);
    }

    /// <summary>Trophies that a restart takes off what is left to win; 0 when it costs nothing.</summary>
    public static int RestartCost(PlaySession? playSession) =>
        playSession is { RestartTrophyCost: > 0, TrophiesLeftAvailableToWin: > 0 } session
            ? session.RestartTrophyCost
            : 0;

    /// <summary>Leaving loses the trophies staked: an event whose prizes are still to come and that can lose some.</summary>
    public static bool LosesTrophiesOnExit(IRaceSetupConfig raceSetupConfig, PlaySession? playSession) =>
        raceSetupConfig is Events.EventData
        && playSession is { HasAlreadyAwardedPrizes: false, MaxTrophiesLosable: < 0 };

    /// <summary>Back to the editor from a test drive; else back to the menu, with the trophies staked at the start.</summary>
    public static Text ExitLabelFor(IRaceSetupConfig raceSetupConfig, PlaySession? playSession)
    {
        if (raceSetupConfig is Editor.Startup.TrackEditorTestRaceConfig)
            return Terms.ReturnToEditor;
        if (playSession is not { TrophiesAwardedOrDeductedAtRaceStart: < 0 } session)
            return Terms.ReturnToMainMenu;
        return WithTrophies(Terms.ReturnToMainMenu, -session.TrophiesAwardedOrDeductedAtRaceStart);
    }

    private static Text WithTrophies(Term label, int trophies) =>
        string.Create(CultureInfo.InvariantCulture, $"{label}{TrophySprite}{trophies}");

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
    public void ShowSettings() => Social.SettingsUI.ShowOver(Node, null, Social.SettingsUI.ControlsTab);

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

    private void ShowRestartCost() =>
        ToolTipUI.Required.Show(Tooltips.RestartTrophyCost, _restartTrophyCostTooltipButton.Node.Rect.OnCanvas.Center);

    private void ShowExitCost() =>
        ToolTipUI.Required.Show(
            Tooltips.ExitRaceTrophyCost,
            _exitRaceTrophyCostTooltipButton.Node.Rect.OnCanvas.Center
        );

    // The settings may still stand over the menu as it goes.
    private void PopBackAction() => BackButtonUI.Instance?.RemoveBackButtonAction(CloseButton);

    private void HideIfStillClosed()
    {
        if (_isHidden)
            Node.SetActive(false);
    }
}

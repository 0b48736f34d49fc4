/*
 * Opens the join window, runs it and reports how it ended. Show sets up the form first, waits a
 * frame, then either shows the intro, whose button brings in the form, or shows the form at once.
 * Joining calls onJoined and hides the window; the close button calls onCancelled and hides it.
 * Hide by itself calls neither.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>The window in which a player joins the loyalty club: what the club is, if asked, then the form.</summary>
public sealed partial class RacingClubJoinUI : SingletonBehaviour<RacingClubJoinUI>, Frontend.IRacingClubJoin
{
    /// <summary>The welcome that every way into the club shows once the player has joined.</summary>
    public const string WelcomeMessage = MessageBoxes.ClubWelcome;

    public const string ShowInstantly = "ShowInstantly";
    public const string ShowForwards = "ShowForwards";

    private Action? _onCancelled;

    public void Show(bool showIntroScreen, Action onJoined, Action? onCancelled) =>
        Show(WelcomeMessage, showIntroScreen, onJoined, onCancelled);

    public async void Show(string welcomeMessageId, bool showIntroScreen, Action onJoined, Action? onCancelled)
    {
        Node.SetActive(true);
        _closeButton.SetActive(true);
        _onCancelled = onCancelled;
        _animator.SetBool(Animator.Visible, true);
        // Hides the form left from an earlier opening until one of the triggers below shows it.
        _joinScreen.SetActive(false);
        // The form reports when a request starts and ends, and the close button is gone in
        // between, so the window cannot be closed with it while the backend is answering.
        _racingClubJoinWidget.Setup(
            welcomeMessageId,
            joining => _closeButton.SetActive(!joining),
            () =>
            {
                onJoined();
                Hide();
            }
        );

        // Setup has already made the widget's own node active; the triggers are set a frame after
        // that.
        await Wait.Until(() => _racingClubJoinWidget.Node.IsActiveSelf);
        await Wait.NextFrame;
        if (showIntroScreen)
        {
            _racingClubJoinIntroUI.Animator.SetTrigger(RacingClubJoinIntroUI.ShowInstantly);
            _racingClubJoinIntroUI.Setup(() =>
            {
                _racingClubJoinIntroUI.Animator.SetTrigger(RacingClubJoinIntroUI.HideForwards);
                _racingClubJoinScreenAnimator.SetTrigger(ShowForwards);
            });
        }
        else
            _racingClubJoinScreenAnimator.SetTrigger(ShowInstantly);
    }

    public void Hide() => _animator.SetBool(Animator.Visible, false);

    public void CloseButton()
    {
        AnalyticsSystem.SendEvent("racing_club_join_cancelled");
        _onCancelled?.Invoke();
        Hide();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
        // The console command opens the window with the intro and with nothing to do on joining or
        // cancelling.
        App.Current.Console.Register("club", () => Show(true, () => { }, null), this);
    }
}

/*
 * Looks up a typed racer ID and hands the profile found to PlayerInfoUI. Show resets the dialog,
 * FindPlayer sends the request, and the answer either closes the dialog and opens the profile or
 * shows the not-found message and frees the button for another try.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>Takes a racer ID that the player types and opens that racer's profile, or says that there is none.</summary>
public sealed partial class FindPlayerUI : SingletonBehaviour<FindPlayerUI>
{
    private Action? _onPlayerFound;
    /// <summary>
    /// Numbers the searches so that late answers can be told apart. If Show makes it 1, a search
    /// takes 2 and closing makes it 3, the answer to search 2 no longer matches and is dropped.
    /// </summary>
    private int _finds;

    /// <summary>
    /// Both parts are needed: closing only clears the animator's flag and does not switch the node
    /// off here.
    /// </summary>
    public bool IsShowing => Node.IsActive && _animator.GetBool(Animator.Visible);

    public void Show(Action? onPlayerFound)
    {
        _onPlayerFound = onPlayerFound;
        _finds++;
        _spinner.StopSpinning();
        _search.Field.Value = "";
        _search.Button.Interactable = true;
        _search.ShowNotFound(false);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        _search.Field.Focus();
        BackButtonUI.Instance?.PushBackButtonAction(nameof(FindPlayerUI), CloseButton);
        AnalyticsSystem.SendEvent("find_player_opened");
    }

    public void FindPlayer()
    {
        var typed = _search.Field.Value.Trim();
        if (typed.Length == 0)
            return;
        var find = ++_finds;
        _search.Button.Interactable = false;
        _spinner.StartSpinning();
        BackendServices
            .Required.Profile.GetOtherPlayerProfile(typed)
            .Then(
                profile =>
                {
                    if (find != _finds)
                        return;
                    // Closing raises _finds, so it must come after the check above.
                    CloseButton();
                    AnalyticsSystem.SendEvent("find_player_found");
                    PlayerInfoUI.Required.Show(profile, _onPlayerFound).Forget();
                },
                _ =>
                {
                    if (find != _finds)
                        return;
                    _spinner.StopSpinning();
                    _search.Button.Interactable = true;
                    _search.ShowNotFound(true);
                }
            );
    }

    public void CloseButton()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(CloseButton);
        _finds++;
        _animator.SetBool(Animator.Visible, false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Submitting the field does not go through the button, so a second search can start while
        // one is pending; its higher number makes the first one's answer stale.
        _search.Field.Submitted += _ => FindPlayer();
        Node.SetActive(false);
    }
}

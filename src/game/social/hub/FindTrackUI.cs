/*
 * Runs the search from typed id to track window. Show resets the pop-up to its entry page,
 * FindTrackButton stores the id in capitals, and Find fetches it, leading to the track's window,
 * the not-found message or the retry page. The pending promise is the shared state: a callback
 * acts only while its own promise is still the current one, so closing the pop-up or starting
 * another fetch silences the earlier result.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>Finds a published track by the short id that the player types, which the backend knows in capitals.</summary>
public sealed partial class FindTrackUI : SingletonBehaviour<FindTrackUI>
{
    private string _trackId = "";
    /// <summary>
    /// Null when no fetch is awaited; Find sets it, and Hide or the fetch's own callback clears it.
    /// </summary>
    private Promise<TrackData>? _currentGetTrackPromise;

    /// <summary>
    /// Both tests are needed, since Hide only clears the animator's flag and leaves the node
    /// active.
    /// </summary>
    public bool IsShowing => Node.IsActive && _animator.GetBool(Animator.Visible);
    public bool IsNotFoundShown => _search.IsNotFoundShown;
    public bool IsRetryShown => _retryFindingArea.IsActiveSelf;
    public string TypedId => _search.Field.Value;

    public void Show()
    {
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        ShowPage(_search.Node);
        _trackId = "";
        _search.Field.Value = "";
        _search.ShowNotFound(false);
        _search.Field.Focus();
        BackButtonUI.Instance?.PushBackButtonAction(nameof(FindTrackUI), Hide);
    }

    public void FindTrackButton()
    {
        var typed = _search.Field.Value.Trim();
        if (typed.Length == 0)
            return;
        // Blank input has already returned, so the loading page appears only when a fetch follows.
        // An entry of " ab12 " is fetched as "AB12".
        ShowPage(_findingTrackArea);
        _trackId = typed.ToUpperInvariant();
        Find();
    }

    public void RetryButton()
    {
        ShowPage(_findingTrackArea);
        // Reuses the stored id, as the entry field is hidden on the retry page.
        Find();
    }

    public void CloseButton() => Hide();

    public void Hide()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(Hide);
        _animator.SetBool(Animator.Visible, false);
        var pending = _currentGetTrackPromise;
        // Cleared before the rejection, so that the error callback finds its promise no longer
        // current and doesn't open the retry page on a closed pop-up.
        _currentGetTrackPromise = null;
        if (pending is { IsPending: true })
            pending.Reject(new OperationCanceledException());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator.KeepsState = true;
        _search.Field.Submitted += _ => FindTrackButton();
        Node.SetActive(false);
    }

    private void Find()
    {
        AnalyticsSystem.SendEvent("find_track_by_id_used");
        var fetch = _currentGetTrackPromise = BackendServices.Required.Tracks.GetTrack(_trackId);
        _dataLoadingSpinner.StartSpinning();
        fetch.Then(
            track =>
            {
                if (fetch != _currentGetTrackPromise)
                    return;
                AnalyticsSystem.SendEvent("find_track_by_id_found");
                _currentGetTrackPromise = null;
                // The field is already null here, so Hide has nothing to reject and merely closes
                // the pop-up before the track's window opens.
                Hide();
                TrackCreatorTrackInfoUI.Required.Show(track);
            },
            error =>
            {
                if (fetch != _currentGetTrackPromise)
                    return;
                _currentGetTrackPromise = null;
                if (error is Tracks.TrackNotFoundException)
                {
                    AnalyticsSystem.SendEvent("find_track_by_id_not_found");
                    // The loading page stays up until the next frame, when the entry page returns.
                    After(Wait.NextFrame, ShowNotFound);
                }
                else
                    ShowPage(_retryFindingArea);
            }
        );
    }

    private void ShowNotFound()
    {
        ShowPage(_search.Node);
        // Puts back the id that was searched, in capitals, so the player can correct it rather
        // than retype it.
        _search.Field.Value = _trackId;
        _search.ShowNotFound(true);
    }

    private void ShowPage(Node page)
    {
        foreach (var each in (Node[])[_search.Node, _findingTrackArea, _retryFindingArea])
            each.SetActive(each == page);
        if (page != _findingTrackArea)
            _dataLoadingSpinner.StopSpinning();
    }
}

using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Racing.Hud;

/// <summary>
/// Over the track's intro and its rating: the published track's name and maker, its likes, plays and age. Pressing
/// the maker opens their profile without leaving the race.
/// </summary>
public sealed partial class TrackInfoOverlayUI : SingletonBehaviour<TrackInfoOverlayUI>
{
    private bool _wasBackButtonVisible;

    /// <summary>Raised with true when the maker's profile opens over the race, and with false when it closes.</summary>
    public event Action<bool> OnWindowOpened = _ => { };

    public TrackData? TrackData { get; private set; }
    public bool IsShowing => Node.IsActive && _animator.GetBool(Animator.Visible);
    public string LikesText => _trackLikesText.PlainText;

    public void Setup(TrackData trackData)
    {
        TrackData = trackData;
        _trackNameText.Text = RichText.Literal(trackData.Name);
        _trackCreator.Setup(trackData.Creator);
        SetNumberOfLikes(trackData.Likes);
        _trackPlaysText.Text = trackData.NumPlays.ToString(App.Current.Localiser.Culture);
        _trackCreatedTimeText.Text = Terms.TrackInfoCreated.ToString(TimeUtils.GetTimeSince(trackData.CreatedAt));
        _trackTypeDisplayUI.Setup(trackData.TrackMetadata.TrackType);
    }

    /// <param name="asIntro">Under the race's intro it is what comes next; over the results it is what was raced.</param>
    public void Show(bool asIntro = true)
    {
        _introHeading.SetActive(asIntro);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
    }

    public bool ShowsIntroHeading => _introHeading.IsActiveSelf;

    public void Hide() => _animator.SetBool(Animator.Visible, false);

    public void SetNumberOfLikes(int likes) => _trackLikesText.Text = likes.ToString(App.Current.Localiser.Culture);

    public void ViewPlayerProfile()
    {
        if (TrackData?.Creator is not { } creator || PlayerInfoUI.Instance is not { } window)
            return;
        _wasBackButtonVisible = BackButtonUI.Instance?.IsVisible ?? false;
        BackButtonUI.Instance?.SetBackButtonVisibility(true);
        OnWindowOpened(true);
        window.Show(creator.PlayerUserId, OnProfileHidden).Forget();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator.KeepsState = true;
        Node.SetActive(false);
    }

    private void OnProfileHidden()
    {
        BackButtonUI.Instance?.SetBackButtonVisibility(_wasBackButtonVisible);
        OnWindowOpened(false);
    }
}

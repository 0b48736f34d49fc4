using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>A prize for a place on an event's leaderboard, with the track's picture.</summary>
public sealed class LeaderboardPrizeInboxMiniItem : InboxMiniItem
{
    private Label _titleText = null!;
    private Image _trackImage = null!;
    private RemoteImageAssetRef? _imageRef;

    public void ButtonPressed()
    {
        if (!TakeOnce())
            return;
        var prizes = BackendServices.Required.Profile.AcceptItemInInbox(InboxItemData);
        GachaPopupUI.Required.Show(prizes, AwardedItemSource.LeaderboardPrize, showCrate: false, RemoveItem);
    }

    protected override Promise Setup(Profile.ProfileInboxItem item)
    {
        ShowPrizeBadges(item.AwardedItems);
        var ready = new Promise();
        if (item.EventId is not { Length: > 0 } eventId)
        {
            // Without its event the prize can still be collected; it just cannot say where it was won.
            _titleText.Text = Terms.InboxLeaderboardPrize;
            ready.Resolve();
            return ready;
        }
        BackendServices
            .Required.Events.GetEvent(eventId)
            .Then(eventData =>
            {
                if (Node.IsDestroyed)
                {
                    ready.Resolve();
                    return;
                }
                _titleText.Text = TitleFor(item, eventData);
                if (eventData.RaceSetupData.TrackData is not { } track)
                {
                    ready.Resolve();
                    return;
                }
                _imageRef = track.LoadTrackImageTexture();
                var picture = _imageRef.Promise;
                picture.Then(
                    () =>
                    {
                        if (!Node.IsDestroyed)
                            _trackImage.Sprite = picture.Value;
                        ready.Resolve();
                    },
                    _ => ready.Resolve()
                );
            });
        return ready;
    }

    /// <summary>
    /// Where the player finished, in which round of which event, and in what time. The words keep their own emphasis;
    /// only what the backend names is shown as it stands.
    /// </summary>
    public static string TitleFor(Profile.ProfileInboxItem item, Events.EventData eventData) =>
        string.Format(
            App.Current.Localiser.Culture,
            Terms.InboxLeaderboardPrizeTitle.ToString(),
            item.Position,
            RichText.Literal(eventData.Season),
            RichText.Literal(eventData.Name),
            TimeUtils.SecondsToMinutesSecondsMillisecondsString(item.RaceTime)
        );

    protected override void OnDestroyed() => _imageRef?.Dispose();

    protected override IHasNode BuildContent() =>
        Kit.Row(
                (_trackImage = new Image { Fit = ImageFit.Cover, Radius = Theme.Corner }).Size(
                    PictureSize * 16f / 9f,
                    PictureSize
                ),
                Kit.Column(_titleText = Kit.Text().Lines(3), PrizeBadgeRow()).Gap(Theme.Step).Grow(),
                Kit.MainButton(Terms.InboxCollect, ButtonPressed, Icon.Named("Gift"))
                    .Named("Collect")
                    .Height(Theme.ControlHeight)
            )
            .Gap(Theme.Gap);
}

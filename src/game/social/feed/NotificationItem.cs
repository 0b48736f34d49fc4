/*
 * Builds one row for a player's activity and lets its kind decide the content. Setup stores the
 * activity, puts the optional parts back to hidden and hands over to the kind's DoSetup, which can
 * call back into ShowSocialFeedItem, SetBodyText and SetButton. Presses go through three stored
 * delegates, so the buttons are wired once in Build and their effect can change later. A routine
 * started on enabling rewrites the age of the activity every second. The controls are created in
 * Build, so nothing here may be called before it has run.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using static Vantor.Game.Services.Social;

namespace Vantor.Game.Social;

/// <summary>
/// One row of the feed or of the notifications: a picture of what it is about, a text with links, how long ago it
/// was, the player who did it, and a button when there is something to do about it. Its kind fills it.
/// </summary>
public sealed class NotificationItem : Component
{
    public const float MinHeight = 88f;
    private const float PictureWidth = 128f;
    private const float PictureHeight = 72f;

    private readonly NotificationItemType _kind;
    private readonly RemotePicture _itemImage = new();
    private readonly PlayerProfileIconUI _secondaryImage = PlayerProfileIconUI.Framed(Theme.ControlHeight);
    private readonly Spinner _buttonSpinner = new();
    private Label _bodyText = null!;
    private Label _timeAgoText = null!;
    private TextButton _button = null!;
    private Button _imageButton = null!;
    private Button _secondaryImageButton = null!;
    private Panel _newBackground = null!;
    /// <summary>
    /// The three actions are null until something gives them a value, and a press on a null one
    /// does nothing.
    /// </summary>
    private Action? _imageAction;
    private Action? _secondaryImageAction;
    private Action? _buttonAction;

    public NotificationItem(NotificationItemType kind) => _kind = kind;

    public enum ImageType
    {
        Primary,
        Secondary,
    }

    /// <summary>
    /// Null until Setup, which is why RefreshTimeAgo checks it.
    /// </summary>
    public AggregatedSocialFeedActivity? SocialFeedActivity { get; private set; }
    public NotificationItemType Kind => _kind;
    public string BodyText => _bodyText.PlainText;
    public string BodyMarkup => _bodyText.Text.ToString();
    public bool IsUnreadShown => _newBackground.Node.IsActiveSelf;
    public bool HasButton => _button.Node.IsActiveSelf;
    public string ButtonText => _button.Label.PlainText;
    public bool HasSecondaryImage => _secondaryImageButton.Node.IsActiveSelf;

    /// <summary>
    /// The activity is stored first because RefreshTimeAgo reads it, and the kind comes last
    /// because it may show again what is hidden here. The returned promise is the kind's own and
    /// settles when its pictures are there. The kind can also throw straight away on incomplete
    /// data, and SocialFeedRows then destroys the row.
    /// </summary>
    public Promise Setup(AggregatedSocialFeedActivity socialFeedActivity, bool hasReadState)
    {
        SocialFeedActivity = socialFeedActivity;
        _secondaryImageButton.Node.SetActive(false);
        _button.Node.SetActive(false);
        // Feed rows pass false for hasReadState and so are not highlighted, whatever IsRead says.
        // A notification passes true and lights up only while IsRead is false.
        _newBackground.Node.SetActive(hasReadState && !socialFeedActivity.IsRead);
        RefreshTimeAgo();
        return _kind.DoSetup(this, socialFeedActivity);
    }

    /// <summary>Shows what a feed object looks like in one of the two pictures, and lets a press open it.</summary>
    public Promise ShowSocialFeedItem(SocialFeedObject? feedObject, ImageType slot)
    {
        // An event has no window to open, so it gets a null action: its picture in the primary
        // slot can't be pressed, and in the secondary slot the button is hidden.
        Action? action = feedObject switch
        {
            PlayerSocialFeedObject player => () => PlayerInfoUI.Required.Show(player.Id, onHidden: null).Forget(),
            TrackSocialFeedObject track => () => TrackCreatorTrackInfoUI.Required.Show(track.ShortId),
            _ => null,
        };
        if (slot == ImageType.Secondary)
        {
            _secondaryImageAction = action;
            // The secondary button is hidden without an action, whereas the primary one below
            // stays visible and only stops reacting, since it also carries the row's main picture.
            _secondaryImageButton.Node.SetActive(action is not null);
        }
        else
        {
            _imageAction = action;
            _imageButton.Interactable = action is not null;
        }

        switch (feedObject)
        {
            case TrackSocialFeedObject track:
                return Picture(track.LoadTrackImageTexture);
            case EventSocialFeedObject feedEvent:
                // The event has to be fetched before its track is known, so the promise covers
                // both the request and the picture. An event without track data gives a null image
                // source.
                return BackendServices
                    .Required.Events.GetEvent(feedEvent.Id)
                    .ThenStart(found => Picture(() => found.RaceSetupData.TrackData?.LoadTrackImageTexture()));
            case PlayerSocialFeedObject player when slot == ImageType.Secondary:
                // The second argument tells the icon whether this is the local player, by
                // comparing user ids.
                _secondaryImage.Setup(player.IconId, player.Id == BackendServices.Required.Profile.PlayerUserId);
                return Promise.Resolved();
            case PlayerSocialFeedObject player:
                // The sprite is handed over directly, so there is no load to wait for and the
                // promise is already resolved.
                _itemImage.Show(PlayerProfileIconUI.SpriteOf(player.IconId));
                return Promise.Resolved();
            default:
                throw new InvalidOperationException("A feed row needs a player, a track or an event to show.");
        }

        // Starts a load in the primary picture and returns a promise for its end. It takes a
        // function, so the image reference is not worked out here but left to the picture to ask
        // for.
        Promise<bool> Picture(Func<RemoteImageAssetRef?> source)
        {
            // The secondary slot draws only player icons, so a track or event there loads nothing
            // and must not keep the caller waiting.
            if (slot == ImageType.Secondary)
                return Promise.Resolved(true);
            var arrived = new Promise<bool>();
            void OnSettled()
            {
                // Unsubscribes on the first signal, so that a later Show on the same picture
                // doesn't come back to this finished promise.
                _itemImage.Settled -= OnSettled;
                if (arrived.IsPending)
                    arrived.Resolve(true);
            }
            // Subscribed before Show, because a picture that settles during that call would
            // otherwise be missed and the promise would stay pending.
            _itemImage.Settled += OnSettled;
            _itemImage.Show(source);
            return arrived;
        }
    }

    /// <summary>
    /// Values that are feed objects become bold links, which the OpenTextHyperlinks added in Build
    /// opens; other values are inserted as their plain text.
    /// </summary>
    public void SetBodyText(Term term, params object?[] values) =>
        _bodyText.Text = SocialFeedItemConfig.FormatMessageString(term, values);

    /// <summary>
    /// Shows the button as well as filling it. Setup hides it, so this has to come during the
    /// kind's setup or after it.
    /// </summary>
    public void SetButton(Action action, Term term)
    {
        _buttonAction = action;
        SetButtonText(term);
        _button.Node.SetActive(true);
    }

    public void SetButtonText(Term term) => _button.Label.Text = term;

    /// <summary>
    /// Swaps the label for the spinner and blocks presses, so that the action can't be started
    /// again by the button while it is running. Each call with true needs a later one with false,
    /// or the button stays blocked.
    /// </summary>
    public void ShowButtonBusy(bool busy)
    {
        _buttonSpinner.Node.SetActive(busy);
        if (busy)
            _buttonSpinner.StartSpinning();
        else
            _buttonSpinner.StopSpinning();
        _button.Label.Node.SetActive(!busy);
        _button.Interactable = !busy;
    }

    public void ButtonPressed() => _buttonAction?.Invoke();

    public void ImagePressed() => _imageAction?.Invoke();

    public void SecondaryImagePressed() => _secondaryImageAction?.Invoke();

    protected override void OnEnabled() => StartRoutine(KeepTimeAgo());

    protected override IHasNode Build()
    {
        // The kind is a component too, and joins the row's node so that it lives on the same node
        // as the controls it fills.
        Node.Add(_kind);
        _imageButton = Kit.Card(ImagePressed, _itemImage).Size(PictureWidth, PictureHeight).Named("FeedPicture");
        // The square is as large as the framed icon inside it, both taking Theme.ControlHeight.
        _secondaryImageButton = Kit.Glowing(new Button(SecondaryImagePressed))
            .Size(Theme.ControlHeight)
            .Containing(_secondaryImage.Node)
            .Named("FeedPlayer");
        _button = Kit.Button("", ButtonPressed).Named("FeedAction");
        _button.Node.AddChild(_buttonSpinner.Node.Size(Theme.IconSize + Theme.Step).Align(Anchor.Center));
        _bodyText = Kit.Text();
        _bodyText.Node.Add(new OpenTextHyperlinks(_bodyText));
        return new Panel(Theme.Panel, Theme.Corner) { Outline = Theme.Hairline }
            .AtLeast(height: MinHeight)
            .Containing(
                (
                    _newBackground = new Panel(Theme.Accent.WithAlpha(0.12f), Theme.Corner)
                    {
                        Outline = Theme.Accent,
                        BlocksInput = false,
                    }
                ),
                Kit.Row(
                        _imageButton,
                        Kit.Column(_bodyText, _timeAgoText = Kit.Caption()).Gap(Theme.Tight).Justify(0.5f).Grow(),
                        _secondaryImageButton,
                        _button
                    )
                    .Gap(Theme.Gap)
                    .Padding(Theme.Step)
            )
            .Named("FeedRow");
    }

    /// <summary>
    /// Never finishes by itself. It refreshes before the first wait, so a row that is enabled again
    /// shows the right age at once instead of a second later.
    /// </summary>
    private IEnumerable<Wait> KeepTimeAgo()
    {
        while (true)
        {
            RefreshTimeAgo();
            yield return Wait.RealSeconds(1f);
        }
    }

    /// <summary>
    /// Does nothing before Setup, since the routine may already be running on a row that has no
    /// activity yet.
    /// </summary>
    private void RefreshTimeAgo()
    {
        if (SocialFeedActivity is { } activity)
            _timeAgoText.Text = Terms.FeedTimeAgo.ToString(TimeUtils.GetTimeSince(activity.UpdatedAtTime));
    }
}

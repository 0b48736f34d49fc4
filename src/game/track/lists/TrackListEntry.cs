/*
 * Shows one track as a pressable card and manages the life of its picture. Build creates the
 * widgets, and one of the two Setup methods then fills them. With an off-screen watcher on the
 * node, its events drive LoadTrackTextureDelayed and CancelTrackImageLoad; without one, Setup
 * loads the picture or shows the given texture at once. The pending routine and the texture
 * reference together record how far a load has got, and cancelling clears both.
 */
using System.Globalization;
using Vantor.Engine.Graphics;
using Vantor.Game.Editor.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Track.Lists;

/// <summary>
/// One published track as a card: its picture, name, maker, likes, plays and age. In a list it fetches its picture
/// only while it is on screen, and lets the picture go when it scrolls away.
/// </summary>
public sealed class TrackListEntry : Component
{
    public const float CardWidth = 280f;
    public const float CardHeight = 248f;

    // A card that scrolls past within this many frames starts no download.
    private const int FramesBeforeLoading = 2;

    private Image _trackImage = null!;
    private Label _likeCountText = null!;
    private Label _playCountText = null!;
    private Label _createdTimeText = null!;
    private Label _creatorNameText = null!;
    private Label _trackNameText = null!;
    private Spinner _spinner = null!;
    private TrackTypeDisplayUI _trackTypeDisplayUI = null!;
    /// <summary>
    /// Stays null on a card for an unpublished track, which is why loading, pressing and counting
    /// plays check it first.
    /// </summary>
    private TrackData? _trackData;
    private Action<TrackData> _onPressed = delegate { };
    /// <summary>
    /// The picture load that this card owns and must dispose. It also serves as a token: a load
    /// that finishes counts only if its reference is still the one held here.
    /// </summary>
    private RemoteImageAssetRef? _textureReference;
    private Routine? _pendingImageLoad;

    public TrackData? TrackData => _trackData;
    public bool HasPicture => _trackImage.Sprite is not null;

    /// <summary>A published track. A card with an off-screen watcher loads its picture only while it can be seen.</summary>
    public void Setup(TrackData track, Action<TrackData> onPressed, Texture? overrideTexture = null)
    {
        (_trackData, _onPressed) = (track, onPressed);
        SetNumberOfLikes(track.Likes);
        _playCountText.Text = Count(track.NumPlays);
        _creatorNameText.Text = RichText.Literal(track.Creator?.Name ?? "");
        OverrideName(track.Name);
        _createdTimeText.Text = Terms.TrackCreatedAgo.ToString(TimeUtils.GetTimeSince(track.CreatedAt));
        _trackTypeDisplayUI.Setup(track.TrackMetadata.TrackType);

        // The watcher is looked up just once, here, so it has to be on the node before Setup is
        // called, as TrackList does. With a watcher, overrideTexture is not used.
        if (Node.Get<DisableChildrenIfOffscreen>() is { } watcher)
        {
            watcher.OnCameOnScreen += LoadTrackTextureDelayed;
            watcher.OnWentOffScreen += CancelTrackImageLoad;
        }
        else if (overrideTexture is null)
            LoadTrackTextureNow();
        else
            OverrideTexture(overrideTexture);
    }

    /// <summary>A track of the player's that is not published yet, as it will look once it is.</summary>
    public void Setup(string trackName, string playerName, Texture? overrideTexture)
    {
        // The spinner is built spinning, and no load follows here to stop it.
        _spinner.StopSpinning();
        _likeCountText.Text = "0";
        _playCountText.Text = "0";
        _creatorNameText.Text = RichText.Literal(playerName);
        OverrideName(trackName);
        // Passing the present time as the creation time makes the age come out as zero.
        _createdTimeText.Text = Terms.TrackCreatedAgo.ToString(TimeUtils.GetTimeSince(Time.Utc));
        _trackImage.Sprite = overrideTexture;
    }

    public void LoadTrackTextureNow()
    {
        if (_trackData is null)
            return;

        // Releases the load before it, so that the card holds at most one reference.
        _textureReference?.Dispose();
        _spinner.StartSpinning();
        var reference = _textureReference = _trackData.LoadTrackImageTexture();
        reference.Promise.Then(texture =>
        {
            // A load can finish after the card was destroyed, or after it scrolled away and back.
            // In the second case a new reference has replaced this one, and the late texture must
            // not be shown in its place.
            if (IsDestroyed || reference != _textureReference)
                return;
            _trackImage.Sprite = texture;
            _spinner.StopSpinning();
        });
    }

    public void LoadTrackTextureDelayed()
    {
        // Does nothing more if a picture is shown or a load is under way. CancelTrackImageLoad
        // clears both, so a card that comes back on screen passes this check and loads afresh.
        if (_trackImage.Sprite is not null || _textureReference is not null)
        {
            _spinner.StopSpinning();
            return;
        }
        _pendingImageLoad = StartRoutine(LoadAfterAFewFrames());
    }

    /// <summary>
    /// Undoes a load at whatever stage it is: the routine is stopped before it can start a
    /// download, and a download under way loses its reference, so its result is ignored. The sprite
    /// is cleared before the reference behind it is disposed.
    /// </summary>
    public void CancelTrackImageLoad()
    {
        if (_pendingImageLoad is not null)
            _pendingImageLoad.Stop();
        _pendingImageLoad = null;
        _trackImage.Sprite = null;
        _textureReference?.Dispose();
        _textureReference = null;
    }

    public void OverrideTexture(Texture? texture)
    {
        _spinner.StopSpinning();
        _trackImage.Sprite = texture;
    }

    public void ShowTrackType(TrackType trackType) => _trackTypeDisplayUI.Setup(trackType);

    public void OverrideName(string name) => _trackNameText.Text = RichText.Literal(name);

    public void SetNumberOfLikes(int likes) => _likeCountText.Text = Count(likes);

    /// <summary>A play that has just begun shows at once; the record itself is the backend's to count.</summary>
    public void IncrementPlays()
    {
        // Computed from the record, which is left unchanged: with 1234 plays the card shows 1235,
        // however often this is called.
        if (_trackData is not null)
            _playCountText.Text = Count(_trackData.NumPlays + 1);
    }

    public void PlayTrack()
    {
        if (_trackData is not null)
            _onPressed(_trackData);
    }

    protected override void OnDestroyed() => _textureReference?.Dispose();

    protected override IHasNode? Build() =>
        Kit.Card(
                PlayTrack,
                Kit.Column(
                        Kit.Stack(
                                _trackImage = new Image
                                {
                                    Fit = ImageFit.Cover,
                                    Radius = Theme.Corner,
                                    Color = Color.White,
                                },
                                (_spinner = new Spinner(automaticallySpin: true))
                                    .Size(Theme.IconSize * 1.5f)
                                    .Align(Anchor.Center),
                                (_trackTypeDisplayUI = new TrackTypeDisplayUI())
                                    .Align(Anchor.TopLeft, Theme.Step, Theme.Step)
                                    .Inactive()
                            )
                            .Grow(),
                        _trackNameText = Kit.Strong().Lines(1),
                        Kit.Row(
                            Kit.Picture(Icon.Named("Account"), 16f, Theme.Muted),
                            (_creatorNameText = Kit.Caption().Lines(1)).Grow(),
                            _createdTimeText = Kit.Caption()
                        ),
                        Kit.Row(
                            Kit.Picture(Icon.Named("ThumbUp"), 16f, Theme.Accent),
                            _likeCountText = Kit.Caption().Colored(Theme.Text),
                            Kit.Picture(Icon.Named("Play"), 16f, Theme.Accent),
                            _playCountText = Kit.Caption().Colored(Theme.Text)
                        )
                    )
                    .Gap(Theme.Tight)
                    .Padding(Theme.Step)
                    .Untouchable()
            )
            .Size(CardWidth, CardHeight)
            .Named("Track card");

    private IEnumerable<Wait> LoadAfterAFewFrames()
    {
        for (var i = 0; i < FramesBeforeLoading; i++)
            yield return Wait.NextFrame;
        // The routine is about to end, so it is forgotten first; a later cancel then has only the
        // texture reference to deal with.
        _pendingImageLoad = null;
        LoadTrackTextureNow();
    }

    /// <summary>
    /// Whole numbers with the digit grouping of the game's language: 1234567 becomes 1,234,567 in
    /// English.
    /// </summary>
    private static string Count(int value) => value.ToString("N0", App.Current.Localiser.Culture);
}

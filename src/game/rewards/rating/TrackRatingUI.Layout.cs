namespace Vantor.Game.Rewards;

public sealed partial class TrackRatingUI
{
    private static readonly Color _unfavouritedButtonColor = Theme.Text;
    private static readonly Color _favouritedButtonColor = Theme.Bad;

    private TextButton _likeButton = null!;
    private TextButton _favouriteButton = null!;
    private Image _favouriteButtonAddImage = null!;
    private Image _favouriteButtonRemoveImage = null!;
    private Label _likesText = null!;
    private Node _likes = null!;

    protected override Node BuildPanel()
    {
        _favouriteButtonAddImage = Kit.Picture(Icon.Named("HeartPlusOutline"));
        _favouriteButtonRemoveImage = Kit.Picture(Icon.Named("HeartRemove"));
        return Kit.Panel(
                Kit.Row(Kit.Header(Kit.Title(Terms.TrackRatingTitle)).Grow(), _likes = LikesChip()),
                Kit.Row(
                        // The results' Back to menu is the step's main button, and the one that Enter presses.
                        _likeButton = Kit.Button(Terms.TrackRatingLike, LikeTrack, Icon.Named("ThumbUp")),
                        _favouriteButton = Kit.Button(Terms.TrackRatingFavourite, FavouriteTrack),
                        Kit.Button(Terms.TrackRatingShare, ShareButtonPressed, Icon.Named("ShareVariant"))
                            .Named("Share")
                    )
                    .Justify(0.5f)
            )
            // Above the results' own buttons in the corner, and clear of the track's overlay on the left.
            .Align(Anchor.BottomRight, -Theme.Edge, -(Theme.Edge + Theme.ControlHeight + Theme.Gap))
            .Width(Theme.DialogWidth)
            .Node;
    }

    // Hidden until the backend has told the new count.
    private Node LikesChip() =>
        Kit.Chip(Kit.Picture(Icon.Named("ThumbUp"), Theme.IconSize, Theme.Accent), _likesText = Kit.Strong())
            .Inactive()
            .Node;

    protected override void OnCreated()
    {
        base.OnCreated();
        _favouriteButton.Node.Containing(_favouriteButtonAddImage, _favouriteButtonRemoveImage);
    }
}

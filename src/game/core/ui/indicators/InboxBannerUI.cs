/*
 * Picks the first inbox item of the banner type whose locations include this one, and shows it as
 * a pressable card. Setup chooses the item and fills the labels, the picture may follow later
 * through a promise, and Pressed opens the link of the item held in _item. Setup writes to
 * controls that Build creates, so the card has to be built first.
 */
using Vantor.Engine.Devices;
using Vantor.Game.Services;

namespace Vantor.Game.Core.UI;

/// <summary>
/// The first banner of the player's inbox that is meant for one place in the game: its picture, title and text,
/// and its link when it has one. Without such a banner it takes no room.
/// </summary>
public sealed class InboxBannerUI(string location) : Component
{
    private Button _banner = null!;
    private Image _background = null!;
    private Label _title = null!;
    private Label _body = null!;
    private Profile.ProfileInboxItem? _item;

    public Profile.ProfileInboxItem? Shown => _item;

    public void Setup()
    {
        _item = null;
        if (BackendServices.Instance?.Profile is { } profile)
            foreach (var item in profile.InboxItems)
                if (
                    item.ItemType == Profile.ProfileInboxItemType.Banner
                    && item.BannerLocations is { } locations
                    && Array.IndexOf(locations, location) >= 0
                )
                {
                    _item = item;
                    break;
                }

        // Set before the early return, so that a repeated Setup which finds no banner also hides
        // the card shown earlier.
        _banner.Node.SetActive(_item is not null);
        if (_item is not { } shown)
            return;

        _title.Text = RichText.Literal(shown.Title);
        _title.Color = shown.TextColor;
        _body.Text = RichText.Literal(shown.Body);
        _body.Color = shown.TextColor;
        // Clears the former item's picture, since the new one may come later or not at all.
        _background.Sprite = null;
        shown
            .LoadBannerBackgroundImage()
            ?.Then(texture =>
            {
                // By the time the picture arrives, this component may be destroyed or another
                // Setup may have chosen a different item.
                if (!IsDestroyed && _item == shown)
                    _background.Sprite = texture;
            });
    }

    private void Pressed()
    {
        if (_item?.LinkUrl is { Length: > 0 } link)
            Links.Open(link);
    }

    protected override IHasNode? Build() =>
        _banner = Kit.Card(
                Pressed,
                Kit.Stack(
                    _background = new Image
                    {
                        Fit = ImageFit.Cover,
                        Radius = Theme.Corner,
                        Color = Color.White.WithAlpha(0.5f),
                    },
                    Kit.Column(_title = Kit.Strong().Lines(1), _body = Kit.Text().Lines(2)).Padding(Theme.Step)
                )
            )
            .Height(2f * Theme.ControlHeight)
            .Named("Banner")
            .Inactive();
}

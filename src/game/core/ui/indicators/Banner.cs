using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;
using Vantor.Game.Services;

namespace Vantor.Game.Core.UI;

/// <summary>
/// The first banner of the player's inbox that is meant for one place in the game: its picture or colour, title and
/// text, and a button to its link when it has one. It shows once its picture has come, and counts as seen from then
/// on; without such a banner it takes no room.
/// </summary>
public sealed class Banner(string location) : Component
{
    private Panel _plate = null!;
    private Image _backgroundImage = null!;
    private Label _titleText = null!;
    private Label _bodyText = null!;
    private TextButton _button = null!;
    private Profile.ProfileInboxItem? _banner;

    public Profile.ProfileInboxItem? Shown => _banner is not null && _plate.Node.IsActiveSelf ? _banner : null;

    public void Setup()
    {
        _plate.Node.SetActive(false);
        _banner = FirstFor(location);
        if (_banner is not { } banner)
            return;

        ShowText(_titleText, banner.Title, banner.TextColor);
        ShowText(_bodyText, banner.Body, banner.TextColor);
        _button.Label.Text = RichText.Literal(banner.ButtonText);
        _button.Node.SetActive(!string.IsNullOrEmpty(banner.LinkUrl));
        if (banner.LoadBannerBackgroundImage() is { } picture)
            picture.Then(texture => Show(banner, texture));
        else
            Show(banner, null);
    }

    public void ButtonPressed()
    {
        if (_banner?.LinkUrl is { Length: > 0 } link)
            Links.Open(link);
    }

    protected override IHasNode? Build() =>
        _plate = new Panel(Theme.Raised, Theme.Corner)
            .Containing(
                _backgroundImage = new Image { Fit = ImageFit.Cover, Radius = Theme.Corner }.Align(Anchor.Fill),
                Kit.Row(
                        Kit.Column(_titleText = Kit.Strong().Lines(1), _bodyText = Kit.Text().Lines(2))
                            .Gap(Theme.Tight)
                            .Justify(0.5f)
                            .Grow(),
                        _button = Kit.Button(default, ButtonPressed, Icon.Named("OpenInNew"))
                    )
                    .Gap(Theme.Gap)
                    .Padding(Theme.Gap)
                    .Align(Anchor.Fill)
            )
            .Height(2f * Theme.ControlHeight)
            .Named("Banner")
            .Inactive();

    private static Profile.ProfileInboxItem? FirstFor(string location)
    {
        if (BackendServices.Instance?.Profile is not { } profile)
            return null;
        foreach (var item in profile.InboxItems)
            if (
                item.ItemType == Profile.ProfileInboxItemType.Banner
                && item.BannerLocations is { } locations
                && Array.IndexOf(locations, location) >= 0
            )
                return item;
        return null;
    }

    private static void ShowText(Label label, string text, Color color)
    {
        label.Text = RichText.Literal(text);
        label.Color = color;
        label.Node.SetActive(text.Length > 0);
    }

    // A banner without a colour of its own keeps the kit's plate.
    private void Show(Profile.ProfileInboxItem banner, Texture? picture)
    {
        if (IsDestroyed || _banner != banner)
            return;

        _backgroundImage.Sprite = picture;
        _plate.Color =
            picture is not null ? Color.White
            : banner.BackgroundColor.A > 0f ? banner.BackgroundColor
            : Theme.Raised;
        _plate.Node.SetActive(true);
        if (!banner.Seen)
            BackendServices.Required.Profile.MarkInboxItemsAsSeen([banner]);
    }
}

/*
 * Fills a row from a backend message and accepts that message when its button is pressed.
 * BuildContent makes the labels, picture and buttons that Setup then writes to, so it has to run
 * first. Setup shows either the collect button or the OK button, depending on whether there are
 * prizes. Both share the TakeOnce guard, so a message is accepted through one of them, once.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>A message from the backend: a title, a text, a picture, and a prize to collect or a button to close it.</summary>
public sealed class GenericInboxMiniItem : InboxMiniItem
{
    private Label _titleText = null!;
    private Label _bodyText = null!;
    private Label _okButtonText = null!;
    private Image _inboxItemImage = null!;
    private Node _collectButton = null!;
    private Node _okButton = null!;

    public void CollectButtonPressed()
    {
        if (!TakeOnce())
            return;
        var item = InboxItemData;
        if (!string.IsNullOrEmpty(item.LinkUrl))
            Engine.Devices.Links.Open(item.LinkUrl);
        var prizes = BackendServices.Required.Profile.AcceptItemInInbox(item);
        // RemoveItem goes in as the callback, so the row's removal is left to the pop-up.
        GachaPopupUI.Required.Show(prizes, AwardedItemSource.GenericInboxMessage, showCrate: false, RemoveItem);
    }

    public void OkButtonPressed()
    {
        if (!TakeOnce())
            return;
        var item = InboxItemData;
        _ = BackendServices.Required.Profile.AcceptItemInInbox(item);
        // There are no prizes to show, so the row goes straight away.
        RemoveItem();
        if (!string.IsNullOrEmpty(item.LinkUrl))
            Engine.Devices.Links.Open(item.LinkUrl);
    }

    protected override Promise Setup(Profile.ProfileInboxItem item)
    {
        _titleText.Text = RichText.Literal(item.Title);
        _bodyText.Text = RichText.Literal(item.Body);
        // A null or empty text leaves the caption that BuildContent gave the button.
        if (item.ButtonText is { Length: > 0 } button)
            _okButtonText.Text = RichText.Literal(button);
        var hasPrizes = item.AwardedItems.Length > 0;
        _collectButton.SetActive(hasPrizes);
        _okButton.SetActive(!hasPrizes);
        ShowPrizeBadges(item.AwardedItems);

        // Resolves with no picture, with a loaded one and after a failed load alike, so a bad
        // picture cannot keep the row from being shown.
        var ready = new Promise();
        if (item.LoadImage() is not { } picture)
        {
            _inboxItemImage.Node.SetActive(false);
            ready.Resolve();
            return ready;
        }
        picture.Then(
            () =>
            {
                // The row may have been destroyed while the picture loaded.
                if (!Node.IsDestroyed)
                    _inboxItemImage.Sprite = picture.Value;
                ready.Resolve();
            },
            _ => ready.Resolve()
        );
        return ready;
    }

    protected override IHasNode BuildContent()
    {
        var ok = Kit.Button(Terms.Ok, OkButtonPressed);
        // Kit.Button makes its own label, so it is looked up here for Setup to change.
        _okButtonText = ok.Node.GetInTree<Label>().First();
        _okButton = ok.Named("Ok").Node;
        _collectButton = Kit.MainButton(Terms.InboxCollect, CollectButtonPressed, Icon.Named("Gift"))
            .Named("Collect")
            .Node;
        return Kit.Row(
                (_inboxItemImage = new Image { Fit = ImageFit.Contain, Radius = Theme.Corner }).Size(PictureSize),
                Kit.Column(
                        _titleText = Kit.Strong().Named("Title"),
                        _bodyText = Kit.Text().Colored(Theme.Muted).Named("Body"),
                        Kit.Row(PrizeBadgeRow(), Kit.Spacer(), _okButton, _collectButton).Gap(Theme.Step)
                    )
                    .Gap(Theme.Step)
                    .Grow()
            )
            .Gap(Theme.Gap);
    }
}

using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// The face of a physical prize as its details paint it: a coloured plate, a tinted backdrop picture, the item's
/// picture, a title and a body in the prize's text colour. A card, the claim and info pop-ups and the award view each
/// wear one. It holds its pictures until it is cleared.
/// </summary>
public sealed class PrizeFace(Panel plate, Image backdrop, Image item, Label title, Label? body) : IDisposable
{
    private RemoteImageAssetRef? _backdropRef;
    private RemoteImageAssetRef? _itemRef;

    public Label Title => title;

    /// <summary>Paints the prize; resolves when the pictures that it has are in.</summary>
    public Promise Show(AwardedItem prize, RealItemLooks looks)
    {
        Dispose();
        var textColor = prize.GetColorValueOrderOfPreference(looks.TextColor);
        plate.Color = prize.GetColorValueOrderOfPreference(looks.BackgroundColor);
        backdrop.Color = prize.GetColorValueOrderOfPreference(looks.BackgroundTint);

        var titleText = looks.TitleOf(prize);
        title.Text = RichText.Literal(titleText);
        title.Color = textColor;
        title.Node.SetActive(titleText.Length > 0);
        if (body is not null)
        {
            body.Text = RichText.Literal(looks.BodyOf(prize));
            body.Color = textColor;
        }

        var pictures = new List<Promise>(2);
        _backdropRef = Load(looks.BackgroundImageOf(prize), backdrop, pictures);
        _itemRef = Load(looks.ItemImageOf(prize), item, pictures);
        return Promise.All(pictures);
    }

    public void Dispose()
    {
        _backdropRef?.Dispose();
        _itemRef?.Dispose();
        (_backdropRef, _itemRef) = (null, null);
        (backdrop.Sprite, item.Sprite) = (null, null);
    }

    /// <summary>Both pictures are wanted and neither has arrived yet.</summary>
    public bool IsWaitingForBoth => _backdropRef is { IsLoaded: false } && _itemRef is { IsLoaded: false };

    /// <summary>Every picture that the face shows has arrived.</summary>
    public bool IsLoaded => (_backdropRef?.IsLoaded ?? true) && (_itemRef?.IsLoaded ?? true);

    /// <summary>A picture of an address from the prize's details; no address hides the picture.</summary>
    public static RemoteImageAssetRef? Load(string address, Image image, List<Promise> pending)
    {
        image.Sprite = null;
        image.Node.SetActive(address.Length > 0);
        if (address.Length == 0)
            return null;

        var picture = new RemoteImageAssetRef(address);
        var arrived = new Promise();
        var promise = picture.Promise;
        promise.Then(
            () =>
            {
                if (!image.Node.IsDestroyed)
                    image.Sprite = promise.Value;
                arrived.Resolve();
            },
            _ => arrived.Resolve()
        );
        pending.Add(arrived);
        return picture;
    }
}

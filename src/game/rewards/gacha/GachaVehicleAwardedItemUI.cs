using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Rewards;

/// <summary>A car won from a crate: its picture, its full name, and the mark of the range it belongs to.</summary>
public sealed class GachaVehicleAwardedItemUI(Image prizeImage, Label titleText, Node vantorLogo, Node altrexLogo)
    : AwardedItemUI
{
    private AwardIconRef? _imageRef;
    private Engine.Content.ContentHandle<Engine.Graphics.Texture>? _portrait;

    protected override void Setup(bool itemBeingAwarded, bool itemHasBeenAwarded)
    {
        Node.SetActive(true);
        var config = AwardedItemConfig.Instance.GetVehicleConfig(AwardedItem);
        _imageRef?.Dispose();
        prizeImage.Sprite = null;
        var imageRef = _imageRef = AwardedItemConfig.Instance.GetIconTextureForItem(AwardedItem);
        _ = imageRef.WhenLoaded(sprite =>
        {
            if (!prizeImage.Node.IsDestroyed)
                prizeImage.Sprite = sprite;
        });
        // The catalogue's own markup, not a stranger's text.
        titleText.Text = config?.FormattedFullName ?? "";
        ShowPortrait(config);
        vantorLogo.SetActive(config?.Category == VehicleConfig.VehicleCategory.Quenmoor);
        altrexLogo.SetActive(config?.Category == VehicleConfig.VehicleCategory.Altrex);
    }

    protected override void ReadyToAward()
    {
        AwardItem();
        Complete();
    }

    protected override void OnDestroyed()
    {
        _imageRef?.Dispose();
        _portrait?.Dispose();
    }

    // The car itself, drawn in its garage paint, takes the place of the prize's emblem once it is ready.
    private async void ShowPortrait(VehicleConfig? config)
    {
        _portrait?.Dispose();
        _portrait = null;
        var content = App.Current.Content;
        if (
            config is null
            || !config.PreviewTextureReference.IsValid
            || !content.Exists(config.PreviewTextureReference)
        )
            return;
        var portrait = _portrait = content.Load<Engine.Graphics.Texture>(config.PreviewTextureReference);
        try
        {
            var texture = await portrait;
            if (portrait == _portrait && !prizeImage.Node.IsDestroyed)
                prizeImage.Sprite = texture;
        }
        catch (Exception error) when (error is KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning($"No picture of {config.Identifier}: {error.Message}");
        }
    }
}

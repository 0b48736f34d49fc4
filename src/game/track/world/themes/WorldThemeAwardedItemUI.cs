using Vantor.Game.Core.UI;
using Vantor.Game.Rewards;

namespace Vantor.Game.Track.World;

/// <summary>
/// A world theme as a prize: its small preview across the whole card, and its name under it. It awards from the
/// picture and calls back at once, whether or not the picture has come.
/// </summary>
public sealed class WorldThemeAwardedItemUI(AddressedImage prizeImage, Label nameText) : AwardedItemUI
{
    public const string ViewName = "WorldTheme";

    /// <summary>The card that the prize screens copy for a theme.</summary>
    public static AwardedItemUI Template()
    {
        var picture = new AddressedImage { Fit = ImageFit.Cover, Radius = Theme.Corner }.Named("Prize image");
        var name = Kit.Strong().Centered().Shadowed().Lines(2).Named("Value");
        var view = new WorldThemeAwardedItemUI(picture, name);
        new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Hairline, Shadow = Theme.Step }
            .Named("Prize")
            .Size(160f, 180f)
            .LaidOut(UiLayout.Column(Theme.Tight, justify: 0.5f))
            .Padding(Theme.Gap)
            .Containing(picture.Node.Height(100f), name)
            .Node.Add(view);
        return view;
    }

    protected override void Setup(bool itemBeingAwarded, bool itemHasBeenAwarded)
    {
        var theme = WorldThemeConfig.Instance.GetWorldTheme(AwardedItem.GetStringValue("name"));
        nameText.Text = theme is null ? "" : new Term($"Theme {theme.Name}");
        // A theme with no picture leaves the card without one.
        prizeImage.LoadImage(theme?.SmallPreviewSprite ?? default).Forget();
    }

    protected override void ReadyToAward()
    {
        AwardItem(prizeImage.Node.Rect.OnCanvas.Center);
        Complete();
    }
}

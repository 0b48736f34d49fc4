using System.Globalization;
using Vantor.Game.Services;
using ItemType = Vantor.Game.Services.AwardedItem.ItemType;

namespace Vantor.Game.Rewards;

/// <summary>One line of a race's prizes: what the race gave or took, which pops in when its turn comes.</summary>
public sealed partial class RacePrizeItem : Component
{
    public const string ShowTrigger = "Show";

    public AwardedItem AwardedItem { get; private set; } = null!;

    public bool IsShown { get; private set; }

    /// <summary>A sign, the icon of the kind, and the amount: a loss of 12 trophies reads "-", the trophy, "12".</summary>
    /// <exception cref="InvalidOperationException">A race pays only coins, keys and trophies.</exception>
    public static string TextOf(AwardedItem item) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}<sprite name=\"{1}\">{2}",
            item.Quantity > 0 ? "+" : "-",
            SpriteOf(item.Type),
            Math.Abs(item.Quantity)
        );

    public void Setup(AwardedItem item)
    {
        AwardedItem = item;
        _text.Text = TextOf(item);
        _text.Color = item.Quantity < 0 ? Theme.Bad : Theme.Text;
        _kind.Text = AwardedItemConfig.Instance.GetAwardTypeName(item);
        IsShown = false;
        Hidden();
    }

    public void Show()
    {
        IsShown = true;
        _animator.SetTrigger(ShowTrigger);
        AudioManager.Instance?.PlayOneShot(AwardedItem.Quantity < 0 ? Sounds.PrizeLost : Sounds.PrizeWon);
    }

    private static string SpriteOf(ItemType type) =>
        type switch
        {
            ItemType.currency => "Currency",
            ItemType.gacha_currency => "Key",
            ItemType.trophies => "Trophy",
            _ => throw new InvalidOperationException($"Invalid awarded item type: {type}"),
        };
}

using Vantor.Game.Social;

namespace Vantor.Game.Frontend;

/// <summary>The root of the front end's interface, which the menu's screens and the award effects find each other through.</summary>
public sealed class FrontendUI : SingletonBehaviour<FrontendUI>
{
    public enum Tab
    {
        Garage,
        Race,
        TrackCreator,
        RemoteControl,
        Social,
        TrackEditor,
    }

    /// <summary>The coin counter on screen, which registers itself; prizes of coins fly to it.</summary>
    public CurrencyProfileUIElement? CurrentCurrencyProfileUIElement { get; set; }
}

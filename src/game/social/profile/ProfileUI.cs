/*
 * Keeps one currency counter in the top right corner of a pop-up screen; Setup hands the profile
 * to the counter, while Show and Hide only switch the node that holds it.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>The bar with the player's coins, that screens covering the front end show and hide.</summary>
public sealed class ProfileUI : SingletonBehaviour<ProfileUI>
{
    private readonly CurrencyProfileUIElement _currencyUIElement = new();

    public ProfileUIElement CurrencyUIElement => _currencyUIElement;
    public bool IsShowing => Node.IsActive && Enabled;

    public void Setup(Profile profile) => _currencyUIElement.Setup(profile);

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Starts hidden, so the bar appears only after a call to Show.
        Node.SetActive(false);
    }

    protected override IHasNode Build() =>
        Kit.Screen(CanvasOrder.PopUp, Kit.Row(_currencyUIElement).Align(Anchor.TopRight, -Theme.Edge, Theme.Edge));
}

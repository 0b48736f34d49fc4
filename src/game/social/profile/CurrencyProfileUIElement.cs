/*
 * Shows the player's coin count and makes itself known to FrontendUI as the current currency
 * element. It registers both on Setup and whenever it is enabled, and withdraws when disabled. The
 * count is worked out afresh from the profile and the award still to be shown each time
 * CurrentValue is read.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>The player's coins, less those still to be shown being won, so that the count rises as they land.</summary>
public sealed class CurrencyProfileUIElement : ProfileUIElement
{
    private static readonly DooberParticles Coins = new("Coins", Icons.Currency) { ParticlesPerUnit = 0.1f };

    private Profile? _profile;
    private Image _icon = null!;

    public override Node Icon => _icon.Node;

    /// <summary>
    /// With 500 coins of which 120 are still to be shown as won, this gives 380; it is 0 until
    /// Setup has supplied a profile.
    /// </summary>
    public override int CurrentValue =>
        _profile is null
            ? 0
            : _profile.Currency - (GameController.Instance?.CurrencyToShowAwardedOnReturnToFrontend ?? 0);

    protected override DooberParticles DoobersParticles => Coins;

    public void Setup(Profile profile)
    {
        Register();
        // Stored before the parameterless Setup runs, because CurrentValue is 0 while this is
        // null.
        _profile = profile;
        Setup();
    }

    public void Pressed() => ToolTipUI.Required.Show(Tooltips.Currency, _icon.Node.Rect.OnCanvas.Center);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Register();
    }

    protected override void OnDisabled()
    {
        // Cleared only if this element is still the registered one; otherwise disabling it would
        // remove another that has registered since.
        if (FrontendUI.Instance is { } frontend && frontend.CurrentCurrencyProfileUIElement == this)
            frontend.CurrentCurrencyProfileUIElement = null;
    }

    protected override IHasNode Build() =>
        Kit.Plated(new Button(Pressed), Theme.Raised)
            .LaidOut(UiLayout.Row(Theme.Step, justify: 0.5f))
            .Padding((Theme.Gap, Theme.Step))
            .AtLeast(height: Theme.ControlHeight)
            .Containing(_icon = Kit.Picture(Icons.Currency), ValueText = Kit.Strong().Colored(Theme.Gold));

    private void Register()
    {
        if (FrontendUI.Instance is { } frontend)
            frontend.CurrentCurrencyProfileUIElement = this;
    }
}

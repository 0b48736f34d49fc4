/*
 * Draws the free crate's row and opens the crate when its button is pressed. ButtonPressed draws
 * the prizes, accepts the message, hides the inbox and passes the prizes to the pop-up. The
 * pop-up's callback brings the inbox back and then removes the row.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>The day's free crate, while it waits to be opened.</summary>
public sealed class FreeGachaInboxMiniItem : InboxMiniItem
{
    public void ButtonPressed()
    {
        // Stops a second press from drawing another free crate.
        if (!TakeOnce())
            return;
        AnalyticsSystem.SendEvent("free_crate_claimed");
        var backend = BackendServices.Required;
        var prizes = backend.Gacha.PerformFreeGacha();
        // The result is dropped because the prizes shown come from PerformFreeGacha.
        _ = backend.Profile.AcceptItemInInbox(InboxItemData);
        SetInboxVisibility(false);
        GachaPopupUI.Required.Show(
            prizes,
            AwardedItemSource.DailyCrate,
            showCrate: true,
            () =>
            {
                SetInboxVisibility(true);
                RemoveItem();
            }
        );
    }

    /// <summary>
    /// Nothing has to load, so the row is ready at once.
    /// </summary>
    protected override Promise Setup(Profile.ProfileInboxItem item) => Promise.Resolved();

    protected override IHasNode BuildContent() =>
        Kit.Row(
                new Image(PrizeArt.Named("Crate")).Size(PictureSize),
                Kit.Column(
                        Kit.Strong(Terms.InboxFreeCrateTitle),
                        Kit.Text(Terms.InboxFreeCrateBody).Colored(Theme.Muted)
                    )
                    .Gap(Theme.Step)
                    .Grow(),
                Kit.MainButton(Terms.InboxOpen, ButtonPressed, Icon.Named("Gift"))
                    .Named("Open")
                    .Height(Theme.ControlHeight)
            )
            .Gap(Theme.Gap);
}

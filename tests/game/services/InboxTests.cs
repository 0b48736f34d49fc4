/*
 * Follows gifts, scanned prizes and event rewards from the backend into the profile and back. The
 * backend's answer carries the prizes, PrizeScreen.Apply enters them in the game's own books, and
 * later changes such as a selection are sent as further requests. Where persistence matters, the
 * test restarts Gamer against the same server and reads the new profile, so only what the backend
 * stored can pass.
 */
using System.Net;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

/// <summary>What the inbox, the prize screens and the race tab tell the backend, and that it keeps what it was told.</summary>
public sealed class InboxTests : SignedInTest
{
    /// <summary>
    /// Follows Gamer, so after a restart it gives the new run's profile and no longer the old one.
    /// </summary>
    private Profile Profile => Gamer.Profile;

    [Fact]
    public void The_club_gift_is_seen_then_accepted_once_through_a_lost_reply_and_its_car_is_selected_for_good()
    {
        // The membership number brings the club gift with vehicle_9 into the inbox.
        Gamer.Await(Profile.SetPlayerInfo("Zed", "GB_SCT", Profile.IconId, "en", "77123456"));
        var gift = Profile.InboxItems.First(item =>
            item.AwardedItems.Any(prize => prize.GetStringValue("identifier") == "vehicle_9")
        );
        Gamer.Await(Profile.MarkInboxItemsAsSeen([gift]));
        Assert.True(gift.Seen);

        // Loses one exchange, so the game has to send the acceptance again by itself.
        Gamer.Network.Drop("user/inbox/accept-item", 1);
        var prizes = Gamer.Await(Profile.AcceptItemInInbox(gift));
        // Accepting only returns the prizes. The car is in the local profile, and can be found by
        // GetVehicle, once they are applied.
        PrizeScreen.Apply(Profile, prizes, AwardedItemSource.GenericInboxMessage);
        var car = Profile.GetVehicle("vehicle_9")!;
        Profile.SetSelectedVehicle(car);
        // The selection is not awaited here, so the test waits until its request is out and no
        // retry is running, then gives the game another second before it restarts.
        Gamer.Until(() => Gamer.Network.To("user/set-selected-vehicle").Any() && !Gamer.Backend.IsRetrying);
        Gamer.Player.Game.RunFor(1f);

        var accepts = Gamer.Network.To("user/inbox/accept-item").ToList();
        Assert.Equal(2, accepts.Count);
        // Both attempts carry the same request id, which marks the second as a repeat of the
        // first. The single vehicle_9 after the restart shows that the gift was given once.
        Assert.Equal(accepts[0].RequestId, accepts[1].RequestId);
        Gamer = Gamer.Restart(Server).SignIn();
        Assert.DoesNotContain(Gamer.Profile.InboxItems, item => item.Id == gift.Id);
        Assert.Single(Gamer.Profile.Vehicles, vehicle => vehicle.Identifier == "vehicle_9");
        Assert.Equal("vehicle_9", Gamer.Profile.SelectedVehicle!.Identifier);
    }

    [Fact]
    public void A_sample_prize_is_seen_and_claimed_and_its_code_picture_is_there_for_its_owner()
    {
        var scan = Gamer.Backend.Barcodes.ScanBarcode(Barcodes.Ean13, Barcodes.CodeSource.Entered, "2000000000060");
        var result = Gamer.Await(scan);
        Assert.Equal(Barcodes.BarcodeScanResultAction.AwardPrize, result.Action);
        PrizeScreen.Apply(Profile, result.Prizes, AwardedItemSource.CodeScan);
        var prize = Assert.Single(Profile.RealItems);

        Gamer.Await(Profile.MarkRealItemAsSeen(prize));
        Gamer.Await(Profile.ClaimRealItem(prize, "sam@example.com"));

        Assert.True(prize.Seen && prize.Claimed);
        // The prize holds an address template. The item id and the player's id must be filled in
        // before it can be fetched.
        var code = prize
            .Item.GetStringValue("barcode")!
            .Replace("$item_id", prize.Id)
            .Replace("$user_id", Profile.PlayerUserId);
        using var http = new HttpClient();
        var picture = Gamer.Meanwhile(() => http.GetAsync(code));
        Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        // The same address with another user id must give 404, so the picture is tied to its
        // owner.
        var stranger = code.Replace(Profile.PlayerUserId, "someone-else");
        Assert.Equal(HttpStatusCode.NotFound, Gamer.Meanwhile(() => http.GetAsync(stranger)).StatusCode);
    }

    [Fact]
    public void A_new_event_gives_its_keys_once_and_the_chosen_slot_is_kept()
    {
        Gamer.Await(Profile.SetPlayerInfo("Zed", "GB_SCT", Profile.IconId, "en", ""));
        Gamer = Gamer.Restart(Server).SignIn();
        var events = Gamer.Await(Gamer.Backend.Events.Load());
        // A slot other than the selected one is needed, or the last check could pass without any
        // change having been kept.
        var race = events.First(candidate =>
            !candidate.IsTutorial && candidate.Slot != Gamer.Profile.SelectedEventSlotName
        );

        var first = Gamer.Await(Gamer.Profile.MarkEventAsSeen(race.Id));
        var again = Gamer.Await(Gamer.Profile.MarkEventAsSeen(race.Id));
        Gamer.Profile.SetSelectedEventSlot(race.Slot);
        Gamer.Until(() => Gamer.Network.To("user/set-selected-event-slot").Any() && !Gamer.Backend.IsRetrying);
        Gamer.Player.Game.RunFor(1f);

        var keys = Assert.Single(first);
        Assert.Equal(AwardedItem.ItemType.gacha_currency, keys.Type);
        // Marking the event a second time succeeds but brings no prizes, so the keys cannot be
        // collected twice.
        Assert.Empty(again);
        Gamer = Gamer.Restart(Server).SignIn();
        Assert.True(Gamer.Profile.HasEventBeenSeen(race.Id));
        Assert.Equal(race.Slot, Gamer.Profile.SelectedEventSlotName);
    }
}

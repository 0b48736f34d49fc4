/*
 * Serves account setup, the player's own choices and the public view of other players. Map binds
 * each address to a handler with the access it needs. The setters change call.Player or
 * call.Profile in memory and contain no save of their own, so they depend on their routes' write
 * access. SetInfo hands over to ShowClubCard, whose reply becomes the answer to the whole request.
 */
using Vantor.Server.Http;
using Vantor.Server.Seeding;
using Vantor.Server.Social;
using Vantor.Server.Tracks;

namespace Vantor.Server.Accounts;

/// <summary>Setting an account up, remembering a player's choices, and looking at other players.</summary>
internal static class ProfileRoutes
{
    /// <summary>
    /// Caps how many different steps one profile can collect, since the step names come from the
    /// request.
    /// </summary>
    private const int MaxTutorialSteps = 256;

    public static void Map(Api api)
    {
        api.Get("user/account-setup-config", Access.Read, SetupConfig);
        api.Post("user/validate-name", Access.Read, ValidateName);
        api.Post("user/set-info", Access.Write, SetInfo);
        api.Post("user/set-selected-vehicle", Access.Write, SelectVehicle);
        api.Post("user/set-selected-event-slot", Access.Write, SelectEventSlot);
        api.Post("user/set-tutorial-step-seen", Access.Write, SeeTutorialStep);
        // This backend sends no push messages, so it has no reason to keep the token.
        api.Post("user/set-push-token", Access.Read, _ => Reply.Done);
        api.Get("user/{id?}", Access.Read, Look);
    }

    private static object SetupConfig(Call call)
    {
        var rules = call.Content.Accounts;
        return new
        {
            Country = rules.DefaultCountry,
            rules.AgeGate,
            ShowDobScreen = rules.ShowDateOfBirthScreen,
        };
    }

    /// <summary>
    /// Answers in advance whether a name would do, without keeping it. SetInfo decides by a
    /// different check, AllowsForPlayer, so a yes here does not bind it.
    /// </summary>
    private static object ValidateName(Call call) =>
        new { Allowed = call.Content.Accounts.Names.Allows(call.Input.Text("player_name")) };

    // A field left empty keeps its value. One that is not allowed refuses the whole change, so that the game can say
    // so instead of showing the player a name, a region or an icon that was never kept.
    private static object SetInfo(Call call)
    {
        var (player, input) = (call.Player, call.Input);
        // Trimming comes before the length test, so a name of nothing but spaces counts as left
        // empty and the old name stays.
        var name = input.Text("player_name").Trim();
        var icon = input.Text("icon_name");
        var region = input.Text("region_id");
        if (name.Length > 0 && !call.Content.Accounts.Names.AllowsForPlayer(name))
            throw Refusal.Unprocessable("That name is not allowed");
        // The icon must already be in the player's own unlocked list; being part of the content is
        // not enough.
        if (icon.Length > 0 && !call.Profile.IconsUnlocked.Contains(icon))
            throw Refusal.Unprocessable("That icon is not unlocked");
        if (region.Length > 0 && !call.Content.HasRegion(region))
            throw Refusal.Unprocessable("There is no such region");

        // The assignments start only after the name, the icon and the region have all been
        // checked. Moving one up among the checks would let a later refusal follow a change
        // already made.
        if (name.Length > 0)
            player.Name = name;
        if (icon.Length > 0)
            call.Profile.Icon = icon;
        // A new player follows nobody until choosing to: the feeds of the region and the group have news anyway.
        if (region.Length > 0)
            player.RegionId = region;
        return ShowClubCard(call, input.Text("loyalty_membership_number"));
    }

    /// <summary>
    /// An empty number, or the one already held, changes nothing and gives a reply with no group
    /// and no message. A new number must be in the club's list. A member who switches to another
    /// valid card gets the new number but no second welcome, and JoinGroup stays empty.
    /// </summary>
    private static object ShowClubCard(Call call, string number)
    {
        var (player, club) = (call.Player, call.Content.Club);
        InboxItem? welcome = null;
        if (number.Length > 0 && number != player.LoyaltyNumber)
        {
            if (!club.CardNumbers.Contains(number))
                throw Refusal.Unauthorised("That is not a membership number");
            // Membership is read before the number and the group are written below, so that it
            // tells how things stood before this card.
            if (!player.IsClubMember)
                welcome = Inbox.Send(call.Db, player.Id, club.Welcome, call.Now).WithLinks(call.Links);
            player.LoyaltyNumber = number;
            player.GroupId = club.GroupId;
        }
        return new
        {
            JoinGroup = welcome is null ? "" : club.GroupId,
            LeaveGroup = "",
            InboxItem = welcome,
        };
    }

    /// <summary>
    /// A car that the player does not own leaves the selection as it was, and the reply is the same
    /// either way.
    /// </summary>
    private static object SelectVehicle(Call call)
    {
        if (call.Profile.Vehicle(call.Input.Text("selected_vehicle")) is { } vehicle)
            call.Profile.SelectedVehicle = vehicle.Identifier;
        return Reply.Done;
    }

    private static object SelectEventSlot(Call call)
    {
        call.Profile.SelectedEventSlot = call.Input.Word("selected_slot");
        return Reply.Done;
    }

    private static object SeeTutorialStep(Call call)
    {
        var step = call.Input.Word("tutorial_step");
        // With 255 steps stored one more is accepted; from 256 on, new ones are dropped and the
        // reply is still Done. Repeating a step sets the same key again and takes no extra room.
        if (call.Profile.Tutorial.Count < MaxTutorialSteps)
            call.Profile.Tutorial[step] = true;
        return Reply.Done;
    }

    private static object Look(Call call)
    {
        var id = call.Input.Text("id");
        // The text is tried as a full id first and as a short id second, so either kind finds the
        // player. Only when both fail is the request refused.
        var player =
            PlayerStore.Find(call.Db, id) ?? PlayerStore.FindByShortId(call.Db, id) ?? throw Refusal.NotFound("player");
        var profile = player.Profile;
        return new PublicProfile(
            player.Id,
            player.ShortId,
            player.Name,
            profile.Icon,
            player.RegionId,
            profile.Trophies,
            player.LastOnline
        )
        {
            GroupId = player.GroupId,
            FollowerCount = Follows.FollowersOf(call.Db, player.Id).Count,
            FollowingCount = Follows.FollowedBy(call.Db, player.Id).Count,
            Stats = profile.Stats,
            Vehicles = profile.Vehicles,
            Tracks = TrackStore.By(call.Db, player.Id).Select(track => track.ToReply(call.Links)),
        };
    }
}

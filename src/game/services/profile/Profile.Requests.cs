/*
 * Carries the player's actions to the backend and keeps the local profile in step. The requests
 * all end in the private Send at the bottom, which goes through _backend and repeats a failed
 * request until it succeeds or its onRefused handler settles it. Some methods change _profileData
 * first and tell the backend afterwards; others wait for the reply before touching anything. The
 * promises settle in the reply callbacks, so one stays pending for as long as its request is being
 * retried. _profileData may be null, and the methods check for that before using it.
 */
using System.Text.Json;
using Vantor.Engine.Net;

namespace Vantor.Game.Services;

public sealed partial class Profile
{
    /// <summary>
    /// Returns the live list, not a copy. Accepting an item removes it from this list, so a caller
    /// that accepts items while looping must loop over a copy. With no profile or no inbox the
    /// result is empty.
    /// </summary>
    public IReadOnlyList<ProfileInboxItem> InboxItems => _profileData?.Inbox ?? [];

    /// <summary>
    /// Filtered anew at each enumeration, so it follows changes to the inbox. HtmlPopup items are
    /// left out here and come from GetPopupsForLocations.
    /// </summary>
    public IEnumerable<ProfileInboxItem> MessageInboxItems =>
        InboxItems.Where(item =>
            item.ItemType
                is ProfileInboxItemType.LeaderboardPrize
                    or ProfileInboxItemType.Generic
                    or ProfileInboxItemType.Local_FreeGacha
        );

    /// <summary>
    /// One shared location is enough: an item for "a" and "b" matches a request for "b" and "c". An
    /// item without locations matches nothing.
    /// </summary>
    public IEnumerable<ProfileInboxItem> GetPopupsForLocations(IReadOnlyCollection<string> locations) =>
        InboxItems.Where(item =>
            item.ItemType == ProfileInboxItemType.HtmlPopup && (item.PopupLocations ?? []).Any(locations.Contains)
        );

    /// <summary>
    /// Comes from the length of the coin table. Before the constants are filled it is 0, so no
    /// vehicle at level 1 or above counts as upgradable, even though CostAt then gives a price of
    /// 0.
    /// </summary>
    public int MaxVehicleLevel => Constants.VehicleUpgradeCurrencyCosts.Length;

    /// <summary>
    /// The price of leaving the vehicle's current level. At the top level it still gives a number,
    /// because CostAt clamps, so test the level separately.
    /// </summary>
    public int GetVehicleUpgradePointsCost(ProfileVehicleData vehicle) =>
        CostAt(Constants.VehicleUpgradePointCosts, vehicle.Level);

    /// <summary>
    /// Works like the points cost but clamps to the end of its own table.
    /// </summary>
    public int GetVehicleUpgradeCurrencyCost(ProfileVehicleData vehicle) =>
        CostAt(Constants.VehicleUpgradeCurrencyCosts, vehicle.Level);

    /// <summary>Owned vehicles that the player could upgrade now; the garage's badges poll it.</summary>
    public int GetNumberOfVehiclesThatCanBeUpgraded(Func<ProfileVehicleData, bool>? isInCategory = null) =>
        Vehicles.Count(vehicle =>
            (isInCategory?.Invoke(vehicle) ?? true)
            && vehicle.UpgradePoints >= GetVehicleUpgradePointsCost(vehicle)
            && Currency >= GetVehicleUpgradeCurrencyCost(vehicle)
            && vehicle.Level < MaxVehicleLevel
        );

    public void SetSelectedVehicle(ProfileVehicleData vehicle)
    {
        if (_profileData is null || _profileData.SelectedVehicle == vehicle.Identifier)
            return;
        // Written before the request goes out, so a second call with the same vehicle stops at the
        // check above even while the first request is still being retried.
        _profileData.SelectedVehicle = vehicle.Identifier;
        SelectedVehicle = vehicle;
        Send(
            "user/set-selected-vehicle",
            new WebForm().Add("selected_vehicle", vehicle.Identifier),
            "Error setting selected vehicle: ",
            _ => Log.Info($"Set selected vehicle to {vehicle.Identifier}")
        );
    }

    public void SetSelectedEventSlot(string slot)
    {
        // Without a profile, or with the slot already selected, neither the local value nor the
        // backend is touched.
        if (_profileData is null || _profileData.SelectedEventSlot == slot)
            return;
        _profileData.SelectedEventSlot = slot;
        Send(
            "user/set-selected-event-slot",
            new WebForm().Add("selected_slot", slot),
            "Error setting selected event slot: ",
            _ => Log.Info($"Set selected event slot to {slot}")
        );
    }

    public void SetTutorialStepSeen(string step)
    {
        // Only the local mark depends on a loaded profile; the request is sent in either case, and
        // again for a step that is already marked.
        if (_profileData is not null)
            _profileData.Tutorial[step] = true;
        Send(
            "user/set-tutorial-step-seen",
            new WebForm().Add("tutorial_step", step),
            "Error setting tutorial step as seen: ",
            _ => Log.Info($"Tutorial step marked as seen on backend {step}")
        );
    }

    /// <summary>
    /// Keeps no local copy of the token, so each call sends a request.
    /// </summary>
    public void RegisterPushNotificationToken(string token) =>
        Send(
            "user/set-push-token",
            new WebForm().Add("push_token", token),
            "Error setting push token: ",
            _ => Log.Info("Set push notification token")
        );

    /// <summary>Takes the costs at once; the backend is told afterwards, and nothing is rolled back.</summary>
    /// <exception cref="InvalidOperationException">The vehicle is at the top level.</exception>
    public Promise UpgradeVehicle(ProfileVehicleData vehicle)
    {
        // Tested before anything is taken, so the exception leaves coins, points and level as they
        // were.
        if (vehicle.Level == MaxVehicleLevel)
            throw new InvalidOperationException($"Can't upgrade vehicle past level {MaxVehicleLevel}");

        // Reports the level being left, since Level is raised further down; the request below
        // carries the level reached.
        AnalyticsSystem.SendEvent("vehicle_upgraded", ("vehicle", vehicle.Identifier), ("level", vehicle.Level));
        // Both costs must be read before Level changes, or they would be those of the next step.
        // With coin costs 100, 200, 300 a vehicle at level 2 pays 200 and is then sent as level 3.
        var coins = GetVehicleUpgradeCurrencyCost(vehicle);
        var points = GetVehicleUpgradePointsCost(vehicle);
        RemoveCurrency(coins, vehicle.Identifier);
        vehicle.UpgradePoints -= points;
        vehicle.Level += 1;

        // Resolves when the backend confirms. The local vehicle is already upgraded when this
        // method returns.
        var done = new Promise();
        // The form is built once, so each retry repeats the same level and request_id, which lets
        // the backend tell a repeat from a second upgrade.
        Send(
            "user/vehicle/upgrade",
            new WebForm()
                .Add("vehicle_identifier", vehicle.Identifier)
                .Add("level", vehicle.Level)
                .Add("request_id", NewRequestId()),
            "Error when upgrading vehicle: ",
            _ =>
            {
                Log.Info($"Upgraded vehicle {vehicle.Identifier}");
                done.Resolve();
            }
        );
        return done;
    }

    /// <summary>Promises the prizes, which the caller shows and awards.</summary>
    public Promise<AwardedItem[]> AcceptItemInInbox(ProfileInboxItem item)
    {
        var done = new Promise<AwardedItem[]>();
        // A local item needs no request: it is removed at once, and the promise is already
        // resolved, with no prizes, when the caller gets it.
        if (item.IsLocalItem)
        {
            _profileData?.Inbox?.Remove(item);
            done.Resolve([]);
            return done;
        }
        // Any other item stays in the inbox until the reply arrives, so it remains visible while
        // the request is being retried.
        Send(
            "user/inbox/accept-item",
            new WebForm().Add("inbox_item_id", item.Id).Add("request_id", NewRequestId()),
            "Error removing item from inbox: ",
            reply =>
            {
                Log.Info($"Item removed from inbox {item.Id}\n{reply.Text}");
                // By id: a profile reloaded meanwhile holds its own copy of the item.
                _profileData?.Inbox?.RemoveAll(held => held.Id == item.Id);
                // Resolved after the removal, so the caller's handlers find the inbox without the
                // item.
                done.Resolve(BackendJson.Read<AcceptInboxItemResponseData>(reply.Text).AwardedItems);
            }
        );
        return done;
    }

    public Promise<AwardedItem[]> MarkEventAsSeen(string eventId)
    {
        // Recorded before the backend answers, so the event counts as seen locally straight away;
        // the prizes only come with the reply.
        _profileData?.EventsSeen.Add(eventId);
        var done = new Promise<AwardedItem[]>();
        Send(
            "user/mark-event-as-seen",
            new WebForm().Add("event_id", eventId),
            "Error marking event as seen: ",
            reply =>
            {
                Log.Info($"Marked event as seen {eventId}");
                done.Resolve(BackendJson.Read<EventSeenResponseData>(reply.Text).AwardedItems);
            }
        );
        return done;
    }

    public Promise MarkInboxItemsAsSeen(IReadOnlyList<ProfileInboxItem> items)
    {
        // Items without an id are left out of the body, though they are still marked as seen
        // below. The text is made once, so retries and the log show the same list, which may be
        // empty.
        var body = JsonSerializer.Serialize(items.Where(item => item.Id is not null).Select(item => item.Id));
        var done = new Promise();
        SendJson(
            "user/mark-inbox-items-as-seen",
            body,
            "Error inbox items as seen: ",
            _ =>
            {
                Log.Info($"Marked inbox items as seen {body}");
                // Marks the caller's own objects, and only after the backend has confirmed.
                foreach (var item in items)
                    item.Seen = true;
                if (_profileData is not null)
                    _profileData.LastInboxOpenTime = CurrentTime;
                done.Resolve();
            }
        );
        return done;
    }

    public Promise MarkRealItemAsSeen(RealItem item)
    {
        var done = new Promise();
        Send(
            "user/mark-real-item-as-seen",
            new WebForm().Add("item_id", item.Id),
            "Error marking real item as seen: ",
            _ =>
            {
                Log.Info($"Marked real item as seen {item.Id}");
                // Set on the object passed in, once the backend has confirmed, so the item still
                // reads as unseen while the request is pending.
                item.Seen = true;
                done.Resolve();
            }
        );
        return done;
    }

    public Promise ClaimRealItem(RealItem item, string email)
    {
        var done = new Promise();
        Send(
            "user/claim-real-item",
            new WebForm().Add("item_id", item.Id).Add("email", email),
            "Error claiming real item: ",
            _ =>
            {
                Log.Info($"Claimed real item {item.Id}");
                item.Claimed = true;
                // Only some items carry this number. The hours count from the moment the reply
                // arrives, by DeviceNow: with 48 the item expires two days later. Without the
                // number ExpireAt keeps its value.
                if (item.Item.GetIntValue("once_claimed_expires_after") is { } hours)
                    item.ExpireAt = DeviceNow().AddHours(hours);
                done.Resolve();
            }
        );
        return done;
    }

    /// <summary>
    /// A name that is not allowed is a normal answer and resolves to false. A failed request is
    /// retried, so callers see no rejection from this method.
    /// </summary>
    public Promise<bool> ValidatePlayerName(string name)
    {
        var done = new Promise<bool>();
        Send(
            "user/validate-name",
            new WebForm().Add("player_name", name).Add("language", App.Current.Localiser.Language.Code),
            "Error validating player name: ",
            reply =>
            {
                var allowed = BackendJson.Read<NameValidationResponseData>(reply.Text).Allowed;
                Log.Info($"Validated player name {name}. Allowed: {allowed}");
                done.Resolve(allowed);
            }
        );
        return done;
    }

    public Promise<AccountSetupConfig> GetAccountSetupConfig()
    {
        var done = new Promise<AccountSetupConfig>();
        // A GET has no form, so this calls the Send that takes a factory, and a new WebRequest is
        // built for each try.
        Send(
            () => WebRequest.Get(BackendServices.GetURL("user/account-setup-config?platform=android")),
            "Error getting account setup config: ",
            reply => done.Resolve(BackendJson.Read<AccountSetupConfig>(reply.Text))
        );
        return done;
    }

    /// <summary>Another player's public profile; rejected, without a retry, for a player the backend does not know.</summary>
    public Promise<OtherPlayerProfileData> GetOtherPlayerProfile(string userId)
    {
        var done = new Promise<OtherPlayerProfileData>();
        // The id becomes part of the URL path, so it goes through PathSegment first. When that
        // yields nothing the promise is rejected and no request is sent.
        if (PathSegment.Of(userId) is not { } segment)
        {
            done.Reject();
            return done;
        }
        Send(
            () => WebRequest.Get(BackendServices.GetURL("user/" + segment)),
            "Error getting other player profile inbox: ",
            reply => done.Resolve(BackendJson.Read<OtherPlayerProfileData>(reply.Text)),
            onRefused: reply =>
            {
                // Returning false hands the failure back to Send, which logs and retries it: a 500
                // is tried again, while a 404 ends here.
                if (reply.StatusCode != 404)
                    return false;
                done.Reject();
                return true;
            }
        );
        return done;
    }

    /// <summary>
    /// Sets the name, region, icon and loyalty number, then signs in again. A refusal restores the values the player
    /// had and rejects: with <see cref="InvalidMembershipNumberException"/> for the number, and with
    /// <see cref="PlayerInfoRefusedException"/> for a name, region or icon that the backend does not allow.
    /// </summary>
    public Promise SetPlayerInfo(
        string playerName,
        string regionId,
        string iconName,
        string languageCode,
        string? loyaltyNumber
    )
    {
        // Must be taken before ApplyPlayerInfo overwrites these values, as the refusal handler
        // restores from it.
        var before = (Icon: IconId, PlayerName, RegionId, LoyaltyNumber);
        // The new values show at once, before the backend has answered. A missing loyalty number
        // becomes an empty string here and in the form alike.
        ApplyPlayerInfo(iconName, playerName, regionId, loyaltyNumber ?? "");

        var done = new Promise();
        var form = new WebForm()
            .Add("icon_name", iconName)
            .Add("player_name", playerName)
            .Add("region_id", regionId)
            .Add("language_code", languageCode)
            .Add("loyalty_membership_number", loyaltyNumber ?? "");
        Send(
            () => WebRequest.Post(BackendServices.GetURL("user/set-info"), form),
            "Error setting player info: ",
            reply =>
            {
                var response = BackendJson.Read<SetPlayerInfoResponseData>(reply.Text);
                // Groups change only after success, so a refusal has no group change to undo.
                TakeGroupChanges(response);
                Log.Info(
                    $"Set player info. Name: {PlayerName} RegionId: {RegionId} Icon: {IconId} Loyalty number: "
                        + (IsRacingClubMember ? "(withheld)" : "")
                );
                // The promise resolves only when this login calls back, so the caller carries on
                // with the profile already reloaded.
                _backend.Login(
                    () =>
                    {
                        Log.Info("Reloaded profile");
                        done.Resolve();
                    },
                    isNewSession: false
                );
            },
            onRefused: reply =>
            {
                // The same values would be refused for ever, so neither refusal is tried again.
                Exception? refusal = reply.StatusCode switch
                {
                    401 => new InvalidMembershipNumberException(),
                    422 => new PlayerInfoRefusedException(reply.Text),
                    _ => null,
                };
                // Any other status, such as 500, is not a verdict on the values, so Send retries
                // it and the new values stay in place meanwhile.
                if (refusal is null)
                    return false;
                Log.Warning($"Player info refused: {reply.StatusCode}");
                // Restored before the rejection, so the caller's error handler already reads the
                // old values. Listeners to the icon event are told of the old icon too.
                ApplyPlayerInfo(before.Icon, before.PlayerName, before.RegionId, before.LoyaltyNumber);
                done.Reject(refusal);
                return true;
            }
        );
        return done;
    }

    /// <summary>Follows or unfollows through the social service, and keeps the local set meanwhile.</summary>
    internal void NoteFollowing(string userId, bool isFollowing, Promise request)
    {
        // The local set changes at once, but the event waits until the request has succeeded.
        if (isFollowing)
            _following.Add(userId);
        else
            _following.Remove(userId);
        request.Then(() => OnPlayerFollowedOrUnfollowed?.Invoke());
    }

    /// <summary>
    /// Used both to apply new values and to put the old ones back, so anything added here must work
    /// in both directions.
    /// </summary>
    private void ApplyPlayerInfo(string iconName, string playerName, string regionId, string loyaltyNumber)
    {
        if (_profileData is not null)
            _profileData.Icon = iconName;
        // Raised even if the icon is unchanged, and before the next statement, so a handler that
        // reads PlayerName, RegionId or LoyaltyNumber still gets the previous values.
        OnPlayerIconChanged?.Invoke(iconName);
        (PlayerName, RegionId, LoyaltyNumber) = (playerName, regionId, loyaltyNumber);
    }

    private void TakeGroupChanges(SetPlayerInfoResponseData response)
    {
        // The leave must come before the join. In a move from group A to group B, GroupId is
        // cleared and then set to B; the other way round the player would end with no group.
        if (!string.IsNullOrEmpty(response.LeaveGroup))
        {
            Log.Info($"Left group: {response.LeaveGroup}");
            GroupId = "";
        }
        if (!string.IsNullOrEmpty(response.JoinGroup))
        {
            GroupId = response.JoinGroup;
            Log.Info($"Joined group: {GroupId}");
        }
        // Without a loaded profile there is no inbox to add to, and the item is passed over.
        if (response.InboxItem is { } item && _profileData is not null)
        {
            (_profileData.Inbox ??= []).Add(item);
            Log.Info("Added inbox item");
        }
    }

    /// <summary>
    /// Call it once for each action, outside the request factory, so that retries share the id. The
    /// "D" format is 36 characters, with hyphens.
    /// </summary>
    internal static string NewRequestId() => Guid.NewGuid().ToString("D");

    /// <summary>
    /// Levels count from 1 and the table from 0. With costs 100, 200, 300, level 1 gives 100 and
    /// level 3 gives 300; level 0 is clamped to 100 and level 9 to 300. The empty table is handled
    /// first because Math.Clamp throws when its upper bound, here -1, is below the lower one.
    /// </summary>
    private static int CostAt(int[] costs, int level) =>
        costs.Length == 0 ? 0 : costs[Math.Clamp(level - 1, 0, costs.Length - 1)];

    /// <summary>
    /// The lambda holds on to the one form, while each try gets its own WebRequest.
    /// </summary>
    private void Send(string path, WebForm form, string errorPrefix, Action<WebRequest> onSuccess) =>
        Send(() => WebRequest.Post(BackendServices.GetURL(path), form), errorPrefix, onSuccess);

    /// <summary>
    /// Same as the form version, for a body that is already serialised; each try posts the same
    /// text.
    /// </summary>
    private void SendJson(string path, string json, string errorPrefix, Action<WebRequest> onSuccess) =>
        Send(() => BackendServices.CreateJsonPostRequest(BackendServices.GetURL(path), json), errorPrefix, onSuccess);

    /// <summary>Sends until the reply is 200, the same request each time, unless the refusal is the caller's to judge.</summary>
    private void Send(
        Func<WebRequest> build,
        string errorPrefix,
        Action<WebRequest> onSuccess,
        Func<WebRequest, bool>? onRefused = null
    ) =>
        _backend.MakeAuthenticatedRequest(
            build(),
            reply =>
            {
                // Exactly one path is taken: success, a refusal that the handler settled by
                // returning true, or a retry. Without a handler each failure is retried.
                if (reply.IsSuccess)
                    onSuccess(reply);
                else if (onRefused?.Invoke(reply) != true)
                {
                    Log.Error($"{errorPrefix}{reply.StatusCode}, retrying...\n{reply.Text}");
                    // Passes on the factory rather than the used request, together with both
                    // handlers, so a later try behaves just like the first. RetryServiceRequest
                    // decides when it runs.
                    _backend.RetryServiceRequest(() => Send(build, errorPrefix, onSuccess, onRefused));
                }
            }
        );
}

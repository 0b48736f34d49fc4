/*
 * Brings the profile in from the backend, by registering a new account or signing in to a known
 * one, and refreshes it on later sign-ins. Both paths put the document into _profileData, let
 * AfterLoad measure the clock offset and link the catalogue, and end in FinishLoad, which releases
 * whoever waits. A 426 reply ends the attempt with onUpgradeRequired; other failures send the same
 * request again later, so onComplete runs only after a success. _profileData must be set before
 * AfterLoad and ResolveSelectedVehicle, which read it unchecked.
 */
using System.Text.Json.Nodes;
using Vantor.Engine.Net;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Services;

public sealed partial class Profile
{
    private const string FreeGachaItemId = "FreeGacha";

    /// <summary>Registers when the device has no identity for this backend, and signs in otherwise.</summary>
    public void Load(Action onComplete, bool isNewSession, Action onUpgradeRequired, Action<string> onAccountBanned)
    {
        _ = onAccountBanned; // A ban is met by the request routine, which never calls back.
        (PlayerUserId, PlayerToken) = ReadIdentity();
        Log.Info($"Loading profile, user id: {PlayerUserId}");
        if (string.IsNullOrEmpty(PlayerUserId))
            Register(onComplete, onUpgradeRequired);
        else
            SignIn(onComplete, isNewSession, onUpgradeRequired);
    }

    /// <summary>Puts the daily free crate into the inbox once it is due.</summary>
    public void OccasionalUpdate()
    {
        if (_profileData is null || !IsDailyFreeGachaAvailable)
            return;
        var inbox = _profileData.Inbox ??= [];
        // At most one free crate waits at a time, so calling this often is harmless.
        if (inbox.Exists(item => item.ItemType == ProfileInboxItemType.Local_FreeGacha))
            return;

        Log.Info("Adding free gacha item to inbox");
        var due = ServerTimeToLocalTime(_profileData.LastDailyGachaTime).AddDays(1);
        var elapsed = DeviceNow() - due;
        // Dates the crate to the latest whole day since it fell due, so it never looks more than a
        // day old. If it was due 2 days and 5 hours ago, the two days are taken off and it is
        // dated 5 hours ago.
        var createdAt =
            elapsed > TimeSpan.FromDays(1) ? DeviceNow() - (elapsed - TimeSpan.FromDays(elapsed.Days)) : due;
        var serverCreatedAt = LocalTimeToServerTime(createdAt);
        // A crate dated before the last opening of the inbox starts as seen. This matters when a
        // sign-in has replaced the inbox and the crate is put back, as it would otherwise look new
        // again.
        inbox.Add(
            new ProfileInboxItem(ProfileInboxItemType.Local_FreeGacha, serverCreatedAt, FreeGachaItemId)
            {
                Seen = serverCreatedAt < _profileData.LastInboxOpenTime,
            }
        );
    }

    private void Register(Action onComplete, Action onUpgradeRequired)
    {
        CurrentState = State.Registering;
        var body = new RegistrationRequestData { SystemInfo = SystemInfo() };
        var request = BackendServices.CreateJsonPostRequest(
            BackendServices.GetURL("user?version=" + Uri.EscapeDataString(VersionNumberConfig.VersionNumber)),
            BackendJson.Write(body)
        );
        _backend.MakeUnauthenticatedRequest(request, reply => OnRegistered(reply, onComplete, onUpgradeRequired));
    }

    private void OnRegistered(WebRequest reply, Action onComplete, Action onUpgradeRequired)
    {
        if (reply.IsSuccess)
        {
            var account = BackendJson.Read<RegisterResponseData>(reply.Text);
            Log.Info($"Created new account: {account.UserId}");
            ShortUserId = account.ShortId;
            PlayerName = account.Name;
            _profileData = account.ProfileData;
            AfterLoad();
            SetProfile(account.UserId, account.Token);
            PopupMessagesToShow = account.PopupMessagesToShow;
            ResolveSelectedVehicle();
            // A new registration does not raise OnProfileUpdated; only the waiting callbacks and
            // onComplete learn of it.
            FinishLoad(onComplete, raiseUpdated: false);
        }
        else if (reply.StatusCode == 426)
        {
            Log.Error("Upgrade required");
            onUpgradeRequired();
        }
        else
        {
            Log.Error($"Error registering user account: {reply.StatusCode}, retrying...\n{reply.Text}");
            // Goes through Register again, so each attempt builds a fresh request while the
            // callbacks stay the same.
            _backend.RetryServiceRequest(() => Register(onComplete, onUpgradeRequired));
        }
    }

    private void SignIn(Action onComplete, bool isNewSession, Action onUpgradeRequired)
    {
        CurrentState = State.GettingProfileData;
        var address =
            "user/me?version="
            + Uri.EscapeDataString(VersionNumberConfig.VersionNumber)
            + (isNewSession ? "&new_session=1" : "");
        _backend.MakeAuthenticatedRequest(
            WebRequest.Get(BackendServices.GetURL(address)),
            reply => OnSignedIn(reply, onComplete, isNewSession, onUpgradeRequired)
        );
    }

    private void OnSignedIn(WebRequest reply, Action onComplete, bool isNewSession, Action onUpgradeRequired)
    {
        if (reply.IsSuccess)
        {
            Log.Info("Updated profile data\n" + WithoutSecrets(reply.Text));
            TakeSignIn(BackendJson.Read<GetProfileResponseData>(reply.Text));
            // Has to follow TakeSignIn, because the clock offset is measured from the server time
            // that it has just put into the books.
            AfterLoad();
            FinishLoad(onComplete, raiseUpdated: true);
        }
        else if (reply.StatusCode == 426)
        {
            Log.Error("Upgrade required");
            onUpgradeRequired();
        }
        else if (reply.StatusCode == 300)
        {
            // Here 300 means that the device should continue as another account. The new identity
            // is set before signing in again, so that the next request goes out under it; if the
            // short id differs too, TakeSignIn takes that account's document whole.
            var change = BackendJson.Read<UserChangeResponseData>(reply.Text);
            Log.Info($"User change required to: {change.UserId}");
            SetProfile(change.UserId, change.Token);
            SignIn(onComplete, isNewSession, onUpgradeRequired);
        }
        else
        {
            Log.Error($"Error when getting profile data: {reply.StatusCode}, retrying...\n{reply.Text}");
            _backend.RetryServiceRequest(() => SignIn(onComplete, isNewSession, onUpgradeRequired));
        }
    }

    // The first document of a run, or another account's, is taken whole; later ones keep the local books.
    private void TakeSignIn(GetProfileResponseData response)
    {
        var received = response.ProfileData;
        if (_profileData is null || response.ShortId != ShortUserId)
        {
            _profileData = received;
        }
        else
        {
            // Replaces the whole list, including a free crate that the game had added itself;
            // OccasionalUpdate below puts that back if it is still due.
            _profileData.Inbox = received.Inbox;
            _profileData.CurrentTime = received.CurrentTime;
            OccasionalUpdate();
            _profileData.Constants = received.Constants;
            // Only a different count replaces the local list. With three vehicles on both sides
            // the local ones stay, along with upgrade points added since; with three here and four
            // received, the server's list is taken.
            if (received.Vehicles.Count != _profileData.Vehicles.Count)
                _profileData.Vehicles = received.Vehicles;
            App.Current.Preferences.Set(LoadingScreen.SplashKey, received.Constants.LoadingScreenImageName);
        }

        ShortUserId = response.ShortId;
        PlayerName = response.Name;
        RegionId = response.RegionId ?? "";
        GroupId = response.GroupId ?? "";
        PopupMessagesToShow = response.PopupMessagesToShow;
        LoyaltyNumber = response.LoyaltyNumber ?? "";
        // The list may just have been replaced, so the selection must be looked up again to point
        // at an object that is in it.
        ResolveSelectedVehicle();
        // Cleared first because a union only adds: without this, someone no longer followed would
        // stay in the set.
        _following.Clear();
        _following.UnionWith(response.Following);
        _followers.Clear();
        _followers.UnionWith(response.Followers);
    }

    // The catalogue learns each car's group and availability from the server's records, which leaderboards, race-backs
    // and vehicle lists go by.
    private void LinkVehicleCatalogue()
    {
        // Without a loaded catalogue there is nothing to link; AfterLoad and AddVehicle each try
        // again when they run.
        if (!VehicleConfigs.IsLoaded)
            return;
        // An owned vehicle counts as available even when the backend hides it. One that is not
        // owned needs a backend record with an availability other than Hidden.
        VehicleConfigs.Instance.GenerateAvailableVehicleData(
            [.. Constants.ServerVehicleConfigs],
            vehicle =>
                GetVehicle(vehicle.Identifier) is not null
                || vehicle.BackendVehicleConfig is { Available: not BackendVehicleConfig.Availability.Hidden }
        );
    }

    private void FinishLoad(Action onComplete, bool raiseUpdated)
    {
        // State and flag are set before anything is raised, so listeners already find the profile
        // loaded.
        CurrentState = State.Registered;
        IsLoaded = true;
        if (raiseUpdated)
            OnProfileUpdated?.Invoke();
        // Copied and cleared before the calls, so a callback that registers another does not
        // disturb the loop; the new one waits for the next load.
        var waiting = _onLoginComplete.ToArray();
        _onLoginComplete.Clear();
        foreach (var callback in waiting)
            callback();
        onComplete();
    }

    private void AfterLoad()
    {
        var data = _profileData!;
        // Server time minus device time: 12:05 there and 12:00 here gives plus five minutes. It is
        // set first because the time conversions below depend on it.
        _timeOffset = data.CurrentTime - DeviceNow();
        _cachedNextGachaResetTime = null;
        if (ReadyToRequestPushNotificationPermission)
        {
            var notifications = LocalNotificationManager.Instance;
            notifications.Initialize();
            notifications.ScheduleFreeGachaNotification(ServerTimeToLocalTime(data.LastDailyGachaTime).AddDays(1));
        }
        // Only reports pieces that the configuration does not know; they stay in the player's
        // books.
        if (WorldPieceConfigs.IsLoaded)
        {
            foreach (var name in data.TrackPieces.Keys)
            {
                if (WorldPieceConfigs.Instance.GetTrackPieceConfig(name) is null)
                    Log.Error($"Couldn't find track piece {name} in config");
            }
        }
        LinkVehicleCatalogue();
    }

    private void ResolveSelectedVehicle()
    {
        var vehicles = _profileData!.Vehicles;
        if (vehicles.Count == 0)
            return;
        // A saved choice that is still owned is restored directly. With none saved, or one no
        // longer in the list, the first vehicle becomes the new choice.
        if (_profileData.SelectedVehicle is { } identifier && GetVehicle(identifier) is { } selected)
            SelectedVehicle = selected;
        else
            SetSelectedVehicle(vehicles[0]);
    }

    private Dictionary<string, string> SystemInfo()
    {
        var device = App.Current.Host.Device;
        // The language is reported without its region: a device set to en-GB uses the parent
        // culture and sends "English".
        var info = new Dictionary<string, string>
        {
            ["platform"] = "android",
            ["deviceModel"] = device.Model,
            ["graphicsMemorySize"] = device.GraphicsMemoryMegabytes.ToString(),
            ["systemMemorySize"] = device.MemoryMegabytes.ToString(),
            ["operatingSystem"] = device.OperatingSystem,
            ["systemLanguage"] = (device.Culture.IsNeutralCulture ? device.Culture : device.Culture.Parent).EnglishName,
            ["version"] = VersionNumberConfig.VersionNumber,
        };
        if (IsTestLab)
            info[TestLabKey] = "true";
        return info;
    }

    // The loyalty number is the player's own business, and stays out of the log.
    private static string WithoutSecrets(string reply)
    {
        try
        {
            if (JsonNode.Parse(reply) is not JsonObject document || !document.ContainsKey("loyalty_number"))
                return reply;
            document["loyalty_number"] = "(withheld)";
            return document.ToJsonString();
        }
        catch (System.Text.Json.JsonException)
        {
            // Text that is not JSON is logged as it came, so a parse error in this step does not
            // interrupt the sign-in.
            return reply;
        }
    }
}

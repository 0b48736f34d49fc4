/*
 * Maps the backend's JSON to C# objects, all nested in Profile. ProfileData is the mutable store:
 * Profile's request methods edit it in place after it has been read from a reply. ProfileConstants
 * and the reply types can be read but not reassigned by other classes, as their setters are
 * private or init-only. Most strings, lists and nested objects start out empty, so a key missing
 * from the JSON gives an empty value; the nullable properties stay null instead and need a check.
 * The JsonPropertyName attributes fix the wire names, so a property can be renamed without
 * touching the protocol.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

public sealed partial class Profile
{
    /// <summary>
    /// NotRegistered comes first and so has the value zero, which is what a State field holds
    /// before anything is assigned to it.
    /// </summary>
    public enum State
    {
        NotRegistered,
        Registering,
        GettingProfileData,
        Registered,
    }

    /// <summary>The player's books as the backend keeps them. All times are UTC on the server's clock.</summary>
    public sealed class ProfileData
    {
        [JsonPropertyName("currency")]
        public int Currency { get; set; }

        [JsonPropertyName("trophies")]
        public int Trophies { get; set; }

        [JsonPropertyName("gacha_currency")]
        public int GachaCurrency { get; set; }

        [JsonPropertyName("gacha_currency_winnable")]
        public int GachaCurrencyWinnable { get; set; }

        [JsonPropertyName("gacha_currency_reset_time")]
        public DateTime GachaCurrencyResetTime { get; set; }

        /// <summary>
        /// A reply without this key leaves a constants object with zero numbers and empty tables,
        /// so readers need no null check for that case.
        /// </summary>
        [JsonPropertyName("constants")]
        public ProfileConstants Constants { get; set; } = new();

        [JsonPropertyName("current_time")]
        public DateTime CurrentTime { get; set; }

        /// <summary>
        /// The upgrade code changes Level and UpgradePoints on these objects directly, before the
        /// backend has answered.
        /// </summary>
        [JsonPropertyName("vehicles")]
        public List<ProfileVehicleData> Vehicles { get; set; } = [];

        [JsonPropertyName("track_pieces")]
        public Dictionary<string, int> TrackPieces { get; set; } = [];

        /// <summary>
        /// Null when the reply has no inbox. InboxItems turns that into an empty list for readers,
        /// and TakeGroupChanges creates the list when the first item arrives.
        /// </summary>
        [JsonPropertyName("inbox")]
        public List<ProfileInboxItem>? Inbox { get; set; }

        [JsonPropertyName("last_daily_prize_time")]
        public DateTime LastDailyPrizeTime { get; set; }

        [JsonPropertyName("last_daily_prize_day")]
        public int LastDailyPrizeDay { get; set; }

        [JsonPropertyName("last_daily_gacha_time")]
        public DateTime LastDailyGachaTime { get; set; }

        /// <summary>
        /// Also moved forward locally, by MarkInboxItemsAsSeen, once the backend has confirmed that
        /// call.
        /// </summary>
        [JsonPropertyName("last_inbox_open_time")]
        public DateTime LastInboxOpenTime { get; set; }

        /// <summary>
        /// ApplyPlayerInfo writes the new icon before the backend has agreed to it, and writes the
        /// old one back if the backend refuses.
        /// </summary>
        [JsonPropertyName("icon")]
        public string Icon { get; set; } = "";

        [JsonPropertyName("icons_unlocked")]
        public List<string> IconsUnlocked { get; set; } = [];

        [JsonPropertyName("stats")]
        public ProfileStats Stats { get; set; } = new();

        /// <summary>
        /// Keyed by tutorial step. SetTutorialStepSeen only writes true, so a step that is not in
        /// the table has not been marked on this object.
        /// </summary>
        [JsonPropertyName("tutorial")]
        public Dictionary<string, bool> Tutorial { get; set; } = [];

        [JsonPropertyName("real_items")]
        public List<RealItem>? RealItems { get; set; }

        [JsonPropertyName("world_themes")]
        public List<string>? WorldThemes { get; set; }

        [JsonPropertyName("last_trophy_reward_claimed")]
        public int LastTrophyRewardClaimed { get; set; }

        /// <summary>
        /// A set, so marking the same event twice leaves one entry.
        /// </summary>
        [JsonPropertyName("events_seen")]
        public HashSet<string> EventsSeen { get; set; } = [];

        /// <summary>
        /// Holds the vehicle's identifier, not the vehicle. SetSelectedVehicle compares against it
        /// to skip a request that would change nothing, so it must be updated together with the
        /// selection.
        /// </summary>
        [JsonPropertyName("selected_vehicle")]
        public string? SelectedVehicle { get; set; }

        /// <summary>
        /// SetSelectedEventSlot compares against this value and sends nothing when the slot is
        /// already the selected one.
        /// </summary>
        [JsonPropertyName("selected_event_slot")]
        public string? SelectedEventSlot { get; set; }

        [JsonPropertyName("racing_club_points_transferred")]
        public int RacingClubPointsTransferred { get; set; }

        [JsonPropertyName("racing_club_points")]
        public int RacingClubPoints { get; set; }
    }

    /// <summary>The backend's rules, as numbers. Read-only to the game.</summary>
    public sealed class ProfileConstants
    {
        /// <summary>
        /// JsonInclude is what lets the serializer use a private setter. Without it the property
        /// would silently keep its default value, so each constant added here with a private setter
        /// needs the attribute too.
        /// </summary>
        [JsonPropertyName("timeBetweenGachaCurrencyAwards"), JsonInclude]
        public int TimeBetweenGachaCurrencyAwards { get; private set; }

        [JsonPropertyName("gachaCurrencyAwardedEachTime"), JsonInclude]
        public int GachaCurrencyAwardedEachTime { get; private set; }

        [JsonPropertyName("maxGachaCurrencyAvailable"), JsonInclude]
        public int MaxGachaCurrencyAvailable { get; private set; }

        [JsonPropertyName("gachaCost"), JsonInclude]
        public int GachaCost { get; private set; }

        /// <summary>
        /// Read by CostAt at index level - 1, where level is the one being left. With costs 10, 20,
        /// 30 a vehicle at level 2 needs 20 points; a level beyond the table uses the last entry.
        /// </summary>
        [JsonPropertyName("vehicleUpgradePointCosts"), JsonInclude]
        public int[] VehicleUpgradePointCosts { get; private set; } = [];

        /// <summary>
        /// Indexed like the point costs, but its length also sets MaxVehicleLevel, so adding an
        /// entry raises the top level for all vehicles. Keep both tables the same length, or the
        /// shorter one repeats its last cost.
        /// </summary>
        [JsonPropertyName("vehicleUpgradeCurrencyCosts"), JsonInclude]
        public int[] VehicleUpgradeCurrencyCosts { get; private set; } = [];

        [JsonPropertyName("trophyLevelBoundaries"), JsonInclude]
        public int[] TrophyLevelBoundaries { get; private set; } = [];

        [JsonPropertyName("newEventGachaCurrencyAward"), JsonInclude]
        public int NewEventGachaCurrencyAward { get; private set; }

        [JsonPropertyName("ghostUrlBase"), JsonInclude]
        public string GhostUrlBase { get; private set; } = "";

        [JsonPropertyName("timeBetweenVehicleRefuels"), JsonInclude]
        public int TimeBetweenVehicleRefuels { get; private set; }

        [JsonPropertyName("maxFuel"), JsonInclude]
        public int MaxFuel { get; private set; }

        [JsonPropertyName("staticAssetsUrlBase"), JsonInclude]
        public string StaticAssetsURLBase { get; private set; } = "";

        [JsonPropertyName("assetBundleVersion"), JsonInclude]
        public int AssetBundleVersion { get; private set; }

        [JsonPropertyName("tutorialTrack"), JsonInclude]
        public string TutorialTrack { get; private set; } = "";

        [JsonPropertyName("tutorialVehicle"), JsonInclude]
        public ProfileVehicleData? TutorialVehicle { get; private set; }

        [JsonPropertyName("trophyRoadUrl"), JsonInclude]
        public string TrophyRoadUrl { get; private set; } = "";

        /// <summary>
        /// Keyed by vehicle identifier. VehiclesUnlocked and GetServerVehicleConfig both read this
        /// one table, so a vehicle missing here is missing from both.
        /// </summary>
        [JsonPropertyName("vehicleConfigs"), JsonInclude]
        public Dictionary<string, BackendVehicleConfig> ServerVehicleConfigs { get; private set; } = [];

        [JsonPropertyName("racingClubConfig"), JsonInclude]
        public Dictionary<string, RacingClubConfig> RacingClubConfigs { get; private set; } = [];

        [JsonPropertyName("loadingScreen"), JsonInclude]
        public string LoadingScreenImageName { get; private set; } = "";

        [JsonPropertyName("remoteControlAvailable"), JsonInclude]
        public bool RemoteControlAvailable { get; private set; }

        /// <summary>
        /// Copies the keys into a new array at each read, so changing the result does not touch the
        /// table. Keep the array in a local when looping over it.
        /// </summary>
        public string[] VehiclesUnlocked => [.. ServerVehicleConfigs.Keys];

        /// <summary>
        /// Gives null for an identifier that the backend has not configured, so callers have to
        /// handle a vehicle without a server config.
        /// </summary>
        public BackendVehicleConfig? GetServerVehicleConfig(string identifier) =>
            ServerVehicleConfigs.GetValueOrDefault(identifier);
    }

    /// <summary>
    /// Counters that start at zero, which a missing key cannot be told apart from.
    /// </summary>
    public sealed class ProfileStats
    {
        [JsonPropertyName("wins")]
        public int Wins { get; set; }

        [JsonPropertyName("losses")]
        public int Losses { get; set; }

        [JsonPropertyName("leaderboardTop")]
        public int LeaderboardTop { get; set; }
    }

    /// <summary>The loyalty club of one country.</summary>
    public sealed class RacingClubConfig
    {
        [JsonPropertyName("image_folder")]
        public string AssetsFolder { get; init; } = "";

        [JsonPropertyName("code_length")]
        public int CodeLength { get; init; }

        [JsonPropertyName("code_prefix")]
        public string CodePrefix { get; init; } = "";

        [JsonPropertyName("code_format")]
        public string CodeFormat { get; init; } = "";

        /// <summary>
        /// The text tables of this class have no empty default: a key missing from the JSON leaves
        /// null, so check the table itself before looking up an entry in it.
        /// </summary>
        [JsonPropertyName("title_text")]
        public Dictionary<string, string>? TitleText { get; init; }

        [JsonPropertyName("install_prompt_text")]
        public Dictionary<string, string>? InstallPromptText { get; init; }

        [JsonPropertyName("install_button_text")]
        public Dictionary<string, string>? InstallButtonText { get; init; }

        [JsonPropertyName("intro_screen_title_text")]
        public Dictionary<string, string>? IntroScreenTitleText { get; init; }

        [JsonPropertyName("intro_screen_body_text")]
        public Dictionary<string, string>? IntroScreenBodyText { get; init; }

        [JsonPropertyName("app_url_android")]
        public string AppUrlAndroid { get; init; } = "";

        /// <summary>
        /// The attribute decides the JSON key, so the spelling of the C# name has no effect on what
        /// is read.
        /// </summary>
        [JsonPropertyName("app_url_ios")]
        public string AppUrLiOs { get; init; } = "";

        [JsonPropertyName("terms_and_conditions_url")]
        public string TermsAndConditionsUrl { get; init; } = "";

        /// <summary>
        /// The JSON carries only this identifier. RewardVehicle looks it up in the catalogue at
        /// each read and is marked JsonIgnore, so the looked-up vehicle is never written out with
        /// the config.
        /// </summary>
        [JsonPropertyName("reward_vehicle")]
        public string RewardVehicleIdentifier { get; init; } = "";

        /// <summary>The car that members are given; none when the catalogue does not know it.</summary>
        [JsonIgnore]
        public Racing.Vehicles.VehicleConfig? RewardVehicle =>
            Racing.Vehicles.VehicleConfigs.Instance.GetVehicleConfig(RewardVehicleIdentifier);

        [JsonPropertyName("points_name")]
        public Dictionary<string, string>? PointsName { get; init; }

        [JsonPropertyName("points_short_name")]
        public Dictionary<string, string>? PointsShortName { get; init; }

        [JsonPropertyName("points_awarded_smallprint")]
        public Dictionary<string, string>? PointsAwardedSmallPrint { get; init; }
    }

    /// <summary>
    /// The system info is a free table of strings, so another fact can be sent without a change to
    /// this type.
    /// </summary>
    public sealed class RegistrationRequestData
    {
        [JsonPropertyName("systemInfo")]
        public Dictionary<string, string> SystemInfo { get; init; } = [];
    }

    /// <summary>
    /// Brings the credentials and a complete profile in one reply. The init-only setters fix the
    /// reference to ProfileData, but the object behind it stays mutable.
    /// </summary>
    public sealed class RegisterResponseData
    {
        [JsonPropertyName("user_id")]
        public string UserId { get; init; } = "";

        [JsonPropertyName("short_id")]
        public string ShortId { get; init; } = "";

        [JsonPropertyName("token")]
        public string Token { get; init; } = "";

        [JsonPropertyName("name")]
        public string Name { get; init; } = "";

        [JsonPropertyName("profile_data")]
        public ProfileData ProfileData { get; init; } = new();

        [JsonPropertyName("popup_messages_to_show")]
        public string[] PopupMessagesToShow { get; init; } = [];
    }

    /// <summary>
    /// Unlike the registration reply it has no user id or token, but adds the region, group,
    /// loyalty number and follow lists.
    /// </summary>
    public sealed class GetProfileResponseData
    {
        [JsonPropertyName("short_id")]
        public string ShortId { get; init; } = "";

        [JsonPropertyName("name")]
        public string Name { get; init; } = "";

        [JsonPropertyName("region_id")]
        public string? RegionId { get; init; }

        /// <summary>
        /// Null when the reply names no group, whereas TakeGroupChanges uses an empty string for a
        /// player who has left one.
        /// </summary>
        [JsonPropertyName("group_id")]
        public string? GroupId { get; init; }

        [JsonPropertyName("loyalty_number")]
        public string? LoyaltyNumber { get; init; }

        [JsonPropertyName("profile_data")]
        public ProfileData ProfileData { get; init; } = new();

        [JsonPropertyName("following")]
        public List<string> Following { get; init; } = [];

        [JsonPropertyName("followers")]
        public List<string> Followers { get; init; } = [];

        [JsonPropertyName("popup_messages_to_show")]
        public string[] PopupMessagesToShow { get; init; } = [];
    }

    /// <summary>
    /// Only a user id and its token; the profile that belongs to them has to come from another
    /// reply.
    /// </summary>
    public sealed class UserChangeResponseData
    {
        [JsonPropertyName("user_id")]
        public string UserId { get; init; } = "";

        [JsonPropertyName("token")]
        public string Token { get; init; } = "";
    }

    public sealed class AcceptInboxItemResponseData
    {
        [JsonPropertyName("result")]
        public string Result { get; init; } = "";

        /// <summary>
        /// Empty when the reply awards nothing, so AcceptItemInInbox can pass it on without a null
        /// check.
        /// </summary>
        [JsonPropertyName("awarded_items")]
        public AwardedItem[] AwardedItems { get; init; } = [];
    }

    /// <summary>
    /// The three parts are independent and each may be absent. TakeGroupChanges reads null and an
    /// empty string alike as no change, and applies a leave before a join.
    /// </summary>
    public sealed class SetPlayerInfoResponseData
    {
        [JsonPropertyName("join_group")]
        public string? JoinGroup { get; init; }

        [JsonPropertyName("leave_group")]
        public string? LeaveGroup { get; init; }

        [JsonPropertyName("inbox_item")]
        public ProfileInboxItem? InboxItem { get; init; }
    }

    public sealed class NameValidationResponseData
    {
        /// <summary>
        /// A reply without this key reads as false, so the name counts as not allowed.
        /// </summary>
        [JsonPropertyName("allowed")]
        public bool Allowed { get; init; }
    }

    public sealed class EventSeenResponseData
    {
        /// <summary>
        /// Empty rather than null when seeing the event earns nothing.
        /// </summary>
        [JsonPropertyName("awarded_items")]
        public AwardedItem[] AwardedItems { get; init; } = [];
    }

    public sealed class AccountSetupConfig
    {
        [JsonPropertyName("country")]
        public string Country { get; init; } = "";

        [JsonPropertyName("age_gate")]
        public int AgeGate { get; init; }

        /// <summary>
        /// Defaults to true, so the screen is left out only when the backend explicitly sends
        /// false.
        /// </summary>
        [JsonPropertyName("show_dob_screen")]
        public bool ShowDobScreen { get; init; } = true;
    }

    /// <summary>The backend refused the loyalty-club membership number.</summary>
    public sealed class InvalidMembershipNumberException : Exception;

    /// <summary>The backend allows not the name, the region or the icon sent; its reason is for the log.</summary>
    public sealed class PlayerInfoRefusedException(string reason) : Exception(reason);
}

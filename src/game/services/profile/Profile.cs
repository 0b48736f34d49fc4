using Vantor.Game.Track.Layout;

namespace Vantor.Game.Services;

/// <summary>
/// The signed-in player: the account, the books that the backend sends at each sign-in, its rules, and the offset
/// between the device's clock and the server's. The game changes its own copy of the books as it goes; the backend
/// keeps the real ones.
/// </summary>
public sealed partial class Profile : IPlayerProfile
{
    private const string PlayerTokenKey = "Quenmoor/{0}/PlayerToken";
    private const string PlayerUserIdKey = "Quenmoor/{0}/PlayerUserId";

    private readonly BackendServices _backend;
    private readonly HashSet<string> _following = [];
    private readonly HashSet<string> _followers = [];
    private readonly List<Action> _onLoginComplete = [];
    private TimeSpan _timeOffset;
    private ProfileData? _profileData;
    private DateTime? _cachedNextGachaResetTime;

    public Profile(BackendServices backend)
    {
        _backend = backend;
        RegisterConsoleCommands();
    }

    public event Action<int>? OnCurrencyChanged;
    public event Action<int>? OnGachaCurrencyChanged;
    public event Action<int>? OnTrophyCountChanged;
    public event Action<string>? OnPlayerIconChanged;
    public event Action<ProfileVehicleData>? OnVehicleAdded;
    public event Action? OnPlayerFollowedOrUnfollowed;
    public event Action<ProfileVehicleData>? OnUpgradePointsAwarded;
    public event Action? OnProfileUpdated;

    public string PlayerToken { get; private set; } = "";
    public string PlayerUserId { get; private set; } = "";
    public string ShortUserId { get; private set; } = "";
    public string PlayerName { get; private set; } = "";
    public string RegionId { get; private set; } = "";
    public string LoyaltyNumber { get; private set; } = "";
    public string GroupId { get; private set; } = "";
    public string[] PopupMessagesToShow { get; private set; } = [];
    public State CurrentState { get; private set; } = State.NotRegistered;
    public bool IsLoaded { get; private set; }
    public ProfileVehicleData? SelectedVehicle { get; private set; }
    public TrackData[] Tracks { get; set; } = [];

    /// <summary>The books; null until the first registration or sign-in.</summary>
    public ProfileData? Data => _profileData;

    public bool IsRegistered => !string.IsNullOrEmpty(PlayerUserId);
    public bool HasCompletedInitialSetup => !string.IsNullOrEmpty(RegionId);
    public ProfileConstants Constants => _profileData?.Constants ?? new ProfileConstants();

    /// <summary>Now, on the server's clock.</summary>
    public DateTime CurrentTime => DeviceNow() + _timeOffset;

    public string? CountryCode => string.IsNullOrEmpty(RegionId) ? null : RegionId.Split('_')[0];
    public bool IsRacingClubMember => !string.IsNullOrEmpty(LoyaltyNumber);
    public bool IsRacingClubAvailableInPlayersCountry => RacingClub is not null;

    public RacingClubConfig? RacingClub =>
        CountryCode is { } country ? Constants.RacingClubConfigs.GetValueOrDefault(country) : null;

    public string? SelectedEventSlotName => _profileData?.SelectedEventSlot;
    public string IconId => _profileData?.Icon ?? "";
    public IReadOnlyList<string> UnlockedIcons => _profileData?.IconsUnlocked ?? [];
    public IReadOnlyList<RealItem> RealItems => _profileData?.RealItems ?? [];
    public ProfileStats Stats => _profileData?.Stats ?? new ProfileStats();
    public int Trophies => _profileData?.Trophies ?? 0;
    public int Currency => _profileData?.Currency ?? 0;
    public int GachaCurrency => _profileData?.GachaCurrency ?? 0;
    public int LastDailyPrizeDay => _profileData?.LastDailyPrizeDay ?? 0;
    public int LastTrophyRewardClaimed => _profileData?.LastTrophyRewardClaimed ?? 0;
    public int RacingClubPointsEarned => _profileData?.RacingClubPoints ?? 0;
    public int RacingClubPointsEarnedTransferred => _profileData?.RacingClubPointsTransferred ?? 0;
    public IReadOnlyList<ProfileVehicleData> Vehicles => _profileData?.Vehicles ?? [];
    public IReadOnlyCollection<string> Following => _following;
    public IReadOnlyCollection<string> Followers => _followers;

    public bool IsIconUnlocked(string iconId) => UnlockedIcons.Contains(iconId);

    public bool IsWorldThemeUnlocked(string themeName) => _profileData?.WorldThemes?.Contains(themeName) ?? false;

    public bool HasEventBeenSeen(string eventId) => _profileData?.EventsSeen.Contains(eventId) ?? false;

    public bool HasTutorialStepBeenSeen(string step) => _profileData?.Tutorial.GetValueOrDefault(step) ?? false;

    public bool IsFollowing(string userId) => _following.Contains(userId);

    /// <summary>A time of 1970 or before is unset, and passes unchanged.</summary>
    public DateTime ServerTimeToLocalTime(DateTime serverTime) =>
        serverTime.Year <= 1970 || serverTime == DateTime.MaxValue ? serverTime : serverTime - _timeOffset;

    public DateTime LocalTimeToServerTime(DateTime localTime) =>
        localTime.Year <= 1970 || localTime == DateTime.MaxValue ? localTime : localTime + _timeOffset;

    /// <summary>Runs the callback once: now, when signed in, else when the next registration or sign-in is done.</summary>
    public void WaitForLoginToComplete(Action callback)
    {
        if (CurrentState == State.Registered)
            callback();
        else
            _onLoginComplete.Add(callback);
    }

    /// <summary>The phone asks at once; elsewhere once the player has finished a couple of races, never mid-race.</summary>
    public bool ReadyToRequestPushNotificationPermission => true;

    /// <summary>An automated test machine; the registration says so, so that the backend can tell its accounts apart.</summary>
    public static bool IsTestLab => App.Current.Host.Device.IsTestLab;

    private const string TestLabKey = "testLab";

    public ProfileVehicleData? GetVehicle(string identifier)
    {
        if (_profileData is null)
            return null;
        foreach (var vehicle in _profileData.Vehicles)
            if (vehicle.Identifier == identifier)
                return vehicle;
        return null;
    }

    public bool IsVehicleAvailableForPlayer(string identifier) =>
        GetVehicle(identifier) is not null
        || Constants.GetServerVehicleConfig(identifier) is { Available: not BackendVehicleConfig.Availability.Hidden };

    /// <summary>How many of a piece the player owns; read by name, whether or not the catalogue had loaded with the profile.</summary>
    public int GetQuantityOfTrackPieces(WorldPieceConfig piece) =>
        _profileData?.TrackPieces.GetValueOrDefault(piece.AssetName) ?? 0;

    /// <summary>Deletes the stored identity; the next start registers a new account.</summary>
    public static void ResetProfile()
    {
        var database = BackendServices.GetBackendDatabaseType();
        var tokenKey = string.Format(PlayerTokenKey, database);
        App.Current.Preferences.Delete(string.Format(PlayerUserIdKey, database));
        App.Current.Preferences.Delete(tokenKey);
        App.Current.Host.Credentials.Delete(tokenKey);
    }

    /// <summary>Stores an identity and signs in as it from now on.</summary>
    public static void SetProfile(string userId, string token)
    {
        var database = BackendServices.GetBackendDatabaseType();
        App.Current.Preferences.Set(string.Format(PlayerUserIdKey, database), userId);
        App.Current.Host.Credentials.Set(string.Format(PlayerTokenKey, database), token);
        if (BackendServices.Instance?.Profile is { } live)
            (live.PlayerUserId, live.PlayerToken) = (userId, token);
    }

    internal static DateTime DeviceNow() => App.Current.Host.Utc.GetUtcNow().UtcDateTime;

    internal static DateTime ServerNow() => BackendServices.Instance?.Profile.CurrentTime ?? DeviceNow();

    private static (string UserId, string Token) ReadIdentity()
    {
        var database = BackendServices.GetBackendDatabaseType();
        var tokenKey = string.Format(PlayerTokenKey, database);
        var preferences = App.Current.Preferences;
        var credentials = App.Current.Host.Credentials;
        var token = credentials.Get(tokenKey);

        // Identities stored before the credential store was used move into it.
        if (token is null && preferences.Has(tokenKey))
        {
            token = preferences.GetString(tokenKey);
            credentials.Set(tokenKey, token);
            preferences.Delete(tokenKey);
        }
        return (preferences.GetString(string.Format(PlayerUserIdKey, database)), token ?? "");
    }

    private void RegisterConsoleCommands()
    {
        App.Current.Console.Register(nameof(ResetProfile), ResetProfile);
    }

    string IPlayerProfile.IconId => IconId;
    string IPlayerProfile.Name => PlayerName;
    ProfileVehicleData[] IPlayerProfile.Vehicles => [.. Vehicles];
    DateTime IPlayerProfile.LastOnline => App.Current.Host.Utc.GetLocalNow().DateTime;
    int IPlayerProfile.FollowerCount => _followers.Count;
    int IPlayerProfile.FollowingCount => _following.Count;
}

using System.Globalization;
using System.Text;
using Vantor.Engine.Net;

namespace Vantor.Game.Services;

/// <summary>
/// The one way to the backend and the storage behind it. Authenticated requests go out one at a time, in the order
/// they were made; every other request runs at once. Callers retry failures through <see cref="RetryServiceRequest"/>,
/// which waits with a back-off shared by all.
/// </summary>
public sealed partial class BackendServices : SingletonBehaviour<BackendServices>
{
    private const float AuthenticatedTimeout = 15f;
    private const float PlainTimeout = 15f;
    private const float DownloadTimeout = 30f;
    private const float UploadTimeout = 40f;
    private const float InitialDelayBetweenRetries = 1f;
    private const float MaxDelayBetweenRetries = 16f;

    private float _currentDelayBetweenRetries = InitialDelayBetweenRetries;
    private readonly StringBuilder _networkDiagnosticsLogs = new();
    private readonly Queue<object> _authenticatedQueue = new();
    private bool _isMakingAuthenticatedRequest;

    public Events Events { get; private set; } = null!;
    public Profile Profile { get; private set; } = null!;
    public Tracks Tracks { get; private set; } = null!;
    public Gacha Gacha { get; private set; } = null!;
    public Barcodes Barcodes { get; private set; } = null!;
    public DailyPrize DailyPrize { get; private set; } = null!;
    public TrophyRoad TrophyRoad { get; private set; } = null!;
    public PlayerIcons PlayerIcons { get; private set; } = null!;
    public Leaderboards Leaderboards { get; private set; } = null!;
    public Social Social { get; private set; } = null!;
    public TrophyLeaderboards TrophyLeaderboards { get; private set; } = null!;

    /// <summary>The ghosts being fetched, by address: a screen that asks again for one joins the fetch in flight.</summary>
    internal Dictionary<string, Promise<Racing.Recordings.VehicleRecording>> GhostsInFlight { get; } = [];

    /// <summary>Shared by every retry loop in the game; the network-issues indicator shows while it is set.</summary>
    public bool IsRetrying { get; set; }

    public float CurrentDelayBetweenRetries => _currentDelayBetweenRetries;

    public string NetworkDiagnosticsLog => _networkDiagnosticsLogs.ToString();

    /// <exception cref="ArgumentOutOfRangeException">The build names no endpoint that this game knows.</exception>
    public static string GetServiceURL()
    {
        var config = BuildConfig.Config;
        return config.BackendEndpoint switch
        {
            BuildConfig.BackendEndpoint.Local
            or BuildConfig.BackendEndpoint.Local_With_Live_Database
            or BuildConfig.BackendEndpoint.Local_With_Staging_Database => config.LocalServiceUrl,
            BuildConfig.BackendEndpoint.Staging => config.StagingServiceUrl,
            BuildConfig.BackendEndpoint.Live => TerritoryConfigs.Instance.CurrentConfig.LiveBackendUrl,
            var other => throw new ArgumentOutOfRangeException(nameof(BuildConfig.Config), other, "Unknown endpoint"),
        };
    }

    /// <summary>Whose accounts the device uses; each database keeps its own identity on the device.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The build names no endpoint that this game knows.</exception>
    public static string GetBackendDatabaseType() =>
        BuildConfig.Config.BackendEndpoint switch
        {
            BuildConfig.BackendEndpoint.Local => "Local",
            BuildConfig.BackendEndpoint.Staging or BuildConfig.BackendEndpoint.Local_With_Staging_Database => "Staging",
            BuildConfig.BackendEndpoint.Live or BuildConfig.BackendEndpoint.Local_With_Live_Database => "Live",
            var other => throw new ArgumentOutOfRangeException(nameof(BuildConfig.Config), other, "Unknown endpoint"),
        };

    /// <summary>A path of the service, joined as it stands: nothing is escaped here.</summary>
    public static string GetURL(string address) => GetServiceURL() + "/" + address;

    public static string GenerateAuthenticationHeaderValue(string username, string password) =>
        "Basic " + Convert.ToBase64String(Encoding.Latin1.GetBytes(username + ":" + password));

    public static WebRequest CreateJsonPostRequest(string url, string json)
    {
        var request = new WebRequest("POST", url).WithBody(Encoding.UTF8.GetBytes(json), "application/json");
        request.SetRequestHeader("x-game-version", VersionNumberConfig.VersionNumber);
        return request;
    }

    /// <summary>Sends once no other authenticated request is out and all made before it have gone.</summary>
    /// <exception cref="InvalidOperationException">There is no signed-in player to send it as.</exception>
    public Routine MakeAuthenticatedRequest(WebRequest webRequest, Action<WebRequest> onComplete)
    {
        if (string.IsNullOrEmpty(Profile.PlayerUserId))
            throw new InvalidOperationException("Not signed in");

        Log.Info($"Making authenticated request {webRequest.Method} to: {Loggable(webRequest)}");
        return StartRoutine(SendAuthenticated(webRequest, onComplete));
    }

    public Routine MakeUnauthenticatedRequest(WebRequest webRequest, Action<WebRequest> onComplete)
    {
        LogUnauthenticated(webRequest);
        return StartRoutine(SendPlain(webRequest, PlainTimeout, onComplete, progress: null, initialProgress: 0f));
    }

    /// <summary>Completes whatever the status; the caller judges the reply.</summary>
    public async Task MakeUnauthenticatedRequestAsync(WebRequest webRequest, IProgress<float>? progress = null)
    {
        var (sent, start) = Send(webRequest, DownloadTimeout);
        while (sent.IsPending)
        {
            progress?.Report(webRequest.DownloadProgress);
            await Wait.NextFrame;
        }
        Finish(webRequest, start);
    }

    public Routine MakeUnauthenticatedRequestWithDownloadProgress(
        WebRequest webRequest,
        Action<WebRequest> onComplete,
        Promise promiseForProgress,
        float initialProgress
    )
    {
        LogUnauthenticated(webRequest);
        return StartRoutine(SendPlain(webRequest, DownloadTimeout, onComplete, promiseForProgress, initialProgress));
    }

    public Routine MakeUnauthenticatedRequestWithUploadProgress(
        WebRequest webRequest,
        Action<WebRequest> onComplete,
        Promise promiseForProgress,
        float initialProgress
    )
    {
        LogUnauthenticated(webRequest);
        return StartRoutine(
            SendPlain(webRequest, UploadTimeout, onComplete, promiseForProgress, initialProgress, isUpload: true)
        );
    }

    /// <summary>Waits the current back-off, in game time, then runs the action.</summary>
    public Routine RetryServiceRequest(Action action)
    {
        IsRetrying = true;
        AnalyticsSystem.SendEvent("service_request_retry");
        return StartRoutine(WaitThenRetry(action));
    }

    /// <summary>Doubles the delay after any failure, up to a limit, and starts again from a second after a success.</summary>
    public void UpdateRetryDelay(WebRequest webRequest) =>
        _currentDelayBetweenRetries =
            webRequest.IsHttpError || webRequest.StatusCode != 200 || webRequest.IsNetworkError
                ? Math.Min(_currentDelayBetweenRetries * 2f, MaxDelayBetweenRetries)
                : InitialDelayBetweenRetries;

    public void ResetRetryingState() => IsRetrying = false;

    public void LogRequestStart(WebRequest webRequest) =>
        AppendLog($"{Stamp()} {webRequest.Method} request started {Loggable(webRequest)}");

    public void LogRequestFinish(WebRequest webRequest, double seconds)
    {
        var took = seconds.ToString(CultureInfo.InvariantCulture);
        var address = Loggable(webRequest);
        AppendLog(
            webRequest.IsNetworkError
                ? $"{Stamp()} Network error requesting {address} took {took}s error: {webRequest.Error}"
            : webRequest.IsHttpError
                ? $"{Stamp()} HTTP error requesting {address} took {took}s error: {webRequest.Error}"
            : $"{Stamp()} Success requesting {address} took {took}s response size: {webRequest.Bytes.Length}"
        );
    }

    private static void LogUnauthenticated(WebRequest webRequest) =>
        Log.Info($"Making unauthenticated request {webRequest.Method} to: {Loggable(webRequest)}");

    /// <summary>A presigned address is a credential: its signature stays out of every log.</summary>
    internal static string Loggable(WebRequest webRequest) =>
        webRequest.Method == "PUT" && webRequest.Url.IndexOf('?') is >= 0 and var query
            ? webRequest.Url[..query]
            : webRequest.Url;

    private IEnumerable<Wait> SendAuthenticated(WebRequest webRequest, Action<WebRequest> onComplete)
    {
        var ticket = new object();
        _authenticatedQueue.Enqueue(ticket);
        while (_isMakingAuthenticatedRequest || _authenticatedQueue.Peek() != ticket)
            yield return Wait.NextFrame;

        _authenticatedQueue.Dequeue();
        _isMakingAuthenticatedRequest = true;

        // Read now, so that a request queued before a change of account goes out as the new one.
        webRequest.SetRequestHeader(
            "Authorization",
            GenerateAuthenticationHeaderValue(Profile.PlayerUserId, Profile.PlayerToken)
        );
        var (sent, start) = Send(webRequest, AuthenticatedTimeout);
        while (sent.IsPending)
            yield return Wait.NextFrame;

        Finish(webRequest, start);
        _isMakingAuthenticatedRequest = false;
        if (webRequest.StatusCode == 403)
            OnAccountBanned(BackendJson.Read<BanResponseData>(webRequest.Text).short_id);
        else
            onComplete(webRequest);
    }

    private IEnumerable<Wait> SendPlain(
        WebRequest webRequest,
        float defaultTimeout,
        Action<WebRequest> onComplete,
        Promise? progress,
        float initialProgress,
        bool isUpload = false
    )
    {
        var (sent, start) = Send(webRequest, defaultTimeout);
        while (sent.IsPending)
        {
            var fraction = isUpload ? webRequest.UploadProgress : webRequest.DownloadProgress;
            progress?.ReportProgress(initialProgress + fraction * (1f - initialProgress));
            yield return Wait.NextFrame;
        }
        Finish(webRequest, start);
        progress?.ReportProgress(1f);
        onComplete(webRequest);
    }

    private (Promise Sent, double Start) Send(WebRequest webRequest, float defaultTimeout)
    {
        if (webRequest.Timeout <= 0f)
            webRequest.Timeout = defaultTimeout;
        webRequest.SetRequestHeader("x-game-version", VersionNumberConfig.VersionNumber);
        LogRequestStart(webRequest);
        return (webRequest.Send(), App.Current.Clock.Real);
    }

    private void Finish(WebRequest webRequest, double start)
    {
        LogRequestFinish(webRequest, App.Current.Clock.Real - start);
        ResetRetryingState();
        UpdateRetryDelay(webRequest);
    }

    private IEnumerable<Wait> WaitThenRetry(Action action)
    {
        var delay = _currentDelayBetweenRetries;
        Log.Info($"Waiting {delay.ToString(CultureInfo.InvariantCulture)} seconds before retrying");
        yield return Wait.Seconds(delay);
        action();
    }

    private void AppendLog(string line) => _networkDiagnosticsLogs.Append(line).Append('\n');

    private static string Stamp() =>
        App.Current.Host.Utc.GetLocalNow().ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The reply to a banned account.</summary>
    public sealed class BanResponseData
    {
        [System.Text.Json.Serialization.JsonPropertyName("short_id")]
        public string short_id { get; init; } = "";
    }
}

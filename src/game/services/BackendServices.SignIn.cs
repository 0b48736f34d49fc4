/*
 * Builds the feature services, signs the player in and tracks whether the start-up data is in.
 * Login loads the profile, then OnProfileLoadComplete starts the other loads together, and
 * NotifyLoadComplete sets the flag, starts the two background loops and releases the callbacks
 * queued by WaitForLoginToComplete. A required upgrade or a ban ends the wait instead: the queue
 * is emptied and a message box leads to quitting. The services must exist before Login, since it
 * goes straight to Profile.
 */
namespace Vantor.Game.Services;

public sealed partial class BackendServices
{
    private const float OccasionalUpdateSeconds = 30f;
    private const float ProfileReloadSeconds = 300f;
    private const double NewSessionAfterMinutes = 15.0;

    private readonly List<Action> _onInitialLoadComplete = [];
    private bool _hasLoadedAllRequiredData;
    private bool _upgradeRequired;
    private bool _areLoopsRunning;

    public bool UpgradeRequired => _upgradeRequired;
    public bool AccountBanned { get; private set; }
    public bool HasLoadedAllRequiredData => _hasLoadedAllRequiredData;

    protected override void OnCreated()
    {
        base.OnCreated();
        // An object that is not the instance stops here, with its service properties still null.
        if (!IsInstance)
            return;

        var device = App.Current.Host.Device;
        AppendLog($"Device model: {device.Model}");
        AppendLog($"OS: {device.OperatingSystem}");
        AppendLog($"Version: {VersionNumberConfig.VersionNumber}");
        AppendLog("");
        BackendDataCache.CleanupCache();

        Events = new Events(this);
        Profile = new Profile(this);
        Tracks = new Tracks(this);
        Gacha = new Gacha(this);
        Leaderboards = new Leaderboards(this);
        Barcodes = new Barcodes(this);
        DailyPrize = new DailyPrize(this);
        PlayerIcons = new PlayerIcons(this);
        Social = new Social(this);
        TrophyLeaderboards = new TrophyLeaderboards(this);
        TrophyRoad = new TrophyRoad(this);
    }

    /// <summary>Signs in, then loads what every screen needs; <paramref name="onComplete"/> runs once the profile is in.</summary>
    public void Login(Action? onComplete, bool isNewSession) =>
        Profile.Load(
            () =>
            {
                // This only starts the remaining loads, so onComplete can run before
                // HasLoadedAllRequiredData turns true.
                OnProfileLoadComplete();
                onComplete?.Invoke();
            },
            isNewSession,
            OnUpgradeRequired,
            OnAccountBanned
        );

    /// <summary>Runs the callback once all the start-up data is in: at once, if it is.</summary>
    public void WaitForLoginToComplete(Action loginComplete)
    {
        if (_hasLoadedAllRequiredData)
            loginComplete();
        else
            _onInitialLoadComplete.Add(loginComplete);
    }

    public Task WaitForLoginToCompleteAsync()
    {
        var done = new TaskCompletionSource();
        WaitForLoginToComplete(done.SetResult);
        return done.Task;
    }

    public void OnUpgradeRequired()
    {
        LoadingScreen.Instance?.Hide();
        _upgradeRequired = true;
        // Waiting callbacks are dropped, not run, so a task already handed out by
        // WaitForLoginToCompleteAsync stays pending.
        _onInitialLoadComplete.Clear();
        MessageBoxUI.Instance?.Show(MessageBoxes.UpgradeRequired, OpenStoreAndQuit);
    }

    public void OnAccountBanned(string userId)
    {
        LoadingScreen.Instance?.Hide();
        AccountBanned = true;
        _onInitialLoadComplete.Clear();
        MessageBoxUI.Instance?.Show(MessageBoxes.AccountBanned, App.Current.Quit, userId);
    }

    private static void OpenStoreAndQuit()
    {
        Engine.Devices.Links.Open(TerritoryConfigs.Instance.CurrentConfig.AndroidAppStoreUrl);
        App.Current.Quit();
    }

    private void OnProfileLoadComplete()
    {
        AppendLog($"Player ID: {Profile.ShortUserId}");
        var group = new List<Promise>
        {
            DailyPrize.GetPrizeList(),
            PlayerIcons.LoadAssets(),
            Social.LoadNotifications(),
        };
        // A player who has not finished the account set-up has no region, and so no events yet.
        if (!string.IsNullOrEmpty(Profile.RegionId))
            group.Add(Events.Load());
        Promise.All(group).Then(NotifyLoadComplete);
    }

    private void NotifyLoadComplete()
    {
        _hasLoadedAllRequiredData = true;

        // Once: a sign-in after a change of player info must not start a second pair.
        if (!_areLoopsRunning)
        {
            _areLoopsRunning = true;
            StartRoutine(OccasionalUpdates());
            StartRoutine(ProfileReloads());
        }
        // The list is emptied before the calls so that a later sign-in does not run them again,
        // and the copy lets a callback lead to code that clears the list without breaking this
        // loop.
        var waiting = _onInitialLoadComplete.ToArray();
        _onInitialLoadComplete.Clear();
        foreach (var callback in waiting)
            callback();
    }

    private IEnumerable<Wait> OccasionalUpdates()
    {
        while (true)
        {
            Profile.OccasionalUpdate();
            yield return Wait.RealSeconds(OccasionalUpdateSeconds);
        }
    }

    private IEnumerable<Wait> ProfileReloads()
    {
        var lastUpdate = Profile.DeviceNow();
        while (true)
        {
            yield return Wait.Seconds(ProfileReloadSeconds);
            // A reload that falls due during a race is held until the race controller is gone.
            while (Vantor.Game.Racing.RaceController.Instance is not null)
                yield return Wait.NextFrame;

            var now = Profile.DeviceNow();
            // The wait for a race counts too: 5 minutes of loop delay plus a 12-minute race gives
            // 17, above 15, so the reload is sent as a new session; without a race it is about 5
            // and is not.
            var minutes = (now - lastUpdate).TotalMinutes;
            lastUpdate = now;
            // The empty callback keeps this reload away from OnProfileLoadComplete, so the prize
            // list, icons and events are not requested again from here.
            Profile.Load(() => { }, minutes > NewSessionAfterMinutes, OnUpgradeRequired, OnAccountBanned);
            Social.LoadNotifications(force: true);
        }
    }
}

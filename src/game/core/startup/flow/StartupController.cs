/*
 * Runs the first scene's flow as a chain of steps, each of which calls the next. OnStarted begins
 * with the language, then come the camera permission and the AR service check, and every branch of
 * these meets in LoadNextScene. That method downloads and loads the content, then either tests the
 * device or goes straight on to wait for the sign-in, and LoginComplete opens the front end. Where
 * the player has to answer, the method returns and a callback from the panel carries the chain on.
 * Refusals are kept in the preferences, so that later starts pass over those questions.
 */
using Vantor.Engine.Content;
using Vantor.Engine.Devices;
using Vantor.Game.Core.UI;
using Vantor.Game.Garage;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track.World;

namespace Vantor.Game.Core;

/// <summary>
/// Takes a new run from the window opening to the front end: language, camera, the room, configuration, the device
/// test on a first run, and the sign-in, with the loading screen over the waits.
/// </summary>
public sealed class StartupController : Component
{
    public const string SceneName = "Startup";
    public const string NextScene = "Frontend";
    public const string DeniedARServiceInstallKey = "Quenmoor/HasDeniedARServiceInstall";
    public const string DeniedCameraPermissionKey = "Quenmoor/HasDeniedCameraPermission";

    private readonly LanguageSelectorUI _languageSelector;
    private readonly ARPermissionRequesterUI _arPermissionRequester;
    private readonly Term _testingDeviceProgressString = Terms.TestingDevice;
    private readonly Term _loggingInProgressString = Terms.SigningIn;

    public StartupController(LanguageSelectorUI languageSelector, ARPermissionRequesterUI arPermissionRequester) =>
        (_languageSelector, _arPermissionRequester) = (languageSelector, arPermissionRequester);

    private static Permissions Permissions => App.Current.Get<Permissions>();
    private static LoadingScreen Loading => LoadingScreen.Required;

    public void SelectLanguage()
    {
        // Read afresh, so that words changed since the game began are the ones it shows.
        App.Current.Localiser.Reload();
        var stored = App.Current.Preferences.GetString(LanguageSelectorUI.LanguageKey);
        if (stored.Length > 0)
        {
            App.Current.Localiser.SetLanguage(stored);
            RequestCameraPermission(0f);
            return;
        }

        // An empty stored language means that none has been chosen. The picker waits for the
        // loading screen to be gone, and its callback resumes the flow just as the stored language
        // does.
        Loading.HideThen(() => _languageSelector.Show(withBack: false, () => RequestCameraPermission(0f)));
    }

    /// <summary>
    /// The grant is tested before the stored refusal, so a player who once said no but has allowed
    /// the camera since still gets the AR check.
    /// </summary>
    public void RequestCameraPermission(float delay)
    {
        if (Permissions.IsGranted(Permissions.Camera))
        {
            UpdateARServiceStatus();
            return;
        }

        if (App.Current.Preferences.Has(DeniedCameraPermissionKey))
        {
            LoadNextScene(0f).Forget();
            return;
        }

        Loading.Hide();
        _arPermissionRequester.Show(AllowCamera, SkipCamera);
    }

    // A player who says "Not now" is not asked again at every start; the room and the scanner still ask.
    private void SkipCamera()
    {
        App.Current.Preferences.Set(DeniedCameraPermissionKey, 1);
        LoadNextScene(0f).Forget();
    }

    public void UpdateARServiceStatus() => UpdateARServiceState().Forget();

    public async Task UpdateARServiceState()
    {
        var session = Node.Add(new ARSession { AttemptUpdate = false });
        Log.Info("Checking for AR service Support...");
        await session.CheckAvailability();
        Log.Info($"AR Service Support: {session.State}");

        switch (session.State)
        {
            case ARSessionState.None or ARSessionState.CheckingAvailability:
                Log.Warning("Failed to get AR service availability");
                await LoadNextScene(0f);
                break;
            // Anything but the 1 that DeclineInstall stores brings up the prompt; after a 1 the
            // guard fails and the same state falls to the next case. Nothing is awaited here,
            // because the two message box callbacks continue the flow.
            case ARSessionState.NeedsInstall when App.Current.Preferences.GetInt(DeniedARServiceInstallKey) != 1:
                Loading.Hide();
                MessageBoxUI.Required.Show(MessageBoxes.ARServiceInstall, InstallARService, DeclineInstall);
                break;
            case ARSessionState.NeedsInstall:
                Log.Info("Player has previously cancelled AR service install, skipping prompt");
                await LoadNextScene(0f);
                break;
            default:
                await LoadNextScene(0f);
                break;
        }
    }

    public void InstallARService() => Install().Forget();

    /// <summary>
    /// Shares out the loading bar: configuration takes 0.1 to 0.3, preview pictures 0.3 to 0.6, the
    /// device test stands at 0.7, the sign-in at 0.8 and the scene load at 0.9. A new step needs a
    /// place between its neighbours, or the bar would jump back.
    /// </summary>
    public async Task LoadNextScene(float delay)
    {
        if (Permissions.IsGranted(Permissions.Camera))
            ARManager.UpdateARSupportState();
        ARManager.SendARSupportStateAnalytics();

        Log.Info("Loading next scene");
        Loading.Show(LoadingScreen.LoadingScreenType.FirstRun, null, showInstantly: true);
        await GlobalStartup.DownloadBundledConfigs(0.1f, 0.3f);
        // Has to finish before PreviewPictures is read, since that takes its vehicle pictures from
        // the loaded VehicleConfigs.
        await GlobalStartup.Initialise();

        var started = Time.Real;
        var download = AssetBundleDownloader.BeginDownloadingAssets(PreviewPictures());
        await AssetBundleDownloader.Required.WaitForDownloadToCompleteAndUpdateDownloadProgressOnLoadingScreen(
            download,
            0.3f,
            0.6f
        );
        Log.Info($"Downloaded initial bundles in {Time.Real - started:0.00}s");

        if (QualityManager.Required.HasRunBenchmark)
        {
            Log.Info("Has already run benchmark");
            StartRoutine(LoadSceneAfterDelay(delay));
        }
        else
        {
            StartRoutine(RunBenchmarkAfterDelay(delay));
        }
    }

    /// <summary>
    /// Ends as soon as the test is started; the callback given to RunBenchmark moves the flow on to
    /// the sign-in.
    /// </summary>
    public IEnumerable<Wait> RunBenchmarkAfterDelay(float delay)
    {
        Loading.ReportProgress(0.7f, _testingDeviceProgressString);
        yield return Wait.Seconds(delay);
        Log.Info("Running benchmark");
        Benchmark.Required.RunBenchmark(() =>
        {
            Log.Info("Benchmark complete");
            Loading.ReportProgress(0.8f, _loggingInProgressString);
            BackendServices.Required.WaitForLoginToComplete(LoginComplete);
        });
    }

    /// <summary>
    /// With a delay of 0 it yields no wait at all. The screen that LoadNextScene put up as FirstRun
    /// is shown again as Startup, since no device test follows.
    /// </summary>
    public IEnumerable<Wait> LoadSceneAfterDelay(float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        Loading.Show(LoadingScreen.LoadingScreenType.Startup, null, showInstantly: true);
        Loading.ReportProgress(0.8f, _loggingInProgressString);
        BackendServices.Required.WaitForLoginToComplete(LoginComplete);
    }

    /// <summary>
    /// Analytics start here only if both conditions hold: a player who has not finished the initial
    /// setup, or a build on another endpoint than Live, goes to the front end without them.
    /// </summary>
    public void LoginComplete()
    {
        if (
            BackendServices.Required.Profile.HasCompletedInitialSetup
            && BuildConfig.Config.BackendEndpoint == BuildConfig.BackendEndpoint.Live
        )
            App.Current.Get<LocalAnalytics>().Start();

        Loading.ReportProgressDefaultText(0.9f);
        _ = App.Current.Scenes.Load(NextScene);
    }

    protected override void OnStarted()
    {
        App.Current.Console.BeforeMailingLog.Add(AttachNetworkLog);
        App.Current.Console.Register(
            "maillog",
            () =>
                App.Current.Console.MailLog(
                    SupportConfig.Instance.SupportEmailAddress,
                    BackendServices.TemporaryCacheFolder,
                    App.Current.Log.History
                )
        );
        // The log stays on for developers and in tests, where it is the first place to look.
        if (!App.Current.Host.IsDeveloper)
            App.Current.Log.IsEnabled = false;
        // Comes last, so that the maillog command and its attachment are in place before the flow
        // reaches its first wait.
        SelectLanguage();
    }

    /// <summary>
    /// Checked on every frame rather than once, because later steps of the flow show the loading
    /// screen again and would cover the view while an upgrade is required.
    /// </summary>
    protected override void Update()
    {
        if (
            BackendServices.Instance is { UpgradeRequired: true }
            && LoadingScreen.Instance is { IsShowing: true } loading
        )
            loading.Hide();
    }

    private static bool AttachNetworkLog(List<MailAttachment> attachments)
    {
        attachments.Add(BackendServices.Required.WriteNetworkLog());
        return true;
    }

    // The player's yes on the game's own panel is the desktop's answer to the system prompt.
    private void AllowCamera()
    {
        Permissions.Grant(Permissions.Camera);
        UpdateARServiceStatus();
    }

    private void DeclineInstall()
    {
        App.Current.Preferences.Set(DeniedARServiceInstallKey, 1);
        LoadNextScene(0f).Forget();
    }

    /// <summary>
    /// Takes up the session that the availability check left on this node, and adds one only if
    /// there is none. The resulting state is logged but not tested: the flow moves on whatever it
    /// is.
    /// </summary>
    private async Task Install()
    {
        var session = Node.Get<ARSession>() ?? Node.Add(new ARSession());
        await session.Install();
        Log.Info($"AR Service state after install: {session.State}");
        await LoadNextScene(0f);
    }

    private static IEnumerable<ContentRef> PreviewPictures()
    {
        foreach (var theme in WorldThemeConfig.Instance.WorldThemes)
            yield return theme.PreviewSprite;
        foreach (var vehicle in VehicleConfigs.Instance.GetPreviewTextureReferences())
            yield return vehicle;
    }
}

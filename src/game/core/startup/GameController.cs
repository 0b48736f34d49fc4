using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage;
using Vantor.Game.Racing;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;

namespace Vantor.Game.Core;

/// <summary>
/// Lives through every change of scene: carries a race from the screen that starts it into the race scene and back,
/// and opens the editor once what it needs is downloaded.
/// </summary>
public sealed partial class GameController : SingletonBehaviour<GameController>
{
    public const string FrontendScene = "Frontend";
    public const string EditorScene = "Editor";

    /// <summary>The set-up of the race being started or run.</summary>
    public IRaceSetupConfig? RaceSetupConfig { get; private set; }

    /// <summary>The player whose ghost the race is against, for a race chosen from a leaderboard.</summary>
    public string? FriendlyRaceOpponentUserId { get; private set; }

    public ProfileVehicleData? CurrentProfileVehicleData { get; private set; }
    public RaceMode CurrentRaceMode { get; private set; }

    /// <returns>Whether the race is being loaded; a car without fuel or an event that has ended says why it is not.</returns>
    public bool StartRace(
        IRaceSetupConfig raceSetupConfig,
        string? friendlyOpponentId,
        ProfileVehicleData profileVehicleData,
        RaceMode racemode
    )
    {
        FrontendController.Instance?.ClearFriendlyRaceOpponent(raceSetupConfig);
        if (profileVehicleData.Fuel <= 0)
        {
            MessageBoxUI.Required.Show(MessageBoxes.OutOfFuel, null, profileVehicleData.VehicleConfig?.FullName);
            return false;
        }
        if (!raceSetupConfig.IsPlayable)
        {
            MessageBoxUI.Required.Show(MessageBoxes.EventExpired);
            return false;
        }

        AnalyticsSystem.SendEvent(
            raceSetupConfig is Events.EventData ? "event_started"
            : raceSetupConfig.IsTutorial ? "tutorial_started"
            : "track_started"
        );
        (CurrentRaceMode, CurrentProfileVehicleData) = (racemode, profileVehicleData);
        (RaceSetupConfig, FriendlyRaceOpponentUserId) = (raceSetupConfig, friendlyOpponentId);

        Log.Info("Showing loading screen");
        LoadingScreen.Required.Show(
            LoadingScreen.LoadingScreenType.Race,
            () =>
            {
                Log.Info($"Loading track {raceSetupConfig.RaceSetupData.TrackData?.ShortID}");
                LoadScene(RaceScenes.Race).Forget();
            },
            showInstantly: false
        );
        return true;
    }

    public void ReturnToFrontend()
    {
        LoadingScreen.Required.Show(
            LoadingScreen.LoadingScreenType.ReturnToFrontend,
            () => LoadScene(FrontendScene).Forget(),
            showInstantly: false
        );
        RaceSetupConfig = null;
        if (RaceController.Instance is { } race)
        {
            foreach (var vehicle in race.Vehicles)
                vehicle.Audio?.Stop();
        }
    }

    public void StartTrackEditor() =>
        LoadingScreen.Required.Show(
            LoadingScreen.LoadingScreenType.Editor,
            () => OpenEditor().Forget(),
            showInstantly: false
        );

    /// <summary>For a developer: forgets the language, the device test, the splash and the account, and quits.</summary>
    public void DeleteSave()
    {
        var preferences = App.Current.Preferences;
        foreach (
            var key in (string[])
                [Social.LanguageSelectorUI.LanguageKey, QualityManager.ScoreKey, LoadingScreen.SplashKey]
        )
            preferences.Delete(key);
        Profile.ResetProfile();
        App.Current.Quit();
    }

    /// <summary>
    /// For a developer: forgets the downloaded content, empties the backend's cache on this device and quits. While
    /// the content is in use nothing is deleted and the game goes on.
    /// </summary>
    public void ClearCache()
    {
        Log.Info($"Cache path: {App.Current.Data.Cache}");
        if (!App.Current.Content.ClearDownloadCache())
        {
            Log.Warning("Couldn't clear cache");
            return;
        }
        BackendDataCache.ClearCache();
        Log.Info("Cleared cache");
        App.Current.Quit();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsInstance)
            return;

        var console = App.Current.Console;
        console.Register(nameof(DeleteSave), DeleteSave, this);
        console.Register(nameof(ClearCache), ClearCache, this);
        RaceReplayStartup.RegisterConsoleCommands(this);
        RaceStartup.RegisterConsoleCommands(this);
        console.RegisterValue(
            "AwardedCurrency",
            () => CurrencyToShowAwardedOnReturnToFrontend,
            value => CurrencyToShowAwardedOnReturnToFrontend = value,
            this
        );
        console.RegisterValue(
            "AwardedGachaCurrency",
            () => GachaCurrencyToShowAwardedOnReturnToFrontend,
            value => GachaCurrencyToShowAwardedOnReturnToFrontend = value,
            this
        );
        console.RegisterValue(
            "AwardedTrophies",
            () => TrophiesToShowAwardedOnReturnToFrontend,
            value => TrophiesToShowAwardedOnReturnToFrontend = value,
            this
        );
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && !App.Current.Get<Engine.Devices.Permissions>().IsGranted(Engine.Devices.Permissions.Camera))
            ARManager.SetARSupportedState(ARManager.ARSupportState.NotSupported);
    }

    private static async Task OpenEditor()
    {
        var keys = new List<Engine.Content.ContentRef>();
        foreach (var piece in WorldPieceConfigs.Instance.PieceConfigs)
            keys.AddRange(piece.GetAllAssetReferencesRequiredInEditor());
        foreach (var theme in WorldThemeConfig.Instance.WorldThemes)
        {
            foreach (var trackType in Enum.GetValues<TrackType>())
                keys.Add(theme.GetInGameConfig(trackType, WorldThemeMetaConfig.Use.InGame));
        }

        var download = AssetBundleDownloader.BeginDownloadingAssets(keys);
        Log.Info($"Downloading assets {download.DownloadSize}b");
        await AssetBundleDownloader.Required.WaitForDownloadToCompleteAndUpdateDownloadProgressOnLoadingScreen(
            download,
            0.3f,
            0.8f
        );
        await LoadScene(EditorScene);
    }

    /// <summary>
    /// Replaces the loaded scenes. A scene that cannot be built would leave the player under the loading screen in an
    /// empty world, so the menu is loaded in its place and the player told; a menu that cannot be built is reported.
    /// </summary>
    private static async Task LoadScene(string name)
    {
        try
        {
            await App.Current.Scenes.Load(name);
        }
        catch (Exception error) when (name != FrontendScene)
        {
            Log.Error($"The scene {name} could not be built, so the menu is loaded instead: {error}");
            await App.Current.Scenes.Load(FrontendScene);
            MessageBoxUI.Required.Show(MessageBoxes.SceneNotLoaded);
        }
    }
}

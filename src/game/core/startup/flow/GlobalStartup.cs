/*
 * Fetches the shared configuration, loads it and starts the sign-in, once per running game.
 * DownloadBundledConfigs gets the assets behind the four keys, and the start-up flow calls it
 * before Initialise, which loads the same four configurations. A flag in the app's State slot
 * makes later calls of Initialise return at once. The sign-in is only begun here, so whoever needs
 * its result waits through BackendServices.
 */
using Vantor.Engine.Content;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Core;

/// <summary>The work that every scene's start-up waits for and only the first one does: configuration, then sign-in.</summary>
public static class GlobalStartup
{
    public static bool IsInitialized => App.Current.Get<State>().IsInitialized;

    /// <summary>The keys of the configuration that comes as downloadable content, in the order it is loaded.</summary>
    public static IEnumerable<string> BundledConfigKeys =>
        [
            WorldPieceConfigs.GetAssetKey(),
            VehicleColourConfig.GetAssetKey(),
            VehicleConfigs.GetAssetKey(),
            VehicleBrandConfigs.GetAssetKey(),
        ];

    /// <summary>
    /// Both bounds are fractions of the loading bar: the start-up passes 0.1 and 0.3 and gives the
    /// stretch from 0.3 to the next download.
    /// </summary>
    public static async Task DownloadBundledConfigs(float loadingStartPercent, float loadingEndPercent)
    {
        var started = Time.Real;
        var download = AssetBundleDownloader.BeginDownloadingAssets(
            BundledConfigKeys.Select(key => new ContentRef(key))
        );
        await AssetBundleDownloader.Required.WaitForDownloadToCompleteAndUpdateDownloadProgressOnLoadingScreen(
            download,
            loadingStartPercent,
            loadingEndPercent,
            LocalizedStringsConfig.Instance.UpdatingConfigurationProgressString
        );
        Log.Info($"Downloaded configurations bundles in {Time.Real - started:0.00}s");
    }

    public static async Task Initialise()
    {
        var state = App.Current.Get<State>();
        if (state.IsInitialized)
            return;

        App.Current.Host.Window.KeepsScreenAwake = true;
        App.Current.Console.GameVersion = VersionNumberConfig.VersionNumber;
        App.Current.Console.InfoProviders.Add(GameInfoProvider);
        await Task.WhenAll(
            WorldPieceConfigs.Load(),
            VehicleColourConfig.Load(),
            VehicleConfigs.Load(),
            VehicleBrandConfigs.Load()
        );
        BackendServices.Required.Login(null, isNewSession: true);
        // Set last, so that a load that throws leaves it false and a later call does the work
        // again instead of going on without configuration.
        state.IsInitialized = true;
    }

    /// <summary>What the developer console shows of the player.</summary>
    public static IEnumerable<(string Label, string Value)> GameInfoProvider() =>
        [("Profile ID", BackendServices.Instance?.Profile.ShortUserId ?? "")];

    private sealed class State
    {
        public bool IsInitialized { get; set; }
    }
}

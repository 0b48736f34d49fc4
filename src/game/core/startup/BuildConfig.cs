using System.Text.Json.Serialization;

namespace Vantor.Game.Core;

/// <summary>The file that says which backend this build talks to.</summary>
public static class BuildConfig
{
    private const string FileName = "build_config.json";

    public enum BackendEndpoint
    {
        Local,
        Staging,
        Live,
        Local_With_Live_Database,
        Local_With_Staging_Database,
    }

    /// <summary>Read on first use, unless the program has set it before.</summary>
    /// <exception cref="InvalidOperationException">The file is missing or unreadable.</exception>
    public static BuildConfigData Config
    {
        get => App.Current.Get<Slot>()._buildConfigData ??= Read();
        set => App.Current.Get<Slot>()._buildConfigData = value;
    }

    private static BuildConfigData Read()
    {
        try
        {
            var config = App.Current.Content.Files.ReadJson<BuildConfigData>(FileName);
            Log.Info($"Loaded config: {config.BackendEndpoint}");
            return config;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new InvalidOperationException($"The game does not know which backend to use. {error.Message}", error);
        }
    }

    public sealed record BuildConfigData
    {
        [JsonPropertyName("_backendEndpoint")]
        public required BackendEndpoint BackendEndpoint { get; init; }

        /// <summary>
        /// The program sets this to the backend that it starts, which may have had to take another port, and may still
        /// be starting.
        /// </summary>
        [JsonIgnore]
        public Task<string> LocalService { get; init; } = Task.FromResult("http://127.0.0.1:3000");

        /// <summary>Waits for a backend that is still starting.</summary>
        /// <exception cref="Exception">Whatever kept the program's backend from starting.</exception>
        public string LocalServiceUrl => LocalService.GetAwaiter().GetResult();

        /// <summary>The program sets this from --server.</summary>
        public string StagingServiceUrl { get; init; } = "";

        /// <summary>The 32 hex digits that real toy cars encipher with.</summary>
        public string? ToyCipherKey { get; init; }
    }

    private sealed class Slot
    {
        internal BuildConfigData? _buildConfigData;
    }
}

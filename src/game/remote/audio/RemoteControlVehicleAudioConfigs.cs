namespace Vantor.Game.Remote;

/// <summary>The toy cars' engine sounds, in the order in which the settings list them.</summary>
public sealed class RemoteControlVehicleAudioConfigs : ScriptableObjectSingleton<RemoteControlVehicleAudioConfigs>
{
    public required IReadOnlyList<RemoteControlAudioConfig> Configs { get; init; }

    public RemoteControlAudioConfig? GetConfig(string identifier) =>
        Configs.LastOrDefault(config => config.InternalName == identifier);
}

namespace Vantor.Game.Remote;

/// <summary>The toy cars' engine sounds, in the order in which the settings list them.</summary>
public sealed class RemoteControlVehicleAudioConfigs : ScriptableObjectSingleton<RemoteControlVehicleAudioConfigs>
{
    private readonly Dictionary<string, RemoteControlAudioConfig> _lookup = [];

    /// <summary>A later entry replaces an earlier one of the same name.</summary>
    public required IReadOnlyList<RemoteControlAudioConfig> Configs
    {
        get;
        init
        {
            field = value;
            foreach (var config in value)
                _lookup[config.InternalName] = config;
        }
    }

    /// <summary>Null for a name without a sound, such as the empty one stored for silence.</summary>
    public RemoteControlAudioConfig? GetConfig(string identifier) => _lookup.GetValueOrDefault(identifier);
}

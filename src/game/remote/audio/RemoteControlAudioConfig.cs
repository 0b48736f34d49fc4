namespace Vantor.Game.Remote;

/// <summary>One engine sound that can be played for a toy car.</summary>
public sealed class RemoteControlAudioConfig
{
    /// <summary>What the stored setting keeps.</summary>
    public required string InternalName { get; init; }

    public required string EngineName { get; init; }
    public string? EngineSubName { get; init; }
}

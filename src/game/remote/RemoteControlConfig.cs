namespace Vantor.Game.Remote;

/// <summary>The remote control's settings that are not the player's.</summary>
public sealed class RemoteControlConfig : ScriptableObjectSingleton<RemoteControlConfig>
{
    /// <summary>Opened from the message boxes that can only be answered outside the game.</summary>
    public required string HelpAddress { get; init; }
}

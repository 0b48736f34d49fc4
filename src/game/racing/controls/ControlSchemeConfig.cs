/*
 * Describes one control scheme as init-only data; the driving panel matches schemes by reference,
 * so an equal copy would not count as the current one.
 */
using System.Text.Json.Serialization;

namespace Vantor.Game.Racing.Controls;

/// <summary>One way of steering, as the settings offer it.</summary>
public sealed class ControlSchemeConfig
{
    public enum ControlSchemeSteeringMode
    {
        VirtualSteeringWheel,
        Tilt,
        Buttons,
    }

    public required string Name { get; init; }
    public required string IconName { get; init; }
    public required Term Description { get; init; }
    public required Term SubDescription { get; init; }
    public required ControlSchemeSteeringMode SteeringMode { get; init; }

    /// <summary>
    /// Looked up from IconName at each read, so only the name is serialized.
    /// </summary>
    [JsonIgnore]
    public Sprite Image => Icon.Named(IconName);

    public override string ToString() => Name;
}

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The moving parts of a race model, whose origin is on the ground midway between the axles.</summary>
public sealed class InGameVehicleModel : Component
{
    /// <summary>Front left, front right, rear left, rear right: children of the root, at the hubs.</summary>
    public required IReadOnlyList<Node> Wheels { get; init; }

    /// <summary>Their low-detail counterparts, if those are nodes of their own.</summary>
    public IReadOnlyList<Node> WheelsLod { get; init; } = [];

    /// <summary>Everything that rides on the springs.</summary>
    public required Node Body { get; init; }

    public Node? NightThemeLights { get; init; }

    /// <summary>The car's own shadow, where the plain one would not fit its shape; none for the plain one.</summary>
    public Engine.Graphics.Material? ShadowOverrideMaterial { get; init; }

    /// <summary>Width, height and length, in metres.</summary>
    public required Vector3 VehicleSize { get; init; }
}

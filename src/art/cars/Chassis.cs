namespace Vantor.Art.Cars;

/// <summary>What all cars share, so that they drive alike: where the hubs are and how big the wheels are.</summary>
public static class Chassis
{
    public const float WheelRadius = 0.37f;
    public const float HubHeight = WheelRadius;
    public const float HubSide = 0.8f;
    public const float Axle = 1.25f;

    /// <summary>Width, height and length that the physics and the drivers go by.</summary>
    public static readonly Vector3 Size = new(1.8f, 1.3f, 4f);

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public static readonly Vector3[] Hubs =
    [
        new(-HubSide, HubHeight, Axle),
        new(HubSide, HubHeight, Axle),
        new(-HubSide, HubHeight, -Axle),
        new(HubSide, HubHeight, -Axle),
    ];
}

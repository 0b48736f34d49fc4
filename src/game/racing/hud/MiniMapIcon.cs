using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Hud;

/// <summary>
/// Marks an object that the minimap shows. It lies level, facing where its object faces, however much a car under it
/// pitches or rolls.
/// </summary>
public sealed class MiniMapIcon : Component
{
    private Vehicle? _vehicle;

    /// <summary>The car it marks, if it marks one.</summary>
    public Vehicle? Vehicle => _vehicle ??= Node.GetInParents<Vehicle>();

    protected override void OnEnabled() => MiniMap.Instance?.Icons.Add(this);

    protected override void OnDisabled() => MiniMap.Instance?.Icons.Remove(this);

    protected override void LateUpdate() => Node.Rotation = Quaternion.LookAlong(Node.Forward, Vector3.Up);
}

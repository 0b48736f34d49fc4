namespace Vantor.Game.Racing.Vehicles;

/// <summary>A slot on the starting grid, at the height of the road. Its node is active while a race uses it.</summary>
public sealed class VehicleSpawnPoint(int position) : Component
{
    /// <summary>1 is pole position.</summary>
    public int Position => position;
}

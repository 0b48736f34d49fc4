namespace Vantor.Game.Remote;

/// <summary>A toy car that a scan found. Its address alone says which one it is.</summary>
public sealed record BLEDevice(string Name, string Address)
{
    public bool Equals(BLEDevice? other) => other is not null && Address == other.Address;

    public override int GetHashCode() => Address?.GetHashCode() ?? 0;
}

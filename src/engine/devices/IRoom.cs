namespace Vantor.Engine.Devices;

/// <summary>A flat, level surface found in the room: a floor or a table top, in the room's own metres.</summary>
public readonly record struct RoomPlane(string Name, Vector3 Centre, Vector2 Size)
{
    /// <summary>Where a ray meets the plane inside its edges, if it does, going forward along it.</summary>
    public Vector3? Hit(Vector3 origin, Vector3 direction)
    {
        if (MathF.Abs(direction.Y) < 1e-5f)
            return null;

        var distance = (Centre.Y - origin.Y) / direction.Y;
        if (distance <= 0f)
            return null;

        var point = origin + direction * distance;
        var offset = point - Centre;
        return MathF.Abs(offset.X) <= Size.X / 2f && MathF.Abs(offset.Z) <= Size.Y / 2f ? point : null;
    }
}

/// <summary>The room around the player, as far as it has been made out: whether it is followed, and what a ray meets in it.</summary>
public interface IRoom
{
    bool IsTracking { get; }

    /// <summary>The nearest surface that a ray meets, in the room's own space.</summary>
    (RoomPlane Plane, Vector3 Point)? RayCast(Vector3 origin, Vector3 direction);
}

/// <summary>
/// A room that comes with the game: a floor with a table on it, always followed. A machine without the sensors to make
/// out a real room shows this one, drawn by the game around the same surfaces.
/// </summary>
public sealed class ModelledRoom : IRoom
{
    public static readonly RoomPlane Floor = new("Floor", Vector3.Zero, new Vector2(6f, 5f));
    public static readonly RoomPlane Table = new("Table", new Vector3(1f, 0.74f, 1.2f), new Vector2(2f, 1.1f));

    public bool IsTracking => true;
    public IReadOnlyList<RoomPlane> Planes { get; } = [Table, Floor];

    public (RoomPlane Plane, Vector3 Point)? RayCast(Vector3 origin, Vector3 direction)
    {
        (RoomPlane, Vector3)? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var plane in Planes)
        {
            if (plane.Hit(origin, direction) is not { } point)
                continue;
            var distance = Vector3.DistanceSquared(origin, point);
            if (distance < best)
                (best, nearest) = (distance, (plane, point));
        }
        return nearest;
    }
}

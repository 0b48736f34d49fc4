using Vantor.Engine.Physics;

namespace Vantor.Game.Core;

/// <summary>The game's layers, by which cameras, casts and contacts tell nodes apart.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>The driving surface.</summary>
    public const int TrackCollision = 1;

    public const int TrackWallsCollision = 2;

    /// <summary>The terrain objects of track pieces, as against those of decorations.</summary>
    public const int TrackPieceTerrain = 3;

    /// <summary>The terrain.</summary>
    public const int Island = 4;

    /// <summary>The level floor under the terrain and the sea.</summary>
    public const int GroundPlane = 5;

    /// <summary>The room that a track piece needs. Cars pass through it.</summary>
    public const int EditorPlacement = 6;

    /// <summary>The room that a decoration needs. Cars pass through it.</summary>
    public const int EditorDecorationPlacement = 7;

    public const int Vehicle = 8;

    /// <summary>Touches nothing, not even a trigger.</summary>
    public const int GhostVehicles = 9;

    /// <summary>What a click can choose in the garage.</summary>
    public const int Pickable = 10;

    /// <summary>What a car can stand on.</summary>
    public static LayerMask Ground => LayerMask.Of(TrackCollision, Island, GroundPlane);

    public static void SetUpContacts(PhysicsWorld physics)
    {
        physics.SetTouchedLayers(Vehicle, Ground | LayerMask.Of(Default, TrackWallsCollision, Vehicle));
        physics.SetTouchedLayers(GhostVehicles, LayerMask.None);
    }
}

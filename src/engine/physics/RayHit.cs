namespace Vantor.Engine.Physics;

/// <summary>What a cast met first.</summary>
/// <param name="Point">On the collider's surface.</param>
/// <param name="Distance">How far the ray, or the centre of the shape, had travelled.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

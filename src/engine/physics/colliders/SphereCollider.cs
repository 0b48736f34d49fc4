namespace Vantor.Engine.Physics;

/// <summary>A sphere that grows with the largest of its node's scales.</summary>
public sealed class SphereCollider(float radius) : ConvexCollider
{
    private protected override (Vector3 HalfCore, float Radius) SizeAt(Vector3 scale) =>
        (Vector3.Zero, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantor.Engine.Physics;

/// <summary>
/// Every convex shape there is: all points within <paramref name="Radius"/> of a box. A sphere has no
/// <paramref name="HalfCore"/>, and a plain box no radius.
/// </summary>
internal readonly record struct RoundedBox(Vector3 Center, Quaternion Rotation, Vector3 HalfCore, float Radius)
    : IConvex<RoundedBox>
{
    public RoundedBox Core => this with { Radius = 0f };

    public Bounds Bounds =>
        new Bounds(-HalfCore, HalfCore)
            .Transformed(Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Center })
            .Grown(Radius);

    public RoundedBox Moved(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>The point that lies furthest along a direction.</summary>
    public Vector3 Furthest(Vector3 direction)
    {
        var corner = Vector3.CopySign(HalfCore, Quaternion.Conjugate(Rotation) * direction);
        var length = direction.Length();
        return Center + Rotation * corner + (length > 0f ? direction * (Radius / length) : default);
    }

    void ISupportMappable.SupportMap(in JVector direction, out JVector result) => result = Furthest(direction);

    void ISupportMappable.GetCenter(out JVector point) => point = Center;
}

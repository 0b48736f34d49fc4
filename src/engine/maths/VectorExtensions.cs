namespace Vantor.Engine.Maths;

/// <summary>What System.Numerics lacks for a left-handed world with y up and z forward. Angles are in degrees.</summary>
public static class VectorExtensions
{
    private const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>Of length 1, or zero when too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : default;

        public Vector3 WithY(float y) => new(vector.X, y, vector.Z);

        /// <summary>Unlike <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>, this clamps.</summary>
        public Vector3 LerpTo(Vector3 target, float t) => Vector3.Lerp(vector, target, MathX.Clamp01(t));

        public Vector3 MovedTowards(Vector3 target, float maxStep) => vector + (target - vector).LimitedTo(maxStep);

        public Vector3 LimitedTo(float length) => vector.Length() > length ? vector.Normalized * length : vector;

        public Vector3 ProjectedOn(Vector3 direction) =>
            direction.Normalized * Vector3.Dot(vector, direction.Normalized);

        public Vector3 ProjectedOnPlane(Vector3 normal) => vector - vector.ProjectedOn(normal);

        /// <summary>0 to 180; 0 when either has no direction.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other) + 0f)
            * MathX.RadiansToDegrees;

        /// <summary>Positive when the turn is clockwise seen from the tip of the axis.</summary>
        public float SignedAngleTo(Vector3 other, Vector3 axis) =>
            vector.AngleTo(other) * MathX.Sign(Vector3.Dot(axis, Vector3.Cross(vector, other)));
    }

    extension(Vector2 vector)
    {
        /// <summary>Of length 1, or zero when too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : default;

        public Vector2 LerpTo(Vector2 target, float t) => Vector2.Lerp(vector, target, MathX.Clamp01(t));
    }
}

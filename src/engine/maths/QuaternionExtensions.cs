namespace Vantor.Engine.Maths;

/// <summary>Rotations in degrees. Positive yaw turns +z toward +x, and <c>a * b</c> applies b first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * MathX.DegreesToRadians,
                x * MathX.DegreesToRadians,
                z * MathX.DegreesToRadians
            );

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion About(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * MathX.DegreesToRadians);

        /// <summary>Points +z along a direction, with +y as near to <paramref name="up"/> (the world's) as it can be.</summary>
        public static Quaternion LookAlong(Vector3 direction, Vector3? up = null)
        {
            var forward = direction.Normalized;
            var right = Vector3.Cross(up ?? Vector3.Up, forward).Normalized;
            if (right == Vector3.Zero)
                return Quaternion.Between(Vector3.Forward, forward);

            var basis = Matrix4x4.Identity;
            basis.X = new Vector4(right, 0f);
            basis.Y = new Vector4(Vector3.Cross(forward, right), 0f);
            basis.Z = new Vector4(forward, 0f);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            if (axis == Vector3.Zero)
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.Right : Vector3.Up);
            return Quaternion.About(axis, from.AngleTo(to));
        }

        public Quaternion Inverted => Quaternion.Inverse(rotation);

        /// <summary>The angles that <c>Euler</c> takes, each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));

                // Looking straight up or down, yaw and roll are the same turn.
                var isVertical = MathF.Abs(m.M32) > 0.99999f;
                var yaw = isVertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
                var roll = isVertical ? 0f : MathF.Atan2(m.M12, m.M22);
                return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));

                static float Wrap(float radians) => (radians * MathX.RadiansToDegrees + 360f) % 360f;
            }
        }

        public float AngleTo(Quaternion other) =>
            2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(rotation, other)), 1f)) * MathX.RadiansToDegrees;

        /// <summary>Unlike <see cref="Quaternion.Slerp"/>, this clamps.</summary>
        public Quaternion SlerpTo(Quaternion target, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(rotation, target, MathX.Clamp01(t)));
    }
}

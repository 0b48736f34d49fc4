namespace Vantor.Game.Core;

/// <summary>Between 3D and the ground plane (XZ) or the screen plane (XY).</summary>
public static class VectorUtils
{
    public static Vector2 ToVector2XZ(this Vector3 vector3) => new(vector3.X, vector3.Z);

    public static Vector2 ToVector2XY(this Vector3 vector3) => new(vector3.X, vector3.Y);

    public static Vector3 ToVector3XZ(this Vector2 vector2) => new(vector2.X, 0f, vector2.Y);

    public static Vector3 ToVector3XY(this Vector2 vector2) => new(vector2.X, vector2.Y, 0f);
}

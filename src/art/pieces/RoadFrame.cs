namespace Vantor.Art.Pieces;

/// <summary>A place on the middle of the road, facing along it and leaning with it.</summary>
/// <param name="Along">0 at the piece's start anchor and 1 at its end anchor.</param>
public readonly record struct RoadFrame(float Along, Vector3 Position, Quaternion Rotation)
{
    public Vector3 Forward => Rotation * Vector3.Forward;
    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>The direction of travel alone, without pitch or lean.</summary>
    public Quaternion Heading => Quaternion.LookAlong(Forward.WithY(0f));

    /// <summary>The point so far to the right, above and ahead.</summary>
    public Vector3 Offset(float right, float up, float ahead = 0f) =>
        Position + Rotation * new Vector3(right, up, ahead);

    /// <summary>The transform that stands a mesh at an <see cref="Offset"/>.</summary>
    public Matrix4x4 Place(float right, float up, float ahead = 0f) =>
        Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Offset(right, up, ahead));
}

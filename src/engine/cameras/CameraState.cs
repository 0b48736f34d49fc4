using Vantor.Engine.Graphics;

namespace Vantor.Engine.Cameras;

/// <summary>Where a camera is, and how it sees.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, Lens Lens)
{
    public static CameraState Default => new(Vector3.Zero, Quaternion.Identity, Lens.Default);

    /// <summary>The point that the shot is of, if any. A blend between two such shots keeps it in view.</summary>
    public Vector3? ReferenceLookAt { get; init; }

    public Vector3 ReferenceUp { get; init; } = Vector3.UnitY;

    public CameraState BlendedTo(CameraState to, float t)
    {
        var blend = new CameraState(
            Position.LerpTo(to.Position, t),
            Rotation.SlerpTo(to.Rotation, t),
            Lens.BlendedTo(to.Lens, t)
        )
        {
            ReferenceUp = ReferenceUp.LerpTo(to.ReferenceUp, t).Normalized,
        };
        if (ReferenceLookAt is not { } subject || to.ReferenceLookAt is not { } nextSubject)
            return blend;

        // What is blended is how far each looks away from its subject.
        var framing = (Facing(subject).Inverted * Rotation).SlerpTo(to.Facing(nextSubject).Inverted * to.Rotation, t);
        var between = subject.LerpTo(nextSubject, t);
        return blend with { Rotation = blend.Facing(between) * framing, ReferenceLookAt = between };
    }

    private Quaternion Facing(Vector3 point) => Quaternion.LookAlong(point - Position, ReferenceUp);
}

/// <summary>The settings of the same names on a <see cref="Camera"/>.</summary>
public readonly record struct Lens(float FieldOfView, float Near, float Far, float? OrthographicSize = null)
{
    public static Lens Default => new(50f, 0.3f, 2000f);

    public static Lens Of(Camera camera) => new(camera.FieldOfView, camera.Near, camera.Far, camera.OrthographicSize);

    public void ApplyTo(Camera camera) => (camera.FieldOfView, camera.Near, camera.Far, camera.OrthographicSize) = this;

    public Lens BlendedTo(Lens to, float t) =>
        new(
            MathX.Lerp(FieldOfView, to.FieldOfView, t),
            MathX.Lerp(Near, to.Near, t),
            MathX.Lerp(Far, to.Far, t),
            t < 0.5f ? OrthographicSize : to.OrthographicSize
        );
}

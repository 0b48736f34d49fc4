namespace Vantor.Engine.Cameras;

/// <summary>A shot from its node's place. It can trail one node, aim at another, roll and shake.</summary>
public sealed class VirtualCamera : CameraSource
{
    private const float ShakesPerSecond = 7f;

    private Vector3 _lookedAt;
    private float _shakeTime;

    public float FieldOfView { get; set; } = Lens.Default.FieldOfView;
    public float Near { get; set; } = Lens.Default.Near;
    public float Far { get; set; } = Lens.Default.Far;

    /// <summary>Degrees about the line of sight; positive lifts the camera's right side.</summary>
    public float Roll { get; set; }

    /// <summary>How it keeps up with <see cref="CameraSource.Follow"/>.</summary>
    public CameraFollower Follower { get; init; } = new();

    /// <summary>The point to aim at, in the frame of <see cref="CameraSource.LookAt"/>.</summary>
    public Vector3 LookOffset { get; set; }

    /// <summary>Seconds by which the aim trails that point.</summary>
    public float AimLag { get; set; }

    /// <summary>The most that it trembles by, in degrees.</summary>
    public float ShakeAmplitude { get; set; }

    public override void UpdateState(float? seconds)
    {
        var (up, subject) = (Vector3.Up, default(Vector3?));
        if (Follow is { IsDestroyed: false } leader)
        {
            Node.Position = Follower.Advance(leader, seconds);
            up = Follower.Up;
        }

        if (LookAt is { IsDestroyed: false } target)
        {
            var point = target.Position + target.ToWorldDirection(LookOffset);
            subject = _lookedAt = _lookedAt.LerpTo(point, CameraFollower.CatchUp(AimLag, seconds));
            Node.Rotation = Quaternion.LookAlong(_lookedAt - Node.Position, up);
        }

        _shakeTime += (seconds ?? 0f) * ShakesPerSecond;
        var tremble = Quaternion.Euler(Shake(0.5f), Shake(17.5f), Roll);
        State = new CameraState(Node.Position, Node.Rotation * tremble, new Lens(FieldOfView, Near, Far))
        {
            ReferenceLookAt = subject,
            ReferenceUp = up,
        };
    }

    private float Shake(float track) => ShakeAmplitude * (2f * Noise.Perlin(_shakeTime, track) - 1f);
}

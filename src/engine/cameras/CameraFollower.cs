namespace Vantor.Engine.Cameras;

/// <summary>Keeps a <see cref="VirtualCamera"/> at an offset in a node's frame, a little behind its moves and turns.</summary>
public sealed class CameraFollower
{
    private Vector3 _anchor;
    private Quaternion _frame = Quaternion.Identity;
    private bool _hasHistory;

    public Vector3 Offset { get; set; } = new(0f, 2f, -6f);

    /// <summary>Seconds by which it trails the node sideways, upward and forward.</summary>
    public Vector3 PositionLag { get; set; }

    /// <summary>Seconds by which it swings round after the node.</summary>
    public float TurnLag { get; set; } = 0.15f;

    /// <summary>Banks and loops with the node. Otherwise it climbs and dives with it, but keeps the horizon level.</summary>
    public bool RollsWithTarget { get; set; }

    internal Vector3 Up => RollsWithTarget ? _frame * Vector3.Up : Vector3.Up;

    internal static float CatchUp(float lag, float? seconds) =>
        lag > 0f && seconds is { } elapsed ? MathX.Damp(1f / lag, elapsed) : 1f;

    internal Vector3 Advance(Node target, float? seconds)
    {
        seconds = _hasHistory ? seconds : null;
        _hasHistory = true;

        var frame = RollsWithTarget ? target.Rotation : Quaternion.LookAlong(target.Forward);
        _frame = _frame.SlerpTo(frame, CatchUp(TurnLag, seconds));

        var gap = _frame.Inverted * (target.Position - _anchor);
        var closed = new Vector3(
            CatchUp(PositionLag.X, seconds),
            CatchUp(PositionLag.Y, seconds),
            CatchUp(PositionLag.Z, seconds)
        );
        _anchor = target.Position - _frame * (gap * (Vector3.One - closed));
        return _anchor + _frame * Offset;
    }
}

using Vantor.Engine.Graphics;

namespace Vantor.Engine.Cameras;

/// <summary>
/// Gives the camera on its node the view of the foremost <see cref="CameraSource"/>, and glides when that changes.
/// Without any source it leaves the camera alone.
/// </summary>
public sealed class CameraBrain : Component
{
    /// <summary>After everything that moves what cameras follow. Whatever reads the camera comes later still.</summary>
    public const int Order = 1000;

    private Direction? _direction;
    private CameraState _shown;
    private CameraState _departure;
    private CameraSource? _outgoing;
    private float _blendSeconds;
    private float _blendLeft;

    public override int UpdateOrder => Order;
    public float DefaultBlendSeconds { get; set; } = 1f;

    /// <summary>The source on show, or being blended to.</summary>
    public CameraSource? Live { get; private set; }

    public bool IsBlending => _blendLeft > 0f;

    /// <summary>Shows a mix of two sources, enabled or not, whatever the priorities say; null is the live one.</summary>
    /// <param name="director">Who asks, and must later call <see cref="Release"/>.</param>
    public void Direct(object director, CameraSource? from, CameraSource? to, float weight) =>
        _direction = new Direction(director, from, to, weight);

    public void Release(object director)
    {
        if (_direction?.Director == director)
            _direction = null;
    }

    protected override void LateUpdate() => Refresh(Time.Delta);

    protected override void OnDisabled() => Live = null;

    private void Refresh(float seconds)
    {
        var best = App.Current.Get<CameraRig>().Best();
        if (best != Live)
            SwitchTo(best);
        if (Live is null && _direction is null)
            return;

        var camera = Node.Require<Camera>();
        _shown = Live is null ? new CameraState(Node.Position, Node.Rotation, Lens.Of(camera)) : Blend(Live, seconds);
        var state = _direction is { } direction
            ? StateOf(direction.From).BlendedTo(StateOf(direction.To), direction.Weight)
            : _shown;
        Node.SetPose(state.Position, state.Rotation);
        state.Lens.ApplyTo(camera);
    }

    // A blend that is interrupted goes on from where it had got to.
    private void SwitchTo(CameraSource? next)
    {
        var cuts = Live is null or { IsDestroyed: true } || next is null;
        // A cut blends from nothing, and holds on to no source that may have gone with its scene.
        (_departure, _outgoing) = (_shown, cuts || IsBlending ? null : Live);
        _blendLeft = _blendSeconds = cuts ? 0f : next!.BlendSeconds ?? DefaultBlendSeconds;
        Live = next;
    }

    private CameraState Blend(CameraSource live, float seconds)
    {
        _blendLeft -= seconds;
        if (!IsBlending)
            return live.StateNow();

        if (_outgoing is { Node.IsActive: true })
            _departure = _outgoing.StateNow();
        return _departure.BlendedTo(live.StateNow(), MathX.SmoothStep(_blendSeconds, 0f, _blendLeft));
    }

    private CameraState StateOf(CameraSource? source) => source?.StateNow() ?? _shown;

    private readonly record struct Direction(object Director, CameraSource? From, CameraSource? To, float Weight);
}

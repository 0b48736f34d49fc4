namespace Vantor.Engine.Cameras;

/// <summary>A shot on offer to the <see cref="CameraBrain"/> for as long as it is enabled. It draws nothing itself.</summary>
public abstract class CameraSource : Component
{
    private long _updatedInFrame = long.MinValue;

    /// <summary>The highest is shown; of equals, the one enabled last.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>Seconds in which the view glides over to it, in place of the brain's default; 0 cuts.</summary>
    public float? BlendSeconds { get; set; }

    public Node? LookAt { get; set; }
    public Node? Follow { get; set; }
    public CameraState State { get; protected set; } = CameraState.Default;

    /// <summary>Works out <see cref="State"/>.</summary>
    /// <param name="seconds">Since the last time; null when there is nothing to carry on from, so nothing may lag.</param>
    public abstract void UpdateState(float? seconds);

    internal CameraState StateNow()
    {
        UpdateState(
            _updatedInFrame == Time.Frame ? 0f
            : _updatedInFrame == Time.Frame - 1 ? Time.Delta
            : null
        );
        _updatedInFrame = Time.Frame;
        return State;
    }

    protected override void OnEnabled()
    {
        _updatedInFrame = long.MinValue;
        App.Current.Get<CameraRig>().Sources.Add(this);
    }

    protected override void OnDisabled() => App.Current.Get<CameraRig>().Sources.Remove(this);
}

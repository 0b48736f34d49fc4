namespace Vantor.Game.Rewards;

/// <summary>A label that floats over a car on the results stage, and is parked out of sight while its car is not in view.</summary>
public abstract class PlayerResult : Component
{
    /// <summary>Where a label waits while its car is behind the camera, in canvas units.</summary>
    public static readonly Vector2 Parked = new(0f, 1000f);

    private float _offsetAboveVehicle = 2.5f;
    private RaceFinishedCar? _vehicle;

    /// <summary>Metres above the car's place.</summary>
    public float OffsetAboveVehicle
    {
        get => _offsetAboveVehicle;
        set => _offsetAboveVehicle = value;
    }

    public RaceFinishedCar? Vehicle => _vehicle;

    /// <summary>The label's point on its canvas: the middle of its lower edge.</summary>
    public Vector2 CanvasPosition => Node.Rect.Shift;

    protected void Setup(RaceFinishedCar vehicle)
    {
        _vehicle = vehicle;
        Node.Align(Anchor.TopLeft).Pivot(0.5f, 1f);
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_vehicle is null)
            return;
        var controller = RaceFinishedEnvironmentController.Instance;
        var lift = _offsetAboveVehicle + (controller?.ExtraLabelLift(_vehicle) ?? 0f);
        Node.Rect.Shift = controller?.GetSpawnPointCanvasPosition(_vehicle, new Vector3(0f, lift, 0f)) ?? Parked;
    }
}

using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Rewards;

/// <summary>
/// One place on the results stage. It loads a car, keeps its blob shadow under it, and moves it with its own
/// animation: "DriveIn" from the side, "WarpIn" out of a flash, "DriveOut" off the front of the stage.
/// </summary>
public sealed class RaceFinishedSpawnPoint : Component
{
    public const string DriveIn = "DriveIn";
    public const string WarpIn = "WarpIn";
    public const string DriveOut = "DriveOut";

    private const float DriveInSeconds = 1.3f;
    private const float WarpInSeconds = 0.7f;
    private const float DriveOutSeconds = 1.1f;

    // Metres, in the place's frame: where a car comes from and where it leaves to.
    private static readonly Vector3 DriveInStart = new(-14f, 0f, -3f);
    private static readonly Vector3 DriveOutEnd = new(12f, 0f, 9f);

    private readonly VirtualCamera _vehicleCamera;
    private readonly BlobShadow _shadowProjector;
    private readonly ParticleSystem _warpFlash;
    private readonly Node _carParent;

    private Node? _vehicleObject;
    private Animator? _animator;
    private int _loads;

    public RaceFinishedSpawnPoint(VirtualCamera vehicleCamera, BlobShadow shadowProjector, ParticleSystem warpFlash)
    {
        (_vehicleCamera, _shadowProjector, _warpFlash) = (vehicleCamera, shadowProjector, warpFlash);
        _carParent = new Node("Car");
    }

    /// <summary>The user id of the driver shown.</summary>
    public string PlayerId { get; private set; } = "";

    public Node? VehicleObject => _vehicleObject;
    public Animator? Animator => _animator;
    public VirtualCamera VehicleCamera => _vehicleCamera;

    /// <summary>Where the car stands, once it has arrived.</summary>
    public Vector3 VehiclePosition => Node.Position;

    /// <summary>Shows the car; the caller need not wait for its model.</summary>
    public Task Setup(RaceFinishedCar car)
    {
        PlayerId = car.PlayerId;
        return Setup(car.VehicleConfig);
    }

    public async Task Setup(VehicleConfig vehicleConfig)
    {
        UnloadVehicle();
        var load = ++_loads;
        var model = await vehicleConfig.InstantiateAsync(VehicleConfig.ModelType.InGame, true, false, _carParent);
        if (load != _loads || IsDestroyed)
        {
            model.Destroy();
            return;
        }

        _vehicleObject = model;
        Node.SetActive(true);
        foreach (var part in model.Tree())
            part.Layer = Node.Layer;
        if (model.Get<InGameVehicleModel>() is { } parts)
        {
            parts.NightThemeLights?.SetActive(false);
            _shadowProjector.Size = parts.VehicleSize.ToVector2XZ() + new Vector2(0.9f);
        }

        _animator = new Animator()
            .Trigger(DriveIn, DriveInSeconds, DrivingIn)
            .Trigger(WarpIn, WarpInSeconds, WarpingIn);
        _animator.Trigger(DriveOut, DriveOutSeconds, DrivingOut);
        model.Add(_animator);
        Park(offStage: true);
    }

    public void AnimateVehicleDriveIn() => _animator?.SetTrigger(DriveIn);

    public void WarpVehicleIn() => _animator?.SetTrigger(WarpIn);

    public void AnimateVehicleDriveOut() => _animator?.SetTrigger(DriveOut);

    public void UnloadVehicle()
    {
        _loads++;
        _vehicleCamera.Enabled = false;
        _vehicleObject?.Destroy();
        (_vehicleObject, _animator) = (null, null);
        Node.SetActive(false);
    }

    public void ToggleCameraActive(bool isActive) => _vehicleCamera.Enabled = isActive;

    protected override IHasNode Build() => _carParent;

    protected override void OnCreated() => _vehicleCamera.Enabled = false;

    // Until its first animation a car waits out of sight, so that it never pops in before its entrance.
    private void Park(bool offStage)
    {
        _carParent.SetActive(!offStage);
        _shadowProjector.Enabled = !offStage;
        _carParent.LocalPosition = Vector3.Zero;
        _carParent.LocalScale = Vector3.One;
    }

    private void DrivingIn(float amount)
    {
        Park(offStage: false);
        var eased = Ease.Out(amount);
        var hop = MathF.Sin(MathX.InverseLerp(0.55f, 1f, amount) * MathF.PI) * 0.35f;
        _carParent.LocalPosition = Vector3.Lerp(DriveInStart, Vector3.Zero, eased) + Vector3.Up * hop;
        _carParent.LocalRotation = Quaternion.Euler(0f, 50f * (1f - eased), 0f);
        _shadowProjector.Opacity = 0.6f * eased;
    }

    private void WarpingIn(float amount)
    {
        Park(offStage: false);
        if (amount == 0f)
            _warpFlash.Play();
        var grow = Ease.Overshoot(amount);
        _carParent.LocalScale = new Vector3(MathF.Max(0.01f, grow));
        _carParent.LocalPosition = Vector3.Up * (0.6f * (1f - amount));
        _carParent.LocalRotation = Quaternion.Euler(0f, 200f * (1f - Ease.Out(amount)), 0f);
        _shadowProjector.Opacity = 0.6f * amount;
    }

    private void DrivingOut(float amount)
    {
        var eased = Ease.In(amount);
        _carParent.LocalPosition = Vector3.Lerp(Vector3.Zero, DriveOutEnd, eased);
        _carParent.LocalRotation = Quaternion.Euler(0f, 40f * eased, 0f);
        _shadowProjector.Opacity = 0.6f * (1f - amount);
        if (amount >= 1f)
            _carParent.SetActive(false);
    }
}

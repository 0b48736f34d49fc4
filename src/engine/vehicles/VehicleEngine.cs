namespace Vantor.Engine.Vehicles;

/// <summary>The engine speed of the car on its node, for sound models and dials to read. It drives nothing.</summary>
public sealed class VehicleEngine : Component
{
    private const int Gears = 4;

    // The share of the rev range at which a gear takes over from the one below.
    private const float RevsAfterShift = 0.55f;
    private const float Response = 8f;

    private VehicleController _controller = null!;

    public float IdleRpm { get; init; } = 1000f;
    public float MaxRpm { get; init; } = 7000f;
    public float Rpm { get; private set; }

    protected override void OnCreated()
    {
        _controller = Node.Require<VehicleController>();
        Rpm = IdleRpm;
    }

    protected override void Update()
    {
        var wheel = _controller.Wheels[^1];
        var inGears = Gears * MathF.Abs(wheel.AngularVelocity) * wheel.Radius / _controller.MaxSpeedForward;
        var gear = Math.Min((int)inGears, Gears - 1);
        var revs = MathX.Lerp(gear == 0 ? 0f : RevsAfterShift, 1f, inGears - gear);
        Rpm = MathX.Lerp(Rpm, MathX.Lerp(IdleRpm, MaxRpm, revs), MathX.Damp(Response, Time.Delta));
    }
}

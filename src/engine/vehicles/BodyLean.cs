namespace Vantor.Engine.Vehicles;

/// <summary>Rolls a car's bodywork out of bends, dips it under braking and sits it back under power. Only for show.</summary>
public sealed class BodyLean(VehicleController controller, Node bodywork) : Component
{
    // Degrees for each m/s², and at most.
    private const float RollPerAcceleration = 0.15f;
    private const float PitchPerAcceleration = 0.16f;
    private const float MaxRoll = 5f;
    private const float MaxPitch = 2.5f;

    private const float SettleSeconds = 0.14f;

    // It leans about this point, at the height of the hubs, so that the arches stay over the wheels.
    private static readonly Vector3 Pivot = new(0f, 0.4f, 0f);

    private readonly Vector3 _restPosition = bodywork.LocalPosition;
    private float _roll;
    private float _rollSpeed;
    private float _pitch;
    private float _pitchSpeed;

    protected override void LateUpdate()
    {
        var roll = Math.Clamp(controller.TireAcceleration.X * RollPerAcceleration, -MaxRoll, MaxRoll);
        var pitch = Math.Clamp(-controller.TireAcceleration.Z * PitchPerAcceleration, -MaxPitch, MaxPitch);
        _roll = MathX.SmoothDamp(_roll, roll, ref _rollSpeed, SettleSeconds, Time.Delta);
        _pitch = MathX.SmoothDamp(_pitch, pitch, ref _pitchSpeed, SettleSeconds, Time.Delta);

        bodywork.LocalRotation = Quaternion.Euler(_pitch, 0f, _roll);
        bodywork.LocalPosition = Pivot + bodywork.LocalRotation * (_restPosition - Pivot);
    }
}

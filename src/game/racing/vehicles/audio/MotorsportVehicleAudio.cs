using Vantor.Engine.Vehicles;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The engine of a motorsport car: revs and gear from its driven wheels and its own gearbox, in revolutions a minute.</summary>
public sealed class MotorsportVehicleAudio(VehicleAudioTuning tuning) : VehicleAudio(tuning)
{
    // Revolutions a minute, a second.
    private const float WheelsRpmChangeRateLimit = 400f;

    private const float RadiansPerSecondToRpm = 57.29578f / 6f;
    private const float LowestRpm = 10f;

    private NewVehicleAssetConfig.Engine _engine = new();
    private float _wheelsRpm;
    private int _lastGear;
    private float _engineRpmDamp;
    private float _engineRpm;
    private float _engineThrottleRpm;
    private float _smoothedLoad;

    public override float NormalizedRPM => (_engineRpm + _engineThrottleRpm) / _engine.MaxRpm;

    public int Gear => _lastGear;

    protected override string StartupSoundEvent => Asset.HumanEngineStartupSoundEvent;

    protected override bool HearsTyres => true;

    /// <summary>The gear (-1 reverse, 0 neutral) and revs of an engine turning the wheels at some speed.</summary>
    public static (int Gear, float Rpm) Gearing(NewVehicleAssetConfig.Engine engine, float wheelsRpm)
    {
        var revs = wheelsRpm * engine.WheelsToEngineRatio;
        if (MathF.Abs(wheelsRpm) < 1f)
            return (0, MathF.Abs(revs) + engine.IdleRpm);
        if (revs < 0f)
            return (-1, MathF.Abs(revs) + engine.IdleRpm);
        if (revs < engine.GearUpRpm - engine.IdleRpm)
            return (1, revs + engine.IdleRpm);

        var band = engine.GearUpRpm - engine.GearDownRpm;
        var past = revs - (engine.GearUpRpm - engine.IdleRpm);
        var gear = (int)(past / band) + 2;
        if (gear > engine.Gears)
            return (engine.Gears, past - band * (engine.Gears - 2) + engine.GearDownRpm);
        return (gear, (past % band + band) % band + engine.GearDownRpm);
    }

    protected override void Begin()
    {
        _engine = Asset.EngineAudio;
        _engineRpm = _engine.IdleRpm;
    }

    protected override (float Rpm, float Load) Listen(VehicleEngine engine, float seconds)
    {
        _wheelsRpm = MathX.MoveTowards(_wheelsRpm, DrivenWheelsRpm(), WheelsRpmChangeRateLimit * seconds);
        var (gear, revs) = Gearing(_engine, _wheelsRpm);
        var target = Math.Clamp(revs, LowestRpm, _engine.MaxRpm);

        // Until the first shift the rate is 0, and a car at rest idles.
        if (gear != _lastGear)
            _engineRpmDamp = gear > _lastGear ? _engine.GearUpRpmRate : _engine.GearDownRpmRate;
        _engineRpm = MathX.Lerp(_engineRpm, target, _engineRpmDamp * seconds);
        _engineThrottleRpm = MathX.Lerp(
            _engineThrottleRpm,
            Car.Controller.ThrottleInput * _engine.ThrottleRpmBoost,
            _engineRpmDamp * seconds
        );
        _lastGear = gear;

        var audible = _engineRpm + _engineThrottleRpm;
        var loadTarget = (_engine.LoadScale * (target / 10000f - audible / 10000f) + 1f) * 0.5f;
        _smoothedLoad += _engine.LoadSmooth * (loadTarget - _smoothedLoad);
        return (audible, _smoothedLoad);
    }

    // A car with no driven wheel is taken to be at rest.
    private float DrivenWheelsRpm()
    {
        var (sum, count, wheels) = (0f, 0, Car.Controller.Wheels);
        for (var i = 0; i < wheels.Count; i++)
        {
            if (wheels[i].IsDriven)
                (sum, count) = (sum + wheels[i].AngularVelocity, count + 1);
        }
        return count == 0 ? 0f : sum / count * RadiansPerSecondToRpm;
    }
}

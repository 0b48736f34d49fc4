/*
 * Works out the revs and load that the base class feeds to the engine sound each frame. A target
 * comes from the fake gearbox or from the real engine's revs, and both outputs are eased towards
 * it.
 */
using Vantor.Engine.Vehicles;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The engine of an arcade car: its note shifts through a gearbox faked from its speed, unless it has none.</summary>
public sealed class ArcadeVehicleAudio(VehicleAudioTuning tuning) : VehicleAudio(tuning)
{
    private const float LoadPull = 0.99f;

    private FakeGearbox? _gearbox;
    private float _smoothedRpm;
    private float _smoothedLoad;

    public override float NormalizedRPM => _smoothedRpm;

    /// <summary>
    /// Stays 0 without simulated gears, since the gearbox is then made but never updated.
    /// </summary>
    public int Gear => _gearbox?.Gear ?? 0;

    protected override string StartupSoundEvent => Tuning.StartupSoundEvent;

    protected override bool HearsTyres => Car.IsDrifting;

    protected override void Begin() => _gearbox = new FakeGearbox(App.Current.Random.Range(0.8f, 1.2f));

    protected override (float Rpm, float Load) Listen(VehicleEngine engine, float seconds)
    {
        var target = Asset.SimulateGearAudio
            ? _gearbox!.Update(Car.Speed, Car.MaxSpeed, Time.Game, seconds)
            : MathF.Pow(engine.Rpm / engine.MaxRpm, Tuning.RpmPower);

        float next,
            loadTarget;
        if (Car.IsGrounded)
        {
            next = MathX.MoveTowards(_smoothedRpm, target, Tuning.RpmMaxChangePerSecond * seconds);
            // Level revs give 0.5, and climbing revs more: a gap of 0.1 at a LoadScale of 5 gives
            // 0.75.
            loadTarget = ((target - _smoothedRpm) * Tuning.LoadScale + 1f) * 0.5f;
        }
        else
            (next, loadTarget) = (target, 0f);

        _smoothedRpm = MathX.Lerp(_smoothedRpm, next, Tuning.RpmSmooth * seconds);
        // A LoadSmooth of 0 jumps straight to the target; 1 covers a hundredth of the gap per
        // call.
        _smoothedLoad += (1f - LoadPull * Tuning.LoadSmooth) * (loadTarget - _smoothedLoad);
        return (_smoothedRpm * Asset.MaxSoundEventRPM, _smoothedLoad * 2f - 1f);
    }
}

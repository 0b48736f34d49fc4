using Vantor.Engine.Audio;
using Vantor.Engine.Vehicles;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>
/// A car's sounds: an engine whose note follows the revs and load that a model works out, impacts and boosts, and for
/// the player's own car a start-up and the screech of sliding tyres. Silent until set up, and stopped for good once.
/// </summary>
public abstract class VehicleAudio(VehicleAudioTuning tuning) : Component, IVehicleAudio
{
    // Game seconds after the finish, when the results have the stage.
    private const float SilenceAfterFinish = 2f;

    // How fast the screech follows the tyres, a second.
    private const float SkidResponse = 40f;

    private const float SkidPerWheel = 0.25f;

    private Voice? _engineSound;
    private Voice? _screech;
    private bool _isSetUp;
    private bool _isStopped;
    private float _stopAt = float.PositiveInfinity;
    private float _skidRatio;

    protected VehicleAudioTuning Tuning => tuning;
    protected Vehicle Car { get; private set; } = null!;
    protected bool IsHuman { get; private set; }

    /// <summary>None until set up, and then only when the car has one.</summary>
    protected VehicleEngine? Engine { get; private set; }

    protected NewVehicleAssetConfig Asset => Car.VehicleConfig.AssetConfig;

    /// <summary>The mixer group that all of its sounds go to; none keeps each sound on its own bus.</summary>
    public Bus? OutputGroup { get; set; }

    public abstract float NormalizedRPM { get; }

    public void Setup(bool isHuman)
    {
        if (_isSetUp || _isStopped)
            return;

        _isSetUp = true;
        Car = Node.Require<Vehicle>();
        IsHuman = isHuman;
        _engineSound = Play(isHuman ? Asset.HumanVehicleSoundEvent : Asset.AIVehicleSoundEvent);
        if (isHuman)
        {
            Play(StartupSoundEvent);
            _screech = Play(tuning.TyreScreachSoundEvent);
        }

        Engine = Node.Get<VehicleEngine>();
        Car.Controller.Impact += OnImpact;
        Car.OnBoost += OnBoost;
        Begin();
    }

    /// <summary>Silences the car for good.</summary>
    public void Stop()
    {
        if (_isStopped)
            return;
        _isStopped = true;
        _engineSound?.Stop();
        _screech?.Stop();
        (_engineSound, _screech) = (null, null);
    }

    /// <summary>0 to 1: silent below the lower impact speed, full at the upper.</summary>
    public float ImpactForce(float speed) =>
        MathX.Clamp01((speed - tuning.MinImpactSpeed) / (tuning.MaxImpactSpeed - tuning.MinImpactSpeed));

    /// <summary>The one-shot that the human player's car starts with; none for a sound that it does not have.</summary>
    protected abstract string StartupSoundEvent { get; }

    /// <summary>The model's first look at the car, once its engine is known.</summary>
    protected virtual void Begin() { }

    /// <summary>This frame's engine speed, as the sound's "RPM", and its load, 0 to 1.</summary>
    protected abstract (float Rpm, float Load) Listen(VehicleEngine engine, float seconds);

    /// <summary>Whether a wheel's tyres are heard now: the arcade car's screech only in a drift.</summary>
    protected abstract bool HearsTyres { get; }

    protected override void Update()
    {
        if (_isStopped || Engine is not { } engine)
            return;

        var (rpm, load) = Listen(engine, Time.Delta);
        _engineSound?.Set("RPM", rpm).Set("Load", load);
        FallSilentAfterTheFinish();
        if (IsHuman)
            UpdateTyres(Time.Delta);
    }

    protected override void OnDestroyed()
    {
        Stop();
        if (!_isSetUp)
            return;
        Car.Controller.Impact -= OnImpact;
        Car.OnBoost -= OnBoost;
    }

    private void FallSilentAfterTheFinish()
    {
        if (RaceController.Instance is not { State: RaceController.RaceState.Finished })
            return;
        if (float.IsPositiveInfinity(_stopAt))
            _stopAt = Time.Game + SilenceAfterFinish;
        else if (Time.Game >= _stopAt)
            Stop();
    }

    // Only hard ground screeches; sand and grass are left to the dust.
    private void UpdateTyres(float seconds)
    {
        var sliding = 0f;
        if (HearsTyres)
        {
            var wheels = Car.Controller.Wheels;
            for (var i = 0; i < wheels.Count; i++)
            {
                if (wheels[i] is { GroundMaterial: null or { SurfaceType: 0 } } wheel)
                    sliding +=
                        MathX.InverseLerp(tuning.DriftMinSlip, tuning.DriftMaxSlip, wheel.CombinedTireSlip)
                        * SkidPerWheel;
            }
        }
        _skidRatio = MathX.Lerp(_skidRatio, sliding, seconds * SkidResponse);
        _screech?.Set("RPM", _skidRatio);
    }

    private void OnImpact()
    {
        var speed = Car.Controller.SumImpactVelocity.Length();
        if (!_isStopped && speed > tuning.MinImpactSpeed)
            Play(tuning.VehicleImpactSoundEvent)?.Set("Force", ImpactForce(speed));
    }

    private void OnBoost()
    {
        if (!_isStopped)
            Play(tuning.BoostSoundEvent);
    }

    // A car without a sound of some kind is simply quiet in that respect.
    private Voice? Play(string path) =>
        path.Length > 0 && Mixer.Current.Has(path) ? Mixer.Current.Play(path, Node, OutputGroup) : null;
}

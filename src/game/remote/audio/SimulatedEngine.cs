namespace Vantor.Game.Remote;

/// <summary>
/// A toy car's pretend engine: a gearbox that revs up while the car is driven forwards, and the heard revs and load
/// that follow it. It shifts up at the top of each gear; letting go drops it straight back into first.
/// </summary>
public sealed class SimulatedEngine(RemoteControlAudioConfig config)
{
    public RemoteControlAudioConfig Config => config;

    public int Gear { get; private set; } = 1;

    /// <summary>Where the revs are heading.</summary>
    public float TargetRpm { get; private set; } = config.IdleRPM;

    /// <summary>What the engine sound plays.</summary>
    public float SmoothedRpm { get; private set; }

    /// <summary>About 0.5 at a steady speed, more while the revs climb, less while they fall.</summary>
    public float SmoothedLoad { get; private set; }

    /// <summary>The heard revs and load go on from where an earlier engine left them, so that a first one rises from 0.</summary>
    public SimulatedEngine(RemoteControlAudioConfig config, float smoothedRpm, float smoothedLoad)
        : this(config) => (SmoothedRpm, SmoothedLoad) = (smoothedRpm, smoothedLoad);

    public void Step(RemoteControlInputs inputs, float seconds)
    {
        if (inputs.Forwards)
        {
            TargetRpm += seconds * config.GetRPMIncreaseSpeedForGear(Gear);
        }
        else if (inputs.Backwards)
        {
            TargetRpm = 0f;
        }
        else
        {
            TargetRpm -= seconds * config.GetRPMIncreaseSpeedForGear(Gear);
            Gear = 1;
        }

        TargetRpm = MathF.Max(TargetRpm, config.IdleRPM);
        if (TargetRpm > config.GearUpRPM)
            (TargetRpm, Gear) = (config.GearDownRPM + 1f, Gear + 1);
        else if (TargetRpm < config.GearDownRPM && Gear > 1)
            (TargetRpm, Gear) = (config.GearUpRPM - 1f, Gear - 1);

        SmoothedRpm = MathF.Min(
            SmoothedRpm + (TargetRpm - SmoothedRpm) * MathF.Min(1f, seconds * config.RpmDamping),
            config.MaxRPM
        );
        var lead = config.LoadScale * (TargetRpm / 10000f - SmoothedRpm / 10000f);
        SmoothedLoad += seconds * ((lead + 1f) * 0.5f - SmoothedLoad) * config.LoadDamping;
    }
}

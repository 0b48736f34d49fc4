namespace Vantor.Game.Racing.Vehicles;

/// <summary>How the cars of one handling type sound: the model that makes their engine note, and its one-shots.</summary>
public sealed record VehicleAudioTuning
{
    public enum SoundModel
    {
        /// <summary>A gearbox faked from the car's speed.</summary>
        Arcade,

        /// <summary>Revs and gears from the driven wheels and the car's own gearbox.</summary>
        Motorsport,
    }

    public SoundModel Model { get; init; }

    // Sounds, by their paths in content/sounds. The start-up is the arcade car's; a motorsport car names its own.
    public string StartupSoundEvent { get; init; } = "";
    public string VehicleImpactSoundEvent { get; init; } = "";
    public string TyreScreachSoundEvent { get; init; } = "";
    public string BoostSoundEvent { get; init; } = "";

    /// <summary>In m/s: an impact slower than the first is not heard, and one at the second is as loud as any.</summary>
    public float MinImpactSpeed { get; init; } = 10f;

    public float MaxImpactSpeed { get; init; } = 30f;

    /// <summary>In m/s of tyre slip: from a silent to a full-throated screech.</summary>
    public float DriftMinSlip { get; init; } = 3f;

    public float DriftMaxSlip { get; init; } = 10f;

    // The arcade model's smoothing, a second, of the engine speed (0 to 1) and of its load.
    public float RpmSmooth { get; init; } = 0.1f;
    public float RpmMaxChangePerSecond { get; init; } = 0.5f;
    public float LoadSmooth { get; init; } = 0.945f;
    public float LoadScale { get; init; } = 0.591f;

    /// <summary>Bends the engine's own speed when the gearbox is not faked.</summary>
    public float RpmPower { get; init; } = 1f;

    public VehicleAudio Build() =>
        Model switch
        {
            SoundModel.Arcade => new ArcadeVehicleAudio(this),
            SoundModel.Motorsport => new MotorsportVehicleAudio(this),
            _ => throw new ArgumentOutOfRangeException(nameof(Model), Model, "No such sound model"),
        };
}

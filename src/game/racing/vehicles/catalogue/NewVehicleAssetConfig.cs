using Vantor.Engine.Content;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The tuning that a vehicle's physics, AI and sound share, and where its models are.</summary>
public sealed partial record NewVehicleAssetConfig
{
    /// <summary>For the garage, the front end and the room view.</summary>
    public ContentRef GarageModelAssetReference { get; init; }

    public ContentRef IngameModelAssetReference { get; init; }

    public float VehicleMass { get; init; } = 1000f;
    public float Acceleration { get; init; } = 400f;
    public float Handling { get; init; } = 75f;
    public float TopSpeed { get; init; } = 75f;

    /// <summary>The arcade engine sound fakes a gearbox.</summary>
    public bool SimulateGearAudio { get; init; } = true;

    public string HumanVehicleSoundEvent { get; init; } = "";
    public string AIVehicleSoundEvent { get; init; } = "";
    public string HumanEngineStartupSoundEvent { get; init; } = "";

    /// <summary>The engine speed sent for a normalised rpm of 1.</summary>
    public float MaxSoundEventRPM { get; init; } = 10000f;

    public Engine EngineAudio { get; init; } = new();

    public float CorneringSpeedMultiplier { get; init; } = 0.75f;
    public float CorneringAngleSensitivityMultiplier { get; init; } = 1f;

    /// <summary>The gearbox of the motorsport engine sound, in revolutions a minute.</summary>
    public sealed record Engine
    {
        public float IdleRpm { get; init; } = 1000f;
        public float MaxRpm { get; init; } = 7000f;
        public float ThrottleRpmBoost { get; init; }
        public float WheelsToEngineRatio { get; init; } = 7f;
        public int Gears { get; init; } = 6;

        /// <summary>Where a gear's band begins, just after shifting up.</summary>
        public float GearDownRpm { get; init; } = 3200f;

        public float GearUpRpm { get; init; } = 5000f;

        /// <summary>Smoothing rates after a shift, a second.</summary>
        public float GearUpRpmRate { get; init; } = 5f;

        public float GearDownRpmRate { get; init; } = 7f;
        public float LoadScale { get; init; } = 4.757f;

        /// <summary>A frame.</summary>
        public float LoadSmooth { get; init; } = 0.116f;
    }
}

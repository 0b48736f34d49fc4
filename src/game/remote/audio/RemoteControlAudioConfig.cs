namespace Vantor.Game.Remote;

/// <summary>One engine sound that can be played for a toy car, with the gearbox that drives its pitch.</summary>
public sealed class RemoteControlAudioConfig
{
    /// <summary>What the stored setting keeps.</summary>
    public required string InternalName { get; init; }

    public required string EngineName { get; init; }
    public string? EngineSubName { get; init; }

    /// <summary>The logo: an icon of the interface's set, by name.</summary>
    public string Logo { get; init; } = "EngineOutline";

    public Color ImageTint { get; init; } = Color.White;

    /// <summary>Owning any one of these vehicles unlocks the sound; none listed, and it is always there.</summary>
    public IReadOnlyList<string> VehiclesRequiredToUnlock { get; init; } = [];

    /// <summary>The sound bank's looping engine, which follows "RPM" and "Load".</summary>
    public required string EngineEvent { get; init; }

    public string? StartupEvent { get; init; }

    public float MaxRPM { get; init; } = 7000f;
    public float IdleRPM { get; init; } = 1000f;
    public float GearUpRPM { get; init; } = 5500f;
    public float GearDownRPM { get; init; } = 3200f;

    /// <summary>Revolutions a minute, each second, in first gear before the slowdown.</summary>
    public float RpmIncreaseSpeed { get; init; } = 1500f;

    public float RpmIncreaseGearSlowdownFactor { get; init; } = 0.1f;
    public float RpmDamping { get; init; } = 4f;
    public float LoadScale { get; init; } = 15f;
    public float LoadDamping { get; init; } = 0.5f;

    /// <summary>Rich text: the name in bold, and the sub-name in gold on a second line.</summary>
    public string FormattedFullName =>
        EngineSubName is { Length: > 0 } sub
            ? $"<b>{EngineName}</b>\n<color=#F4CD24><b>{sub}</b></color>"
            : $"<b>{EngineName}</b>";

    public bool IsUnlockedForPlayer
    {
        get
        {
            if (VehiclesRequiredToUnlock.Count == 0)
                return true;

            foreach (var vehicle in VehiclesRequiredToUnlock)
            {
                if (RemoteControlBackend.Current.OwnsVehicle(vehicle))
                    return true;
            }
            return false;
        }
    }

    public bool IsVisibleForPlayer
    {
        get
        {
            if (IsUnlockedForPlayer)
                return true;

            foreach (var vehicle in VehiclesRequiredToUnlock)
            {
                if (RemoteControlBackend.Current.IsVehicleAvailable(vehicle))
                    return true;
            }
            return false;
        }
    }

    public float GetRPMIncreaseSpeedForGear(int gear) => RpmIncreaseSpeed * (1f - RpmIncreaseGearSlowdownFactor * gear);

    public override string ToString() => InternalName;
}

namespace Vantor.Game.Racing.Vehicles;

/// <summary>A car's sound model: a component beside its <see cref="Vehicle"/>.</summary>
public interface IVehicleAudio
{
    /// <summary>The engine speed, 0 to 1.</summary>
    float NormalizedRPM { get; }

    void Setup(bool isHuman);

    void Stop();
}

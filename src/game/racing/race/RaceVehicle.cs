using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing;

/// <summary>The player's car as a race needs it: which model, and how far it has been upgraded.</summary>
public readonly record struct RaceVehicle(VehicleConfig Config, int Level, int Trophies = 0);

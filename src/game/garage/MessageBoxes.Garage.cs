namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    public const string GarageVehicleNotSuitable = "Garage vehicle not suitable";

    /// <summary>Takes the event's requirement.</summary>
    public const string VehicleNotValidForEvent = "Vehicle Not Valid For Event";

    /// <summary>Takes the opponent's car and its group; the second button races anyway, without the opponent.</summary>
    public const string UnsuitableVehicleForFriendlyRace = "Unsuitable Vehicle for Friendly Race";
}

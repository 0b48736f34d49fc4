namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    /// <summary>Its body names the ghost's car and the group a car must belong to.</summary>
    public const string NoSuitableVehicleForFriendlyRace = "No Suitable Vehicle for Friendly Race";

    public const string NoValidVehicleForRaceBack = "No valid vehicle for race back";
}

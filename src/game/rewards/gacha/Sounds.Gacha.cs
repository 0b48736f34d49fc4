/*
 * Holds the names of the crate and prize sounds as compile-time constants, without any logic.
 */
namespace Vantor.Game.Core;

public static partial class Sounds
{
    public const string CrateDrop = "Rewards/CrateDrop";
    public const string CrateOpened = "Rewards/CrateOpened";
    public const string ItemReceived = "Rewards/ItemReceived";
    public const string VehicleReceived = "Rewards/VehicleReceived";
}

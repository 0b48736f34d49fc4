/*
 * Adds the garage's texts to the shared Terms class: the camera permission panel, fuel, levels,
 * upgrades, the reasons a car is locked, and rarities. Most are single keys, but Rarities is an
 * array read by position, so its order matters: index 0 holds Rarity_1 and index 4 the toy-only
 * one. Inserting an entry shifts those after it, and readonly protects the array's reference, not
 * its elements.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    /// <summary>
    /// This and the next two fill the panel built by ARPermissionRequesterUI: its heading, its body
    /// and its main button.
    /// </summary>
    public static readonly Term CameraPermissionTitle = new("Camera Permission Title");
    public static readonly Term CameraPermissionBody = new("Camera Permission Body");
    /// <summary>
    /// The key is "Camera Permission Allow", which differs from the field's name, so search for
    /// both when changing the button's text.
    /// </summary>
    public static readonly Term AllowCamera = new("Camera Permission Allow");
    public static readonly Term FuelRefill = new("Fuel Refill");
    /// <summary>
    /// Here too field and key differ: the key is "Fuel Empty".
    /// </summary>
    public static readonly Term OutOfFuel = new("Fuel Empty");
    public static readonly Term VehiclesNotYetUnlocked = new("Vehicles Not Yet Unlocked");
    public static readonly Term VehiclesUnlocked = new("Vehicles Unlocked");
    public static readonly Term GarageVehicleLevel = new("Garage Vehicle Level");

    /// <summary>The level on a car's card in the list, abbreviated: it shares a narrow row with points, fuel and trophies.</summary>
    public static readonly Term GarageVehicleCardLevel = new("Garage Vehicle Card Level");
    public static readonly Term GarageDetail = new("Garage Detail");
    public static readonly Term GarageCollected = new("Garage Collected");
    public static readonly Term GarageOwned = new("Garage Owned");
    public static readonly Term GarageUpgradeTitle = new("Garage Upgrade Title");
    public static readonly Term GarageUpgradeConfirm = new("Garage Upgrade Confirm");
    public static readonly Term GarageUpgradePoints = new("Garage Upgrade Points");
    public static readonly Term GarageTopLevel = new("Garage Top Level");
    public static readonly Term GarageNotEnoughUpgradePoints = new("Garage Not Enough Upgrade Points");
    public static readonly Term GarageNotEnoughCoins = new("Garage Not Enough Coins");
    public static readonly Term GarageSelect = new("Garage Select");
    public static readonly Term GarageLockedCrate = new("Garage Locked Crate");
    public static readonly Term GarageLockedClub = new("Garage Locked Club");
    public static readonly Term GarageLockedToy = new("Garage Locked Toy");
    public static readonly Term GarageLockedTrophyRoad = new("Garage Locked Trophy Road");
    public static readonly Term GarageComingSoon = new("Garage Coming Soon");
    public static readonly Term GarageUpgradePrizeName = new("Garage Upgrade Prize Name");
    public static readonly Term GarageUpgradeAvailable = new("Garage Upgrade Available");

    /// <summary>The names of the rarities, from the commonest up.</summary>
    public static readonly Term[] Rarities =
    [
        new("Rarity Rarity_1"),
        new("Rarity Rarity_2"),
        new("Rarity Rarity_3"),
        new("Rarity Rarity_4"),
        new("Rarity Rarity_Toy_Only"),
    ];
}

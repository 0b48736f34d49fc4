using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Social;

/// <summary>Which of the player's cars goes to a race that the player starts from a track, a row or a notification.</summary>
public static class RaceVehicles
{
    /// <summary>The selected car when it may race; else the highest-levelled car that may; null when none may.</summary>
    public static ProfileVehicleData? Pick(IRaceSetupConfig setup, Func<VehicleConfig, bool>? filter = null)
    {
        bool Fits(ProfileVehicleData vehicle) =>
            vehicle.VehicleConfig is { } config && setup.CanVehiclePlay(config) && (filter?.Invoke(config) ?? true);

        var profile = BackendServices.Required.Profile;
        if (profile.SelectedVehicle is { } selected && Fits(selected))
            return selected;
        return profile.Vehicles.Where(Fits).OrderByDescending(vehicle => vehicle.Level).FirstOrDefault();
    }

    /// <summary>The vehicle groups whose cars can race the set-up, for its leaderboard.</summary>
    public static string[] Groups(IRaceSetupConfig setup) =>
        Array.ConvertAll(setup.ValidVehicleRestrictionGroups, group => group.InternalName);
}

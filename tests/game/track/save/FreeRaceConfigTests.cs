/*
 * Checks which vehicles a free race admits and which restriction groups it reports, for both track
 * types. The expected answers are worked out from the full vehicle list and the signed-in player's
 * server constants, and then compared with what FreeRaceConfig derives from the track's metadata.
 */
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;
using Vantor.Tests.Game.Services.Support;

namespace Vantor.Tests.Game.Track.Save;

public sealed class FreeRaceConfigTests : SignedInTest
{
    [Theory]
    [InlineData(TrackType.Arcade)]
    [InlineData(TrackType.Motorsport)]
    public void A_free_race_takes_any_car_of_its_track_type_and_names_the_groups_of_those_cars(TrackType type)
    {
        Gamer.App.MakeCurrent();
        var track = new TrackData { TrackMetadata = new TrackMetadata { TrackType = type } };
        var race = new FreeRaceConfig(new RaceSetupData(track));
        var vehicles = VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles;
        // Gives null for a vehicle that the server constants do not list; OfType below drops
        // those.
        string? GroupOf(VehicleConfig vehicle) =>
            Gamer.Profile.Constants.GetServerVehicleConfig(vehicle.Identifier)?.RestrictionGroup;

        Assert.Equal(
            (Events.RequirementType.Any, type),
            (race.VehicleRequirement.Type, race.VehicleRequirement.TrackType)
        );
        var groups = race.ValidVehicleRestrictionGroups;
        // Without this, the checks on each group would pass on an empty list.
        Assert.NotEmpty(groups);
        Assert.Equal(groups.Distinct(), groups);
        // Compared as sets because several vehicles can share a group and the order of groups does
        // not matter.
        Assert.Equal(
            vehicles
                .Where(vehicle => vehicle.ValidTrackTypes.Contains(type))
                .Select(GroupOf)
                .OfType<string>()
                .ToHashSet(),
            groups.Select(group => group.InternalName).ToHashSet()
        );
        Assert.All(
            groups,
            group => Assert.Same(VehicleConfigs.Instance.GetVehicleRestrictionGroupConfig(group.InternalName), group)
        );
        // Hidden vehicles are included, and the refusals are checked as well as the admissions.
        Assert.All(
            vehicles,
            vehicle => Assert.Equal(vehicle.ValidTrackTypes.Contains(type), race.CanVehiclePlay(vehicle))
        );
    }
}

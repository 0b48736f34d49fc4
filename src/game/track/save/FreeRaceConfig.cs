/*
 * Answers the race flow's questions for a race on a single published track, taking the track and
 * its type from the setup data and leaving the tutorial flag, start delay and play session to be
 * set by the caller.
 */
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Track.Save;

/// <summary>A race on a published track outside any event, open to every car of the track's type.</summary>
public sealed class FreeRaceConfig(RaceSetupData raceSetupData) : IRaceSetupConfig
{
    /// <summary>
    /// Initializers run from top to bottom, so this check throws before VehicleRequirement below
    /// reads the same TrackData without one.
    /// </summary>
    private readonly TrackData _track =
        raceSetupData.TrackData ?? throw new ArgumentException("A free race needs a track.", nameof(raceSetupData));

    /// <summary>Any vehicle, of the track's type.</summary>
    public Events.EventVehicleRequirement VehicleRequirement { get; } =
        new() { Type = Events.RequirementType.Any, TrackType = raceSetupData.TrackData!.TrackMetadata.TrackType };

    public RaceSetupData RaceSetupData => raceSetupData;
    /// <summary>
    /// Worked out on each read, so setting IsTutorial later changes the name: a track with ID 42
    /// goes from track_42 to tutorial_42.
    /// </summary>
    public string LeaderboardName => (IsTutorial ? "tutorial_" : "track_") + _track.ID;
    public bool IsTutorial { get; set; }
    public float RaceStartDelay { get; set; }
    public bool ShouldCreatePlaySession { get; set; } = true;
    public bool ShouldShowIntroSequence => true;
    public bool IsPlayable => true;
    public bool CostsFuelToRestart => false;

    public VehicleRestrictionGroupConfig[] ValidVehicleRestrictionGroups =>
        VehicleRequirement.ValidVehicleRestrictionGroups;

    public bool CanVehiclePlay(VehicleConfig vehicleConfig) =>
        vehicleConfig.ValidTrackTypes.Contains(_track.TrackMetadata.TrackType);
}

using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Editor.Startup;

/// <summary>The race set-up of a test drive, which the backend never hears of. The race-finished screens know it by its type.</summary>
public sealed class TrackEditorTestRaceConfig(TrackRaceSetupDataSave save) : IRaceSetupConfig
{
    public RaceSetupData RaceSetupData { get; set; } = new(save);

    /// <summary>A test drive's set-up carries no track, and so no id.</summary>
    public string LeaderboardName => "track_" + (RaceSetupData.TrackData?.ID ?? "");
    public bool ShouldShowIntroSequence => false;
    public bool IsTutorial { get; set; }
    public float RaceStartDelay => 1.5f;
    public bool IsPlayable => true;
    public bool CostsFuelToRestart => false;
    public bool ShouldCreatePlaySession => false;
    public VehicleRestrictionGroupConfig[] ValidVehicleRestrictionGroups => [];

    public bool CanVehiclePlay(VehicleConfig vehicleConfig) => true;
}

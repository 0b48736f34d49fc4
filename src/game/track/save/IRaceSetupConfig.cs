using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Track.Save;

/// <summary>What the race flow asks of any race: an event, a free race or a test drive.</summary>
public interface IRaceSetupConfig
{
    /// <summary>Names the race to the backend, in play sessions and leaderboards.</summary>
    string LeaderboardName { get; }
    RaceSetupData RaceSetupData { get; }
    bool ShouldShowIntroSequence { get; }
    bool IsTutorial { get; }

    /// <summary>Seconds added to the countdown.</summary>
    float RaceStartDelay { get; }

    /// <summary>It may still be started or restarted.</summary>
    bool IsPlayable { get; }
    bool CostsFuelToRestart { get; }

    /// <summary>False for a race that the backend never hears of.</summary>
    bool ShouldCreatePlaySession { get; }

    /// <summary>The groups of the vehicles that may race it, each once; its leaderboards are those of these groups.</summary>
    VehicleRestrictionGroupConfig[] ValidVehicleRestrictionGroups { get; }

    bool CanVehiclePlay(VehicleConfig vehicleConfig);
}

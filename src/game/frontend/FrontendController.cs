using Vantor.Game.Racing.Recordings;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Frontend;

/// <summary>Remembers, per leaderboard, whose ghost the player chose to race next, until that race starts.</summary>
public sealed class FrontendController : SingletonBehaviour<FrontendController>
{
    private readonly Dictionary<string, LeaderboardEntry> _raceOpponents = [];

    public void SetFriendlyRaceOpponent(IRaceSetupConfig eventData, LeaderboardEntry leaderboardEntry) =>
        _raceOpponents[eventData.LeaderboardName] = leaderboardEntry;

    public LeaderboardEntry? GetFriendlyRaceOpponentLeaderboardEntry(IRaceSetupConfig eventData) =>
        _raceOpponents.GetValueOrDefault(eventData.LeaderboardName);

    public void ClearFriendlyRaceOpponent(IRaceSetupConfig eventData) =>
        _raceOpponents.Remove(eventData.LeaderboardName);

    /// <summary>The chosen opponent's ghost for the preview, or null when none was chosen.</summary>
    public Promise<VehicleRecording>? LoadFriendlyRaceOpponentGhost(IRaceSetupConfig eventData) =>
        GetFriendlyRaceOpponentLeaderboardEntry(eventData) is { } opponent
            ? GhostRequest.RequestGhost(eventData.LeaderboardName, opponent.PlayerUserId, opponent.GhostId)
            : null;
}

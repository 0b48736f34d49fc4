using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Frontend;

/// <summary>
/// The front end's pop-ups that live in other folders. <see cref="FrontendUI"/> finds each in its scene by the one of
/// these that it offers; while a scene has none, the controls that open it do nothing and the start-up queue passes
/// over it.
/// </summary>
public interface ILeaderboardPopup
{
    /// <param name="inFrontOf">The element that asks: the pop-up is drawn just in front of it.</param>
    /// <param name="onRaceSelected">Called when the player chooses to race from the leaderboard; none offers no race.</param>
    Task Show(IRaceSetupConfig raceSetupConfig, Node inFrontOf, Action? onClose, Action? onRaceSelected);
}

/// <summary>A page from the backend's inbox, shown at a place in the game.</summary>
public interface IWebPopup
{
    bool IsActive { get; }

    /// <param name="onCancelled">Called only when the player closes the page.</param>
    void Show(Profile.ProfileInboxItem inboxItem, Action? onCancelled);
}

public interface IDailyPrizePopup
{
    void Show(Action? onClosed);
}

/// <summary>The offer to join the loyalty club.</summary>
public interface IRacingClubJoin
{
    /// <param name="showIntroScreen">The front end's own offer first says what the club is; an event's card goes straight to the form.</param>
    void Show(bool showIntroScreen, Action onJoined, Action? onCancelled);
}

/// <summary>Another player's profile window.</summary>
public interface IPlayerInfo
{
    Task Show(string userId, Action? onHidden);
}

using Vantor.Game.Frontend;

namespace Vantor.Game.Social;

/// <summary>The windows that show a player, a track or a leaderboard, which every scene with a track can open.</summary>
public static class SocialWindows
{
    public static Node Build() =>
        new Node(nameof(SocialWindows)).Containing(
            new TrackCreatorTrackInfoUI(),
            new LeaderboardPopupUI(),
            new PlayerInfoUI(),
            new PlayerIconSelectionUI(),
            new FindPlayerUI(),
            new FindTrackUI(),
            new TrackCreatorFilterPopupUI()
        );
}

/*
 * Holds the localised terms for the player profile, its follow, report and copy actions, and the
 * search for a player. Each Term is built from a key string, which must match the key of its text;
 * the field's own name plays no part in that.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    /// <summary>
    /// PlayerInfoUI.ShowFollowCounts fills this with two finished phrases, PlayerFollowingCount
    /// first and PlayerFollowerCount second, so a text has to take its arguments in that order.
    /// </summary>
    public static readonly Term PlayerFollowersAndFollowing = new("Player Info Following And Followers");
    public static readonly Term PlayerFollowingCount = new("Player Info Following Count");
    public static readonly Term PlayerFollowerCount = new("Player Info Follower Count");
    public static readonly Term PlayerId = new("Player Info Id");
    /// <summary>
    /// The follow button names what a press will do, so this shows while the player is not yet
    /// followed.
    /// </summary>
    public static readonly Term Follow = new("Player Info Follow");
    public static readonly Term Unfollow = new("Player Info Unfollow");
    public static readonly Term ReportPlayer = new("Player Info Report");
    public static readonly Term CopyId = new("Player Info Copy Id");
    public static readonly Term ChangeIcon = new("Player Info Change Icon");
    public static readonly Term PlayerTracksTab = new("Player Info Tracks");
    public static readonly Term PlayerVehiclesTab = new("Player Info Vehicles");
    public static readonly Term PlayerStatsTab = new("Player Info Stats");
    public static readonly Term PlayerNoTracks = new("Player Info No Tracks");
    public static readonly Term PlayerNotFound = new("Player Info Not Found");
    public static readonly Term StatWins = new("Player Info Wins");
    public static readonly Term StatLosses = new("Player Info Losses");
    /// <summary>
    /// PlayerInfoUI.RefreshGroupBadge shows this in place of the group id "club".
    /// </summary>
    public static readonly Term RacingClubName = new("Racing Club Name");
    public static readonly Term CopiedToClipboard = new("Copied To Clipboard");
    public static readonly Term FindPlayerTitle = new("Find Player Title");
    public static readonly Term FindPlayerInstructions = new("Find Player Instructions");
    public static readonly Term FindPlayerNotFound = new("Find Player Not Found");
    public static readonly Term FindPlayerButton = new("Find Player Button");
    public static readonly Term FindPlayerPlaceholder = new("Find Player Placeholder");
}

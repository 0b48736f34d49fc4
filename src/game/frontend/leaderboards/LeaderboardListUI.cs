/*
 * Lists one vehicle group's entries and relays presses on them to the callbacks given in Setup. A
 * row calls back into this list with a user id; the list logs the press, then invokes the callback
 * if there is one.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>The rows of one vehicle group as a plain list: place, racer and time, with a race against each ghost.</summary>
public sealed class LeaderboardListUI : ListUI<LeaderboardListUI, LeaderboardListEntry, LeaderboardEntry>
{
    /// <summary>
    /// Created with the object, so ItemContainer has a node even before Build.
    /// </summary>
    private readonly Node _rows = Kit.Column().Gap(Theme.Tight);
    private Action<string>? _onItemClicked;
    private Action<string>? _onFriendlyRace;

    public bool AllowFriendlyRaces { get; set; }
    public override Node ItemContainer => _rows;
    /// <summary>
    /// Copies the views into a new list on each read.
    /// </summary>
    public IReadOnlyList<LeaderboardListEntry> Rows => [.. Views];

    public void Setup(
        VehicleGroupLeaderboard vehicleGroupLeaderboard,
        bool allowFriendlyRaces,
        Action<string>? onItemClicked,
        Action<string>? onFriendlyRace
    )
    {
        (AllowFriendlyRaces, _onItemClicked, _onFriendlyRace) = (allowFriendlyRaces, onItemClicked, onFriendlyRace);
        // Comes after the assignment above, because rows read AllowFriendlyRaces while they are
        // set up.
        ShowList(vehicleGroupLeaderboard.LeaderboardEntries);
    }

    public void ItemClicked(string userId)
    {
        AnalyticsSystem.SendEvent("leaderboard_player_tapped");
        _onItemClicked?.Invoke(userId);
    }

    public void PlayFriendlyRace(string userId)
    {
        AnalyticsSystem.SendEvent("friendly_race_button_tapped");
        _onFriendlyRace?.Invoke(userId);
    }

    protected override LeaderboardListEntry Template() => new();

    protected override IHasNode Build() => _rows.Align(Anchor.TopEdge);
}

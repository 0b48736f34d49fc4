using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Frontend;

/// <summary>
/// A leaderboard shown in place, without the pop-up's choice of groups: the ranking of the group of the player's car
/// (or the first), with the player's own row below it when it lies outside the rows, or a word that the player has
/// no place yet.
/// </summary>
public sealed class LeaderboardUI : Component
{
    private const float MinListHeight = 180f;

    private readonly LeaderboardListUI _leaderboardListUI = new();
    private readonly LeaderboardListUI _playerLeaderboardList = new();
    private readonly Spinner _spinner = new();
    private Node _localPlayerLeaderboardArea = null!;
    private Node _notRankedText = null!;
    private ScrollView _scrollContents = null!;
    private Promise<Leaderboard>? _request;
    private Action<string>? _onItemClicked;
    private Action<string>? _onFriendlyRace;
    private bool _allowFriendlyRaces;

    public string LeaderboardName { get; private set; } = "";
    public LeaderboardListUI List => _leaderboardListUI;
    public bool IsLoading => _spinner.IsSpinning;
    public bool ShowsOwnRow => _localPlayerLeaderboardArea.IsActiveSelf;
    public bool ShowsNotRanked => _notRankedText.IsActiveSelf;

    /// <summary>The player's own row, when it is shown apart from the list.</summary>
    public LeaderboardListEntry? PlayerLeaderboardListEntry => _playerLeaderboardList.Rows.FirstOrDefault();

    public void Setup(IRaceSetupConfig raceSetupConfig, Action<string>? onItemClicked, Action<string>? onFriendlyRace)
    {
        (_onItemClicked, _onFriendlyRace) = (onItemClicked, onFriendlyRace);
        _allowFriendlyRaces = raceSetupConfig.RaceSetupData.EventType == EventType.TimeTrial;
        ShowLeaderboard(raceSetupConfig.LeaderboardName, Social.RaceVehicles.Groups(raceSetupConfig));
    }

    public void ShowLeaderboard(string leaderboardName, string[] vehicleGroups)
    {
        _notRankedText.SetActive(false);
        _spinner.StartSpinning();
        LeaderboardName = leaderboardName;
        _localPlayerLeaderboardArea.SetActive(false);
        var request = _request = BackendServices.Required.Leaderboards.GetTopLeaderboardWithPlayer(
            leaderboardName,
            vehicleGroups
        );
        _leaderboardListUI.Node.SetActive(false);
        // Only the last request counts: the answer to one made before it is let go.
        request.Then(leaderboard =>
        {
            if (request == _request && !IsDestroyed)
                Arrived(leaderboard);
        });
    }

    private void Arrived(Leaderboard leaderboard)
    {
        _spinner.StopSpinning();
        var group = GroupToShow(leaderboard);
        if (group is null)
        {
            _notRankedText.SetActive(true);
            return;
        }
        _leaderboardListUI.Setup(group, _allowFriendlyRaces, _onItemClicked, _onFriendlyRace);
        _scrollContents.Position = 0f;
        var own = group.LocalPlayerEntry;
        _localPlayerLeaderboardArea.SetActive(own is not null && !group.IsLocalPlayerInList);
        if (own is not null && !group.IsLocalPlayerInList)
            _playerLeaderboardList.ShowList([own]);
        _playerLeaderboardList.AllowFriendlyRaces = false;
        _notRankedText.SetActive(own is null);
    }

    // The group of the car the player has chosen, when the leaderboard has it; else the first.
    private static VehicleGroupLeaderboard? GroupToShow(Leaderboard leaderboard)
    {
        var selected = BackendServices.Required.Profile.SelectedVehicle?.VehicleConfig;
        if (
            selected?.GetVehicleRestrictionGroup()?.InternalName is { } own
            && leaderboard.GetVehicleGroupLeaderboard(own) is { } ofOwnCar
        )
            return ofOwnCar;
        return leaderboard.VehicleGroupLeaderboards.Count > 0 ? leaderboard.VehicleGroupLeaderboards[0] : null;
    }

    protected override IHasNode Build()
    {
        _scrollContents = Kit.Scroll(_leaderboardListUI);
        _localPlayerLeaderboardArea = Kit.Column(Kit.Divider(), _playerLeaderboardList).Gap(Theme.Tight);
        // Set apart from the list by a line, as the player's own row is, so that it never reads as the list's last.
        _notRankedText = Kit.Column(Kit.Divider(), Kit.Caption(Terms.LeaderboardNotRanked).Centered()).Gap(Theme.Step);
        // The list takes what its place leaves above the player's row, down to a few rows in a short one.
        return Kit.Column(
                Kit.Stack(_scrollContents.Node.Align(Anchor.Fill), _spinner.Node.Align(Anchor.Center))
                    .Grow()
                    .AtLeast(height: MinListHeight),
                _localPlayerLeaderboardArea.Inactive(),
                _notRankedText.Inactive()
            )
            .Gap(Theme.Step)
            .Grow()
            .Named("Leaderboard list");
    }
}

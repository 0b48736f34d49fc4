/*
 * Shows one vehicle group's leaderboard and starts races from it. Build creates the fixed nodes,
 * and Setup then fills them for a given group, so Setup needs a built component and may run again
 * for another group. Setup also works out which of the group's cars the player owns; that list
 * decides whether the race button is offered and which car is taken. Both ways to race, the button
 * and a row's friendly race, end in WithEligibleVehicle, which selects a car in the profile before
 * it calls the owner's callback.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Frontend;

/// <summary>
/// One vehicle group's ranking: the rows, headed by the event's prize bands, the player's own row pinned below when it
/// is not among them, a race with one of the player's cars of the group, and a race against any row's ghost.
/// </summary>
public sealed class VehicleGroupLeaderboardUI : Component
{
    private const float PictureWidth = 140f;

    /// <summary>
    /// Holds the nodes added to _list, both row holders and prize headers, in display order; Setup
    /// destroys exactly these before it fills the list again.
    /// </summary>
    private readonly List<Node> _entries = [];
    private readonly AddressedRawImage _vehicleImage = new() { Fit = ImageFit.Contain };
    private readonly LeaderboardPopupListEntry _localPlayerListEntry = new();
    private Node _list = null!;
    private ScrollView _scrollContents = null!;
    private Label _vehicleNameText = null!;
    private Node _noScoresContent = null!;
    private Node _localPlayerListEntryContainer = null!;
    private Node _playArea = null!;
    private Node _friendlyRaceTipArea = null!;
    private IRaceSetupConfig? _raceSetupConfig;
    private Action? _onVehicleSelected;
    private Action<LeaderboardEntry>? _onFriendlyRaceSelected;
    private VehicleConfig[] _eligibleVehicles = [];

    public VehicleGroupLeaderboard? VehicleGroupLeaderboard { get; private set; }
    public IReadOnlyList<Node> Lines => _entries;
    public bool OffersRace => _playArea.IsActiveSelf;
    public bool ShowsNoScores => _noScoresContent.IsActiveSelf;
    /// <summary>
    /// The pinned row object lives as long as the component and is reused, so its container's
    /// active flag tells whether it counts as shown.
    /// </summary>
    public LeaderboardPopupListEntry? PinnedRow =>
        _localPlayerListEntryContainer.IsActiveSelf ? _localPlayerListEntry : null;

    public async Task Setup(
        IRaceSetupConfig raceSetupConfig,
        VehicleGroupLeaderboard vehicleGroupLeaderboard,
        bool allowFriendlyRaces,
        bool allowRaces,
        Action<string>? onLeaderboardItemSelected,
        Action<LeaderboardEntry>? onFriendlyRaceSelected,
        Action? onVehicleSelected
    )
    {
        (_onVehicleSelected, _onFriendlyRaceSelected) = (onVehicleSelected, onFriendlyRaceSelected);
        (_raceSetupConfig, VehicleGroupLeaderboard) = (raceSetupConfig, vehicleGroupLeaderboard);
        // The group may be unknown to the configs. Everything below then falls back: no eligible
        // cars, the raw group name as title and no picture to load.
        var group = VehicleConfigs.Instance.GetVehicleRestrictionGroupConfig(vehicleGroupLeaderboard.VehicleGroup);
        var profile = BackendServices.Required.Profile;
        // Keeps only the group's cars that the profile has, so an empty array means the player
        // cannot race here.
        _eligibleVehicles =
        [
            .. (group?.VehiclesInGroup ?? []).Where(vehicle => profile.GetVehicle(vehicle.Identifier) is not null),
        ];

        _vehicleNameText.Text =
            group?.GetFormattedStringWithNewLines() ?? RichText.Literal(vehicleGroupLeaderboard.VehicleGroup);
        _friendlyRaceTipArea.SetActive(allowFriendlyRaces);
        // All three must hold: the caller allows races, the event can be played, and the player
        // owns a car of the group. The friendly race tip above depends on the caller's flag alone.
        _playArea.SetActive(allowRaces && raceSetupConfig.IsPlayable && _eligibleVehicles.Length > 0);

        // Without this a second Setup would append its rows below those of the previous group.
        foreach (var entry in _entries)
            entry.Destroy();
        _entries.Clear();
        // Collects the picture and row loads so that they run side by side; the task of Setup ends
        // only when all of them have.
        var waits = new List<Task>
        {
            group is null ? Task.CompletedTask : _vehicleImage.LoadImageAsync(group.ImageReference),
        };

        var rows = vehicleGroupLeaderboard.LeaderboardEntries;
        _noScoresContent.SetActive(rows.Length == 0);
        _scrollContents.Node.SetActive(rows.Length > 0);
        // An empty board also hides the pinned row, which may still be showing from an earlier
        // Setup.
        if (rows.Length == 0)
        {
            _localPlayerListEntryContainer.SetActive(false);
        }
        else
        {
            // Only an event whose goal is the leaderboard has prize bands here; other setups, or
            // an event with no prizes, give an empty list and so plain rows.
            var prizes = raceSetupConfig is Events.EventData { Goal: Events.EventGoal.Leaderboard } eventData
                ? eventData.RankPrizes ?? []
                : [];
            foreach (var line in LeaderboardLines.Arrange(rows, prizes))
            {
                // A line is either a row or a band header. AddRow puts its node in the list before
                // it returns its task, so the order of Arrange is kept however long each row takes
                // to load.
                if (line.Row is { } row)
                    waits.Add(AddRow(row, allowFriendlyRaces, onLeaderboardItemSelected));
                else
                    CreatePrizeHeader(line.Start, line.Band!);
            }

            // Pins the player's row only when it exists and the list does not already contain it,
            // so it is not shown twice.
            var pinned =
                !vehicleGroupLeaderboard.IsLocalPlayerInList && vehicleGroupLeaderboard.LocalPlayerEntry is not null;
            _localPlayerListEntryContainer.SetActive(pinned);
            if (pinned)
                waits.Add(
                    _localPlayerListEntry.Setup(
                        vehicleGroupLeaderboard.LocalPlayerEntry!,
                        allowFriendlyRaces,
                        onLeaderboardItemSelected,
                        FriendlyRace
                    )
                );
            // Starts a new group at the top rather than at the scroll position left by the last
            // one.
            _scrollContents.Position = 0f;
        }
        await Task.WhenAll(waits);
    }

    /// <summary>The race button: with the player's one car of the group, or the best of them.</summary>
    public void SelectVehicle() => WithEligibleVehicle(() => _onVehicleSelected?.Invoke());

    public void FriendlyRace(LeaderboardEntry row)
    {
        // With no owned car of the group the race cannot start, so the player gets a message
        // naming the row's car and the group. Missing names become empty text instead of failing.
        if (_eligibleVehicles.Length == 0)
        {
            var groupName =
                VehicleConfigs
                    .Instance.GetVehicleRestrictionGroupConfig(VehicleGroupLeaderboard?.VehicleGroup ?? "")
                    ?.ToString()
                ?? "";
            MessageBoxUI.Required.Show(
                MessageBoxes.NoSuitableVehicleForFriendlyRace,
                null,
                "<b>" + RichText.Literal(row.Vehicle?.FullName ?? "") + "</b>",
                "<b>" + RichText.Literal(groupName) + "</b>"
            );
            return;
        }
        WithEligibleVehicle(() => _onFriendlyRaceSelected?.Invoke(row));
    }

    public void CreatePrizeHeader(int start, Events.EventRankPrizeData rankPrizeData)
    {
        // The header goes into _entries as well as _list, or the next Setup would leave it behind.
        var header = new LeaderboardPopupPrizeListEntry();
        _list.AddChild(header.Node);
        header.Setup(start, rankPrizeData);
        _entries.Add(header.Node);
    }

    /// <summary>
    /// The tree is composed in one expression that also assigns the node fields on the way. The
    /// scroll view and the empty state share a stack, since Setup shows just one of them at a time.
    /// </summary>
    protected override IHasNode Build() =>
        Kit.Column(
                Kit.Row(
                        _vehicleImage.Size(PictureWidth, 72f),
                        (_vehicleNameText = Kit.Strong().Lines(2)).Grow(),
                        _friendlyRaceTipArea = Kit.Row(
                                Kit.Picture(Icon.Named("Ghost"), Theme.IconSize, Theme.Accent),
                                Kit.Caption(Terms.LeaderboardFriendlyTip)
                            )
                            .Gap(Theme.Step),
                        _playArea = Kit.MainButton(Terms.LeaderboardRace, SelectVehicle, Icons.Flag)
                            .Named("RaceGroup")
                            .Node
                    )
                    .Gap(Theme.Gap),
                Kit.Stack(
                        _scrollContents = Kit.Scroll(_list = Kit.Column().Gap(Theme.Step)),
                        _noScoresContent = Kit.EmptyState(Icons.Flag, Terms.LeaderboardNoScores).Inactive()
                    )
                    .Grow(),
                _localPlayerListEntryContainer = Kit.Column(Kit.Divider(), _localPlayerListEntry.Node)
                    .Gap(Theme.Step)
                    .Inactive()
            )
            .Gap(Theme.Gap);

    private Task AddRow(LeaderboardEntry row, bool allowFriendlyRaces, Action<string>? onItemSelected)
    {
        var entry = new LeaderboardPopupListEntry();
        // The fixed-height holder, not the row itself, is the list's child. It carries the
        // off-screen component and is what _entries later destroys, row included.
        var holder = new Node("Entry")
            .Height(LeaderboardPopupListEntry.Height)
            .With(new DisableChildrenIfOffscreen(_scrollContents))
            .Containing(entry.Node);
        _list.AddChild(holder);
        _entries.Add(holder);
        return entry.Setup(row, allowFriendlyRaces, onItemSelected, FriendlyRace);
    }

    /// <summary>
    /// Runs the action only after a car has been picked and selected; with no setup, no eligible
    /// car or no pick it returns without calling it.
    /// </summary>
    private void WithEligibleVehicle(Action then)
    {
        if (_raceSetupConfig is not { } setup || _eligibleVehicles.Length == 0)
            return;
        // The lambda works on this array even if a later Setup replaces the field.
        var eligible = _eligibleVehicles;
        if (RaceVehicles.Pick(setup, vehicle => Array.IndexOf(eligible, vehicle) >= 0) is not { } chosen)
            return;
        // Selection comes first, because the callback takes no car and its receiver has to find
        // the choice in the profile.
        BackendServices.Required.Profile.SetSelectedVehicle(chosen);
        then();
    }
}

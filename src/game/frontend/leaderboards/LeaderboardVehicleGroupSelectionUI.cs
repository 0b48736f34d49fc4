/*
 * Lists a leaderboard's vehicle groups as buttons sorted under headings. Setup clears the former
 * items, lets LeaderboardGroupOrder split the groups by the selected car and by ownership, and
 * adds a heading and buttons for each part that has groups. It finishes once the buttons' own
 * setups have finished, and the pop-up activates this list only after that.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Frontend;

/// <summary>A leaderboard's vehicle groups, under headings: the selected car's, the player's other cars', the rest.</summary>
public sealed class LeaderboardVehicleGroupSelectionUI : Component
{
    /// <summary>
    /// Holds headings and buttons alike, in the order shown, so that the next Setup can destroy
    /// them all.
    /// </summary>
    private readonly List<Node> _listItems = [];
    /// <summary>
    /// One task per button of the current Setup, gathered so that the pictures load side by side
    /// instead of one after another.
    /// </summary>
    private readonly List<Task> _setups = [];
    private Node _list = null!;
    private ScrollView _scrollContents = null!;
    private Node _eventTitle = null!;
    private Node _eventPrizeInstructions = null!;
    private Node _trackHubTrackTitle = null!;

    /// <summary>
    /// Headings carry no button component, so OfType drops them. Each read builds a new list.
    /// </summary>
    public IReadOnlyList<LeaderboardVehicleGroupButton> Buttons =>
        [
            .. _listItems
                .Select(item => item.Get<LeaderboardVehicleGroupButton>())
                .OfType<LeaderboardVehicleGroupButton>(),
        ];

    public async Task Setup(
        Leaderboard leaderboard,
        IRaceSetupConfig raceSetupConfig,
        Action<VehicleGroupLeaderboard> onVehicleGroupLeaderboardSelected
    )
    {
        // The nodes must be destroyed before the list is cleared, as these are the references
        // Setup uses to remove them from the screen.
        foreach (var item in _listItems)
            item.Destroy();
        _listItems.Clear();
        _setups.Clear();

        // Anything that is not an event counts as a track here, so exactly one of the two titles
        // is shown. The prize instructions also need the event's goal to be the leaderboard.
        var eventData = raceSetupConfig as Events.EventData;
        _eventTitle.SetActive(eventData is not null);
        _eventPrizeInstructions.SetActive(eventData is { Goal: Events.EventGoal.Leaderboard });
        _trackHubTrackTitle.SetActive(eventData is null);

        var profile = BackendServices.Required.Profile;
        var catalogue = VehicleConfigs.Instance;
        // Null when no car is selected or its car has no restriction group.
        var selectedGroup = profile.SelectedVehicle?.VehicleConfig?.GetVehicleRestrictionGroup()?.InternalName;
        // One car is enough: if a group holds cars A and B and the profile has only B, the group
        // counts as owned.
        bool IsOwned(string group) =>
            catalogue.ConfigList.Any(vehicle =>
                vehicle.GetVehicleRestrictionGroup()?.InternalName == group
                && profile.GetVehicle(vehicle.Identifier) is not null
            );

        var sections = LeaderboardGroupOrder.Arrange(leaderboard.VehicleGroupLeaderboards, selectedGroup, IsOwned);
        if (sections.Selected is { } selected)
        {
            AddHeading(Terms.LeaderboardSelectedCar);
            AddLeaderboard(selected, owned: true, onVehicleGroupLeaderboardSelected);
        }
        Section(Terms.LeaderboardYourCars, sections.Owned, owned: true);
        Section(Terms.LeaderboardNotOwnedCars, sections.NotOwned, owned: false);

        await Task.WhenAll(_setups);
        // Puts the new list back at its top, since the scroll view is kept from one Setup to the
        // next.
        _scrollContents.Position = 0f;

        void Section(Term heading, IReadOnlyList<VehicleGroupLeaderboard> groups, bool owned)
        {
            // An empty part returns before its heading is added, so no heading stands over
            // nothing.
            if (groups.Count == 0)
                return;
            AddHeading(heading);
            foreach (var group in groups)
                AddLeaderboard(group, owned, onVehicleGroupLeaderboardSelected);
        }
    }

    protected override IHasNode Build() =>
        Kit.Column(
                _eventTitle = Kit.Caption(Terms.LeaderboardEventTitle).Node,
                _eventPrizeInstructions = Kit.Caption(Terms.LeaderboardEventPrizes).Colored(Theme.Gold).Node,
                _trackHubTrackTitle = Kit.Caption(Terms.LeaderboardTrackTitle).Node,
                (_scrollContents = Kit.Scroll(_list = Kit.Column().Gap(Theme.Step))).Grow()
            )
            .Gap(Theme.Step);

    private void AddHeading(Term heading)
    {
        var label = Kit.Strong(heading).Colored(Theme.Muted).Node;
        _list.AddChild(label);
        _listItems.Add(label);
    }

    private void AddLeaderboard(VehicleGroupLeaderboard group, bool owned, Action<VehicleGroupLeaderboard> onSelected)
    {
        // A group that has no configuration, or no vehicles in it, gets no button; the pattern
        // also fails on null.
        if (
            VehicleConfigs.Instance.GetVehicleRestrictionGroupConfig(group.VehicleGroup)?.VehiclesInGroup
            is not { Count: > 0 }
        )
            return;
        var button = new LeaderboardVehicleGroupButton();
        _list.AddChild(button.Node);
        _listItems.Add(button.Node);
        _setups.Add(button.Setup(group, owned, onSelected));
    }
}

/*
 * Shows the player's rank for one event and car group, and opens the full leaderboard. Setup puts
 * up the spinner and sends a request; LeaderboardLoaded swaps the spinner for either the rank or
 * the unranked text. A press opens the popup with the camera input switched off, and closing it
 * switches the input on again and then calls the owner back.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>The player's place on the current event's leaderboard, for the car's group; it opens the leaderboard.</summary>
public sealed class RaceTabLeaderboardButton : Component
{
    private readonly Spinner _spinner = new(automaticallySpin: true);
    private Label _rankText = null!;
    private Node _rankedParent = null!;
    private Node _unrankedParent = null!;
    private Events.EventData? _eventData;
    private Action? _onReturnedFromLeaderboard;
    /// <summary>
    /// Marks the newest request. After a Setup for event A and then one for event B it holds B's
    /// promise, so A's late answer fails the comparison and the spinner keeps turning until B's
    /// arrives.
    /// </summary>
    private Promise<Leaderboard>? _latest;

    /// <summary>
    /// Null both while loading and when the player has no rank; ShowsUnranked tells the two apart,
    /// being true only in the second case.
    /// </summary>
    public string? RankText => _rankedParent.IsActiveSelf ? _rankText.Text.ToString() : null;
    public bool ShowsUnranked => _unrankedParent.IsActiveSelf;

    public void Setup(
        Events.EventData eventData,
        ProfileVehicleData currentSelectedVehicle,
        Action onReturnedFromLeaderboard
    )
    {
        (_eventData, _onReturnedFromLeaderboard) = (eventData, onReturnedFromLeaderboard);
        Node.SetActive(!eventData.IsTutorial);
        _spinner.Node.SetActive(true);
        _rankedParent.SetActive(false);
        _unrankedParent.SetActive(false);
        // A car without a config or a restriction group is asked for with an empty group name
        // rather than a null one.
        var group = currentSelectedVehicle.VehicleConfig?.GetVehicleRestrictionGroup()?.InternalName ?? "";
        // _latest is set before Then is attached, so the check in the callback would pass even if
        // the answer came at once.
        var request = _latest = BackendServices.Required.Leaderboards.GetTopLeaderboardWithPlayer(
            eventData.LeaderboardName,
            group
        );
        // Only the answer to the latest question counts; one for an event no longer shown is dropped.
        request.Then(leaderboard =>
        {
            if (request == _latest)
                LeaderboardLoaded(leaderboard);
        });
    }

    public void LeaderboardLoaded(Leaderboard leaderboard)
    {
        _spinner.Node.SetActive(false);
        var rank = leaderboard.GetLowestRank();
        _unrankedParent.SetActive(rank is null);
        _rankedParent.SetActive(rank is not null);
        // The label is written only when there is a rank; otherwise it keeps its old text inside
        // the hidden parent. Rank 1234 reads "#1234", without a group separator.
        if (rank is { } position)
            _rankText.Text = "#" + position.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the leaderboard over the front end, where it exists; the race tab reloads when it closes.</summary>
    public void ButtonPressed()
    {
        // Both checks come before the camera input is switched off, since only the popup's onClose
        // switches it on again. Without a popup the camera would stay locked.
        if (_eventData is not { } shown || FrontendUI.Instance?.LeaderboardPopup is not { } popup)
            return;

        FrontendEnvironmentController.Instance?.DisableCameraInput();
        popup
            .Show(
                shown,
                FrontendUI.Required.Node,
                onClose: () =>
                {
                    FrontendEnvironmentController.Instance?.EnableCameraInput();
                    _onReturnedFromLeaderboard?.Invoke();
                },
                onRaceSelected: null
            )
            .Forget();
    }

    protected override IHasNode Build()
    {
        _rankedParent = Kit.Column(Kit.Caption(Terms.LeaderboardRankTitle), _rankText = Kit.Title().Colored(Theme.Gold))
            .Gap(0f)
            .Justify(0.5f);
        _unrankedParent = Kit.Column(Kit.Caption(Terms.LeaderboardRankTitle), Kit.Strong(Terms.EventNotRanked))
            .Gap(0f)
            .Justify(0.5f);
        // The rank, the unranked text and the spinner are stacked in one place, so Setup and
        // LeaderboardLoaded must leave just one of them active.
        return Kit.Plated(new Button(ButtonPressed), Theme.Raised)
            .LaidOut(UiLayout.Row(Theme.Step, justify: 0.5f))
            .Padding((Theme.Gap, Theme.Step))
            .Align(Anchor.Fill)
            .Named("EventLeaderboard")
            .Containing(
                Kit.Picture(Icons.Trophy, 32f),
                Kit.Stack(_rankedParent, _unrankedParent, _spinner.Node.Size(Theme.IconSize).Align(Anchor.Center))
                    .AtLeast(72f, 44f)
            );
    }
}

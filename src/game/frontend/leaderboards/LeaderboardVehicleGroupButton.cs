/*
 * Shows one vehicle group's standing as a card that hands its leaderboard back when pressed. Setup
 * fills the labels at once and returns a task that covers only the picture, so a caller can fill
 * many cards and wait for their pictures together. The ranked and not-ranked areas share one
 * place, and Setup shows exactly one of them.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>One vehicle group of a leaderboard: its cars' picture, how many have raced, the best time and the player's place.</summary>
public sealed class LeaderboardVehicleGroupButton : Component
{
    public const float Height = 104f;
    private const float PictureWidth = 160f;
    private const float UnavailableAlpha = 0.55f;

    // From this many on, the racers are counted as "100+".
    private const int ManyRacers = 100;

    private readonly AddressedRawImage _vehicleImage = new() { Fit = ImageFit.Contain };
    private Label _vehicleNameText = null!;
    private Label _stateText = null!;
    private Label _rankText = null!;
    private Label _timeText = null!;
    private Node _rankedArea = null!;
    private Node _notRankedArea = null!;
    private Panel _stateBackground = null!;
    private Action<VehicleGroupLeaderboard>? _onClicked;

    /// <summary>
    /// Null until Setup has run; it is also what a press passes to the callback.
    /// </summary>
    public VehicleGroupLeaderboard? Leaderboard { get; private set; }
    public string StateText => _stateText.PlainText;

    public Task Setup(
        VehicleGroupLeaderboard leaderboard,
        bool playerOwnsVehicleInGroup,
        Action<VehicleGroupLeaderboard> onClicked
    )
    {
        (Leaderboard, _onClicked) = (leaderboard, onClicked);
        var group = VehicleConfigs.Instance.GetVehicleRestrictionGroupConfig(leaderboard.VehicleGroup);
        // A group missing from the configuration is still shown, under its raw name taken as
        // literal text.
        _vehicleNameText.Text = group?.GetFormattedStringWithNewLines() ?? RichText.Literal(leaderboard.VehicleGroup);

        var rows = leaderboard.LeaderboardEntries;
        // The pill tells the two cases apart by colour as well as text: raised when there are
        // rows, ink when nobody has raced.
        if (rows.Length > 0)
        {
            // The count is the number of rows received. 99 rows go through ForCount as they are;
            // 100 or 250 both read "100+". There the term is translated for the number 100, and
            // the text "100+" is then put in its place, since ForCount takes a number.
            var racers =
                rows.Length < ManyRacers
                    ? Terms.LeaderboardRacerCount.ForCount(rows.Length)
                    : string.Format(
                        App.Current.Localiser.Translate(Terms.LeaderboardRacerCount, ManyRacers),
                        $"{ManyRacers}+"
                    );
            var text = "<b>" + racers + "</b>";
            // The first row's time is the best time only if that row holds place 1. If the rows
            // began at place 5, say, the time would be left out.
            if (rows[0].Position == 1)
                text +=
                    "  "
                    + Terms.LeaderboardTopTime.ToString(
                        TimeUtils.SecondsToMinutesSecondsMillisecondsString(rows[0].Time)
                    );
            (_stateText.Text, _stateBackground.Color) = (text, Theme.Raised);
        }
        else
        {
            (_stateText.Text, _stateBackground.Color) = (Terms.LeaderboardNotRaced, Theme.Ink);
        }

        // A missing entry and one with a negative position both count as unranked, in line with
        // the "-" that leaderboard rows show for a negative position.
        var isRanked = leaderboard.LocalPlayerEntry is { Position: >= 0 };
        _rankedArea.SetActive(isRanked);
        _notRankedArea.SetActive(!isRanked);
        if (leaderboard.LocalPlayerEntry is { Position: >= 0 } own)
        {
            _rankText.Text = "#" + own.Position;
            _timeText.Text = TimeUtils.SecondsToMinutesSecondsMillisecondsString(own.Time);
        }
        // Only the look changes: a group without an owned car is dimmed to 0.55 but can still be
        // pressed to see its ranking.
        Node.Rect.Alpha = playerOwnsVehicleInGroup ? 1f : UnavailableAlpha;
        // Without a configuration there is no image reference to load, so a finished task is
        // returned and the caller's wait is not held up.
        return group is null ? Task.CompletedTask : _vehicleImage.LoadImageAsync(group.ImageReference);
    }

    public void ButtonPressed()
    {
        // A press before Setup does nothing, as there is no leaderboard to hand over yet.
        if (Leaderboard is { } leaderboard)
            _onClicked?.Invoke(leaderboard);
    }

    protected override IHasNode Build() =>
        Kit.Card(
                ButtonPressed,
                Kit.Row(
                        _vehicleImage.Size(PictureWidth, Height - Theme.Gap),
                        Kit.Column(
                                _vehicleNameText = Kit.Strong().Lines(2),
                                (_stateBackground = new Panel(Theme.Raised, Theme.Pill) { BlocksInput = false })
                                    .Padding((Theme.Gap, Theme.Tight))
                                    .Containing(_stateText = Kit.Caption().Colored(Theme.Text))
                                    .Align(Anchor.Left)
                            )
                            .Gap(Theme.Step)
                            .Justify(0.5f)
                            .Grow(),
                        Kit.Stack(
                                _rankedArea = Kit.Column(
                                        _rankText = Kit.Title().Aligned(1f).Colored(Theme.Accent),
                                        _timeText = Kit.Caption().Aligned(1f)
                                    )
                                    .Gap(0f)
                                    .Justify(0.5f),
                                _notRankedArea = Kit.Caption(Terms.LeaderboardNotRanked).Aligned(1f).Node
                            )
                            .Width(140f),
                        Kit.Picture(Icon.Named("ChevronRight"), Theme.IconSize, Theme.Muted)
                    )
                    .Gap(Theme.Gap)
                    .Padding((Theme.Gap, Theme.Step))
            )
            .Height(Height)
            .Named("VehicleGroup");
}

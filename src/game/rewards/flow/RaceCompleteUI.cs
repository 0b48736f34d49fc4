/*
 * Shows the finishing place, a title and a chip with the race time at the top of the screen. Setup
 * only writes to the labels that BuildPanel creates, so the panel must be built before it is
 * called.
 */
namespace Vantor.Game.Rewards;

/// <summary>The banner at the finish line: the place, big, and the time it took.</summary>
public sealed class RaceCompleteUI : RaceFinishedStep
{
    private Label _place = null!;
    private Label _time = null!;

    public string Place => _place.Text.ToString();

    public void Setup(int position, float raceTime)
    {
        _place.Text = ResultTerms.Position(position).ToString();
        // Both cases set the colour, so a banner set up again for second place does not keep the
        // gold of an earlier win.
        _place.Color = position == 1 ? Theme.Gold : Theme.Text;
        _time.Text = TimeUtils.SecondsToMinutesSecondsMillisecondsString(raceTime);
    }

    protected override Node BuildPanel() =>
        Kit.Column(
                _place = new Label(default, Theme.HugeFont).Centered().Shadowed(),
                Kit.Display(Terms.RaceCompleteTitle).Centered().Shadowed(),
                Kit.Chip(
                        Kit.Strong(Terms.RaceCompleteTime).Colored(Theme.Muted),
                        _time = Kit.Title().Colored(Theme.Accent)
                    )
                    .Colored(Theme.Glass)
                    .Padding((Theme.Edge, Theme.Step))
            )
            .Gap(0f)
            .Align(Anchor.Top, y: 3f * Theme.Edge)
            .Untouchable();
}

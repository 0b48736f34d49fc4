/*
 * Builds a goal marker: the prize area with its "won" badge, above a pill that names the number of
 * wins. The HasBeenWon flag, set by Setup, OnEnabled and MarkWon, drives one animation that zooms
 * and fades the badge and tints the pill from Raised to Good.
 */
namespace Vantor.Game.Rewards;

public sealed partial class RaceFinishedGoalPrizeUI
{
    /// <summary>
    /// RaceFinishedGoalUI reads this as well, to size its panel around the markers.
    /// </summary>
    public const float Width = 120f;

    // The prize cards are drawn smaller on the bar than in a crate.
    private const float PrizeScale = 0.75f;
    /// <summary>
    /// With Width, this equals the popup's prize box of 160 by 180 at PrizeScale: 160 x 0.75 = 120
    /// and 180 x 0.75 = 135.
    /// </summary>
    private const float PrizeHeight = 135f;

    private Label _goalText = null!;
    private Node _awardParent = null!;
    /// <summary>
    /// Fills the same area as _awardParent, so the substitute appears where the duplicate stood
    /// once AwardSubstitute has hidden that one.
    /// </summary>
    private Node _duplicateAwardParent = null!;
    private Animator _animator = null!;

    protected override IHasNode Build()
    {
        var tick = Kit.Picture(Icons.Check, Theme.IconSize, Theme.Ink);
        var badge = new Panel(Theme.Good, Theme.Pill) { BlocksInput = false }
            .Named("Won")
            .Size(32f)
            .Align(Anchor.TopRight, -Theme.Tight, Theme.Tight)
            .Floating()
            .Containing(tick.Align(Anchor.Center));
        var prize = new Node("Prize")
            .Size(Width, PrizeHeight)
            .Containing(
                _awardParent = new Node("Award").Align(Anchor.Fill),
                _duplicateAwardParent = new Node("Substitute").Align(Anchor.Fill),
                badge
            );
        var title = new Panel(Theme.Raised, Theme.Pill) { BlocksInput = false }
            .Padding((Theme.Step, Theme.Tight))
            .Containing(_goalText = Kit.Strong().Centered().Lines(1));
        var marker = Kit.Column(prize, title).Gap(Theme.Tight).Width(Width).Named("Goal marker");
        _animator = new Animator().Flag(
            HasBeenWon,
            Theme.Slide,
            Motions.Zoom(badge, 0.2f) + Motions.Fade(badge) + Motions.Tint(title, Theme.Raised, Theme.Good),
            shows: badge
        );
        return marker.With(_animator);
    }
}

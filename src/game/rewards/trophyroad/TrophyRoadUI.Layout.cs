/*
 * Builds the fixed frame of the road: a spinner over a sideways scroll view whose content holds
 * the progress bar. Setup and Generate work on the fields assigned here, so Build has to run
 * before them; Generate then hangs items, markers and badges on the bar and sets the content's
 * width.
 */
using Vantor.Game.Social;

namespace Vantor.Game.Rewards;

public sealed partial class TrophyRoadUI
{
    private const float Height = 336f;
    private const float BarTop = 264f;

    private Spinner _spinner = null!;
    private ScrollView _scroll = null!;
    /// <summary>
    /// The same view as _scroll: that one is scrolled, this one gives LateUpdate the visible
    /// rectangle.
    /// </summary>
    private ScrollView _scrollViewport = null!;
    private Node _scrollContent = null!;
    private Node _progressBar = null!;
    private Fill _trophyProgressBar = null!;
    private Fill _rewardsProgressBar = null!;
    private Node _currentTrophyCountMarker = null!;
    private Label _currentTrophyCountText = null!;

    // The rewards stand on the bar; the player's mark rides along it, and the levels hang beneath.
    protected override IHasNode Build()
    {
        _rewardsProgressBar = new Fill { Color = Theme.Gold.WithAlpha(0.55f), Track = Theme.Hairline };
        // Its clear track lets the gold of the claimed rewards show where the accent fill does not
        // reach.
        _trophyProgressBar = new Fill { Color = Theme.Accent, Track = Color.Clear };
        _currentTrophyCountMarker = Kit.Chip(
                Kit.Row(Kit.Picture(Icons.Trophy, 18f), _currentTrophyCountText = Kit.Strong().Named("Trophy count"))
                    .Gap(Theme.Tight)
            )
            .Node.Floating();
        // Margins of 50 on each side take up the ContentMargin in the content's width: five
        // rewards give 1300 of content and a bar of 1200, or 240 a slot.
        _progressBar = new Node("Progress bar")
            .Align(Anchor.TopEdge, 0f, BarTop)
            .Margin((ContentMargin / 2f, 0f))
            .Height(Theme.Step * 2f)
            .Containing(
                _rewardsProgressBar.Node.Align(Anchor.Fill),
                _trophyProgressBar.Node.Align(Anchor.Fill),
                _currentTrophyCountMarker
            );
        _scrollContent = new Node("Road").Height(Height).Containing(_progressBar);
        _scroll = _scrollViewport = Kit.SidewaysScroll(_scrollContent);
        return Kit.Stack(_scroll.Node.Align(Anchor.Fill), (_spinner = new Spinner()).Align(Anchor.Center))
            .Height(Height);
    }

    private static Node RewardMarker() =>
        new Panel(Theme.Gold, Theme.Pill) { Outline = Theme.Ink }
            .Size(Theme.Gap)
            .Node.Named("Reward marker");

    /// <summary>
    /// Takes the trophy boundary of a level, not the player's own count.
    /// </summary>
    private static Node LevelBadge(int trophies)
    {
        var text = Kit.Caption().Colored(Theme.Text).Centered();
        var plate = new Panel(Theme.Accent, Theme.Pill) { Outline = Theme.Text.WithAlpha(0.6f) };
        var level = new PlayerLevelIconUI(text, plate);
        var badge = plate.Size(Theme.IconSize + Theme.Step).Containing(text.Align(Anchor.Fill)).With(level).Node;
        level.Setup(trophies);
        return badge.Named("Level");
    }
}

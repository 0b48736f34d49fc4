/*
 * Shows a player's wins and losses as two tiles in one row. Build makes the row, and Setup fills
 * it through Add, so the row has to exist before Setup is called.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>A player's results as large figures: wins, then losses.</summary>
public sealed class PlayerProfileStatsUI : Component
{
    private const float TileWidth = 200f;

    private readonly List<Node> _statUIs = [];
    private Node _row = null!;

    public IReadOnlyList<Node> Stats => _statUIs;

    public void Setup(Profile.ProfileStats stats)
    {
        // Old tiles are destroyed and forgotten before new ones are added, so a second Setup
        // leaves two entries in Stats, not four.
        foreach (var stat in _statUIs)
            stat.Destroy();
        _statUIs.Clear();
        Add(Terms.StatWins, stats.Wins, Theme.Good);
        Add(Terms.StatLosses, stats.Losses, Theme.Muted);
    }

    protected override IHasNode Build() => _row = Kit.Row().Gap(Theme.Gap).Align(Anchor.TopLeft);

    private void Add(Term name, int value, Color color)
    {
        var tile = Kit.Panel(
                Kit.Display(value.ToString(App.Current.Localiser.Culture)).Colored(color),
                Kit.Caption(name)
            )
            .Width(TileWidth)
            .Node;
        _row.AddChild(tile);
        _statUIs.Add(tile);
    }
}

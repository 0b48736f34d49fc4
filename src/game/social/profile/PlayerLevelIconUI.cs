using System.Globalization;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>A player's trophy level on a badge whose colour climbs with it.</summary>
public sealed class PlayerLevelIconUI : Component
{
    private Label _levelText = null!;
    private Panel _backgroundImage = null!;

    public void Setup(int trophies)
    {
        var level = BackendServices.Required.Profile.GetCurrentTrophyLevel(trophies);
        _levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        _backgroundImage.Color = GetColorForLevel(level);
    }

    public static Color GetColorForLevel(int level) =>
        level switch
        {
            <= 4 => Color.Hex(0x0092BC),
            <= 9 => Color.Hex(0x002E59),
            <= 19 => Color.Hex(0xF4CD24),
            <= 29 => Color.Hex(0x008443),
            _ => Color.Hex(0xDD1E22),
        };

    protected override IHasNode Build() =>
        (_backgroundImage = new Panel(GetColorForLevel(0), Theme.Pill) { Outline = Theme.Text.WithAlpha(0.6f) })
            .Size(Theme.IconSize + Theme.Step)
            .Containing(_levelText = Kit.Caption().Colored(Theme.Text).Centered().Align(Anchor.Fill));
}

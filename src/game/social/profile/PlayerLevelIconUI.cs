namespace Vantor.Game.Social;

/// <summary>The trophy-level badge: the level of a trophy count, on a colour that marks its band.</summary>
public sealed class PlayerLevelIconUI(Label levelText, Panel backgroundImage) : Component
{
    public int Level { get; private set; }

    /// <summary>Needs the signed-in profile, whose constants hold the level boundaries.</summary>
    public void Setup(int trophies)
    {
        Level = Services.BackendServices.Required.Profile.GetCurrentTrophyLevel(trophies);
        levelText.Text = Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        backgroundImage.Color = GetColorForLevel(Level);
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
}

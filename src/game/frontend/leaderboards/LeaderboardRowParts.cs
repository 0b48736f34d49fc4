using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Frontend;

/// <summary>
/// What every leaderboard row shows the same way: place, flag, icon, name, trophies, time and the race against the
/// row's ghost, which is offered only outside a race. Each row lays these out as its own screen needs.
/// </summary>
public sealed class LeaderboardRowParts(float iconSize)
{
    public PlayerProfileIconUI Icon { get; } = PlayerProfileIconUI.Framed(iconSize);
    public Label Rank { get; } = Kit.Title().Centered();
    public Label Name { get; } = Kit.Strong();
    public Label Trophies { get; } = Kit.Caption().Colored(Theme.Gold);
    public Label Time { get; } = Kit.Strong().Aligned(1f);
    public Image Flag { get; } = new Image().Size(CountryFlags.Width * 0.75f, CountryFlags.Height * 0.75f);

    /// <summary>The card's face, which the row tints for the player's own.</summary>
    public Panel Background { get; } = new(Theme.Panel, Theme.Corner) { BlocksInput = false };

    /// <summary>Set by the row once it has built its friendly-race control.</summary>
    public Node FriendlyRace { get; set; } = null!;

    /// <summary>The row's card: its cells side by side on <see cref="Background"/>, pressed as one.</summary>
    public Button Card(Action onClick, float height, float gap, params IHasNode[] cells) =>
        Kit.Card(onClick, Background, Kit.Row(cells).Gap(gap).Padding((Theme.Step, Theme.Tight))).Height(height);

    public void Show(LeaderboardEntry entry, bool allowFriendlyRaces)
    {
        Name.Text = RichText.Literal(entry.Name);
        Icon.Setup(entry.IsLocalPlayer ? BackendServices.Required.Profile.IconId : entry.IconId, entry.IsLocalPlayer);
        Time.Text = TimeUtils.SecondsToMinutesSecondsMillisecondsString(entry.Time);
        Rank.Text = entry.Position < 0 ? "-" : entry.Position.ToString(CultureInfo.InvariantCulture);
        FriendlyRace.SetActive(allowFriendlyRaces && RaceController.Instance is null);
        Trophies.Text = Icons.TrophyCount(entry.Trophies);
        Flag.Sprite = CountryFlags.GetFlagForRegion(entry.RegionId);
    }
}

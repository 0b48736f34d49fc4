/*
 * Fills the car tag inherited from VehicleInfoDisplayUI with a rival's leaderboard entry. It
 * starts hidden; each Setup overwrites all its contents and shows it, and Hide puts it away
 * without clearing them.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Frontend;

/// <summary>The tag over the rival's car in the preview: who drives it, its level and its trophies.</summary>
public sealed class FriendlyRaceOpponentVehicleInfoUI : VehicleInfoDisplayUI
{
    private readonly PlayerProfileIconUI _playerIcon = PlayerProfileIconUI.Framed(32f);
    private Label _playerName = null!;

    public override bool IsForOpponentVehicle => true;
    public string PlayerName => _playerName.Text.ToString();

    public void Setup(LeaderboardEntry leaderboardEntry)
    {
        Node.SetActive(true);
        // A player's name goes in as literal text, so that characters in it that look like markup
        // are not read as formatting.
        _playerName.Text = RichText.Literal(leaderboardEntry.Name);
        _playerIcon.Setup(leaderboardEntry.IconId, leaderboardEntry.IsLocalPlayer);
        ShowCar(leaderboardEntry.VehicleLevel, leaderboardEntry.Trophies);
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnCreated() => Node.SetActive(false);

    protected override IHasNode Build() => Tag("Rival car tag", _playerIcon, _playerName = Kit.Strong());
}

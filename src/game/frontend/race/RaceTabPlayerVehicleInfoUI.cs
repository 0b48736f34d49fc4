using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Frontend;

/// <summary>
/// The tag over the player's car in the preview: its level and trophies, and in a friendly race the player's icon,
/// so that it can be told from the opponent's.
/// </summary>
public sealed class RaceTabPlayerVehicleInfoUI : VehicleInfoDisplayUI
{
    private readonly PlayerProfileIconUI _playerIcon = PlayerProfileIconUI.Framed(32f);
    private Node _youArea = null!;

    public override bool IsForOpponentVehicle => false;
    public bool ShowsYou => _youArea.IsActiveSelf;
    public string TrophyText => TrophyLabel.Text.ToString();

    /// <summary>Where trophies that the last race won fly from.</summary>
    public Vector2 TrophyTextPosition => TrophyLabel.Node.Rect.OnCanvas.Center;

    public void Setup(ProfileVehicleData profileVehicleData, bool showYouText)
    {
        _youArea.SetActive(showYouText);
        if (showYouText)
            _playerIcon.Setup(BackendServices.Required.Profile.IconId, isLocalPlayer: true);
        ShowCar(profileVehicleData.Level, profileVehicleData.Trophies);
    }

    protected override IHasNode Build()
    {
        _youArea = Kit.Row(_playerIcon, Kit.Strong(Terms.You)).Gap(Theme.Tight);
        return Tag("Player car tag", _youArea);
    }
}

using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Frontend;

/// <summary>
/// The tag over the player's car in the preview: its level and trophies, and in a friendly race the player's icon,
/// so that it can be told from the opponent's.
/// </summary>
public sealed class RaceTabPlayerVehicleInfoUI : Component
{
    // Above the roof, in metres.
    private static readonly Vector3 LabelOffset = new(0f, 1.35f, 0f);

    private readonly PlayerProfileIconUI _playerIcon = PlayerProfileIconUI.Framed(32f);
    private Label _trophyText = null!;
    private Label _levelText = null!;
    private Node _youArea = null!;
    private Node _tag = null!;

    public bool IsForOpponentVehicle => false;
    public bool ShowsYou => _youArea.IsActiveSelf;
    public string TrophyText => _trophyText.Text.ToString();

    /// <summary>Where trophies that the last race won fly from.</summary>
    public Vector2 TrophyTextPosition => _trophyText.Node.Rect.OnCanvas.Center;

    public void Setup(ProfileVehicleData profileVehicleData, bool showYouText)
    {
        _youArea.SetActive(showYouText);
        if (showYouText)
            _playerIcon.Setup(BackendServices.Required.Profile.IconId, isLocalPlayer: true);
        _trophyText.Text =
            "<sprite name=\"Trophy\">" + profileVehicleData.Trophies.ToString(CultureInfo.InvariantCulture);
        _levelText.Text = Terms.RaceTabVehicleLevel.ToString(profileVehicleData.Level);
    }

    // After the cameras have moved, so that the tag sits on the car in the frame that is drawn.
    protected override void LateUpdate()
    {
        var point = RaceTabUI.ShownPreview?.GetSpawnPointForVehicle(IsForOpponentVehicle, LabelOffset);
        _tag.SetActive(point is not null);
        if (point is { } onCanvas)
            _tag.Rect.Offset = onCanvas;
    }

    protected override IHasNode Build()
    {
        _youArea = Kit.Row(_playerIcon, Kit.Strong(Terms.You)).Gap(Theme.Tight);
        _tag = Kit.Chip(
                _youArea,
                _levelText = Kit.Caption().Colored(Theme.Accent),
                _trophyText = Kit.Caption().Colored(Theme.Gold)
            )
            .Align(Anchor.TopLeft)
            .Pivot(0.5f, 1f)
            .Node;
        return new Node("Player car tag").Align(Anchor.Fill).Untouchable().Containing(_tag);
    }
}

using Vantor.Game.Core.UI;

namespace Vantor.Game.Frontend;

/// <summary>A tag that floats over one of the cars standing in the race tab's preview.</summary>
public abstract class VehicleInfoDisplayUI : Component
{
    // Above the roof, in metres.
    private static readonly Vector3 OffsetAboveVehicle = new(0f, 1.35f, 0f);

    private Node _tag = null!;
    private Label _levelText = null!;

    /// <summary>Over the rival's car rather than the player's.</summary>
    public abstract bool IsForOpponentVehicle { get; }

    /// <summary>The tag's count of the car's trophies.</summary>
    protected Label TrophyLabel { get; private set; } = null!;

    /// <summary>
    /// The chip that follows the car, with who drives it and then the car's level and trophies, and the untouchable
    /// layer it moves in.
    /// </summary>
    protected Node Tag(string name, params IEnumerable<IHasNode?> driver)
    {
        _levelText = Kit.Caption().Colored(Theme.Accent);
        TrophyLabel = Kit.Caption().Colored(Theme.Gold);
        _tag = Kit.Chip([.. driver, _levelText, TrophyLabel]).Align(Anchor.TopLeft).Pivot(0.5f, 1f).Node;
        return new Node(name).Align(Anchor.Fill).Untouchable().Containing(_tag);
    }

    protected void ShowCar(int level, int trophies)
    {
        _levelText.Text = Terms.RaceTabVehicleLevel.ToString(level);
        TrophyLabel.Text = Icons.TrophyCount(trophies);
    }

    // After the cameras have moved, so that the tag sits on the car in the frame that is drawn.
    protected override void LateUpdate()
    {
        var point = RaceTabUI.ShownPreview?.GetSpawnPointForVehicle(IsForOpponentVehicle, OffsetAboveVehicle);
        _tag.SetActive(point is not null);
        if (point is { } onCanvas)
            _tag.Rect.Offset = onCanvas;
    }
}

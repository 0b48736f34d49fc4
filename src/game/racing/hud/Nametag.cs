using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Hud;

/// <summary>A driver's name over a rival's car, which fades out as the camera comes within a few metres.</summary>
public sealed class Nametag(bool isNight) : Component
{
    // Metres from the camera: unseen nearer than the first, solid beyond the second.
    private const float HiddenWithin = 6f;
    private const float SolidFrom = 7f;

    // Metres above the car's roof, and beyond which the tag is too small to read.
    private const float Height = 1.9f;
    private const float Farthest = 90f;

    private RaceController? _raceController;
    private Label _text = null!;
    private Node _tag = null!;
    private Vehicle? _vehicle;

    public string PlayerName => _text.Text.ToString();

    public float Alpha => _tag.Rect.Alpha;

    public void Setup(RaceController raceController, string playerName)
    {
        (_raceController, _text.Text) = (raceController, playerName);
        _vehicle = Node.GetInParents<Vehicle>();
    }

    protected override IHasNode Build()
    {
        var ink = isNight ? Theme.Gold : Theme.Text;
        _tag = Kit.Chip(_text = Kit.Caption().Colored(ink).Lines(1))
            .Align(Anchor.TopLeft)
            .Pivot(0.5f, 1f)
            .Untouchable()
            .Node;
        return Kit.Screen(CanvasOrder.World, _tag);
    }

    protected override void LateUpdate()
    {
        var camera = _raceController?.Camera;
        var isRacing =
            _raceController?.State is RaceController.RaceState.WaitingToStart or RaceController.RaceState.Racing;
        if (camera is null || _vehicle is null || !isRacing)
        {
            _tag.SetActive(false);
            return;
        }

        var point = camera.WorldToScreen(_vehicle.Position + Vector3.Up * Height);
        var distance = Vector3.Distance(camera.Node.Position, _vehicle.Position);
        _tag.SetActive(point.Z > 0f && distance < Farthest);
        _tag.Rect.Alpha = MathX.InverseLerp(HiddenWithin, SolidFrom, distance);
        _tag.Rect.Shift = new Vector2(point.X, point.Y) / UiSystem.Current.Scale;
    }
}

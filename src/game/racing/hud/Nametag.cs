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

    // Tags of the pack ahead fade as well as shrink, so that the nearest rivals' names stand out from a crowd.
    private const float FadesFrom = 30f;
    private const float FarthestAlpha = 0.5f;

    // Far tags shrink, and nearer ones are drawn over them, so that a grid of names stays readable.
    private const float FullSizeWithin = 12f;
    private const float SmallestFrom = 60f;
    private const float SmallestScale = 0.7f;
    private const float MetresPerLayer = 10f;
    private const int Layers = 9;

    // How much of a tag shows through the countdown's figure.
    private const float UnderCountdown = 0.2f;

    private RaceController? _raceController;
    private Label _text = null!;
    private Node _tag = null!;
    private Canvas _canvas = null!;
    private Vehicle? _vehicle;

    public string PlayerName => _text.Text.ToString();

    public float Alpha => _tag.Rect.Alpha;

    /// <summary>How solid a tag is at a distance from the camera, in metres.</summary>
    public static float AlphaAt(float distance) =>
        MathX.InverseLerp(HiddenWithin, SolidFrom, distance)
        * MathX.Lerp(1f, FarthestAlpha, MathX.InverseLerp(FadesFrom, Farthest, distance));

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
        var screen = Kit.Screen(CanvasOrder.World, _tag);
        _canvas = screen.Get<Canvas>()!;
        return screen;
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
        var shift = new Vector2(point.X, point.Y) / UiSystem.Current.Scale;
        var covered = _raceController!.CountdownUI.Covers(shift);
        _tag.SetActive(point.Z > 0f && distance < Farthest);
        _tag.Rect.Alpha = AlphaAt(distance) * (covered ? UnderCountdown : 1f);
        _tag.Rect.Shift = shift;
        _tag.Rect.Scale = new Vector2(
            MathX.Lerp(1f, SmallestScale, MathX.InverseLerp(FullSizeWithin, SmallestFrom, distance))
        );
        _canvas.Order = CanvasOrder.World - Math.Min((int)(distance / MetresPerLayer), Layers);
    }
}

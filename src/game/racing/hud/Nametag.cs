using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Hud;

/// <summary>
/// A driver's name over a rival's car, which fades out as the camera comes within a few metres. The race's
/// <see cref="NametagCrowd"/> places it each frame, so that the tags of a pack do not cover each other.
/// </summary>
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

    // How much of a tag shows through the countdown's figure, and of one that gives way to nearer tags in a crowd. A
    // tag under the minimap or a readout is not drawn: through their see-through backs it would read as a smudge.
    private const float UnderCountdown = 0.2f;
    private const float GivenWayAlpha = 0.2f;

    // Per second: how quickly a tag climbs to its place in a crowd, or fades as it gives way.
    private const float SettleRate = 12f;

    private RaceController? _raceController;
    private Label _text = null!;
    private Node _tag = null!;
    private Canvas _canvas = null!;
    private Vehicle? _vehicle;
    private Vector2 _anchor;
    private float _distance;
    private float _scale = 1f;
    private float _lift;
    private float _crowding = 1f;

    public string PlayerName => _text.Text.ToString();

    public float Alpha => _tag.Rect.Alpha;

    public bool IsShown => _tag.IsActive;

    /// <summary>Where the tag is drawn, on the canvas.</summary>
    public Rect OnCanvas => _tag.Rect.OnCanvas;

    /// <summary>How solid a tag is at a distance from the camera, in metres.</summary>
    public static float AlphaAt(float distance) =>
        MathX.InverseLerp(HiddenWithin, SolidFrom, distance)
        * MathX.Lerp(1f, FarthestAlpha, MathX.InverseLerp(FadesFrom, Farthest, distance));

    public void Setup(RaceController raceController, string playerName)
    {
        (_raceController, _text.Text) = (raceController, playerName);
        _vehicle = Node.GetInParents<Vehicle>();
        raceController.Nametags.Add(this);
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

    /// <summary>
    /// Where the tag would stand this frame, on the canvas, and its car's distance from the camera in metres; an empty
    /// box when it is not to be shown. The crowd of tags then settles it.
    /// </summary>
    public (Rect Box, float Distance) Place()
    {
        var camera = _raceController?.Camera;
        var isRacing =
            _raceController?.State is RaceController.RaceState.WaitingToStart or RaceController.RaceState.Racing;
        if (camera is null || _vehicle is null || !isRacing)
        {
            _tag.SetActive(false);
            return (default, float.PositiveInfinity);
        }

        var point = camera.WorldToScreen(_vehicle.Position + Vector3.Up * Height);
        _distance = Vector3.Distance(camera.Node.Position, _vehicle.Position);
        var shown = point.Z > 0f && _distance < Farthest;
        _tag.SetActive(shown);
        _anchor = new Vector2(point.X, point.Y) / UiSystem.Current.Scale;
        _scale = MathX.Lerp(1f, SmallestScale, MathX.InverseLerp(FullSizeWithin, SmallestFrom, _distance));
        _canvas.Order = CanvasOrder.World - Math.Min((int)(_distance / MetresPerLayer), Layers);
        if (!shown)
            return (default, _distance);

        var size = _tag.Rect.Size * _scale;
        return (new Rect(_anchor.X - size.X / 2f, _anchor.Y - size.Y, size.X, size.Y), _distance);
    }

    /// <summary>Moves the tag up by a lift in canvas units, easing there, and fades it when it gives way to nearer ones.</summary>
    public void Settle(float lift, bool givesWay)
    {
        if (!_tag.IsActiveSelf)
        {
            (_lift, _crowding) = (lift, givesWay ? GivenWayAlpha : 1f);
            return;
        }

        var ease = MathX.Damp(SettleRate, Time.Delta);
        _lift = MathX.Lerp(_lift, lift, ease);
        _crowding = MathX.Lerp(_crowding, givesWay ? GivenWayAlpha : 1f, ease);
        var shift = _anchor - new Vector2(0f, _lift);
        var race = _raceController!;
        var size = _tag.Rect.Size * _scale;
        var box = new Rect(shift.X - size.X / 2f, shift.Y - size.Y, size.X, size.Y);
        var isUnderHud = race.RaceUI.Covers(box) || Controls.DrivingUI.Instance?.Covers(box) == true;
        var shown =
            isUnderHud ? 0f
            : race.CountdownUI.Covers(shift) ? UnderCountdown
            : 1f;
        _tag.Rect.Shift = shift;
        _tag.Rect.Scale = new Vector2(_scale);
        _tag.Rect.Alpha = AlphaAt(_distance) * _crowding * shown;
    }
}

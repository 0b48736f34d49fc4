namespace Vantor.Game.Racing.Hud;

/// <summary>
/// Marks where the player's car is when a trackside camera has it far off or out of sight: a ring over it, or an arrow at
/// the edge of a circle round the middle of the screen that points toward it.
/// </summary>
public sealed partial class OffScreenVehicleIndicatorUI : Component
{
    private const float MinimumDistance = 20f;
    private const float DistanceToEdgeOfScreen = 0.45f;
    private const float FadeRate = 3f;

    private float _alpha;
    private float _targetAlpha;

    /// <summary>Where the marker is, as a fraction of the screen from its top left.</summary>
    public Vector2 MarkerPosition { get; private set; }

    public bool IsArrowShown => _directionArrow.Node.IsActiveSelf;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    protected override void OnCreated() => Node.SetActive(false);

    protected override void LateUpdate()
    {
        if (RaceController.Instance is not { Camera: { } camera, PlayerVehicle: { IsDestroyed: false } car })
        {
            _marker.Rect.Alpha = _alpha = 0f;
            return;
        }

        var size = App.Current.Host.Window.Size;
        var screen = camera.WorldToScreen(car.Position);
        var viewport = new Vector2(screen.X / size.X, screen.Y / size.Y);
        Place(viewport, screen.Z);
        _alpha = MathX.Lerp(_alpha, _targetAlpha, Time.Delta * FadeRate);
        _marker.Rect.Alpha = _alpha;
        _marker.Rect.Shift = MarkerPosition * UiSystem.Current.Size;
    }

    /// <param name="depth">Metres ahead of the camera; negative behind it.</param>
    public void Place(Vector2 viewport, float depth)
    {
        // Behind the camera the picture is mirrored, and the car is taken to be below.
        var offset = depth < 0f ? new Vector2(0.5f - viewport.X, 0.5f) : viewport - new Vector2(0.5f);
        if (depth >= 0f && offset.Length() <= DistanceToEdgeOfScreen)
        {
            _directionArrow.Node.SetActive(false);
            _targetAlpha = depth < MinimumDistance ? 0f : 1f;
            MarkerPosition = viewport;
            return;
        }

        var direction = offset.Normalized;
        MarkerPosition = new Vector2(0.5f) + direction * DistanceToEdgeOfScreen;
        _directionArrow.Node.SetActive(true);
        _directionArrow.Node.Rect.Rotation = MathF.Atan2(direction.X, -direction.Y) * MathX.RadiansToDegrees;
        _targetAlpha = 1f;
    }
}

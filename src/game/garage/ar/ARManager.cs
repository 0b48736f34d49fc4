using Vantor.Engine.Cameras;
using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;
using Vantor.Game.Services;

namespace Vantor.Game.Garage;

/// <summary>
/// Puts game content into the view of the room, for the garage's one car and the race's whole track, and knows for the
/// whole run whether the room can be shown at all.
/// </summary>
/// <param name="arSessionOrigin">
/// Holds the room and the camera. Scaling it scales the room around content that keeps its size, and moving it shows
/// the content at the point that the camera aims at.
/// </param>
/// <param name="arCamera">Looks into the room from inside the session origin.</param>
/// <param name="roomAtmosphere">
/// The light of the room, which stands in for the scene's while the session runs. Its fog is in the room's metres.
/// </param>
/// <param name="turnsRoom">
/// The content keeps its place and its turn in the world, and the room is turned around it instead: for a whole track,
/// whose road, paths and cars are built where it stands.
/// </param>
/// <param name="surface">
/// The name of the one surface that the content stands on, as a track stands on the table and not on the floor under it;
/// none stands on any surface.
/// </param>
public sealed class ARManager(
    Node arSessionOrigin,
    VirtualCamera arCamera,
    Atmosphere roomAtmosphere,
    bool turnsRoom = false,
    string? surface = null
) : Component
{
    private const string PreviousSupportStateKey = "Quenmoor/PreviousARSupportState";

    private readonly float _farClipPlaneDistanceUnscaled = 80f;

    // In the room's metres, like the far distance's unscaled part: a room made larger keeps its depth precision.
    private readonly float _nearClipPlaneDistanceUnscaled = arCamera.Near;

    private Node? _objectBeingPlaced;
    private bool _objectLockedInPosition;
    private bool _isPointedAtSurface;
    private bool _hasFoundSurfaceOnce;
    private bool _isSessionEnabled;
    private Atmosphere? _initialAtmosphere;
    private Atmosphere? _shownAtmosphere;
    private float _shownAtmosphereScale;
    private float _initialShadowDistance;

    public enum ScanningState
    {
        Initializing,
        NotTracking,
        LookingForSurface,
        PlacingObject,
        PlacingObjectNotTargetingPlane,
        ObjectPlaced,
    }

    public enum ARSupportState
    {
        Unknown,
        Checking,
        NotSupported,
        SupportedButNotInstalled,
        Supported,
    }

    /// <summary>Degrees about the vertical that the player has turned the object by, on top of facing the camera.</summary>
    public float ObjectAngleXZ { get; set; }

    /// <summary>1 shows content at life size; larger values make it look smaller in the room.</summary>
    public float ArToWorldScale { get; set; } = 1f;

    /// <summary>
    /// Half the content's size across the ground, in its own metres along its x and z, about its position. Content with
    /// a size stands whole on the surface it is aimed at, nearer the middle than the aim where the aim is close to an
    /// edge, so that none of it hangs over into the air; none, as by default, stands exactly at the aim.
    /// </summary>
    public Vector2 ObjectFootprint { get; set; }

    public ScanningState CurrentState { get; set; }
    public bool IsTracking { get; set; }
    public bool HasObjectBeenPlaced => _objectBeingPlaced is { IsActiveSelf: true };
    public bool IsPointedAtSurface => _isPointedAtSurface;
    public VirtualCamera ARCamera => arCamera;
    public Node SessionOrigin => arSessionOrigin;

    public Node? ObjectBeingPlaced
    {
        get => _objectBeingPlaced;
        set => _objectBeingPlaced = value;
    }

    public bool IsObjectLockedInPosition
    {
        get => _objectLockedInPosition;
        set => _objectLockedInPosition = value;
    }

    private static IRoom Room => App.Current.Host.Room;

    /// <summary>Unknown until start-up finds the camera allowed; the garage offers its room only when Supported.</summary>
    public static ARSupportState ARSupportedState
    {
        get => App.Current.Get<Support>().State;
        set => App.Current.Get<Support>().State = value;
    }

    /// <summary>No device is asked: having the camera is enough for the modelled room.</summary>
    public static void UpdateARSupportState()
    {
        Log.Info("Checking for AR support");
        ARSupportedState = ARSupportState.Supported;
    }

    public static void SetARSupportedState(ARSupportState state) => ARSupportedState = state;

    /// <summary>Reports the state the first time it is known, and again whenever it differs from the last report.</summary>
    public static void SendARSupportStateAnalytics()
    {
        var preferences = App.Current.Preferences;
        var previous = preferences.GetInt(PreviousSupportStateKey, -1);
        var current = ARSupportedState;
        if (previous == (int)current)
            return;

        var name = previous == -1 ? "ar_support_state" : "ar_support_state_changed";
        AnalyticsSystem.SendEvent(name, ("value", current.ToString()));
        preferences.Set(PreviousSupportStateKey, (int)current);
    }

    public void Begin()
    {
        Log.Info("AR Manager begin");
        Node.SetActive(true);
        _isSessionEnabled = true;
        _objectLockedInPosition = false;
        if (VirtualCameraHandle.Instance is { } main && main.Camera.Atmosphere != _shownAtmosphere)
            _initialAtmosphere = main.Camera.Atmosphere;
        ShowRoomLight();
        _initialShadowDistance = RenderWorld.Current.ShadowDistance;
    }

    /// <summary>Lights the scene as the room, again after another scene's light was shown over it.</summary>
    public void ShowRoomLight()
    {
        if (VirtualCameraHandle.Instance is not { } main)
            return;
        var scale = _shownAtmosphereScale = ArToWorldScale;
        _shownAtmosphere =
            scale == 1f
                ? roomAtmosphere
                : roomAtmosphere with
                {
                    FogStart = roomAtmosphere.FogStart * scale,
                    FogEnd = roomAtmosphere.FogEnd * scale,
                };
        main.Camera.Atmosphere = _shownAtmosphere;
    }

    public void StartPlacingObject(Node content, float scale)
    {
        ArToWorldScale = scale;
        _objectBeingPlaced = content;
        arSessionOrigin.LocalScale = new Vector3(scale);
    }

    public void StopPlacingObject()
    {
        if (_objectBeingPlaced is { } placed)
        {
            placed.SetActive(false);
            _objectBeingPlaced = null;
        }
        CurrentState = ScanningState.Initializing;
    }

    public void End()
    {
        StopPlacingObject();
        _isSessionEnabled = false;
        RestoreSceneLight();
        Node.SetActive(false);
    }

    // A scene left while the session runs takes the room's light with it.
    protected override void OnDestroyed()
    {
        if (_isSessionEnabled)
            RestoreSceneLight();
    }

    protected override void Update()
    {
        if (_objectBeingPlaced is not { } content)
            return;

        var scale = ArToWorldScale;
        arSessionOrigin.LocalScale = new Vector3(scale);
        if (_shownAtmosphere is not null && _shownAtmosphereScale != scale)
            ShowRoomLight();
        var distance = Vector3.Distance(content.Position, arCamera.Node.Position);
        arCamera.Near = _nearClipPlaneDistanceUnscaled * scale;
        arCamera.Far = distance + scale * _farClipPlaneDistanceUnscaled;
        RenderWorld.Current.ShadowDistance = 2f * distance;

        if (!_objectLockedInPosition)
        {
            // Turned first, so that the content is kept on its surface with the turn it is shown with.
            if (turnsRoom)
                TurnRoomToFace(content);
            else
                FaceCamera(content);
            FollowAim(content);
        }
        UpdateScanningState();
    }

    private void RestoreSceneLight()
    {
        if (VirtualCameraHandle.Instance is { } main && main.Camera.Atmosphere == _shownAtmosphere)
            main.Camera.Atmosphere = _initialAtmosphere;
        _shownAtmosphere = null;
        RenderWorld.Current.ShadowDistance = _initialShadowDistance;
    }

    // The room is cast against in its own space; on a hit, the origin moves so that the hit point is where the content is.
    private void FollowAim(Node content)
    {
        var camera = arCamera.Node;
        var scale = ArToWorldScale;
        var toRoom = arSessionOrigin.Rotation.Inverted;
        var origin = toRoom * (camera.Position - arSessionOrigin.Position) / scale;
        if (
            Room.RayCast(origin, toRoom * camera.Forward) is not { } hit
            || surface is { } only && hit.Plane.Name != only
        )
        {
            _isPointedAtSurface = false;
            return;
        }

        _isPointedAtSurface = true;
        var standsAt = KeepOnSurface(hit.Plane, hit.Point, content);
        var shown = arSessionOrigin.Position + arSessionOrigin.Rotation * (standsAt * scale);
        arSessionOrigin.Position += content.Position - shown;
        content.SetActive(true);
    }

    // The content's footprint is turned into the room's axes; along an axis on which it is larger than the surface, it
    // stands in the surface's middle and overhangs both edges alike.
    private Vector3 KeepOnSurface(RoomPlane plane, Vector3 point, Node content)
    {
        var footprint = ObjectFootprint;
        if (footprint == Vector2.Zero)
            return point;

        var toRoom = arSessionOrigin.Rotation.Inverted * content.Rotation;
        var across = toRoom * new Vector3(footprint.X, 0f, 0f);
        var along = toRoom * new Vector3(0f, 0f, footprint.Y);
        var scale = ArToWorldScale;
        var reach = new Vector2(
            (MathF.Abs(across.X) + MathF.Abs(along.X)) / scale,
            (MathF.Abs(across.Z) + MathF.Abs(along.Z)) / scale
        );
        return point with
        {
            X = Within(point.X, plane.Centre.X, plane.Size.X / 2f - reach.X),
            Z = Within(point.Z, plane.Centre.Z, plane.Size.Y / 2f - reach.Y),
        };

        static float Within(float value, float middle, float leeway) =>
            leeway <= 0f ? middle : Math.Clamp(value, middle - leeway, middle + leeway);
    }

    private void FaceCamera(Node content)
    {
        if (Facing(arCamera.Node.Forward) is { } facing)
            content.Rotation = facing;
    }

    // The same look as turning the content, in the room's space; the camera turns with the room, so its look in the
    // room, and so the turn asked for, stays as it was.
    private void TurnRoomToFace(Node content)
    {
        if (Facing(arSessionOrigin.Rotation.Inverted * arCamera.Node.Forward) is { } facing)
            arSessionOrigin.Rotation = content.Rotation * facing.Inverted;
    }

    private Quaternion? Facing(Vector3 cameraForward)
    {
        var flat = (-cameraForward).WithY(0f);
        if (flat.LengthSquared() < 1e-6f)
            return null;
        return Quaternion.LookAlong(flat.Normalized, Vector3.Up) * Quaternion.Euler(0f, ObjectAngleXZ, 0f);
    }

    private void UpdateScanningState()
    {
        IsTracking = _isSessionEnabled && Room.IsTracking;
        if (_objectLockedInPosition)
        {
            CurrentState = ScanningState.ObjectPlaced;
            _hasFoundSurfaceOnce = false;
        }
        else if (IsTracking && _isPointedAtSurface)
        {
            CurrentState = ScanningState.PlacingObject;
            _hasFoundSurfaceOnce = true;
        }
        else if (!IsTracking)
        {
            CurrentState = ScanningState.NotTracking;
        }
        else
        {
            CurrentState = _hasFoundSurfaceOnce
                ? ScanningState.PlacingObjectNotTargetingPlane
                : ScanningState.LookingForSurface;
        }
    }

    private sealed class Support
    {
        public ARSupportState State { get; set; }
    }
}

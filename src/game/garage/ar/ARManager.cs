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
/// <param name="roomAtmosphere">The light of the room, which stands in for the scene's while the session runs.</param>
public sealed class ARManager(Node arSessionOrigin, VirtualCamera arCamera, Atmosphere roomAtmosphere) : Component
{
    private const string PreviousSupportStateKey = "Quenmoor/PreviousARSupportState";

    private readonly float _farClipPlaneDistanceUnscaled = 80f;

    private Node? _objectBeingPlaced;
    private bool _objectLockedInPosition;
    private bool _isPointedAtSurface;
    private bool _hasFoundSurfaceOnce;
    private bool _isSessionEnabled;
    private Atmosphere? _initialAtmosphere;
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
        if (VirtualCameraHandle.Instance is { } main)
        {
            _initialAtmosphere = main.Camera.Atmosphere;
            main.Camera.Atmosphere = roomAtmosphere;
        }
        _initialShadowDistance = RenderWorld.Current.ShadowDistance;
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
        if (VirtualCameraHandle.Instance is { } main && main.Camera.Atmosphere == roomAtmosphere)
            main.Camera.Atmosphere = _initialAtmosphere;
        RenderWorld.Current.ShadowDistance = _initialShadowDistance;
        Node.SetActive(false);
    }

    protected override void Update()
    {
        if (_objectBeingPlaced is not { } content)
            return;

        arSessionOrigin.LocalScale = new Vector3(ArToWorldScale);
        var distance = Vector3.Distance(content.Position, arCamera.Node.Position);
        arCamera.Far = distance + ArToWorldScale * _farClipPlaneDistanceUnscaled;
        RenderWorld.Current.ShadowDistance = 2f * distance;

        if (!_objectLockedInPosition)
        {
            FollowAim(content);
            FaceCamera(content);
        }
        UpdateScanningState();
    }

    // The room is cast against in its own space; on a hit, the origin moves so that the hit point is where the content is.
    private void FollowAim(Node content)
    {
        var camera = arCamera.Node;
        var scale = ArToWorldScale;
        var origin = (camera.Position - arSessionOrigin.Position) / scale;
        if (Room.RayCast(origin, camera.Forward) is not { } hit)
        {
            _isPointedAtSurface = false;
            return;
        }

        _isPointedAtSurface = true;
        var shown = arSessionOrigin.Position + hit.Point * scale;
        arSessionOrigin.Position += content.Position - shown;
        content.SetActive(true);
    }

    private void FaceCamera(Node content)
    {
        var flat = (-arCamera.Node.Forward).WithY(0f);
        if (flat.LengthSquared() < 1e-6f)
            return;
        content.Rotation = Quaternion.LookAlong(flat.Normalized, Vector3.Up) * Quaternion.Euler(0f, ObjectAngleXZ, 0f);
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

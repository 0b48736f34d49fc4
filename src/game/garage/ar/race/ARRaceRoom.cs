using Vantor.Engine.Cameras;
using Vantor.Engine.Devices;
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

/// <summary>
/// The room that a race is driven in on the player's table: the modelled room around the track, seen by someone standing
/// at the table's long side. Dragging looks around and the wheel leans in; while the cars run, the view follows the
/// player's car as a head would, until the player looks somewhere else.
/// </summary>
public sealed class ARRaceRoom : Component
{
    private const float StartPitch = -30f;
    private const float LowestPitch = -85f;
    private const float HighestPitch = 10f;
    private const float DegreesPerDragUnit = 0.18f;

    // Degrees of view: someone leaning over the table at first, who can stand back or lean in further.
    private const float StartView = 40f;
    private const float WideView = 60f;
    private const float NarrowestView = 16f;
    private const float ViewPerNotch = 4f;

    // Real seconds after the player last looked before the head follows the car again, and how quickly it does.
    private const float FollowAfterLookSeconds = 2.5f;
    private const float FollowRate = 2.5f;

    // How far from the track's middle toward the car the head turns: the car stays in view, and so does the track.
    private const float FollowShare = 0.6f;

    // In the room's metres, from a corner of the floor's middle: an eye above the near long side of the table.
    private static readonly Vector3 EyeInRoom = new(0.9f, 1.3f, 0.1f);

    private readonly Node _origin = new Node("AR session origin").Containing(RoomModel.Build());
    private readonly VirtualCamera _camera = new()
    {
        FieldOfView = StartView,
        Near = 0.02f,
        Priority = 200,
        BlendSeconds = 0f,
    };
    private readonly Node _anchor = new Node("Track anchor").Inactive();
    private ARManager _manager = null!;
    private float _yaw;
    private float _pitch = StartPitch;
    private float _lastLookedAt = float.NegativeInfinity;

    public ARManager Manager => _manager;

    /// <summary>The point of the track that stands on the surface: the middle of its underside.</summary>
    public Node TrackAnchor => _anchor;

    /// <summary>What the head follows once the player has stopped looking around; none stays where it looks.</summary>
    public Node? Followed { get; set; }

    /// <summary>Off while another scene is shown, such as the results.</summary>
    public bool IsViewing
    {
        get => _camera.Enabled;
        set
        {
            if (value && !_camera.Enabled)
                _manager.ShowRoomLight();
            _camera.Enabled = value;
        }
    }

    /// <summary>Starts a session with the track to be placed, shown only while it stands on a surface.</summary>
    public void Begin(Bounds track, Action<bool> showTrack)
    {
        _anchor.Position = new Vector3(track.Center.X, track.Min.Y, track.Center.Z);
        _anchor.Rotation = Quaternion.Identity;
        _anchor.Get<TrackPresence>()!.Show = showTrack;
        (_yaw, _pitch, _camera.FieldOfView) = (0f, StartPitch, StartView);
        Followed = null;
        _manager.ObjectFootprint = new Vector2(track.Extents.X, track.Extents.Z);
        _manager.Begin();
        IsViewing = true;
    }

    public void End()
    {
        _manager.End();
        Followed = null;
    }

    protected override IHasNode Build()
    {
        _origin.Containing(new Node("AR camera").At(EyeInRoom).With(_camera));
        _manager = new ARManager(_origin, _camera, RoomModel.Daylight, turnsRoom: true, ModelledRoom.Table.Name);
        _anchor.With(new TrackPresence());
        return new Node("AR race room").Containing(
            new Node("AR session").With(_manager).Containing(_origin),
            _anchor,
            Kit.Screen(CanvasOrder.World, new Node("Look area").Align(Anchor.Fill).With(new LookArea(this)))
        );
    }

    protected override void Update()
    {
        if (Followed is { IsDestroyed: false } followed && Time.Real - _lastLookedAt > FollowAfterLookSeconds)
            Follow(Vector3.Lerp(_anchor.Position, followed.Position, FollowShare));
        _camera.Node.LocalRotation = Quaternion.Euler(-_pitch, _yaw, 0f);
    }

    private void Follow(Vector3 target)
    {
        var toTarget = _origin.Rotation.Inverted * (target - _camera.Node.Position);
        var across = MathF.Sqrt(toTarget.X * toTarget.X + toTarget.Z * toTarget.Z);
        if (across < 1e-3f)
            return;
        var yaw = MathF.Atan2(toTarget.X, toTarget.Z) * MathX.RadiansToDegrees;
        var pitch = MathF.Atan2(toTarget.Y, across) * MathX.RadiansToDegrees;
        var share = MathX.Damp(FollowRate, Time.RealDelta);
        _yaw = MathX.LerpAngle(_yaw, yaw, share);
        _pitch = Math.Clamp(MathX.Lerp(_pitch, pitch, share), LowestPitch, HighestPitch);
    }

    private void Look(Vector2 delta)
    {
        _lastLookedAt = Time.Real;
        _yaw -= delta.X * DegreesPerDragUnit;
        _pitch = Math.Clamp(_pitch + delta.Y * DegreesPerDragUnit, LowestPitch, HighestPitch);
    }

    private void Lean(float notches)
    {
        _lastLookedAt = Time.Real;
        _camera.FieldOfView = Math.Clamp(_camera.FieldOfView - notches * ViewPerNotch, NarrowestView, WideView);
    }

    /// <summary>Shows the track while its anchor stands on a surface, and hides it while there is none.</summary>
    private sealed class TrackPresence : Component
    {
        public Action<bool>? Show { get; set; }

        protected override void OnEnabled() => Show?.Invoke(true);

        protected override void OnDisabled() => Show?.Invoke(false);
    }

    /// <summary>Behind the race's controls: a drag looks around, the wheel leans in and out.</summary>
    private sealed class LookArea(ARRaceRoom room) : Component, IDragHandler, IWheelHandler
    {
        public void OnDrag(Pointer pointer) => room.Look(pointer.Delta);

        public void OnWheel(Vector2 notches) => room.Lean(notches.Y);
    }
}

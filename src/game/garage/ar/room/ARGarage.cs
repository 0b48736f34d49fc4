using Vantor.Engine.Cameras;
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage.Info;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Garage;

/// <summary>
/// One of the player's cars in the room: chosen at life size or as a toy, aimed onto the floor or the table, turned by
/// dragging it, parked, and then photographed. The mouse looks around the room; the arrow keys turn on the spot.
/// </summary>
public sealed class ARGarage : SingletonBehaviour<ARGarage>
{
    public const float ScaledToy = 16f;
    public const int FrameRate = 60;

    private const float GhostAlpha = 0.5f;
    private const float StartPitch = -22f;
    private const float TableYaw = 10f;
    private const float TablePitch = -15f;
    private const float LowestPitch = -75f;
    private const float HighestPitch = 10f;
    private const float DegreesPerDragUnit = 0.18f;
    private const float TurnDegreesPerSecond = 70f;

    // Degrees of view: the whole room at first, and for a toy the table's middle, near enough that the toy is a car in a
    // photo and not a dot; the wheel leans in further, to see it up close.
    private const float StartView = 55f;
    private const float TableView = 24f;
    private const float WideView = 60f;
    private const float NarrowestView = 12f;
    private const float ViewPerNotch = 4f;

    // A drag that starts this near the car, on the ground, turns the car; any other drag looks around.
    private const float TurnReach = 3.2f;

    /// <summary>Far from the tracks and the garage, so that neither is ever seen from the room.</summary>
    public static readonly Vector3 Origin = new(4000f, 0f, -4000f);

    private static readonly Vector3 EyeInRoom = new(0.4f, 1.45f, -1.9f);

    // A life-size car is looked for from beside the room's side wall, across the free floor in front of the table, so
    // that it stands a few steps away, head on, clear of the furniture.
    private static readonly Vector3 LifeSizeEye = new(-2.7f, 1.6f, -1.0f);
    private const float LifeSizeYaw = 90f;

    // Half a car's width and length, a little over the largest body's, so that a toy is never parked over an edge.
    private static readonly Vector2 CarFootprint = new(1f, 2.2f);

    private readonly ARGarageUI _arGarageUI = new();
    private readonly Node _vehicleRoot = new Node("Vehicle root").At(Origin);
    private readonly Node _arVehicleRotationHandles = RotationHandles.Build();
    private ARManager? _arManager;
    private VirtualCamera? _arCamera;
    private VehicleConfig? _vehicleConfig;
    private Node? _vehicle;
    private Action? _onClosed;
    private Vector2 _previousOffset;
    private bool _inPhotoCaptureMode;
    private bool _isTurning;
    private float _lookYaw;
    private float _lookPitch = StartPitch;
    private int _loading;
    private int? _frameRateOutside;

    public ARManager? Manager => _arManager;
    public bool IsInPhotoCaptureMode => _inPhotoCaptureMode;
    public bool HasVehicle => _vehicle is not null;

    public void Begin(VehicleConfig vehicleConfig, Action? onClosed)
    {
        var window = App.Current.Host.Window;
        _frameRateOutside ??= window.TargetFrameRate;
        window.TargetFrameRate = FrameRate;
        if (_arManager is null)
            CreateSession();
        ProfileUI.Instance?.Hide();
        (_onClosed, _vehicleConfig) = (onClosed, vehicleConfig);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(ARGarage), End, BackButtonUI.SpriteType.Back);
        Node.SetActive(true);
        LoadVehicle(vehicleConfig).Forget();
        _vehicleRoot.SetActive(false);
        _arVehicleRotationHandles.SetActive(true);
        _arManager!.Begin();
        SetGarageAudioListener(enabled: false);
        (_lookYaw, _lookPitch) = (0f, StartPitch);
        _arGarageUI.Show(ScaleSelected, PlaceVehicle, EnterPhotoCaptureMode, Rescan, RaceHere);
    }

    /// <summary>A life-size car is looked for on the floor, a toy on the table.</summary>
    public void ScaleSelected(float scale)
    {
        (_lookYaw, _lookPitch) = scale > 1f ? (TableYaw, TablePitch) : (LifeSizeYaw, StartPitch);
        _arCamera?.Node.LocalPosition = scale > 1f ? EyeInRoom : LifeSizeEye;
        _arCamera?.FieldOfView = scale > 1f ? TableView : StartView;
        _arManager?.StartPlacingObject(_vehicleRoot, scale);
    }

    public void PlaceVehicle()
    {
        AnalyticsSystem.SendEvent("ar_garage_vehicle_placed");
        _arVehicleRotationHandles.SetActive(false);
        _arManager?.IsObjectLockedInPosition = true;
        Ghostly(1f);
    }

    public void Rescan()
    {
        _arVehicleRotationHandles.SetActive(true);
        _arManager?.IsObjectLockedInPosition = false;
        Ghostly(GhostAlpha);
        _arManager?.StopPlacingObject();
        _arGarageUI.ShowScaleSelectionUI();
    }

    public void EnterPhotoCaptureMode()
    {
        if (_vehicleConfig is null || _arManager is null)
            return;

        _inPhotoCaptureMode = true;
        PhotoCaptureUI.Instance?.Show(
            _vehicleConfig,
            () => _inPhotoCaptureMode = false,
            PhotoCaptureUI.PhotoCaptureMode.AR,
            _arManager.ArToWorldScale
        );
    }

    /// <summary>Offers the race tab's event with this car, on the room's table or on the island.</summary>
    public void RaceHere()
    {
        if (_vehicleConfig is not { } car || FrontendUI.Instance?.RaceTabUI.CurrentEvent is not { } selected)
            return;
        ARModeSelectUI.Required.Show((_, vehicle, mode) => Race(selected, vehicle, mode), selected.RaceSetupData, car);
    }

    /// <summary>The way out, through a fade, from any step.</summary>
    public void End()
    {
        if (Fader.Instance is { } fader)
            fader.FadeInThenOut(Close);
        else
            Close();
    }

    protected override IHasNode Build() =>
        new Node("AR garage").Containing(
            _vehicleRoot.Containing(_arVehicleRotationHandles),
            Kit.Screen(CanvasOrder.World, new Node("Drag area").Align(Anchor.Fill).With(new DragArea(this))),
            _arGarageUI,
            new ARModeSelectUI()
        );

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    protected override void Update()
    {
        if (_arManager is null)
            return;

        _arGarageUI.UpdateState(_arManager.CurrentState, _inPhotoCaptureMode);
        if (!_inPhotoCaptureMode)
            LookWithKeys(App.Current.Input);
        _arCamera!.Node.Rotation = Quaternion.Euler(-_lookPitch, _lookYaw, 0f);
    }

    private void CreateSession()
    {
        var origin = new Node("AR session origin").At(Origin).Containing(RoomModel.Build());
        _arCamera = new VirtualCamera
        {
            FieldOfView = StartView,
            Near = 0.05f,
            Priority = 200,
            BlendSeconds = 0f,
        };
        origin.Containing(new Node("AR camera").At(EyeInRoom).With(_arCamera));
        _arManager = new ARManager(origin, _arCamera, RoomModel.Daylight) { ObjectFootprint = CarFootprint };
        Node.Containing(new Node("AR session").With(_arManager).Containing(origin));
    }

    private void LookWithKeys(InputState input)
    {
        var step = TurnDegreesPerSecond * Time.RealDelta;
        _lookYaw += step * (Axis(input, Key.Right, Key.D) - Axis(input, Key.Left, Key.A));
        Look(0f, step * (Axis(input, Key.Up, Key.W) - Axis(input, Key.Down, Key.S)));

        static float Axis(InputState input, Key arrow, Key letter) =>
            input.IsDown(arrow) || input.IsDown(letter) ? 1f : 0f;
    }

    private void Look(float yaw, float pitch)
    {
        _lookYaw += yaw;
        _lookPitch = Math.Clamp(_lookPitch + pitch, LowestPitch, HighestPitch);
    }

    private void Lean(float notches)
    {
        if (_arCamera is { } camera && !_inPhotoCaptureMode)
            camera.FieldOfView = Math.Clamp(camera.FieldOfView - notches * ViewPerNotch, NarrowestView, WideView);
    }

    private bool IsNearCar(Vector2 pixel) =>
        _vehicle is not null
        && _vehicleRoot.IsActiveSelf
        && GroundOffset(pixel) is { } offset
        && offset.Length() < TurnReach;

    private Vector2? GroundOffset(Vector2 pixel)
    {
        if (VirtualCameraHandle.Instance?.Camera is not { } camera)
            return null;

        var through = camera.RayThrough(pixel);
        if (MathF.Abs(through.Direction.Y) < 1e-4f)
            return null;

        var distance = (_vehicleRoot.Position.Y - through.Origin.Y) / through.Direction.Y;
        if (distance <= 0f)
            return null;

        var offset = through.Origin + through.Direction * distance - _vehicleRoot.Position;
        return new Vector2(offset.X, offset.Z);
    }

    // The car turns with the pointer around it, on the ground, as a finger would turn it. The first point turns nothing.
    private void TurnByDrag(Vector2 pixel, bool justPressed)
    {
        if (_vehicle is null || _arManager is null || GroundOffset(pixel) is not { } current)
            return;

        if (!justPressed)
            _arManager.ObjectAngleXZ += SignedAngle(current, _previousOffset);
        _previousOffset = current;
    }

    /// <summary>Behind the room's buttons: a drag near the car turns it, any other looks around; the wheel leans in.</summary>
    private sealed class DragArea(ARGarage garage) : Component, IDragHandler, IWheelHandler
    {
        public void OnWheel(Vector2 notches) => garage.Lean(notches.Y);

        public void OnBeginDrag(Pointer pointer)
        {
            var pressed = pointer.PressPosition * UiSystem.Current.Scale;
            garage._isTurning = garage.IsNearCar(pressed);
            if (garage._isTurning)
                garage.TurnByDrag(pressed, justPressed: true);
            OnDrag(pointer);
        }

        public void OnDrag(Pointer pointer)
        {
            if (garage._isTurning)
                garage.TurnByDrag(pointer.Pixel, justPressed: false);
            else if (!garage._inPhotoCaptureMode)
                garage.Look(-pointer.Delta.X * DegreesPerDragUnit, pointer.Delta.Y * DegreesPerDragUnit);
        }

        public void OnEndDrag(Pointer pointer) => garage._isTurning = false;
    }

    /// <summary>Degrees from one vector to the other, counter-clockwise positive.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * (180f / MathF.PI);

    private async Task LoadVehicle(VehicleConfig vehicleConfig)
    {
        var loading = ++_loading;
        var model = await vehicleConfig.InstantiateAsync(VehicleConfig.ModelType.Garage, false, false, _vehicleRoot);
        if (loading != _loading || !Node.IsActiveSelf)
        {
            // Left, or another car was asked for, while this one was on its way.
            model.Destroy();
            return;
        }
        _vehicle = model;
        Ghostly(_arManager?.IsObjectLockedInPosition == true ? 1f : GhostAlpha);
    }

    // The same checks as choosing the car for the event in the garage; the room is left before the race loads.
    private void Race(Events.EventData selected, VehicleConfig car, GameController.RaceMode mode)
    {
        if (selected.RaceSetupData.TrackData is { } track && !track.CanVehiclePlayTrack(car))
        {
            MessageBoxUI.Required.Show(MessageBoxes.GarageVehicleNotSuitable);
            return;
        }
        if (!selected.CanVehiclePlay(car))
        {
            var requirement = GarageVehicleInfoUI.RequirementText(selected);
            MessageBoxUI.Required.Show(MessageBoxes.VehicleNotValidForEvent, null, requirement);
            return;
        }
        if (BackendServices.Instance?.Profile.GetVehicle(car.Identifier) is not { } owned)
            return;

        Close();
        var opponent = FrontendController.Instance?.GetFriendlyRaceOpponentLeaderboardEntry(selected);
        GameController.Required.StartRace(selected, opponent?.PlayerUserId, owned, mode);
    }

    // The room is heard from its own camera while it is up, not from the studio's.
    private static void SetGarageAudioListener(bool enabled)
    {
        if (GarageEnvironmentController.Instance?.AudioListener is { } listener)
            listener.Enabled = enabled;
    }

    private void Ghostly(float alpha) => _vehicle?.Get<VehicleColourer>()?.MakeGhostly(alpha);

    private void Close()
    {
        _loading++;
        _vehicle?.Destroy();
        _vehicle = null;
        _arGarageUI.Hide();
        SetGarageAudioListener(enabled: true);
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(End);
        Callbacks.CallOnce(ref _onClosed);
        _arManager?.End();
        _arManager?.Node.Destroy();
        (_arManager, _arCamera) = (null, null);
        // The menu goes back to its own pace, which a slow machine keeps low.
        if (_frameRateOutside is { } outside)
            App.Current.Host.Window.TargetFrameRate = outside;
        _frameRateOutside = null;
        Node.SetActive(false);
    }
}

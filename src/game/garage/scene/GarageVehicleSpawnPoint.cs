/*
 * Loads and unloads the car of one slot, and keeps its tap target and level of detail in step with
 * whether the orbit camera is on it. SpawnVehicle records the wanted config before it awaits the
 * model, then compares the two afterwards to see whether the result is still wanted. The orbit
 * camera sets IsActiveVehicle, and a tap on the activator comes back through Activate to that
 * camera. Setup has to come first for Activate to move anything.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Splines;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Garage;

/// <summary>A place for one car, with the closed path that the orbit camera circles it on.</summary>
public sealed class GarageVehicleSpawnPoint : Component
{
    private const float RetrySeconds = 2f;

    private readonly Spline _cameraSpline;
    private readonly Node _vehicleParent;
    private readonly GarageVehicleSpawnPointActivator _garageVehicleSpawnPointActivator;
    private readonly Node _vehicleSelectCamera;

    private VehicleOrbitCamera? _orbitCamera;
    private Node? _vehicleObject;
    private bool _isInteractable = true;
    private bool _isActiveVehicle;
    private int _slotNumber;
    private string _gameArea = GarageEnvironmentController.GameArea;

    /// <param name="cameraSpline">A closed path whose control points carry <see cref="Track.Splines.SplineLookAtMetadata"/>.</param>
    /// <param name="vehicleParent">Where the model stands, facing +z.</param>
    /// <param name="activator">On a pickable collider over the model.</param>
    public GarageVehicleSpawnPoint(
        Spline cameraSpline,
        Node vehicleParent,
        GarageVehicleSpawnPointActivator activator,
        Node vehicleSelectCamera
    ) =>
        (_cameraSpline, _vehicleParent, _garageVehicleSpawnPointActivator, _vehicleSelectCamera) = (
            cameraSpline,
            vehicleParent,
            activator,
            vehicleSelectCamera
        );

    /// <summary>
    /// Set as soon as a load begins, so a value here does not mean that a model stands in the slot;
    /// IsVehicleLoaded tells that.
    /// </summary>
    public VehicleConfig? CurrentVehicleConfig { get; set; }
    public bool IsVehicleLoaded => _vehicleObject is not null;
    public Node VehicleSelectCamera => _vehicleSelectCamera;
    public Spline Spline => _cameraSpline;
    public Node? VehicleObject => _vehicleObject;

    public bool Interactable
    {
        set
        {
            _isInteractable = value;
            UpdateInteractableState();
        }
    }

    public bool IsActiveVehicle
    {
        set
        {
            _isActiveVehicle = value;
            UpdateInteractableState();
        }
    }

    public void Setup(VehicleOrbitCamera orbitCamera, int slotNumber, string gameArea) =>
        (_orbitCamera, _slotNumber, _gameArea) = (orbitCamera, slotNumber, gameArea);

    /// <summary>Replaces the slot's car. A model that fails to load is tried again every two seconds, without end.</summary>
    public async Task SpawnVehicle(
        VehicleConfig vehicleConfig,
        bool isInRace,
        bool useNightMaterial,
        Action? onVehicleLoaded
    )
    {
        // Unloading clears CurrentVehicleConfig, so it must come before the assignment. The other
        // way round, the load would find its config gone and throw the model away.
        UnloadVehicle();
        CurrentVehicleConfig = vehicleConfig;
        while (true)
        {
            try
            {
                var model = await vehicleConfig.InstantiateAsync(
                    VehicleConfig.ModelType.Garage,
                    isInRace,
                    useNightMaterial,
                    _vehicleParent
                );
                // During the wait the slot may have been emptied, given another car or destroyed.
                // The late model then belongs to nobody, so it is destroyed here and
                // onVehicleLoaded is not called.
                if (CurrentVehicleConfig != vehicleConfig || IsDestroyed)
                {
                    model.Destroy();
                    return;
                }
                _vehicleObject = model;
                break;
            }
            catch (Exception error)
            {
                Log.Error($"Exception loading vehicle into garage spawn point: {error.Message}");
                // Stays flagged through the pause and further attempts; the reset after the loop
                // clears it once a model is in.
                BackendServices.Required.IsRetrying = true;
                await Wait.Seconds(RetrySeconds);
            }
        }

        BackendServices.Required.ResetRetryingState();
        // The flags may have been set before this model existed, so its detail groups have to be
        // given their level now.
        UpdateInteractableState();
        onVehicleLoaded?.Invoke();
    }

    /// <summary>
    /// Does nothing harmful on an empty slot. Clearing the config also makes a load still under way
    /// discard its model.
    /// </summary>
    public void UnloadVehicle()
    {
        _vehicleObject?.Destroy();
        (_vehicleObject, CurrentVehicleConfig) = (null, null);
    }

    public void UpdateInteractableState()
    {
        // The car already in view cannot be tapped: interactable and not active turns the target
        // on, interactable and active turns it off.
        _garageVehicleSpawnPointActivator.Node.SetActive(_isInteractable && !_isActiveVehicle);
        // The active car's visible groups are pinned to level 0, and null lifts the pin from the
        // others.
        foreach (var lod in _vehicleParent.GetInTree<LodGroup>())
            lod.ForcedLevel = _isActiveVehicle && lod.Node.IsActive ? 0 : null;
    }

    /// <summary>
    /// The camera ignores the request while it is already flying, but the event is sent regardless.
    /// Its "vehicle" value is the slot number, not the car's identifier.
    /// </summary>
    public void Activate()
    {
        _orbitCamera?.LookAtSpawnpoint(this, instant: false);
        if (_gameArea == GarageEnvironmentController.GameArea)
            AnalyticsSystem.SendEvent("vehicle_selected_in_garage", ("vehicle", _slotNumber));
    }

    protected override void OnCreated() => _vehicleSelectCamera.SetActive(false);
}

/*
 * Takes the studio from hidden to a car on display and back. OnStarted prepares the branding,
 * looks up the main camera's render rate manager and leaves the studio hidden. ShowGarage turns
 * the visuals on, then ShowVehicle spawns a car and wakes the orbit camera; ShowVehicle does not
 * turn the visuals on itself, so ShowGarage has to come first for the studio to be seen.
 * HideVehicle unloads the car, and HideGarage switches off the orbit camera and the visuals.
 */
using Vantor.Engine.Audio;
using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.World;

namespace Vantor.Game.Garage;

/// <summary>
/// The garage beside the front end: it shows and hides its studio, puts one car on the turntable for the orbit camera,
/// and plays the upgrade's flash.
/// </summary>
public sealed class GarageEnvironmentController : SingletonBehaviour<GarageEnvironmentController>
{
    public const string GameArea = "garage";
    public const string Upgrade = "Upgrade";

    private const string HouseBrand = "Vantor";
    private const float DownsamplingFactor = 0.75f;
    private const int TargetFrameRate = 23;

    private readonly VehicleOrbitCamera _vehicleOrbitCamera;
    private readonly GarageVehicleSpawnPoint _vehicleSpawnPoint;
    private readonly Animator _animator;
    private readonly ParticleSystem _upgradeParticles;
    private readonly Node _garageVisualsParent;
    private readonly Atmosphere _atmosphere;

    private EnvironmentBranding? _environmentBranding;
    /// <summary>
    /// Null until OnStarted, and afterwards too if there was no main camera then or it carried no
    /// manager; the render rate methods then do nothing.
    /// </summary>
    private RenderRateManager? _renderRateManager;

    public GarageEnvironmentController(
        VehicleOrbitCamera vehicleOrbitCamera,
        GarageVehicleSpawnPoint vehicleSpawnPoint,
        Animator animator,
        ParticleSystem upgradeParticles,
        Node garageVisualsParent,
        Atmosphere atmosphere
    )
    {
        (_vehicleOrbitCamera, _vehicleSpawnPoint, _animator) = (vehicleOrbitCamera, vehicleSpawnPoint, animator);
        (_upgradeParticles, _garageVisualsParent, _atmosphere) = (upgradeParticles, garageVisualsParent, atmosphere);
    }

    public VehicleOrbitCamera OrbitCamera => _vehicleOrbitCamera;
    public GarageVehicleSpawnPoint SpawnPoint => _vehicleSpawnPoint;

    /// <summary>The studio's ears, at its camera.</summary>
    public AudioListener? AudioListener => _vehicleOrbitCamera.Node.Get<AudioListener>();
    public bool IsShowingGarage => _garageVisualsParent.IsActiveSelf;

    public void ShowGarage()
    {
        // The house brand stands until ShowVehicle applies the car's own.
        _environmentBranding?.ApplyBranding(VehicleBrandConfigs.Instance.GetBrandConfig(HouseBrand));
        _garageVisualsParent.SetActive(true);
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Atmosphere = _atmosphere;
        // Aims the orbit camera without switching it on; ShowVehicle does that once a car has
        // spawned.
        _vehicleOrbitCamera.LookAtSpawnpoint(_vehicleSpawnPoint, instant: true);
    }

    public void HideGarage()
    {
        DisableOrbitCamera();
        _garageVisualsParent.SetActive(false);
        // Cleared only while it is still the studio's own, so that an atmosphere set by other code
        // in the meantime survives.
        if (VirtualCameraHandle.Instance is { } main && main.Camera.Atmosphere == _atmosphere)
            main.Camera.Atmosphere = null;
    }

    public async Task ShowVehicle(VehicleConfig vehicleConfig)
    {
        // The steps below wait for the spawn, so the camera, its input and the branding change
        // only once it has finished. If it throws, none of them run and the exception reaches
        // whoever awaits this task.
        await _vehicleSpawnPoint.SpawnVehicle(vehicleConfig, isInRace: false, useNightMaterial: false, null);
        EnableOrbitCamera();
        _vehicleOrbitCamera.LookAtSpawnpoint(_vehicleSpawnPoint, instant: true);
        _vehicleOrbitCamera.EnableInput = true;
        _environmentBranding?.ApplyBranding(vehicleConfig.VehicleBrandConfig);
        EnvironmentFocused();
    }

    /// <summary>
    /// Leaves the orbit camera on and the car's branding in place: HideGarage switches the camera
    /// off, and the next ShowGarage brings the house brand back.
    /// </summary>
    public void HideVehicle()
    {
        _vehicleSpawnPoint.UnloadVehicle();
        _vehicleOrbitCamera.EnableInput = false;
        ApplyGarageRenderRate();
    }

    public void PlayUpgradeSequence()
    {
        _animator.SetTrigger(Upgrade);
        _upgradeParticles.Play(withChildren: true);
        AudioManager.Instance?.PlayOneShot(Sounds.Upgrade);
    }

    public void EnvironmentFocused()
    {
        if (_renderRateManager is not null)
            _renderRateManager.Method = DownsamplingMethod.Adaptive;
    }

    public void EnvironmentUnfocused() => ApplyGarageRenderRate();

    public void EnableOrbitCamera() => _vehicleOrbitCamera.Node.SetActive(true);

    public void DisableOrbitCamera() => _vehicleOrbitCamera.Node.SetActive(false);

    /// <summary>
    /// Acts on the main camera rather than the orbit camera, and does nothing when there is none.
    /// </summary>
    public void EnableCamera() => VirtualCameraHandle.Instance?.Node.SetActive(true);

    public void DisableCamera() => VirtualCameraHandle.Instance?.Node.SetActive(false);

    protected override void OnStarted()
    {
        _environmentBranding = new EnvironmentBranding(_garageVisualsParent);
        DisableOrbitCamera();
        _renderRateManager = VirtualCameraHandle.Instance?.Node.Get<RenderRateManager>();
        // Has to follow the lookup above, since it returns early while the manager is null.
        ApplyGarageRenderRate();
        if (_renderRateManager is not null)
            _renderRateManager.Method = DownsamplingMethod.Adaptive;
        HideGarage();
    }

    private void ApplyGarageRenderRate()
    {
        if (_renderRateManager is null)
            return;

        _renderRateManager.DownsamplingFactor = DownsamplingFactor;
        _renderRateManager.TargetFrameRate = TargetFrameRate;
    }
}

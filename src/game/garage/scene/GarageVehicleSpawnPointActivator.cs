namespace Vantor.Game.Garage;

/// <summary>The pickable stand-in for a slot: tapping it turns the camera to that slot's car.</summary>
public sealed class GarageVehicleSpawnPointActivator : Component, IPickable
{
    private GarageVehicleSpawnPoint? _garageVehicleSpawnPoint;

    public void OnPicked()
    {
        if (_garageVehicleSpawnPoint?.CurrentVehicleConfig is not null)
            _garageVehicleSpawnPoint.Activate();
    }

    protected override void OnCreated() => _garageVehicleSpawnPoint = Node.GetInParents<GarageVehicleSpawnPoint>();
}

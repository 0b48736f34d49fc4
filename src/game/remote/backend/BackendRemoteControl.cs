/*
 * Adapts the signed-in player's profile, the session reporter and the vehicle catalogue to the
 * interface that the remote control asks, and holds no state of its own.
 */
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Remote;

/// <summary>The signed-in player's answers, and session reports that go to the backend.</summary>
public sealed class BackendRemoteControl(BackendServices backend) : IRemoteControlBackend
{
    /// <summary>
    /// Without a car the report still goes out, with an empty name and address.
    /// </summary>
    public void ReportSession(string sessionId, BLEDevice? car, float secondsDriven) =>
        RemoteControlSessions.ReportSession(sessionId, car?.Name ?? "", car?.Address ?? "", secondsDriven);

    public bool OwnsVehicle(string identifier) => backend.Profile.GetVehicle(identifier) is not null;

    public bool IsVehicleAvailable(string identifier) => backend.Profile.IsVehicleAvailableForPlayer(identifier);

    /// <summary>
    /// An identifier with no config is shown as it stands.
    /// </summary>
    public string VehicleFullName(string identifier) =>
        VehicleConfigs.Instance.GetVehicleConfig(identifier)?.FullName ?? identifier;
}

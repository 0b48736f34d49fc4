namespace Vantor.Game.Remote;

/// <summary>
/// What the remote control asks of the backend and the signed-in player. The backend client puts its own in
/// <see cref="RemoteControlBackend.Current"/>; until then <see cref="OfflineRemoteControlBackend"/> answers.
/// </summary>
public interface IRemoteControlBackend
{
    /// <summary>Fire and forget: each report of a session carries its total so far, and failed ones are retried.</summary>
    void ReportSession(string sessionId, BLEDevice? car, float secondsDriven);

    bool OwnsVehicle(string identifier);

    /// <summary>Whether the player could come to own it: it is in the catalogue, and not hidden from them.</summary>
    bool IsVehicleAvailable(string identifier);

    /// <summary>The name that the player knows a vehicle by.</summary>
    string VehicleFullName(string identifier);
}

/// <summary>The game's one <see cref="IRemoteControlBackend"/>.</summary>
public sealed class RemoteControlBackend
{
    public static IRemoteControlBackend Current
    {
        get => App.Current.Get<RemoteControlBackend>()._backend;
        set => App.Current.Get<RemoteControlBackend>()._backend = value;
    }

    private IRemoteControlBackend _backend = new OfflineRemoteControlBackend();
}

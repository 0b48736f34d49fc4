namespace Vantor.Game.Remote;

/// <summary>Answers for a player who owns no vehicle yet, and keeps the session reports on the machine.</summary>
public sealed class OfflineRemoteControlBackend : IRemoteControlBackend
{
    private readonly Dictionary<string, SessionReport> _reports = [];

    /// <summary>The latest report of each session, in the order in which they began.</summary>
    public IReadOnlyCollection<SessionReport> Reports => _reports.Values;

    public void ReportSession(string sessionId, BLEDevice? car, float secondsDriven)
    {
        _reports[sessionId] = new SessionReport(sessionId, car, secondsDriven);
        Log.Info($"Remote-control session {sessionId}: {secondsDriven:0.0} s with {car?.Name ?? "no car"}");
    }

    public bool OwnsVehicle(string identifier) => false;

    public bool IsVehicleAvailable(string identifier) => true;

    public string VehicleFullName(string identifier) => identifier;

    public readonly record struct SessionReport(string SessionId, BLEDevice? Car, float SecondsDriven);
}

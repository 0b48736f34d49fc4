namespace Vantor.Engine.Devices;

public sealed record LocalNotification(DateTimeOffset At, string Title, string Body);

/// <summary>Notifications that the game schedules for later. They stay on the machine; the host may show them.</summary>
public sealed class LocalNotifications
{
    private readonly List<LocalNotification> _pending = [];

    public IReadOnlyList<LocalNotification> Pending => _pending;

    public void Schedule(TimeSpan delay, string title, string body) =>
        _pending.Add(new LocalNotification(App.Current.Host.Utc.GetUtcNow() + delay, title, body));

    public void CancelAll() => _pending.Clear();
}

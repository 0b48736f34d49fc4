using System.Security.Cryptography;

namespace Vantor.Engine.Devices;

/// <summary>
/// The machine's push service. Nothing leaves the machine, so no message ever arrives: it hands out this install's
/// registration token and keeps the topics subscribed to. Handlers are called on the game's thread.
/// </summary>
public sealed class PushNotifications
{
    public const string Available = "available";

    private const string TokenKey = "push-registration-token";

    // Made on the game's thread; registration may come from any other.
    private readonly App _app = App.Current;
    private readonly HashSet<string> _topics = [];
    private Action<object, string>? _onMessage;

    public IReadOnlyCollection<string> Topics => _topics;

    public bool HasMessageHandler => _onMessage is not null;

    /// <summary>Reports whether push can be used here, on a thread of the service's own.</summary>
    public Task<string> CheckDependenciesAsync() => Task.Run(() => Available);

    /// <summary>Registers both handlers and, as a real service does on registration, delivers the token.</summary>
    public void Register(Action<object, string> onToken, Action<object, string> onMessage) =>
        _app.MainThread.Post(() =>
        {
            _onMessage = onMessage;
            onToken(this, TokenOf(_app));
        });

    public void Subscribe(string topic) => _topics.Add(topic);

    // The token names this install to whoever sends pushes, so it is kept with the other secrets.
    private static string TokenOf(App app)
    {
        var credentials = app.Host.Credentials;
        if (credentials.Get(TokenKey) is { Length: > 0 } kept)
            return kept;
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        credentials.Set(TokenKey, token);
        return token;
    }
}

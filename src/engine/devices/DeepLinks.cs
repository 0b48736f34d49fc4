namespace Vantor.Engine.Devices;

/// <summary>Links that opened the game, held until something listens for them.</summary>
public sealed class DeepLinks
{
    private readonly Queue<string> _waiting = new();
    private Action<string>? _receiver;

    public void Receive(string link)
    {
        if (_receiver is null)
            _waiting.Enqueue(link);
        else
            _receiver(link);
    }

    /// <summary>Hands over whatever arrived before, then each link as it comes.</summary>
    public void Listen(Action<string> receiver)
    {
        _receiver = receiver;
        while (_receiver == receiver && _waiting.TryDequeue(out var link))
            receiver(link);
    }

    public void StopListening(Action<string> receiver)
    {
        if (_receiver == receiver)
            _receiver = null;
    }
}

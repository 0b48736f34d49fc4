namespace Vantor.Game.Rewards;

/// <summary>
/// A counted hold on a prize's picture. The holder disposes it; a picture that arrives after that is not handed on.
/// </summary>
public sealed class AwardIconRef : IDisposable
{
    private readonly Task<Sprite?> _promise;

    private AwardIconRef(Task<Sprite?> promise) => _promise = promise;

    /// <summary>The picture; none when the prize has none.</summary>
    public Task<Sprite?> Promise => _promise;

    public bool IsLoaded => _promise.IsCompleted;

    /// <summary>The picture once it has arrived; none before, and for a prize without one.</summary>
    public Sprite? Sprite => _promise.IsCompletedSuccessfully ? _promise.Result : null;
    public bool IsDisposed { get; private set; }

    /// <summary>A picture already in hand.</summary>
    public static AwardIconRef Of(Sprite? sprite) => new(Task.FromResult(sprite));

    public static AwardIconRef Loading(Task<Sprite?> promise) => new(promise);

    /// <summary>Runs <paramref name="show"/> with the picture when it has arrived, unless the hold was given up first.</summary>
    public async Task WhenLoaded(Action<Sprite?> show)
    {
        var sprite = await _promise;
        if (!IsDisposed)
            show(sprite);
    }

    public void Dispose() => IsDisposed = true;
}

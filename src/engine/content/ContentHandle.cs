using System.Runtime.CompilerServices;

namespace Vantor.Engine.Content;

/// <summary>One user's hold on an asset: await it for the asset, dispose of it when done.</summary>
public sealed class ContentHandle<T> : IDisposable
{
    private Action? _release;

    internal ContentHandle(Task<T> task, Action release)
    {
        Task = task;
        _release = release;
    }

    public Task<T> Task { get; }

    public TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();

    public void Dispose()
    {
        _release?.Invoke();
        _release = null;
    }
}

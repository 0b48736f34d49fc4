namespace Vantor.Engine.Content;

/// <summary>One attempt to fetch a set of addresses. What arrived before a failure stays fetched.</summary>
public sealed class ContentDownload
{
    private readonly long _size;
    private long _arrived;

    internal ContentDownload(IReadOnlyList<(long Size, Task Fetch)> parts)
    {
        _size = parts.Sum(part => part.Size);
        Task = Task.WhenAll(parts.Select(Count));
    }

    /// <summary>Ends when every part has arrived or failed, and fails if any did.</summary>
    public Task Task { get; }

    public float Progress => _size == 0 ? 1f : (float)_arrived / _size;

    private async Task Count((long Size, Task Fetch) part)
    {
        await part.Fetch;
        _arrived += part.Size;
    }
}

/*
 * Makes each service on its first Get and keeps it at a slot number that belongs to its type,
 * shared by all sets in the process. Keep also registers frame systems, in creation order, and
 * disposables, which Dispose releases newest first.
 */
namespace Vantor.Engine;

/// <summary>One object of each type, found by an array index because the frame loop asks often.</summary>
internal sealed class ServiceSet : IDisposable
{
    private static int _slotCount;

    private readonly Stack<IDisposable> _disposables = new();
    private object?[] _slots = new object?[64];

    public List<FrameSystem> Systems { get; } = [];

    public T Get<T>()
        where T : class, new()
    {
        var slot = Slot<T>.Index;
        // The constructor finishes before Keep runs, so services it asks for are kept first and
        // disposed of later.
        return slot < _slots.Length && _slots[slot] is T service ? service : Keep(slot, new T());
    }

    public void Dispose()
    {
        while (_disposables.TryPop(out var service))
            service.Dispose();
    }

    private T Keep<T>(int slot, T service)
    {
        if (slot >= _slots.Length)
            Array.Resize(ref _slots, slot * 2);
        _slots[slot] = service;

        if (service is FrameSystem system)
            Systems.Add(system);
        if (service is IDisposable disposable)
            _disposables.Push(disposable);
        return service;
    }

    private static class Slot<T>
    {
        /// <summary>
        /// Runs once for each T, and atomically, as different threads may ask for new types at
        /// once.
        /// </summary>
        public static readonly int Index = Interlocked.Increment(ref _slotCount);
    }
}

namespace Vantor.Desktop.Rendering;

/// <summary>Keeps the graphics device's copies of immutable things for as long as they go on being drawn.</summary>
/// <param name="bytes">About how much the device holds for one.</param>
internal sealed class UploadCache<TSource, TUploaded>(
    Func<TSource, TUploaded> upload,
    Action<TUploaded> delete,
    Func<TSource, long> bytes
)
    where TSource : class
{
    private readonly Dictionary<TSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>What all of them hold.</summary>
    public long Bytes { get; private set; }

    public TUploaded Get(TSource source)
    {
        if (!_entries.TryGetValue(source, out var entry))
        {
            _entries[source] = entry = new Entry(upload(source), bytes(source));
            Bytes += entry.Bytes;
        }
        entry.IsInUse = true;
        return entry.Uploaded;
    }

    /// <summary>Deletes the device's copy of one that will not be asked for again, if it has one.</summary>
    public void Forget(TSource source)
    {
        if (_entries.Remove(source, out var entry))
        {
            delete(entry.Uploaded);
            Bytes -= entry.Bytes;
        }
    }

    /// <summary>Deletes what has not been asked for since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (source, entry) in _entries)
        {
            if (!entry.IsInUse)
            {
                delete(entry.Uploaded);
                _entries.Remove(source);
                Bytes -= entry.Bytes;
            }
            entry.IsInUse = false;
        }
    }

    private sealed class Entry(TUploaded uploaded, long bytes)
    {
        public TUploaded Uploaded => uploaded;
        public long Bytes => bytes;
        public bool IsInUse { get; set; }
    }
}

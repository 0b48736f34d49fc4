namespace Vantor.Desktop.Rendering;

/// <summary>Keeps the graphics device's copies of immutable things for as long as they go on being drawn.</summary>
internal sealed class UploadCache<TSource, TUploaded>(Func<TSource, TUploaded> upload, Action<TUploaded> delete)
    where TSource : class
{
    private readonly Dictionary<TSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    public TUploaded Get(TSource source)
    {
        if (!_entries.TryGetValue(source, out var entry))
            _entries[source] = entry = new Entry(upload(source));
        entry.IsInUse = true;
        return entry.Uploaded;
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
            }
            entry.IsInUse = false;
        }
    }

    private sealed class Entry(TUploaded uploaded)
    {
        public TUploaded Uploaded => uploaded;
        public bool IsInUse { get; set; }
    }
}

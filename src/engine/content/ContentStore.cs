namespace Vantor.Engine.Content;

/// <summary>
/// Downloadable content by address. An asset is made once and shared: a downloaded one stays for the run, unless its
/// source stores it (see <see cref="ContentSource.IsKeptByDownloads"/>), any other until its last handle is disposed of.
/// Then one that is disposable is disposed of, so that what it holds outside the managed heap (a picture's pixels) goes
/// at once rather than whenever the collector next finds it.
/// </summary>
public sealed class ContentStore(string directory)
{
    private readonly List<ContentSource> _sources = [];
    private readonly Dictionary<string, Entry> _entries = [];

    // Downloaded from a source that stores what it makes: nothing of it is kept here but its address.
    private readonly HashSet<string> _stored = [];
    private int _storing;

    /// <summary>The built-in resources.</summary>
    public ContentFiles Files { get; } = new(directory);

    /// <summary>Handles not yet disposed of; a figure that keeps growing is a leak.</summary>
    public int HandleCount => _entries.Values.Sum(entry => entry.Holders);

    /// <summary>A later source is asked before an earlier one.</summary>
    public void AddSource(ContentSource source) => _sources.Insert(0, source);

    public bool Exists(ContentRef reference) => SourceOf(reference) is not null;

    /// <summary>The handle's task fails for an unknown address. After a failure, the next load tries afresh.</summary>
    public ContentHandle<T> Load<T>(ContentRef reference)
    {
        var entry = EntryOf(reference);
        entry.Holders++;
        return new ContentHandle<T>(Typed(), () => Release(reference, entry));

        async Task<T> Typed() => (T)await entry.Asset;
    }

    /// <summary>The bytes still to fetch for these addresses.</summary>
    public long DownloadSizeOf(IEnumerable<ContentRef> references) => Missing(references).Sum(SizeOf);

    public ContentDownload Download(IEnumerable<ContentRef> references) =>
        new([.. Missing(references).Select(reference => (SizeOf(reference), Keep(reference)))]);

    /// <summary>
    /// Forgets everything that downloads fetched, so that it is fetched again when next needed. While any of it is
    /// still arriving or held by a handle the cache is in use: nothing is forgotten and the answer is false.
    /// </summary>
    public bool ClearDownloadCache()
    {
        var kept = _entries.Where(pair => pair.Value.IsKept).ToArray();
        if (_storing > 0 || kept.Any(pair => pair.Value.Holders > 0 || !pair.Value.Asset.IsCompleted))
            return false;
        foreach (var (address, _) in kept)
            _entries.Remove(address);
        _stored.Clear();
        return true;
    }

    private Task Keep(ContentRef reference)
    {
        var entry = EntryOf(reference);
        if (SourceOf(reference) is { IsKeptByDownloads: false })
            return Store(reference, entry);

        entry.IsKept = true;
        return entry.Asset;
    }

    // Held while it is made, and then only by whoever else loads it.
    private async Task Store(ContentRef reference, Entry entry)
    {
        entry.Holders++;
        _storing++;
        try
        {
            await entry.Asset;
            _stored.Add(reference.Address);
        }
        finally
        {
            _storing--;
            Release(reference, entry);
        }
    }

    private IEnumerable<ContentRef> Missing(IEnumerable<ContentRef> references) =>
        references
            .Distinct()
            .Where(reference =>
                !_stored.Contains(reference.Address)
                && _entries.GetValueOrDefault(reference.Address) is not { Asset.IsCompletedSuccessfully: true }
            );

    // An unknown address weighs something too, so that its download is attempted and fails.
    private long SizeOf(ContentRef reference) =>
        SourceOf(reference) is { } source ? Math.Max(1, source.SizeOf(NameIn(source, reference))) : 1;

    private Entry EntryOf(ContentRef reference)
    {
        if (_entries.GetValueOrDefault(reference.Address) is not { Asset.IsFaulted: false } entry)
            _entries[reference.Address] = entry = new Entry(Make(reference));
        return entry;
    }

    private async Task<object> Make(ContentRef reference)
    {
        var source =
            SourceOf(reference) ?? throw new KeyNotFoundException($"No content has the address '{reference}'.");
        return await source.Load(NameIn(source, reference));
    }

    private void Release(ContentRef reference, Entry entry)
    {
        if (--entry.Holders == 0 && !entry.IsKept && _entries.GetValueOrDefault(reference.Address) == entry)
        {
            _entries.Remove(reference.Address);
            entry.Asset.ContinueWith(
                made => (made.Result as IDisposable)?.Dispose(),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
        }
    }

    private ContentSource? SourceOf(ContentRef reference) =>
        _sources.Find(source =>
            reference.IsValid
            && reference.Address.StartsWith(source.Prefix, StringComparison.Ordinal)
            && source.Has(NameIn(source, reference))
        );

    private static string NameIn(ContentSource source, ContentRef reference) =>
        reference.Address[source.Prefix.Length..];

    private sealed class Entry(Task<object> asset)
    {
        public Task<object> Asset => asset;
        public int Holders { get; set; }
        public bool IsKept { get; set; }
    }
}

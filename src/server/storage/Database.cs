using System.Collections.Concurrent;

namespace Vantor.Server.Storage;

/// <summary>The SQLite file: one writer at a time and any number of readers, each in a transaction of its own.</summary>
internal sealed class Database : IDisposable
{
    private readonly string _path;
    private readonly Writer _writer;
    private readonly ConcurrentStack<Db> _idleReaders = [];

    public Database(string directory)
    {
        CreateOwnerOnly(directory);
        _path = Path.Combine(directory, Backend.DatabaseFileName);
        var db = new Db(_path);
        try
        {
            // A commit is with the operating system before its reply leaves, so killing the process loses nothing.
            db.RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            db.RunScript("PRAGMA wal_autocheckpoint = 8000; PRAGMA cache_size = -16000; PRAGMA temp_store = MEMORY");
            Schema.Upgrade(db);
        }
        catch
        {
            db.Dispose();
            throw;
        }
        _writer = new Writer(db);
    }

    /// <summary>Runs the work against one unchanging view of the data.</summary>
    public T Read<T>(Func<Db, T> work)
    {
        if (!_idleReaders.TryPop(out var reader))
        {
            reader = new Db(_path);
            reader.RunScript("PRAGMA query_only = ON");
        }
        reader.Execute($"BEGIN");
        try
        {
            return work(reader);
        }
        finally
        {
            reader.RollBack();
            _idleReaders.Push(reader);
        }
    }

    /// <summary>Commits all that the work changes, or nothing when it throws.</summary>
    public Task WriteAsync(Action<Db> work) => _writer.Enqueue(work);

    public async Task<T> WriteAsync<T>(Func<Db, T> work)
    {
        T result = default!;
        await _writer.Enqueue(db => result = work(db));
        return result;
    }

    public void Dispose()
    {
        while (_idleReaders.TryPop(out var reader))
            reader.Dispose();
        _writer.Dispose();
    }

    // The folder holds the key that signs uploads, and players' e-mail addresses.
    private static void CreateOwnerOnly(string directory)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(directory);
        else
            Directory.CreateDirectory(
                directory,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
    }
}

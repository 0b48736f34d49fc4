using System.Collections.Concurrent;

namespace Vantor.Server.Storage;

/// <summary>The SQLite file: one writer at a time and any number of readers, each in a transaction of its own.</summary>
internal sealed class Database : IDisposable
{
    private readonly string _path;
    private readonly Db _writer;
    private readonly Thread _writingThread;
    private readonly BlockingCollection<Action> _writes = [];
    private readonly ConcurrentStack<Db> _idleReaders = [];

    public Database(string directory)
    {
        CreateOwnerOnly(directory);
        _path = Path.Combine(directory, Backend.DatabaseFileName);
        _writer = new Db(_path);
        try
        {
            // A commit is in the operating system's hands before the reply leaves, so killing the process loses nothing.
            _writer.RunScript(
                "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 8000"
            );
            Commit(Schema.Upgrade);
        }
        catch
        {
            _writer.Dispose();
            throw;
        }

        // A thread of its own goes from one write to the next without waiting for a turn on the busy pool.
        _writingThread = new Thread(WriteUntilClosed) { IsBackground = true, Name = "Database writer" };
        _writingThread.Start();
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
    public Task<T> WriteAsync<T>(Func<Db, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _writes.Add(() =>
        {
            try
            {
                T result = default!;
                Commit(db => result = work(db));
                done.SetResult(result);
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        });
        return done.Task;
    }

    public Task WriteAsync(Action<Db> work) =>
        WriteAsync(db =>
        {
            work(db);
            return true;
        });

    public void Dispose()
    {
        _writes.CompleteAdding();
        _writingThread.Join();
        while (_idleReaders.TryPop(out var reader))
            reader.Dispose();
        _writer.Dispose();
    }

    private void WriteUntilClosed()
    {
        foreach (var write in _writes.GetConsumingEnumerable())
            write();
    }

    private void Commit(Action<Db> work)
    {
        _writer.Execute($"BEGIN IMMEDIATE");
        try
        {
            work(_writer);
            _writer.Execute($"COMMIT");
        }
        catch
        {
            _writer.RollBack();
            throw;
        }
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

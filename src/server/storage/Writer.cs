using System.Collections.Concurrent;

namespace Vantor.Server.Storage;

/// <summary>
/// The one thread that changes the database. Each piece of work is all or nothing and sees everything before it. Those
/// that have queued up meanwhile share a commit, which is the costly part, and none is answered before that commit.
/// </summary>
internal sealed class Writer : IDisposable
{
    private const int MaxWritesPerCommit = 16;

    private readonly Db _db;
    private readonly Thread _thread;
    private readonly BlockingCollection<Write> _queue = [];

    public Writer(Db db)
    {
        _db = db;
        _thread = new Thread(Run) { IsBackground = true, Name = "Database writer" };
        _thread.Start();
    }

    public Task Enqueue(Action<Db> work)
    {
        var write = new Write(work);
        _queue.Add(write);
        return write.Done.Task;
    }

    /// <summary>Finishes what is queued, then closes the connection.</summary>
    public void Dispose()
    {
        _queue.CompleteAdding();
        _thread.Join();
        _db.Dispose();
    }

    private void Run()
    {
        foreach (var first in _queue.GetConsumingEnumerable())
        {
            List<Write> batch = [first];
            while (batch.Count < MaxWritesPerCommit && _queue.TryTake(out var next))
                batch.Add(next);

            var failure = Commit(batch);
            foreach (var write in batch)
            {
                if ((failure ?? write.Failure) is { } error)
                    write.Done.SetException(error);
                else
                    write.Done.SetResult();
            }
        }
    }

    /// <summary>Returns the fault that lost the whole batch, such as a full disk, if there was one.</summary>
    private Exception? Commit(List<Write> batch)
    {
        try
        {
            _db.Execute($"BEGIN IMMEDIATE");
            batch.ForEach(Attempt);
            _db.Execute($"COMMIT");
            return null;
        }
        catch (Exception error)
        {
            _db.RollBack();
            return error;
        }
    }

    private void Attempt(Write write)
    {
        _db.Execute($"SAVEPOINT request");
        try
        {
            write.Work(_db);
        }
        catch (Exception error) when (_db.IsInTransaction)
        {
            write.Failure = error;
            _db.Execute($"ROLLBACK TO request");
        }
        _db.Execute($"RELEASE request");
    }

    private sealed record Write(Action<Db> Work)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public Exception? Failure { get; set; }
    }
}

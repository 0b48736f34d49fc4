namespace Vantor.Desktop.Rendering;

/// <summary>Runs one job at a time on a thread of its own, which waits for the next without spinning.</summary>
internal sealed class JobThread : IDisposable
{
    private readonly Thread _thread;
    private readonly SemaphoreSlim _started = new(0);
    private readonly ManualResetEventSlim _done = new(initialState: true);
    private Action? _job;
    private Exception? _failure;
    private volatile bool _isDisposed;

    /// <param name="begin">Run on the thread before its first job, such as to make a context current there.</param>
    /// <param name="end">Run on the thread once it is disposed of.</param>
    public JobThread(string name, Action? begin = null, Action? end = null)
    {
        _thread = new Thread(() => Work(begin, end)) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Waits for the last job, if it is still going, and hands over the next one.</summary>
    public void Start(Action job)
    {
        Wait();
        _job = job;
        _done.Reset();
        _started.Release();
    }

    /// <summary>Until the job handed over last is done; what it threw is thrown here.</summary>
    public void Wait()
    {
        _done.Wait();
        if (_failure is { } failure)
        {
            _failure = null;
            throw new InvalidOperationException($"A job of the {_thread.Name} failed.", failure);
        }
    }

    public void Dispose()
    {
        _done.Wait();
        _isDisposed = true;
        _started.Release();
        _thread.Join();
        _started.Dispose();
        _done.Dispose();
    }

    private void Work(Action? begin, Action? end)
    {
        begin?.Invoke();
        while (true)
        {
            _started.Wait();
            if (_isDisposed)
                break;

            try
            {
                _job!();
            }
            catch (Exception error)
            {
                _failure = error;
            }
            _job = null;
            _done.Set();
        }
        end?.Invoke();
    }
}

namespace Vantor.Desktop.Rendering;

/// <summary>Runs one job at a time on a thread of its own, which waits for the next without spinning.</summary>
internal sealed class PaintingThread : IDisposable
{
    private readonly Thread _thread;
    private readonly SemaphoreSlim _started = new(0);
    private readonly ManualResetEventSlim _done = new(initialState: true);
    private Action? _job;
    private Exception? _failure;
    private volatile bool _isDisposed;

    public PaintingThread()
    {
        _thread = new Thread(Work) { IsBackground = true, Name = "Interface painter" };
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
            throw new InvalidOperationException("Painting the interface failed.", failure);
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

    private void Work()
    {
        while (true)
        {
            _started.Wait();
            if (_isDisposed)
                return;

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
    }
}

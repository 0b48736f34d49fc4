/*
 * Each Advance runs the steps up to their next yielded Wait and queues itself with the scheduler,
 * which calls it again once that wait is over.
 */
namespace Vantor.Engine.Tasks;

/// <summary>A component's procedure spread over frames. It stops for good when its node goes inactive.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private readonly Action _advance;

    internal Routine(IEnumerable<Wait> steps)
    {
        _steps = steps.GetEnumerator();
        _advance = Advance;
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Advance()
    {
        try
        {
            // IsRunning is read after MoveNext because the steps may stop their own routine; the
            // wait they then yield is dropped.
            if (_steps.MoveNext() && IsRunning)
            {
                App.Current.Scheduler.Add(_steps.Current, _advance, this);
                return;
            }
        }
        catch (Exception error)
        {
            App.Current.Log.ReportUnhandled(error);
        }
        Stop();
    }
}

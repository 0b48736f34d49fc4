using Vantor.Engine.Console;

namespace Vantor.Engine.Tasks;

/// <summary>Holds suspended routines and tasks, and resumes them in the order in which they began to wait.</summary>
internal sealed class Scheduler(Clock clock, Logger log)
{
    private readonly List<Sleeper> _sleepers = [];

    public void Add(Wait wait, Action resume, Routine? routine = null) =>
        _sleepers.Add(new Sleeper(wait, resume, routine));

    public void Resume(FramePhase phase)
    {
        // Whatever goes back to sleep during this pass is appended beyond it.
        var count = _sleepers.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var sleeper = _sleepers[i];
            if (sleeper.Routine is not { IsRunning: false } && !TryWake(sleeper, phase))
                _sleepers[kept++] = sleeper;
        }
        _sleepers.RemoveRange(kept, count - kept);
    }

    private bool TryWake(in Sleeper sleeper, FramePhase phase)
    {
        try
        {
            if (sleeper.Wait.Phase != phase || !sleeper.Wait.IsOver(clock))
                return false;
            sleeper.Resume();
        }
        catch (Exception error)
        {
            sleeper.Routine?.Stop();
            log.ReportUnhandled(error);
        }
        return true;
    }

    private readonly record struct Sleeper(Wait Wait, Action Resume, Routine? Routine);
}

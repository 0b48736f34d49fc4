namespace Vantor.Engine.Tasks;

/// <summary>Runs work on the thread pool. There is no current game there: hand the work all that it needs.</summary>
public static class Worker
{
    public static Task Run(Action work) => App.Current.MainThread.Track(Task.Run(work));

    public static Task<T> Run<T>(Func<T> work) => App.Current.MainThread.Track(Task.Run(work));
}

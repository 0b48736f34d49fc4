using Vantor.Engine.Console;

namespace Vantor.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>Lets a task run on by itself. Its failure is reported as unhandled; being cancelled is not a failure.</summary>
    public static void Forget(this Task task) => _ = Watch(task, App.Current.Log);

    private static async Task Watch(Task task, Logger log)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception error)
        {
            log.ReportUnhandled(error);
        }
    }
}

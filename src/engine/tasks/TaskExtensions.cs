namespace Vantor.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>Lets a task run on by itself. Its failure is reported as unhandled; being cancelled is not a failure.</summary>
    public static async void Forget(this Task task)
    {
        var log = App.Current.Log;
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

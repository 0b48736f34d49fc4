namespace Vantor.Game.Core;

/// <summary>Promises as tasks, for waiting on several at once. A rejection fails the task.</summary>
public static class PromiseUtils
{
    public static async Task ToTask(this Promise promise) => await promise;

    public static async Task<T> ToTask<T>(this Promise<T> promise) => await promise;
}

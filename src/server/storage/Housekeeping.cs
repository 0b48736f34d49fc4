/*
 * Deletes stored replies and play sessions older than fourteen days, on a background task that the
 * constructor starts. Each round is one piece of work for the database's writer, so both deletions
 * commit together or not at all.
 */
using Microsoft.Data.Sqlite;
using Vantor.Server.Http;
using Vantor.Server.Sessions;

namespace Vantor.Server.Storage;

/// <summary>Forgets, every hour, the replies and play sessions that no game will ask about again.</summary>
internal sealed class Housekeeping : IAsyncDisposable
{
    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(14);

    private readonly PeriodicTimer _timer = new(TimeSpan.FromHours(1));
    private readonly Task _running;

    public Housekeeping(World world) => _running = Task.Run(() => RunAsync(world));

    public async ValueTask DisposeAsync()
    {
        // Ends the timer's wait with false and so the loop. A round in progress is awaited, so the
        // database must outlive this object.
        _timer.Dispose();
        await _running.ConfigureAwait(false);
    }

    private async Task RunAsync(World world)
    {
        // The first round runs at once, not after an hour.
        do
        {
            try
            {
                await world.Database.WriteAsync(db =>
                {
                    StoredReplies.ForgetBefore(db, world.Now - KeptFor);
                    SessionStore.ForgetBefore(db, world.Now - KeptFor);
                });
            }
            catch (SqliteException error)
            {
                world.Log($"Housekeeping failed: {error.Message}");
            }
        } while (await _timer.WaitForNextTickAsync());
    }
}

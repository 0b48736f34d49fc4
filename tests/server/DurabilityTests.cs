/*
 * Runs the server as a child process, kills it under load and checks that a new process on the
 * same data folder still knows what was confirmed. Eight loops register players, publish tracks
 * and claim prizes until the kill makes their requests throw. Clients read the address through a
 * lambda, so the same players reach the second process, whose port may differ.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Server;

public sealed class DurabilityTests : IDisposable
{
    private const int ConfirmedBeforeTheKill = 150;

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("vantor-serve-");
    private Process? _server;
    private string _address = "";

    [Fact(Timeout = 120_000)]
    public async Task A_server_killed_in_the_middle_of_traffic_has_lost_nothing_that_it_confirmed()
    {
        await ServeAsync();
        var confirmed = new ConcurrentQueue<(Client Player, string Request, byte[] Reply, string Track)>();
        async Task PlayUntilCutOff()
        {
            while (true)
            {
                var (player, request) = (new Client(() => _address), Client.Once("daily-prize"));
                await player.RegisterAsync();
                var track = await player.PublishAsync("Loop");
                // Queued only once all replies have arrived, so a request cut off halfway is not
                // counted as confirmed.
                confirmed.Enqueue((player, request, await player.DownloadAsync(request), track.Text("short_id")));
                if (confirmed.Count >= ConfirmedBeforeTheKill)
                    _server!.Kill();
            }
        }
        // The loops end only by an exception, which is recorded here so that WhenAll does not
        // fail.
        await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Record.ExceptionAsync(PlayUntilCutOff)));
        // Loops that broke early would leave few entries, and the checks below would pass on
        // almost nothing.
        Assert.True(confirmed.Count >= ConfirmedBeforeTheKill);

        await ServeAsync();

        foreach (var (player, request, reply, track) in confirmed)
        {
            Assert.Equal(1, (await player.ProfileAsync()).Int("last_daily_prize_day"));
            // Repeating the request id must return the stored reply byte for byte.
            Assert.Equal(reply, await player.DownloadAsync(request));
            Assert.Equal(
                FixtureContent.Jpeg,
                await player.DownloadAsync((await player.GetAsync($"track/{track}")).Text("urls.track_image"))
            );
        }
    }

    public void Dispose()
    {
        Stop();
        _data.Delete(recursive: true);
    }

    private async Task ServeAsync()
    {
        Stop();
        var program = Path.Combine(AppContext.BaseDirectory, "Vantor.Desktop.dll");
        _server = Process.Start(
            new ProcessStartInfo("dotnet", [program, "serve", "--port", "0", "--data-dir", _data.FullName])
            {
                RedirectStandardOutput = true,
            }
        )!;
        // The address is the last word of the first output line; waiting for that line also waits
        // for the server to start.
        _address = (await _server.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
    }

    private void Stop()
    {
        // Waiting for the exit matters: the data folder is reused or deleted right after.
        _server?.Kill();
        _server?.WaitForExit();
        _server?.Dispose();
    }
}

/*
 * Starts a server on a temporary database and measures the requests a second and the delays that
 * many simultaneous players get from it. The order of the setup matters: the players register
 * first, then the board is filled with a time for each stored player, and only then does the
 * hurried clock start. A warm-up run comes before the measured one, and both use the same players
 * and connections. The folder is deleted after the server has shut down.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Dapper;
using Microsoft.Data.Sqlite;
using Vantor.Server;

namespace Vantor.Tools.Bench;

/// <summary>Many players race one event at once over loopback, with every stored time on the very board that they race.</summary>
public static class ServerBench
{
    private const int Players = 64;
    private const int StoredTimes = 100_000;

    /// <summary>
    /// Together with the measured run this is 16 seconds, which the clock stretches to about 17
    /// hours 47 minutes; past 21.6 seconds it would enter the next day.
    /// </summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(8);

    public static Command Create()
    {
        var command = new Command(
            "server",
            $"Requests a second, with {Players} players and {StoredTimes} stored times"
        );
        command.SetAction(
            async (_, _) =>
            {
                var folder = Directory.CreateTempSubdirectory("vantor-bench-");
                try
                {
                    Console.WriteLine(JsonSerializer.Serialize(await MeasureAsync(folder.FullName)));
                }
                finally
                {
                    folder.Delete(recursive: true);
                }
            }
        );
        return command;
    }

    private static async Task<object> MeasureAsync(string folder)
    {
        var clock = new HurriedClock();
        // Disposed when this method ends, before the caller deletes the folder. The log goes to
        // the error stream, which keeps standard output for the figures.
        await using var backend = await Backend.StartAsync(
            new BackendOptions
            {
                DataDirectory = folder,
                ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
                Port = 0,
                TimeProvider = clock,
                Log = Console.Error.WriteLine,
            }
        );
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = new Uri(backend.Address),
        };
        var board = await FindBoardAsync(http);
        var players = await Task.WhenAll(
            Enumerable.Range(0, Players).Select(_ => BenchPlayer.RegisterAsync(http, board))
        );
        // Has to follow the registration, because the times are given to whoever is in the players
        // table at that moment.
        FillBoard(folder, board);

        clock.Start();
        await Task.WhenAll(players.Select(player => player.PlayAsync(WarmUp)));
        var watch = Stopwatch.StartNew();
        // Starts only when all players have ended the warm-up. The errors reported below still
        // cover both runs, as the players keep counting.
        var runs = await Task.WhenAll(players.Select(player => player.PlayAsync(Measured)));
        // Runs until the last player has finished its round, so requests sent after the deadline
        // are matched by the time they took.
        var seconds = watch.Elapsed.TotalSeconds;

        var milliseconds = runs.SelectMany(run => run).Order().ToList();
        // Percentiles are read by index from the sorted times: of 10,000 requests, p50 is number
        // 5000 and p99 number 9900, counted from 0.
        return new
        {
            requests_per_s = Math.Round(milliseconds.Count / seconds),
            p50_ms = Math.Round(milliseconds[milliseconds.Count / 2], 1),
            p99_ms = Math.Round(milliseconds[milliseconds.Count * 99 / 100], 1),
            errors = players.Sum(player => player.Errors),
        };
    }

    /// <summary>
    /// Takes the first event that is not a tutorial, and throws if the server offers none.
    /// </summary>
    private static async Task<string> FindBoardAsync(HttpClient http)
    {
        using var events = JsonDocument.Parse(await http.GetStringAsync("events/GB_ENG"));
        var first = events
            .RootElement.EnumerateArray()
            .First(round => !round.GetProperty("is_tutorial_event").GetBoolean());
        return $"event_{first.GetProperty("_id").GetString()}";
    }

    // Everybody gets a time between 30 and 90 seconds, the racing players included.
    private static void FillBoard(string folder, string board)
    {
        // Without pooling, disposing the connection really closes the database file, so it does
        // not stay open when the folder is deleted. The names in the parameter object have to
        // match those after @ in the SQL. A remainder of -45250 becomes 30 + 45.25 = 75.25
        // seconds.
        using var database = new SqliteConnection(
            $"Data Source={Path.Combine(folder, Backend.DatabaseFileName)};Pooling=false"
        );
        database.Execute(
            """
            WITH RECURSIVE counter (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM counter WHERE n < @StoredTimes)
            INSERT INTO players (id, shortId, name, regionId, lastOnline, icon, trophies, profileJson)
            SELECT lower(hex(randomblob(12))), 'A' || n, 'Racer ' || n, 'GB_ENG', datetime(), 'stripe_orange', n % 2000, '{}' FROM counter;

            INSERT INTO times
            SELECT @board, @Group, id, 30 + abs(random() % 60000) / 1000.0, rowid, @Vehicle, 1 FROM players WHERE NOT isHouse;
            """,
            new
            {
                StoredTimes,
                board,
                BenchPlayer.Group,
                BenchPlayer.Vehicle,
            }
        );
    }

    /// <summary>Fast enough for fuel to keep up, so that every race pays; slow enough to stay within one day's event.</summary>
    private sealed class HurriedClock : TimeProvider
    {
        private const double Speed = 4000;

        /// <summary>
        /// Stands at zero until Start, so the server's time stays at midnight UTC during
        /// registration and filling.
        /// </summary>
        private readonly Stopwatch _watch = new();

        public void Start() => _watch.Start();

        public override DateTimeOffset GetUtcNow() =>
            new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero) + _watch.Elapsed * Speed;
    }
}

/*
 * Runs the server inside the test process and tears it down with its files. StartAsync prepares
 * the content and listens, RestartAsync closes the server and opens another on the same data,
 * clock and fault queue, and Wait moves the clock. Clients ask for the address at each request, so
 * they go on working after a restart.
 */
using System.Collections.Concurrent;
using Dapper;
using Microsoft.Data.Sqlite;
using Vantor.Server;

namespace Vantor.Tests.Server.Support;

/// <summary>A real backend on a free loopback port, with folders and a clock of its own. A logged fault fails the test.</summary>
public sealed class TestBackend : IAsyncDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vantor-server-");
    /// <summary>
    /// The server may log from several threads at once, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _faults = [];
    private readonly SettableClock _clock = new();
    private Backend _backend = null!;

    private TestBackend(string? content)
    {
        Content = content ?? Path.Combine(_folder.FullName, "content");
        if (content is null)
            FixtureContent.Write(Content);
    }

    public string Content { get; }
    public string Data => Path.Combine(_folder.FullName, "data");
    public string Address => _backend.Address;
    /// <summary>
    /// A new client without an account at each read, so keep the result to go on as the same one.
    /// </summary>
    public Client Stranger => new(() => Address);

    public static async Task<TestBackend> StartAsync(string? content = null)
    {
        var backend = new TestBackend(content);
        await backend.ListenAsync();
        return backend;
    }

    public void Wait(TimeSpan time) => _clock.Now += time;

    public async Task RestartAsync()
    {
        await _backend.DisposeAsync();
        await ListenAsync();
    }

    /// <summary>A player who has registered and been through the account set-up.</summary>
    public async Task<Client> JoinAsync(string name = "Ada", string region = "GB_SCT")
    {
        var player = Stranger;
        await player.RegisterAsync();
        await player.PostAsync("user/set-info", new { player_name = name, region_id = region });
        return player;
    }

    /// <summary>Does what an operator would do with the sqlite3 shell.</summary>
    public void Sql(string statement, object values)
    {
        // Without pooling the file handle is released on return; a pooled one could hinder
        // deleting the folder later.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(Data, "vantor.db")};Pooling=false");
        connection.Execute(statement, values);
    }

    /// <summary>Sets a number in a player's books, such as "trophies".</summary>
    public void Give(Client player, string field, int value) =>
        Sql(
            "UPDATE players SET profileJson = json_set(profileJson, '$.' || @field, @value) WHERE id = @Id",
            new
            {
                field,
                value,
                player.Id,
            }
        );

    public async ValueTask DisposeAsync()
    {
        // The server stops first, letting go of its files and logging its last faults. The check
        // comes last, so the folder is already gone when it fails.
        await _backend.DisposeAsync();
        _folder.Delete(recursive: true);
        Assert.True(_faults.IsEmpty, string.Join("\n", _faults));
    }

    private async Task ListenAsync() =>
        _backend = await Backend.StartAsync(
            new BackendOptions
            {
                DataDirectory = Data,
                ContentDirectory = Content,
                Port = 0,
                TimeProvider = _clock,
                Log = _faults.Enqueue,
            }
        );

    private sealed class SettableClock : TimeProvider
    {
        /// <summary>
        /// Stands still until Wait moves it, so results that depend on the time do not vary between
        /// runs.
        /// </summary>
        public DateTimeOffset Now { get; set; } = new(2030, 3, 5, 1, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}

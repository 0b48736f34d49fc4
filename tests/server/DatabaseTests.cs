/*
 * Tests the storage layer on real files in a temporary folder: a throwing write must not disturb
 * writes queued beside it, and a file with too high a schema version must be refused. Each test
 * disposes its own database before the folder is deleted.
 */
using Vantor.Server;
using Vantor.Server.Storage;

namespace Vantor.Tests.Server;

public sealed class DatabaseTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vantor-database-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task A_write_that_fails_is_undone_without_harming_those_that_share_its_commit()
    {
        using var database = new Database(_folder.FullName);
        using var gate = new ManualResetEventSlim();
        Task Follow(string id, bool fails = false) =>
            database.WriteAsync(db =>
            {
                db.Execute($"INSERT INTO follows VALUES ('me', {id})");
                // Throws after the insert, so there is a row to undo.
                if (fails)
                    throw new InvalidOperationException();
            });

        // Holds up the writer until the gate opens, so the three follows pile up behind it and can
        // share one commit.
        var blocking = database.WriteAsync(_ => gate.Wait());
        var (before, failing, after) = (Follow("a"), Follow("b", fails: true), Follow("c"));
        gate.Set();

        await Task.WhenAll(blocking, before, after);
        await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        Assert.Equal(["a", "c"], database.Read(db => db.All<string>($"SELECT followedId FROM follows ORDER BY 1")));
    }

    [Fact]
    public void A_database_from_a_newer_program_is_not_opened()
    {
        using (var db = new Db(Path.Combine(_folder.FullName, Backend.DatabaseFileName)))
            db.RunScript("PRAGMA user_version = 999");

        Assert.Throws<IOException>(() => new Database(_folder.FullName));
    }
}

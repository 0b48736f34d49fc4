using Vantor.Engine.Storage;

namespace Vantor.Tests.Engine.Storage;

/// <summary>What a folder holds after a crash in the middle of a change of several files, once it has been recovered.</summary>
public sealed class FileTransactionTests : IDisposable
{
    private static readonly string[] Names = ["track.dat", "track.jpg", "track.recording"];

    private readonly TemporaryFolder _folder = new();

    public FileTransactionTests() =>
        FileTransaction.Write(_folder.Path, [.. Names.Select(name => (name, "old"u8.ToArray()))]);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_change_that_crashed_before_its_journal_leaves_the_old_files()
    {
        foreach (var name in Names)
            File.WriteAllText(_folder.PathOf(name + ".4f2a.tmp"), "new");

        FileTransaction.Recover(_folder.Path);

        Assert.Equal(Names.Select(_ => "old"), Contents());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_change_that_crashed_after_its_journal_is_finished_however_many_moves_it_had_made(int movesMade)
    {
        foreach (var name in Names)
            File.WriteAllText(_folder.PathOf(name + ".4f2a.tmp"), "new");
        File.WriteAllLines(_folder.PathOf(".4f2a.moves"), Names.Select(name => $"{name}.4f2a.tmp\t{name}"));
        foreach (var name in Names.Take(movesMade))
            File.Move(_folder.PathOf(name + ".4f2a.tmp"), _folder.PathOf(name), overwrite: true);

        FileTransaction.Recover(_folder.Path);

        Assert.Equal(Names.Select(_ => "new"), Contents());
    }

    [Fact]
    public void A_journal_that_leads_out_of_the_folder_moves_nothing_and_such_names_are_refused()
    {
        File.WriteAllText(_folder.PathOf("elsewhere.tmp"), "new");
        File.WriteAllLines(_folder.PathOf(".4f2a.moves"), ["elsewhere.tmp\t../track.dat", "track.jpg\ttrack.dat"]);

        FileTransaction.Recover(_folder.Path);

        Assert.Equal(Names.Select(_ => "old"), Contents());
        Assert.Throws<ArgumentException>(() => FileTransaction.Move(_folder.Path, [("track.dat", "../track.dat")]));
        Assert.Throws<ArgumentException>(() => FileTransaction.Write(_folder.Path, [("sub/track.dat", [1])]));
        Assert.Equal(Names.Select(_ => "old"), Contents());
    }

    // Each file's text, and nothing else left in the folder.
    private IEnumerable<string> Contents()
    {
        Assert.Equal(Names, Directory.GetFiles(_folder.Path).Select(path => Path.GetFileName(path)).Order());
        return Names.Select(name => File.ReadAllText(_folder.PathOf(name)));
    }
}

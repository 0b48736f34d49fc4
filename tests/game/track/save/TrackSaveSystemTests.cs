/*
 * Exercises the track folder on disk: saving, listing, renaming, linking to an uploaded track and
 * deleting. A track is a group of files with a shared stem and different extensions, and the stem
 * holds the lower-case name plus, once linked, two ids separated by #. The tests act through
 * TrackSaveSystem and then compare Files with the exact names expected, which also catches
 * leftovers. Saving reports its outcome through a callback, so Save and TrySave wait for it before
 * a test goes on.
 */
using Vantor.Engine.Hosting;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Track.Save;

namespace Vantor.Tests.Game.Track.Save;

public sealed class TrackSaveSystemTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private string Folder => _game.App.Data.PathOf("Tracks");
    /// <summary>
    /// Read from disk at each use and put in ordinal order, so that expected lists do not depend on
    /// the file system or the culture.
    /// </summary>
    private IEnumerable<string?> Files =>
        Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_track_keeps_its_three_files_through_publishing_and_renaming()
    {
        Assert.Empty(TrackSaveSystem.GetTrackList());
        var entry = new TrackSaveEntry("My Loop");
        Save(entry, "Snow", new VehicleRecording("vehicle_1", 2, 1));
        // Saving again without a recording replaces the track but must keep the recording from the
        // first save, which is loaded below.
        Save(entry, "Night");
        Save(TrackSaveSystem.GetTrackSaveEntry("AUTOSAVE")!, "Grass");

        // Linking returns a new entry that carries the ids, and the renaming must start from that
        // one. Only the name part changes, and "Oval" is stored as "oval".
        TrackSaveSystem.Rename(TrackSaveSystem.LinkTrackToUploadedTrack(entry, "T", "S"), "Oval");

        Assert.Equal(["autosave.dat", "autosave.jpg", "oval#T#S.dat", "oval#T#S.jpg", "oval#T#S.recording"], Files);
        // The autosave is on disk but is not listed, so exactly one entry remains.
        var listed = Assert.Single(TrackSaveSystem.GetTrackList());
        Assert.Equal(("oval", "T", "S"), (listed.Name, listed.TrackID, listed.ShortID));
        Assert.Equal("Night", TrackSaveSystem.Load(listed)!.WorldThemeName);
        Assert.Equal("vehicle_1", TrackSaveSystem.LoadVehicleRecording(listed)!.VehicleName);
        // The old entry still points to the name from before the move, where nothing is left, so
        // loading gives null and does not throw.
        Assert.Null(TrackSaveSystem.Load(entry));

        TrackSaveSystem.ClearVerificationData(listed);
        Assert.False(TrackSaveSystem.IsVerified(listed));
        TrackSaveSystem.Delete(listed);
        Assert.Equal(["autosave.dat", "autosave.jpg"], Files);
    }

    /// <summary>
    /// Twenty characters are allowed and 21 are not. The autosave's name is reserved in any case, #
    /// would be confused with the separator before the ids, and NUL is a device name on Windows.
    /// </summary>
    [Theory]
    [InlineData("my track", true)]
    [InlineData("12345678901234567890", true)]
    [InlineData("123456789012345678901", false)]
    [InlineData("", false)]
    [InlineData("AutoSave", false)]
    [InlineData("a.b", false)]
    [InlineData("a#b", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("why?", false)]
    [InlineData("c:", false)]
    [InlineData("a\nb", false)]
    [InlineData("NUL", false)]
    public void A_name_must_make_a_file_name_on_any_desktop(string name, bool isValid) =>
        Assert.Equal(isValid, TrackSaveSystem.IsTrackNameValid(name));

    [Theory]
    [InlineData("../outside")]
    [InlineData("/tmp/outside")]
    [InlineData("..\\outside")]
    [InlineData("a*b")]
    public void No_name_or_id_leads_out_of_the_folder(string hostile)
    {
        var entry = new TrackSaveEntry("oval");
        Save(entry, "Grass", new VehicleRecording("vehicle_1", 0, 0));

        // Names and ids reach file names by four routes, and each must refuse the text. The
        // unchanged files at the end show that nothing was moved first.
        Assert.Throws<ArgumentException>(() => new TrackSaveEntry(hostile));
        Assert.Throws<ArgumentException>(() => TrackSaveSystem.Rename(entry, hostile));
        Assert.Throws<ArgumentException>(() => TrackSaveSystem.LinkTrackToUploadedTrack(entry, hostile, "S"));
        Assert.Throws<ArgumentException>(() => TrackSaveSystem.LinkTrackToUploadedTrack(entry, "T", hostile));
        Assert.Equal(["oval.dat", "oval.jpg", "oval.recording"], Files);
    }

    [Fact]
    public void The_list_is_newest_first_and_skips_a_stray_file()
    {
        Save(new TrackSaveEntry("new"), "Grass");
        Save(new TrackSaveEntry("old"), "Grass");
        // "old" is saved second, so without this date it would be the newer one; the list must go
        // by the time of the last write.
        File.SetLastWriteTimeUtc(Path.Combine(Folder, "old.dat"), new DateTime(2020, 1, 1));
        // One # fits neither a plain name, which has none, nor a linked one, which has two.
        File.WriteAllText(Path.Combine(Folder, "a#b.dat"), "{}");

        Assert.Equal(["new", "old"], TrackSaveSystem.GetTrackList().Select(entry => entry.Name));
    }

    [Fact]
    public void A_failed_write_is_reported_and_leaves_the_previous_save_whole()
    {
        var entry = new TrackSaveEntry("oval");
        Save(entry, "Snow");
        // A folder with the recording's name makes writing that file fail. Files lists no folders,
        // so it does not appear below.
        Directory.CreateDirectory(Path.Combine(Folder, "oval.recording"));

        Assert.NotNull(TrySave(entry, "Night", new VehicleRecording("vehicle_1", 0, 0)));

        // The track must still be the old one although only the recording could not be written:
        // the files of one save change together or not at all.
        Assert.Equal("Snow", TrackSaveSystem.Load(entry)!.WorldThemeName);
        Assert.Equal(["oval.dat", "oval.jpg"], Files);
    }

    [Fact]
    public void Renaming_onto_another_track_fails_and_changes_neither()
    {
        var entry = new TrackSaveEntry("oval");
        Save(entry, "Snow");
        Save(new TrackSaveEntry("ring"), "Night");

        // Names are stored in lower case, so "Ring" meets the existing "ring".
        Assert.Throws<IOException>(() => TrackSaveSystem.Rename(entry, "Ring"));

        Assert.Equal("Snow", TrackSaveSystem.Load(entry)!.WorldThemeName);
        Assert.Equal("Night", TrackSaveSystem.Load(new TrackSaveEntry("ring"))!.WorldThemeName);
    }

    private void Save(TrackSaveEntry entry, string theme, VehicleRecording? recording = null) =>
        Assert.Null(TrySave(entry, theme, recording));

    /// <summary>
    /// Returns the error handed to the callback, or null on success. The callback may be called
    /// only once, because a second SetResult would throw.
    /// </summary>
    private Exception? TrySave(TrackSaveEntry entry, string theme, VehicleRecording? recording)
    {
        var done = new TaskCompletionSource<Exception?>();
        TrackSaveSystem.Save(
            entry,
            new TrackSave { Version = 2, WorldThemeName = theme },
            recording,
            [0xFF, 0xD8],
            done.SetResult
        );
        return _game.Await(done.Task);
    }
}

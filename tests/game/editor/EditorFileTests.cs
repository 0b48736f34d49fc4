/*
 * Follows tracks through saving, opening, renaming and deleting, including damaged files, failed
 * writes and an early quit. A test that needs a second visit ends one game before it starts
 * another on the same folder, so only what reached the disk carries over. Results are checked on
 * three sides: the editor's current entry, the remembered last track and the files themselves.
 * Saves run as queued work, so a test awaits them through Saved, or waits for a visible effect,
 * before it looks at a file.
 */
using Vantor.Game.Editor;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Tests.Game.Editor;

public sealed class EditorFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with a
    /// folder of its own.
    /// </summary>
    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_named_save_is_lower_case_is_opened_again_next_time_and_takes_the_autosave_with_it()
    {
        using (var player = new EditorSession(dataDirectory: _data.Path))
        {
            player.NewTrack(TrackType.Arcade).BuildLoop();
            player.Saved(player.Editor.Save());
            // Without a name the save goes to the autosave entry, and the editor still asks for a
            // Save As.
            Assert.True(File.Exists(player.FileOf(TrackSaveSystem.AutoSaveEntry)));
            Assert.True(player.Editor.RequiresSaveAs);

            player.Saved(player.Editor.SaveAs("My Oval"));
            Assert.Equal("my oval", player.Editor.CurrentTrackSaveEntry.Name);
            Assert.Equal("my oval", player.LastTrackOpened);
            Assert.False(File.Exists(player.FileOf(TrackSaveSystem.AutoSaveEntry)));
            Assert.False(player.Editor.RequiresSaveAs);
        }

        // The first game has been disposed by now. This one must find the track through the stored
        // preference, without going through the new-track dialog.
        using var again = new EditorSession(dataDirectory: _data.Path);
        again.Settled();
        Assert.False(again.Shows("This track could not be opened"));
        Assert.Equal("my oval", again.LastTrackOpened);
        Assert.Equal("my oval", again.Editor.CurrentTrackSaveEntry.Name);
        Assert.Equal(TrackState.Circuit, again.Layout.CurrentTrackState);
        // The layout counts the start piece too: 5 pieces of the loop + 1 = 6.
        Assert.Equal(EditorSession.Loop.Length + 1, again.Layout.TrackPieces.Count);
        Assert.False(again.Editor.TrackEditorUI.NewTrack.IsShowing);
    }

    [Fact]
    public void Taking_a_piece_back_while_the_last_track_is_still_opening_is_refused_and_the_track_opens_whole()
    {
        using (var first = new EditorSession(dataDirectory: _data.Path))
            first.Saved(first.NewTrack(TrackType.Arcade).BuildLoop().Editor.SaveAs("My Oval"));

        // A plain Player is needed here, because the EditorSession constructor returns only once
        // the editor has started, which is too late for this test.
        using var player = new Player(new Vantor.Engine.Hosting.HeadlessHost(_data.Path));
        player.Console("editor");
        // More than one piece with IsStarted still false means that the track is in the middle of
        // opening.
        player.Until(
            () => TrackEditor.Instance is { IsStarted: false, TrackLayout.TrackPieces.Count: > 1 },
            30f,
            "the pieces of the last track"
        );
        // The call must have no effect: the full count of pieces and the closed circuit are
        // checked once the editor has started.
        TrackEditor.Required.RemoveLastTrackPiece();
        player.Until(() => TrackEditor.Required is { IsStarted: true, IsBusySpawning: false }, 30f, "the editor");

        Assert.Equal(TrackState.Circuit, TrackEditor.Required.TrackLayout.CurrentTrackState);
        Assert.Equal(EditorSession.Loop.Length + 1, TrackEditor.Required.TrackLayout.TrackPieces.Count);
    }

    [Fact]
    public void An_unreadable_last_track_is_reported_and_kept_and_a_new_track_is_offered()
    {
        var folder = Directory.CreateDirectory(_data.PathOf("Tracks")).FullName;
        var damaged = Path.Combine(folder, "broken.dat");
        File.WriteAllText(damaged, "{ cut off");
        // This game only stores the preference that names the damaged file, and it ends before the
        // editor opens on the same folder.
        using (var setup = new Player(new Vantor.Engine.Hosting.HeadlessHost(_data.Path)))
            setup.App.Preferences.Set("Brisvale/LastTrackOpened", "broken");

        using var player = new EditorSession(dataDirectory: _data.Path);
        player.Sees("This track could not be opened");
        Assert.True(player.Editor.TrackEditorUI.NewTrack.IsShowing);
        player.Click("OK");
        player.NewTrack(TrackType.Arcade).Choose("ArcadeStraight").Place();
        // The new track is unnamed, so its save must go elsewhere and leave the damaged file's
        // text as it was.
        player.Saved(player.Editor.Save());

        Assert.Equal("{ cut off", File.ReadAllText(damaged));
        Assert.Equal("", player.LastTrackOpened);
    }

    [Fact]
    public void A_track_that_fails_to_open_changes_neither_the_open_entry_nor_its_file()
    {
        using var player = new EditorSession(dataDirectory: _data.Path);
        player.NewTrack(TrackType.Arcade).Choose("ArcadeStraight").Place();
        player.Saved(player.Editor.SaveAs("first"));
        var damaged = Path.Combine(player.TracksFolder, "second.dat");
        // This is well-formed JSON whose list holds a null piece, unlike the text cut short in the
        // test above.
        File.WriteAllText(damaged, "{ \"_trackPieces\": [null] }");

        var failed = player.Editor.Load(TrackSaveSystem.GetTrackSaveEntry("second")!, initialLoad: false);
        // Await passes the failure of the load on to the caller, so the test can expect it here.
        Assert.ThrowsAny<Exception>(() => player.Await(failed));

        Assert.Equal("first", player.Editor.CurrentTrackSaveEntry.Name);
        Assert.Equal("first", player.LastTrackOpened);
        Assert.Equal("{ \"_trackPieces\": [null] }", File.ReadAllText(damaged));
        // The start piece and the one straight are still there, so the failed load did not clear
        // the layout.
        Assert.Equal(2, player.Layout.TrackPieces.Count);
    }

    [Fact]
    public void A_failed_write_is_reported_and_the_changes_stay_to_be_saved()
    {
        using var player = new EditorSession(dataDirectory: _data.Path);
        player.NewTrack(TrackType.Arcade).Choose("ArcadeStraight").Place();
        player.Saved(player.Editor.SaveAs("blocked"));
        var save = player.FileOf(player.Editor.CurrentTrackSaveEntry);
        var before = File.ReadAllText(save);
        // One more piece after the save leaves a change pending, which SaveIfRequired needs in
        // order to write at all.
        player.Place();

        // A folder where the file should go makes every write of it fail.
        File.Delete(save);
        Directory.CreateDirectory(save);
        player.Editor.SaveIfRequired();
        player.Sees("Your track was not saved");
        // The flag must outlive the failed write, or the added piece would no longer count as
        // unsaved.
        Assert.True(player.Editor.RequiresSaveFlag);

        // With the folder gone the path is free again, so the same save can succeed.
        Directory.Delete(save);
        player.Click("OK");
        player.Saved(player.Editor.Save());
        Assert.NotEqual(before, File.ReadAllText(save));
        Assert.False(player.Editor.RequiresSaveFlag);
    }

    [Fact]
    public void Deleting_the_open_track_with_changes_pending_leaves_it_deleted_and_an_empty_track_open()
    {
        using var player = new EditorSession(dataDirectory: _data.Path);
        player.NewTrack(TrackType.Arcade).Choose("ArcadeStraight").Place();
        player.Saved(player.Editor.SaveAs("doomed"));
        var entry = player.Editor.CurrentTrackSaveEntry;
        // These two pieces leave changes pending while the track is deleted; a late save of them
        // could bring the file back.
        player.Place(2);
        Assert.True(player.Editor.RequiresSaveFlag);

        var load = player.Editor.TrackEditorUI.LoadMenu;
        player.Editor.TrackEditorUI.MenuBar.ShowLoadMenu();
        player.Until(() => load.TrackButtons.Count == 1, 5f, "the list of tracks");
        load.OnTrackSelected(load.TrackButtons.First().TrackSaveEntry);
        player.Click("#Delete").Click("Delete");
        player.Until(() => !TrackSaveSystem.Exists(entry) && player.Layout.TrackPieces.Count == 1, 10f, "the delete");
        // The extra second gives such a late save time to show itself before the file is looked
        // for again.
        player.Wait(1f);

        Assert.False(TrackSaveSystem.Exists(entry));
        Assert.Empty(TrackSaveSystem.GetTrackList());
        Assert.Equal(TrackSaveSystem.AutoSaveEntry, player.Editor.CurrentTrackSaveEntry);
        Assert.Equal(TrackType.Arcade, player.Layout.TrackType);
    }

    [Fact]
    public void Quitting_finishes_the_write_of_pending_changes()
    {
        string save;
        using (var player = new EditorSession(dataDirectory: _data.Path))
        {
            player.NewTrack(TrackType.Arcade).Choose("ArcadeStraight").Place();
            player.Saved(player.Editor.SaveAs("kept"));
            save = player.FileOf(player.Editor.CurrentTrackSaveEntry);
            // Nothing awaits a save of these three pieces; leaving the block disposes the game,
            // and that has to get them onto the disk.
            player.Place(3);
        }

        var pieces = TrackSaveSystem.LoadTrack(save).TrackPieces;
        // A save leaves out the start piece: 1 piece saved by name + 3 placed later = 4, where the
        // layout held 5.
        Assert.Equal(4, pieces.Length);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(save)!, "*.tmp"));
    }

    [Fact]
    public void An_unreadable_save_still_has_its_place_in_the_list_of_tracks()
    {
        using var player = new EditorSession(dataDirectory: _data.Path);
        player.NewTrack(TrackType.Arcade).Choose("ArcadeStraight").Place();
        player.Saved(player.Editor.SaveAs("good"));
        File.WriteAllText(Path.Combine(player.TracksFolder, "bad.dat"), "not a track");

        player.Editor.TrackEditorUI.MenuBar.ShowLoadMenu();
        player.Until(() => player.Editor.TrackEditorUI.LoadMenu.TrackButtons.Count == 2, 5f, "both tracks");
        player.Sees("good").Sees("bad");
    }

    /// <summary>
    /// The four names are one of 21 letters, "AutoSave", one with a dot and one of spaces only;
    /// each must bring up the same answer.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnopqrstu")]
    [InlineData("AutoSave")]
    [InlineData("oval.v2")]
    [InlineData("   ")]
    public void A_name_that_will_not_do_is_answered_and_the_dialog_keeps_it_for_mending(string name)
    {
        using var player = new EditorSession(dataDirectory: _data.Path);
        player.NewTrack(TrackType.Arcade).Choose("ArcadeStraight").Place();
        player.Click("#Save").Sees("Name your track").Click("#Name").Type(name).Click("#Confirm");

        player.Sees("That name will not do").Click("OK");
        Assert.True(player.Editor.TrackEditorUI.SaveMenu.IsShowing);
        Assert.Equal(name, player.Editor.TrackEditorUI.SaveMenu.EnteredName);
        Assert.True(player.Editor.IsUnnamed);
        Assert.Empty(TrackSaveSystem.GetTrackList());
    }

    [Fact]
    public void Renaming_onto_another_track_asks_first_and_onto_its_own_name_changes_nothing()
    {
        using var player = new EditorSession(dataDirectory: _data.Path);
        player.NewTrack(TrackType.Arcade).Choose("ArcadeStraight").Place();
        player.Saved(player.Editor.SaveAs("old"));
        player.Place();
        player.Saved(player.Editor.SaveAs("open"));

        // Names are stored in lower case, so "Open" is the track's own name and must raise no
        // question about replacing.
        Rename(player, "open", "Open");
        Assert.False(player.Editor.TrackEditorUI.RenameMenu.IsShowing);
        Rename(player, "open", "Old");
        player.Sees("Replace the other track?").Click("Replace");
        player.Until(() => TrackSaveSystem.GetTrackList().Count == 1, 5f, "one track left");

        var left = TrackSaveSystem.GetTrackList()[0];
        Assert.Equal("old", left.Name);
        // "old" was saved with one piece and "open" with two, so a length of 2 shows that the
        // renamed track replaced the other.
        Assert.Equal(2, TrackSaveSystem.Load(left)!.TrackPieces.Length);
        Assert.Equal("old", player.LastTrackOpened);
        Assert.Equal("old", player.Editor.CurrentTrackSaveEntry.Name);
    }

    /// <summary>
    /// Renames a listed track through the dialogs. If the question about replacing appears, it is
    /// left open for the caller to answer; otherwise the load menu is closed, ready for another
    /// call.
    /// </summary>
    private static void Rename(EditorSession player, string from, string to)
    {
        var load = player.Editor.TrackEditorUI.LoadMenu;
        player.Editor.TrackEditorUI.MenuBar.ShowLoadMenu();
        player.Until(() => load.TrackButtons.Any(button => button.TrackSaveEntry.Name == from), 5f, from);
        load.OnTrackSelected(load.TrackButtons.First(button => button.TrackSaveEntry.Name == from).TrackSaveEntry);
        player.Click("#Rename").Sees("Rename track");
        // The field opens with the current name in it, so one Backspace per letter empties it:
        // four for "open".
        foreach (var _ in from)
            player.Key(Vantor.Engine.Input.Key.Backspace);
        player.Type(to).Click("#Confirm");
        player.Wait(0.5f);
        if (!player.Shows("Replace the other track?"))
            load.CloseButton();
    }
}

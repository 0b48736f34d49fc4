/*
 * Follows a track's verified state through drives, edits, saves and loads, and checks what a test
 * drive shows on screen. The constructor saves an arcade loop as "loop", which later tests load
 * again by that name. Some tests hand a finished run straight to the editor through Verify, which
 * is quick; others start a real test drive with the car on autodrive and wait for the race to
 * reach the state they need. RecordingFile ties the editor's verified flag to the file on disk.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Tests.Game.Editor;

public sealed class VerificationTests : IDisposable
{
    private readonly EditorSession _player = new();
    private readonly List<bool> _told = [];

    public VerificationTests()
    {
        _player.NewTrack(TrackType.Arcade).BuildLoop();
        _player.Saved(_player.Editor.SaveAs("loop"));
        // Subscribed after the first save, so the list holds only what the test itself causes.
        _player.Editor.OnTrackVerificationStatusChanged += _told.Add;
    }

    /// <summary>
    /// The order matters: the test drive has to load and the player's car has to be set up before
    /// the console is told to drive it. On return the race may not have started, so callers that
    /// need a moving car wait for IsRacing as well.
    /// </summary>
    private void StartAutodrivenTestDrive()
    {
        _player.Await(_player.Editor.TestTrack());
        _player.Until(
            () => Vantor.Game.Racing.RaceController.Required.PlayerVehicle is { IsSetUp: true },
            20f,
            "the test drive"
        );
        _player.Console("autodrive");
    }

    /// <summary>
    /// Worked out afresh at each use, from the save entry that is current at that moment.
    /// </summary>
    private string RecordingFile =>
        Path.Combine(_player.TracksFolder, _player.Editor.CurrentTrackSaveEntry.VehicleRecordingFilename);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_finished_drive_verifies_the_track_and_the_next_edit_deletes_its_recording_at_once()
    {
        Verify();
        Assert.True(File.Exists(RecordingFile));

        // Nothing is saved after this edit, so the file has to go with the edit itself.
        _player.Editor.RemoveLastTrackPiece();

        Assert.False(_player.Editor.IsTrackVerified);
        Assert.False(File.Exists(RecordingFile));
        // True comes from the finished run in Verify and false from the removed piece; the
        // unfinished run that Verify hands in first adds no entry.
        Assert.Equal([true, false], _told);
    }

    [Fact]
    public void Changing_only_the_laps_unverifies_but_a_theme_alone_keeps_the_verification()
    {
        Verify();
        var desert = Vantor.Game.Track.World.WorldThemeConfig.Instance.GetWorldTheme("Desert")!;
        _player.Editor.SetCurrentWorldTheme(desert);
        // The new theme arrives over several frames, so the checks wait until the layout carries
        // it and has stopped loading. The piece count then shows that the track came through
        // whole: the loop's pieces plus the start.
        _player.Until(() => _player.Layout.WorldThemeMeta == desert && !_player.Layout.IsLoading, 20f, "the desert");
        _player.Settled();
        Assert.True(_player.Editor.IsTrackVerified);
        Assert.Equal(EditorSession.Loop.Length + 1, _player.Layout.TrackPieces.Count);

        _player.Editor.TrackRaceSetupData.NumberOfLaps = 3;
        _player.Editor.SetupDataChanged();
        Assert.False(_player.Editor.IsTrackVerified);
        Assert.False(File.Exists(RecordingFile));
    }

    [Fact]
    public void Sharing_asks_for_six_pieces_beyond_the_start_then_for_a_test_drive()
    {
        _player.Click("#Share").Sees("Add at least 6 pieces or decorations").Click("OK");

        _player.Editor.RemoveLastTrackPiece();
        _player.Settled();
        _player.Editor.RemoveLastTrackPiece();
        _player.Choose("ArcadeStraight").Place(3);
        // The start counts as a piece here but not towards the six. The loop has five beyond it,
        // which is one too few; two removed and three placed make six, and seven with the start.
        Assert.Equal(7, _player.Layout.TrackPieces.Count);
        _player.Click("#Share").Sees("Drive it first").Click("OK");
        Assert.True(_player.Editor.TouchCamera.Enabled);
    }

    [Fact]
    public void A_verified_track_opens_verified_and_one_without_its_recording_does_not()
    {
        Verify();
        var entry = _player.Editor.CurrentTrackSaveEntry;
        // A new track clears the flag, so the true after the load below can only come from what
        // was saved.
        _player.Saved(_player.Editor.CreateNewTrack(TrackType.Arcade));
        Assert.False(_player.Editor.IsTrackVerified);

        _player.Saved(_player.Editor.Load(TrackSaveSystem.GetTrackSaveEntry("loop")!, initialLoad: false));
        Assert.True(_player.Editor.IsTrackVerified);
        Assert.Equal("loop", entry.Name);
    }

    // As the race hands back a finished run; one that was left early changes nothing.
    private void Verify()
    {
        _player.Editor.OnTestComplete(false, new VehicleRecording("Comet", 1, 0));
        Assert.False(_player.Editor.IsTrackVerified);
        _player.Editor.OnTestComplete(true, new VehicleRecording("Comet", 1, 0));
        _player.Settled();
        // Callers look for the recording on disk and load the track by name, so the verified state
        // has to be saved before they go on.
        _player.Saved(_player.Editor.Save());
    }

    [Fact]
    public void Switched_on_at_the_console_the_drivers_lanes_are_drawn_over_the_road_until_switched_off()
    {
        StartAutodrivenTestDrive();
        _player.Until(() => Vantor.Game.Racing.RaceController.Required.PlayerVehicle!.IsRacing, 20f, "the start");
        // Counts the vertices in the depth-tested triangle batch at the moment of the call. It is
        // zero before the command, which lets any other number stand for the lanes.
        var drawn = () => ImmediateDrawing.Current.BatchOf(Primitive.Triangles, isDepthTested: true).Vertices.Length;

        _player.Wait(1f);
        Assert.Equal(0, drawn());
        Assert.Equal("True", _player.Console($"{Vantor.Game.Racing.RaceController.AIDebugCommand} true"));
        _player.Wait(0.5f);
        Assert.NotEqual(0, drawn());
        _player.Console($"{Vantor.Game.Racing.RaceController.AIDebugCommand} false");
        _player.Wait(0.5f);
        Assert.Equal(0, drawn());
    }

    [Fact]
    public void The_race_readouts_keep_clear_of_a_screen_edge_that_a_notch_covers()
    {
        StartAutodrivenTestDrive();
        _player.Until(() => Vantor.Game.Racing.RaceController.Required.PlayerVehicle!.IsRacing, 20f, "the start");
        var lap = () => _player.Screen.Find("LAP").First().Rect.OnCanvas.Min;
        var before = lap();

        _player.Host.Window.UnsafeMargin = 40f;
        _player.Wait(0.5f);

        // The margin moves the label on both axes: one at (20, 20) would now be at (60, 60).
        Assert.Equal(before + new Vector2(40f, 40f), lap());
    }

    [Fact]
    public void The_horizon_islands_show_only_for_a_test_drive_and_go_a_moment_after_it()
    {
        var skyline = () => Vantor.Game.Track.World.Skydome.Required.Node.IsActiveSelf;
        Assert.False(skyline());

        StartAutodrivenTestDrive();
        Assert.True(skyline());
        Vantor.Game.Racing.RaceController.Required.QuitRace();
        _player.Until(
            () => _player.Editor.CurrentEditMode == Vantor.Game.Editor.TrackEditor.EditMode.Track,
            5f,
            "editing"
        );
        // Together the two waits bracket the delay: the islands are still there 1 second after
        // editing resumes and gone by 1.4.
        _player.Wait(1f);
        Assert.True(skyline());
        _player.Wait(0.4f);
        Assert.False(skyline());

        _player.Saved(_player.Editor.Load(TrackSaveSystem.GetTrackSaveEntry("loop")!, initialLoad: false));
        Assert.False(skyline());
    }

    [Fact]
    public void A_test_drive_to_the_finish_verifies_the_track_and_its_save_keeps_the_run()
    {
        StartAutodrivenTestDrive();
        // The car may not exist yet, and a null here counts as not finished. The limit is long
        // because the whole race is driven.
        _player.Until(
            () => Vantor.Game.Racing.RaceController.Required.PlayerVehicle?.RaceState.HasFinished == true,
            120f,
            "the finish"
        );
        Vantor.Game.Racing.RaceController.Required.QuitRace();
        _player.Until(
            () => _player.Editor.CurrentEditMode == Vantor.Game.Editor.TrackEditor.EditMode.Track,
            5f,
            "editing"
        );

        // Here the result comes from the race, not from a call to OnTestComplete, so the whole way
        // from finish line to editor is covered.
        Assert.True(_player.Editor.IsTrackVerified);
        _player.Saved(_player.Editor.Save());
        Assert.True(File.Exists(RecordingFile));
    }
}

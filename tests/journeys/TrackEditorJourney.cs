/*
 * Plays the track editor through the mouse and keyboard from the front-end menu to the published
 * track, then checks the result in the live editor, in the local Tracks folder and in the
 * backend's data folder. The first journey builds a circuit, drives it until it is verified and
 * publishes it twice, with Publish finishing the wizard each time. The second leaves and reopens
 * the editor through OpenFromTheBuildTab and WaitForTheMenu, and ends in a restarted game. Names
 * are typed with capitals but kept in lower case, so lookups by name use the lower-case form.
 * Nearly every step waits for a state or a text, because the game must run on before the next
 * click can land.
 */
using Vantor.Game.Editor;
using Vantor.Game.Editor.UI.Share;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Tests.Game.Editor;
using Vantor.Tests.Game.Services.Support;

namespace Vantor.Tests.Journeys;

/// <summary>
/// A new player opens the Build tab, snaps a track together with the mouse, decorates it, drives it to the finish,
/// names it and publishes it; then publishes it again, which updates the same track.
/// </summary>
public sealed class TrackEditorJourney : SignedInTest
{
    private Player Player => Gamer.Player;
    /// <summary>
    /// Looked up on every use and not kept, because the second journey leaves the editor and opens
    /// it again several times.
    /// </summary>
    private TrackEditor Editor => TrackEditor.Required;
    private ShareTrackUI Wizard => Editor.TrackEditorUI.ShareTrack;

    /// <summary>
    /// Name, region and language are set first, keeping the icon that the profile already has; then
    /// the start-up pop-ups are cleared so that they don't cover the menu's buttons.
    /// </summary>
    protected override void AfterSignIn()
    {
        Gamer.Await(Gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", Gamer.Profile.IconId, "en", null));
        Vantor.Tests.Game.Frontend.StartupPopups.Clear(Gamer);
    }

    /// <summary>
    /// Both rows describe the same shape: two bends, a long straight and two bends, which closes
    /// into a circuit. The test counts on this order: road[0] must be the bend, and it must occur
    /// four times, or the check of the remaining uses fails.
    /// </summary>
    [Theory]
    [InlineData(
        TrackType.Arcade,
        new[] { "ArcadeBend", "ArcadeBend", "ArcadeLongStraight", "ArcadeBend", "ArcadeBend" }
    )]
    [InlineData(
        TrackType.Motorsport,
        new[] { "MotorsportBend", "MotorsportBend", "MotorsportLongStraight", "MotorsportBend", "MotorsportBend" }
    )]
    public void A_new_player_builds_a_circuit_with_the_mouse_drives_it_and_publishes_it(TrackType type, string[] road)
    {
        // The lookups below, such as GameController.Required, take no app as an argument, so the
        // player's app is made the current one before them.
        Player.App.MakeCurrent();
        Vantor.Game.Core.GameController.Required.ReturnToFrontend();
        // The race tab having an event is the sign that the menu is ready to be clicked.
        Gamer.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(Player);
        Player.Click("#TrackEditor").Sees("You have not published a track yet. Build one!").Click("#OpenEditor");
        Player.Sees($"#{type}", seconds: 60f).Click($"#{type}");
        Player.Sees("Build your own track", seconds: 30f).Click("#Continue").NoLongerSees("Build your own track");

        // A player from the menu builds with the pieces she owns, and each one placed is one fewer to place.
        Assert.False(Editor.TestingInEditor);
        var bend = WorldPieceConfigs.Instance.GetTrackPieceConfig(road[0])!;
        var owned = Gamer.Profile.GetQuantityOfTrackPieces(bend);
        // The lower bound of 5 covers the four bends that the road needs; the upper one fails if
        // the stock were reported as a huge, practically unlimited number.
        Assert.InRange(owned, road.Length, 100);

        // Comes before the building and ends with the view back about where it was, since the
        // pieces are placed with the mouse in that view.
        LookAroundWithTheMouse();
        foreach (var piece in road)
            EditorHands.PickAndPlaceWithTheMouse(Player, piece);
        // Four of the five pieces are this bend. The long straight is counted under its own
        // config, so it doesn't lower this number.
        Assert.Equal(owned - 4, Editor.WorldPiecesCatalogue.GetNumberOfRemainingUses(bend));
        Player.Until(() => Editor.TrackLayout.CurrentTrackState == TrackState.Circuit, 5f, "a circuit");
        // A negative turn of the wheel zooms out, as LookAroundWithTheMouse asserts.
        Player.Wait(0.5f).Wheel(new Vector2(640f, 400f), -3f).Wait(0.5f);
        EditorHands.DecorateWithTheMouse(Player);

        Player.Click("#Test").Until(() => RaceController.Required.PlayerVehicle is { IsSetUp: true }, 30f, "the drive");
        // The console command drives the car, so the player gives no steering; the three minutes
        // below are for reaching the finish.
        Player.Console("autodrive");
        Player.Sees("Back to editor", seconds: 180f).Click("Back to editor");
        Player.Until(() => Editor.CurrentEditMode == TrackEditor.EditMode.Track, 10f, "editing again");
        Player.Sees("Verified");

        Player.Click("#Share").Sees("Name your track").Click("#Name").Type("Sunny Loop").Click("#Confirm");
        Player.Sees("Share it with the world").Sees("sunny loop").Click("#Continue");
        Publish();

        // Read after publishing, when the entry has its cloud ids; the file names and stored
        // folders below are all found through it.
        var entry = Editor.CurrentTrackSaveEntry;
        Assert.True(entry.IsInTheCloud);
        var tracks = Player.App.Data.PathOf("Tracks");
        // Exactly three files: the save, its preview picture and the recorded drive. An autosave
        // left behind would fail this. Both sides are sorted because the order of a directory
        // listing isn't guaranteed.
        Assert.Equal(
            new[] { entry.Filename, entry.PreviewImageFilename, entry.VehicleRecordingFilename }.Order(),
            Directory.GetFiles(tracks).Select(path => Path.GetFileName(path)).Order()
        );
        Assert.All(Directory.GetFiles(tracks), file => Assert.Contains(entry.TrackID, file));
        // StoredFiles searches all the version folders of the track, so this exact list is checked
        // while only one version has been published.
        Assert.Equal(
            ["main.jpg", "multi.jpg", "save.json", "single.jpg"],
            StoredFiles(entry.TrackID).Select(path => Path.GetFileName(path)).Order()
        );
        Assert.Equal(road.Length, StoredSave(entry.TrackID, version: 1).TrackPieces.Length);
        var recording = File.ReadAllBytes(Path.Combine(tracks, entry.VehicleRecordingFilename));
        // The ghost is found by its content, comparing every stored file with the local recording
        // byte for byte, so the test needs no knowledge of how the backend names it.
        Assert.Contains(
            Directory.GetFiles(Path.Combine(Server.Data, "files", "ghosts")),
            ghost => File.ReadAllBytes(ghost).SequenceEqual(recording)
        );

        // A change and a second run: the same track is updated, and the local files keep its ids.
        Player.Click("#Done").Until(() => !Wizard.IsShowing, 5f, "the wizard to close");
        EditorHands.DecorateWithTheMouse(Player);
        Player.Click("#Test").Until(() => RaceController.Required.PlayerVehicle is { IsSetUp: true }, 30f, "the drive");
        Player.Console("autodrive");
        Player.Sees("Back to editor", seconds: 180f).Click("Back to editor");
        // Going back to the editor isn't enough: the wizard is opened only once the changed track
        // counts as verified again.
        Player.Until(() => Editor.IsTrackVerified, 10f, "verified again");
        Player.Click("#Share").Sees("Update your published track").Click("#Continue");
        Publish();
        Assert.Equal(
            (entry.TrackID, entry.ShortID),
            (Editor.CurrentTrackSaveEntry.TrackID, Editor.CurrentTrackSaveEntry.ShortID)
        );
        // One folder on the backend shows that the second publish made no second track. Version 2
        // holds two decorations, one from each call to DecorateWithTheMouse.
        Assert.Single(Directory.GetDirectories(Path.Combine(Server.Data, "files", "tracks")));
        Assert.Equal(2, StoredSave(entry.TrackID, version: 2).DecorationPieces.Length);
        Assert.Equal(2, Gamer.Await(Gamer.Backend.Tracks.GetTrack(entry.ShortID)).Version);
    }

    /// <summary>
    /// A player comes back: to a named track from the Build tab, to a copy of it saved under a second name, to the
    /// question that an unnamed track asks on the way out, and to all of it after the game has been closed.
    /// </summary>
    [Fact]
    public void A_player_comes_back_to_her_tracks_saves_a_copy_under_a_new_name_and_finds_both_after_a_restart()
    {
        Player.App.MakeCurrent();
        // Marked as seen beforehand, so that the editor's tutorial, which the first journey has to
        // click away, doesn't stand before the first piece.
        Vantor.Game.Racing.TutorialSteps.MarkSeen(Vantor.Game.Editor.UI.EditorTutorialUI.Step);
        OpenFromTheBuildTab(Player);
        Player.Sees("#Arcade", seconds: 60f).Click("#Arcade");
        Player.Until(() => Editor.SelectedWorldPieceEditorController is { IsTesting: false }, 30f, "the first piece");
        EditorHands.BuildLoop(Player);
        Player.Sees("Save").Click("#Save").Sees("Name your track").Click("#Name").Type("Harbour Loop");
        Player.Click("#Confirm").Until(() => Editor.CurrentTrackSaveEntry.Name == "harbour loop", 10f, "the name");
        LeaveByTheMenu();

        // The second visit opens the named track, and every control of the editor answers the mouse again.
        OpenFromTheBuildTab(Player);
        Player.Until(() => Editor.CurrentTrackSaveEntry.Name == "harbour loop", 30f, "the named track");
        // A named track is reopened directly, without the choice of a track type. The count is one
        // above the loop's length because the layout holds a piece besides those the player
        // places.
        Assert.False(Editor.TrackEditorUI.NewTrack.IsShowing);
        Assert.Equal(EditorHands.Loop.Length + 1, Editor.TrackLayout.TrackPieces.Count);
        Player.Sees("Save as");
        EditorHands.DecorateWithTheMouse(Player);
        Player.Click("#Save").Sees("Name your track").Click("#Name");
        // The field starts empty although the track has a name, so what is typed next is the whole
        // second name and isn't added to the first.
        Assert.Equal("", Editor.TrackEditorUI.SaveMenu.EnteredName);
        Player.Type("Harbour Loop Two").Click("#Confirm");
        Player.Until(() => Editor.CurrentTrackSaveEntry.Name == "harbour loop two", 10f, "the second name");
        // The decoration was added after the first save, so the original has none and the copy has
        // one: saving under a new name leaves the old file as it was.
        Assert.Equal([0, 1], SavedDecorations("harbour loop", "harbour loop two"));

        // An unnamed track with a piece in it asks on the way out; going on without a name keeps it as the autosave.
        Player.Click("#New").Click("#Arcade");
        // Both conditions are needed: the piece controller alone could still be that of the track
        // being left.
        Player.Until(() => Editor.IsUnnamed && Editor.SelectedWorldPieceEditorController is { IsTesting: false }, 30f);
        EditorHands.Choose(Player, "ArcadeStraight");
        EditorHands.Place(Player);
        Player.Click("#Leave").Sees("Save changes?").Click("Don't save");
        WaitForTheMenu(Player);
        Assert.Empty(Vantor.Game.Core.UI.BackButtonUI.Required.Entries);
        Assert.True(File.Exists(Path.Combine(TracksOf(Player), TrackSaveSystem.AutoSaveEntry.Filename)));

        OpenFromTheBuildTab(Player);
        // One straight was placed, so two pieces are expected: that one and the one a new track
        // begins with.
        Player.Until(() => Editor.IsUnnamed && Editor.TrackLayout.TrackPieces.Count == 2, 30f, "the unnamed track");
        FindsBothInTheOpenDialog(Player);
        Player.Click("#Close").NoLongerSees("Your tracks");

        // She chose her language at her first start.
        Player.App.Preferences.Set(
            Vantor.Game.Social.LanguageSelectorUI.LanguageKey,
            Player.App.Localiser.Language.Name
        );
        using var again = Gamer.Restart(Server);
        Vantor.Game.VantorGame.Start(again.App);
        // Gamer isn't reassigned here, so the Player property still means the player of the closed
        // game. From here on only this local may be used, while Editor follows the app that
        // OpenFromTheBuildTab makes current.
        var player = again.Player;
        player.Sees("Cars in your room", seconds: 60f).Click("Not now");
        player.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f, "the menu after a restart");
        // A new day's prize greets her; she takes it.
        player.Wait(2f);
        Vantor.Tools.Touring.FrontEndStart.TakeTheDaysPrize(player);
        OpenFromTheBuildTab(player);
        player.Until(() => Editor.TrackLayout.TrackPieces.Count == 2, 30f, "the unnamed track after a restart");
        FindsBothInTheOpenDialog(player);
        // Loading over the unnamed track asks the same question as leaving does, because it has a
        // piece in it.
        player.Click("harbour loop two").Click("#Load").Sees("Save changes?").Click("Don't save");
        player.Until(() => Editor.CurrentTrackSaveEntry.Name == "harbour loop two", 30f, "the copy");
        // The name changes before the pieces need be there, so the counts wait until spawning is
        // over.
        player.Until(() => !Editor.IsBusySpawning, 10f);
        Assert.Equal(EditorHands.Loop.Length + 1, Editor.TrackLayout.TrackPieces.Count);
        Assert.Single(Editor.TrackLayout.DecorationPieces);
        Assert.Equal(TrackState.Circuit, Editor.TrackLayout.CurrentTrackState);
        player.Click("#Test").Until(() => RaceController.Required.PlayerVehicle is { IsSetUp: true }, 30f, "a drive");
        Assert.Contains(Editor.TestVehicle!.Identifier, again.Profile.Vehicles.Select(vehicle => vehicle.Identifier));
    }

    /// <summary>
    /// Makes the given player's app current first, which is what lets it serve both the first game
    /// and the restarted one.
    /// </summary>
    private static void OpenFromTheBuildTab(Player player)
    {
        player.App.MakeCurrent();
        WaitForTheMenu(player);
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(player);
        player.Click("#TrackEditor").Click("#OpenEditor");
        player.Until(() => TrackEditor.Instance is { IsStarted: true }, 60f, "the editor");
    }

    private static void WaitForTheMenu(Player player)
    {
        // Goes back only when the menu isn't loaded, so the helper can be called from the editor
        // as well as in the menu.
        if (!player.App.Scenes.IsLoaded(Vantor.Game.Frontend.FrontendScene.Name))
            Vantor.Game.Core.GameController.Required.ReturnToFrontend();
        player.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f, "the menu");
        player.Wait(1f);
    }

    /// <summary>
    /// Only for a track without unsaved changes, as it asserts that no question is asked; the
    /// unnamed track is left by hand in the test.
    /// </summary>
    private void LeaveByTheMenu()
    {
        Player.Click("#Leave");
        Assert.False(Player.Shows("Save changes?"));
        WaitForTheMenu(Player);
        // The editor's back arrow went with it: none is left over the menu to run the editor that has gone.
        Assert.Empty(Vantor.Game.Core.UI.BackButtonUI.Required.Entries);
    }

    private static void FindsBothInTheOpenDialog(Player player)
    {
        player.Click("#Open").Sees("Your tracks").Sees("harbour loop", seconds: 10f).Sees("harbour loop two");
        Assert.False(player.Shows("autosave"));
    }

    /// <summary>
    /// Builds each file name from the track's name, reads the save from disk and counts its
    /// decorations, giving one number per name in the order asked.
    /// </summary>
    private int[] SavedDecorations(params string[] names) =>
        [
            .. names.Select(name =>
                TrackSaveSystem
                    .Load(File.ReadAllText(Path.Combine(TracksOf(Player), new TrackSaveEntry(name).Filename)))
                    .DecorationPieces.Length
            ),
        ];

    private static string TracksOf(Player player) => player.App.Data.PathOf("Tracks");

    // Dragging the view pans it, and the wheel zooms in and back out.
    private void LookAroundWithTheMouse()
    {
        // The second's wait lets the camera come to rest before its position and zoom are noted
        // for comparison.
        var camera = Editor.MainCamera.Node;
        Player.Wait(1f);
        var (before, zoom) = (camera.Position, Editor.TouchCamera.CurrentZoom);
        Player.Drag(new Vector2(400f, 520f), new Vector2(700f, 520f), rest: 0.1f);
        Assert.True(Vector3.Distance(before, camera.Position) > 5f, "a drag pans");
        Player.Wheel(new Vector2(640f, 400f), -2f);
        Assert.True(Editor.TouchCamera.CurrentZoom > zoom, "the wheel zooms out");
        Player.Wheel(new Vector2(640f, 400f), 2f);
        // Compared to one decimal place, as the zoom need not return to exactly the same number.
        Assert.Equal(zoom, Editor.TouchCamera.CurrentZoom, 1);
        Player.Drag(new Vector2(700f, 520f), new Vector2(400f, 520f), rest: 0.1f);
    }

    /// <summary>
    /// Expects the wizard to be on its way to the picture step. All the screenshots must have their
    /// textures before the button is pressed.
    /// </summary>
    private void Publish()
    {
        Player.Sees("Pick its picture", seconds: 30f);
        Player.Until(() => Wizard.UploadPreview.Screenshots.All(shot => shot.Texture is not null), 10f, "six shots");
        Player.Click("#Publish").Sees("Your track is published!", seconds: 60f);
    }

    private string[] StoredFiles(string trackId) =>
        Directory.GetFiles(Path.Combine(Server.Data, "files", "tracks", trackId), "*", SearchOption.AllDirectories);

    /// <summary>
    /// Each published version has a folder named by its number, with its own save.json.
    /// </summary>
    private TrackSave StoredSave(string trackId, int version) =>
        TrackSaveSystem.Load(
            File.ReadAllText(Path.Combine(Server.Data, "files", "tracks", trackId, $"{version}", "save.json"))
        );
}

/*
 * Runs the share wizard end to end against a test server, from the menu's Build tab to the stored
 * files. InitializeAsync starts the server and signs a player in; most tests then open the editor
 * through the menu, build, and drive to the finish before they press Share. Helpers hold the steps
 * that the tests have in common, and all of them act on the one signed-in gamer. Results are
 * checked in several places: the wizard's pages, the local track folder, the server's folder, the
 * recorded requests and the analytics names.
 */
using System.Net;
using Vantor.Engine.Input;
using Vantor.Game.Editor;
using Vantor.Game.Editor.UI.Share;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;
using Vantor.Tests.Game.Services.Support;

namespace Vantor.Tests.Game.Editor;

/// <summary>A signed-in player builds a circuit from the Build tab, drives it, names it and publishes it.</summary>
public sealed class PublishJourneyTests : ServerTest
{
    /// <summary>
    /// Set in InitializeAsync, not in a constructor, because it needs the running server.
    /// </summary>
    private Gamer _gamer = null!;

    private Player Player => _gamer.Player;
    /// <summary>
    /// Looked up on each use, so it follows the editor that is open now; use it only after the
    /// editor has been opened.
    /// </summary>
    private TrackEditor Editor => TrackEditor.Required;
    private ShareTrackUI Wizard => Editor.TrackEditorUI.ShareTrack;

    public override async Task InitializeAsync()
    {
        // The base must run first: the gamer connects to the server it brings up.
        await base.InitializeAsync();
        _gamer = Gamer.Start(Server).SignIn();
        _gamer.Await(_gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", _gamer.Profile.IconId, "en", null));
        // Popups and the editor's tutorial step are put out of the way before any journey, as the
        // tests click by name and expect the plain pages.
        Frontend.StartupPopups.Clear(_gamer);
        Vantor.Game.Racing.TutorialSteps.MarkSeen(Vantor.Game.Editor.UI.EditorTutorialUI.Step);
    }

    public override async Task DisposeAsync()
    {
        // The client goes before the server it talks to.
        _gamer.Dispose();
        await base.DisposeAsync();
    }

    [Fact]
    public void A_track_built_from_the_build_tab_is_driven_named_published_updated_and_its_link_copied()
    {
        OpenEditorFromTheBuildTab();
        EditorHands.BuildLoop(Player);
        EditorHands.Decorate(Player);
        DriveToTheFinish();

        // The name is typed with capitals but kept in lower case, so the next page and the saved
        // entry both read "sun loop".
        Player.Click("#Share").Sees("Name your track").Click("#Name").Type("Sun Loop").Click("#Confirm");
        Player.Sees("Share it with the world").Sees("sun loop").Click("#Continue");
        Player.Sees("Pick its picture");
        // The pictures arrive one by one; waiting for every texture keeps the choice and the
        // upload from running ahead of them.
        Player.Until(() => Wizard.UploadPreview.Screenshots.All(shot => shot.Texture is not null), 10f, "six shots");
        Player.Click("#Screenshot");
        Player.Click("#Publish").Sees("Your track is published!", seconds: 60f);

        var entry = Editor.CurrentTrackSaveEntry;
        Assert.True(entry.IsInTheCloud);
        Assert.Equal("sun loop", entry.Name);
        Assert.Equal(wizardShortId(), entry.ShortID);
        Player.Sees($"Track code: {entry.ShortID}");
        // After publishing, the track, its picture and its recording are named after the track ID
        // instead of the chosen name, and all three must really exist on disk.
        foreach (var file in new[] { entry.Filename, entry.PreviewImageFilename, entry.VehicleRecordingFilename })
        {
            Assert.Contains(entry.TrackID, file);
            Assert.True(File.Exists(Path.Combine(Player.App.Data.PathOf("Tracks"), file)), file);
        }
        // The server keeps the save and three pictures. Only names are compared, sorted, so
        // neither folders nor listing order matter.
        Assert.Equal(
            ["main.jpg", "multi.jpg", "save.json", "single.jpg"],
            StoredFilesOf(entry.TrackID).Select(Path.GetFileName).Order()
        );
        Assert.Contains("track_uploaded", Player.Analytics);

        Player.Click("#Share link").Sees("Link copied");
        // The s=u part marks a link shared from the upload page, and the last part is the sharer's
        // short user ID.
        Assert.EndsWith($"/track/{entry.ShortID}?s=u&u={_gamer.Profile.ShortUserId}", Player.Host.Clipboard.Text);
        Assert.Contains("own_track_shared:Upload", Player.Analytics);
        Player.Click("#Done").Until(() => !Wizard.IsShowing, 5f, "the wizard to close");

        // Published again, the same track is updated: its files keep their names.
        Player.Click("#Share").Sees("Update your published track").Click("#Continue");
        Player.Until(() => Wizard.UploadPreview.Screenshots.All(shot => shot.Texture is not null), 10f, "six shots");
        Player.Click("#Publish").Sees("Your track is published!", seconds: 60f);
        Assert.Same(entry, Editor.CurrentTrackSaveEntry);
        // Both publishes send a request to this path, so the last one is the update; carrying the
        // known ID is what makes it an update and not a new track.
        Assert.Equal(
            entry.TrackID,
            _gamer.Network.To("track").Last(request => request.Path == "track").Form("track_id")
        );
        Assert.Contains("track_upload_updated", Player.Analytics);

        // The open dialog takes the published track to its page in the track hub.
        Player.Click("#Done").Until(() => !Wizard.IsShowing, 5f, "the wizard to close").Wait(0.5f);
        Player.Click("#Open").Sees("sun loop").Click("#Track hub");
        var page = TrackCreatorTrackInfoUI.Required;
        // The page opens before its data has arrived, hence the null check and the long wait for
        // the matching code.
        Player.Until(() => page.TrackData?.ShortID == entry.ShortID, 30f, "the track's page");
        Assert.True(page.IsOpen);
        Player.Key(Key.Escape).Until(() => !page.IsOpen, 5f, "the page to close");
        Player.Click("#Close").Wait(0.5f);

        // Back in the menu, the Build tab shows the track as a card with its picture.
        Player.Click("#Back");
        // There is no menu instance while the scene loads, and the tab is usable only once its
        // current event is set.
        Player.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f, "the menu").Wait(2f);
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(Player);
        Player.Click("#TrackEditor").Sees("sun loop");
        var tab = FrontendUI.Required.TrackEditorTabUI;
        // A single card also shows that the second publish did not add a second track.
        var card = Assert.Single(tab.TrackList.Entries);
        Assert.Equal(entry.ShortID, card.TrackData!.ShortID);
        Player.Until(() => card.HasPicture, 20f, "the card's picture");

        string wizardShortId() => Wizard.ShortId;
    }

    [Fact]
    public void A_motorsport_point_to_point_track_is_published_with_one_lap_and_its_own_start_line_pictures()
    {
        OpenEditorFromTheBuildTab(TrackType.Motorsport);
        foreach (
            var piece in (string[])["MotorsportStraight", "MotorsportBend", "MotorsportStraight", "MotorsportFinish"]
        )
        {
            EditorHands.Choose(Player, piece);
            EditorHands.Place(Player);
        }
        Player.Until(() => Editor.TrackLayout.CurrentTrackState == TrackState.PointToPoint, 5f, "a finish");
        EditorHands.Decorate(Player);
        EditorHands.Decorate(Player);
        // Three laps are asked for on purpose: a point-to-point track cannot be lapped, so the
        // published data must say 1. The field is written directly, so the editor has to be told
        // through SetupDataChanged.
        Editor.TrackRaceSetupData.NumberOfLaps = 3;
        Editor.SetupDataChanged();
        DriveToTheFinish();
        // A track that already has a valid name skips the wizard's naming page, so Share leads
        // straight to Continue.
        Player.Await(Editor.SaveAs("pit lane"));

        Player.Click("#Share").Click("#Continue").Sees("Pick its picture");
        Player.Until(() => Wizard.UploadPreview.Screenshots.All(shot => shot.Texture is not null), 10f, "six shots");
        Player.Click("#Publish").Sees("Your track is published!", seconds: 60f);

        // Read back from the server, so the check covers what was stored and not what the editor
        // holds.
        var published = _gamer.Await(_gamer.Backend.Tracks.GetTrack(Wizard.ShortId));
        Assert.Equal(
            (TrackType.Motorsport, TrackState.PointToPoint, 1),
            (
                published.TrackMetadata.TrackType,
                published.TrackMetadata.TrackState,
                published.TrackMetadata.StoredNumberOfLaps
            )
        );
        Assert.Equal(
            ["main.jpg", "multi.jpg", "save.json", "single.jpg"],
            StoredFilesOf(published.ID).Select(Path.GetFileName).Order()
        );
    }

    [Fact]
    public void A_refused_picture_ends_on_the_failure_page_renames_nothing_and_a_retry_publishes()
    {
        OpenEditorFromTheBuildTab();
        EditorHands.BuildLoop(Player);
        EditorHands.Decorate(Player);
        DriveToTheFinish();
        Player.Await(Editor.SaveAs("dune run"));
        // Only the first upload request is refused, so the later retry gets through without any
        // change to the setup.
        _gamer.Network.Fail("uploads/", times: 1, HttpStatusCode.Forbidden);

        Player.Click("#Share").Sees("Share it with the world").Click("#Continue");
        Player.Until(() => Wizard.UploadPreview.Screenshots.All(shot => shot.Texture is not null), 10f, "six shots");
        Player.Click("#Publish").Sees("The upload did not go through", seconds: 60f);

        Assert.False(Editor.CurrentTrackSaveEntry.IsInTheCloud);
        // The files still carry the chosen name; the change to names with the track ID belongs to
        // a publish that succeeded.
        Assert.Equal(["dune run.dat", "dune run.jpg", "dune run.recording"], TrackFiles());

        Player.Click("#Retry").Sees("Your track is published!", seconds: 60f);
        Assert.True(Editor.CurrentTrackSaveEntry.IsInTheCloud);
    }

    [Fact]
    public void A_short_name_is_corrected_before_the_pictures_and_a_cancel_in_the_first_second_starts_no_run()
    {
        OpenEditorFromTheBuildTab();
        EditorHands.BuildLoop(Player);
        EditorHands.Decorate(Player);
        DriveToTheFinish();
        Player.Await(Editor.SaveAs("abc"));

        Player.Click("#Share").Click("#Continue").Sees("A published track's name has 4 to 20 letters.");
        Assert.Equal(ShareTrackUI.Step.CorrectTrackName, Wizard.CurrentStep);
        // The field starts with "abc", so one Backspace leaves "ab", which is still too short.
        Player.Click("#Share name").Key(Key.End).Key(Key.Backspace).Click("#Confirm name").Wait(0.5f);
        Assert.Equal("A published track's name has 4 to 20 letters.", Wizard.CorrectTrackName.ErrorText);
        Assert.Equal(ShareTrackUI.Step.CorrectTrackName, Wizard.CurrentStep);

        // A letter too many is not dropped unseen: the name is refused for its length, and the step stays open.
        Player.Click("#Share name").Key(Key.End).Type("bcdefghijklmnopqrstu").Click("#Confirm name").Wait(0.5f);
        Assert.Equal("A published track's name has 4 to 20 letters.", Wizard.CorrectTrackName.ErrorText);
        Assert.Equal(ShareTrackUI.Step.CorrectTrackName, Wizard.CurrentStep);

        Player.Click("#Share name").Key(Key.End);
        // 22 presses empty the field exactly; the usual limit of 20 would leave two letters
        // standing.
        for (var i = 0; i < 22; i++)
            Player.Key(Key.Backspace);
        Player.Type("Abc Ring").Click("#Confirm name").Sees("Pick its picture");
        Assert.Equal("abc ring", Editor.CurrentTrackSaveEntry.Name);
        // Correcting the name renames all three local files and leaves none under "abc".
        Assert.Equal(["abc ring.dat", "abc ring.jpg", "abc ring.recording"], TrackFiles());

        Player.Until(() => Wizard.UploadPreview.Screenshots.All(shot => shot.Texture is not null), 10f, "six shots");
        // The cancel comes 0.4 seconds after Publish, and the two seconds that follow give a run
        // time to show up if one had started after all.
        Player.Click("#Publish").Wait(0.4f).Click("#Cancel upload").Wait(2f);
        Assert.False(Wizard.IsShowing);
        Assert.DoesNotContain(_gamer.Network.To("track"), request => request.Path == "track");
    }

    [Fact]
    public void A_refused_name_is_explained_and_a_name_taken_here_replaces_that_track_once_confirmed()
    {
        OpenEditorFromTheBuildTab();
        EditorHands.BuildLoop(Player);
        EditorHands.Decorate(Player);
        DriveToTheFinish();
        // The second save leaves "oval" behind as a track of its own, which is the one the last
        // part of the test runs into.
        Player.Await(Editor.SaveAs("oval"));
        Player.Await(Editor.SaveAs("piss pit"));

        Player.Click("#Share").Click("#Continue").Sees("That name is not allowed. Try another one.");
        // Counts exact matches, so the event must have been sent once and not again when the page
        // was redrawn.
        Assert.Single(Player.Analytics, name => name == "track_name_offensive");

        // This name is refused by a dialog instead of the page's own text; the dialog must be
        // closed before the field can be used again, and the saved name is unchanged.
        Retype("bad#name");
        Player.Sees("That name will not do").Click("OK");
        Assert.Equal("piss pit", Editor.CurrentTrackSaveEntry.Name);

        // The capital does not avoid the clash, because names are compared in lower case.
        Retype("Oval");
        Player.Sees("Replace the other track?").Click("Replace").Sees("Pick its picture");
        Assert.Equal("oval", Editor.CurrentTrackSaveEntry.Name);
        // Three files, not six: the replaced track's files are gone and the current one has taken
        // over the name.
        Assert.Equal(["oval.dat", "oval.jpg", "oval.recording"], TrackFiles());
    }

    /// <summary>
    /// Replaces the text in the wizard's name field and confirms it. Backspace is pressed from the
    /// end as often as a name may have letters, which clears any name of legal length; a longer
    /// text would leave its first letters in place. The closing wait lets the answer appear before
    /// the caller looks.
    /// </summary>
    private void Retype(string name)
    {
        Player.Click("#Share name").Key(Key.End);
        for (var i = 0; i < ShareTrackUI.MaxTrackNameLength; i++)
            Player.Key(Key.Backspace);
        Player.Type(name).Click("#Confirm name").Wait(0.5f);
    }

    [Fact]
    public void The_test_car_is_one_of_the_players_own_cars_for_the_kind_of_track_and_is_remembered()
    {
        OpenEditorFromTheBuildTab();
        // The player is given an arcade car not yet owned, so that the chooser has another car to
        // offer besides the current test car.
        var won = Vantor.Game.Racing.Vehicles.VehicleConfigs.Instance.ConfigList.First(car =>
            car.ValidTrackTypes.Contains(TrackType.Arcade) && _gamer.Profile.GetVehicle(car.Identifier) is null
        );
        _gamer.Profile.AddVehicle(new Vantor.Game.Services.ProfileVehicleData(won.Identifier, 1, 0));
        var chooser = Editor.TrackEditorUI.VehicleSelection;
        Player.Click("#Test car").Sees("Test car");

        // The buttons of all sections are taken together, since each one has to meet both
        // conditions: owned, and valid for arcade tracks.
        var shown = chooser.VehicleList.Sections.SelectMany(section => section.Buttons).ToList();
        Assert.NotEmpty(shown);
        Assert.All(
            shown,
            button =>
            {
                Assert.NotNull(_gamer.Profile.GetVehicle(button.VehicleConfig.Identifier));
                Assert.Contains(TrackType.Arcade, button.VehicleConfig.ValidTrackTypes);
            }
        );
        var other = shown.First(button => button.VehicleConfig != Editor.TestVehicle);
        // Clicked by its position on the canvas, as the car buttons are found through their
        // configuration and not by a name.
        Player.Click(other.Node.Rect.OnCanvas.Center).Until(() => !chooser.IsShowing, 5f, "the chooser to close");

        Assert.Same(other.VehicleConfig, Editor.TestVehicle);
        // The key ends in the track type, so each kind of track remembers its own car.
        Assert.Equal(
            other.VehicleConfig.Identifier,
            Player.App.Preferences.GetString("Brisvale/LastEditorVehicleUsed-Arcade")
        );
        // Closing the chooser has to hand the camera controls back.
        Assert.True(Editor.TouchCamera.Enabled);
    }

    /// <summary>
    /// Two banners, b2 and b3, are meant for this tab and b1 for another, so the test separates the
    /// right place from the first in line.
    /// </summary>
    [Fact]
    public void The_build_tab_shows_the_first_inbox_banner_meant_for_it_and_no_other()
    {
        foreach (
            var (id, location, extra) in new[]
            {
                ("b1", "race_tab", ""),
                (
                    "b2",
                    TrackEditorTabUI.BannerLocation,
                    """
                    ,"button_text":{"en":"See the entries"},"link_url":"https://example.com/build-week"
                    """
                ),
                ("b3", TrackEditorTabUI.BannerLocation, ""),
            }
        )
            Server.Sql(
                "INSERT INTO inbox VALUES (@id, @player, @json)",
                new
                {
                    id,
                    player = _gamer.Profile.PlayerUserId,
                    json = $$"""
                    {"id":"{{id}}","type":"banner","created_at":"2030-03-01T00:00:00Z",
                     "title":{"en":"Banner {{id}}"},"body":{"en":"Build week"},"banner_locations":["{{location}}"]{{extra}}}
                    """,
                }
            );
        // Loading finishes in a callback, so the flag is polled; the menu is opened only
        // afterwards, with the new inbox in the profile.
        var reloaded = false;
        _gamer.Profile.Load(() => reloaded = true, isNewSession: false, delegate { }, _ => { });
        _gamer.Until(() => reloaded);

        Player.App.MakeCurrent();
        Vantor.Game.Core.GameController.Required.ReturnToFrontend();
        _gamer.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);
        Player.Wait(2f);
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(Player);
        Player.Click("#TrackEditor").Sees("Banner b2").Sees("Build week").Sees("See the entries");
        Assert.False(Player.Shows("Banner b1"));
        Assert.False(Player.Shows("Banner b3"));

        // Shown is seen; the others wait for their own places.
        var seen = () => _gamer.Profile.InboxItems.Where(item => item.Seen).Select(item => item.Id).ToArray();
        _gamer.Until(() => seen().Contains("b2"), 30f);
        Assert.DoesNotContain("b1", seen());
        Assert.DoesNotContain("b3", seen());
    }

    [Fact]
    public void A_location_stays_locked_until_the_profile_owns_it_and_one_won_meanwhile_opens_on_return_from_the_profile()
    {
        OpenEditorFromTheBuildTab();
        var setup = Editor.TrackEditorUI.RaceSetup;
        var (grass, snow) = (Theme("Grass"), Theme("Snow"));
        Player.Click("#Location").Sees("Track settings");
        Assert.False(setup.IsThemeLocked(grass));
        Assert.True(setup.IsThemeLocked(snow));

        Player.Click("My profile").Until(() => PlayerInfoUI.Required.IsOpen, 30f, "the profile");
        Assert.Equal(_gamer.Profile.PlayerUserId, PlayerInfoUI.Required.UserId);
        // Awarded while the profile page is open, so the settings behind it have to notice the
        // change when the page closes.
        _gamer.Profile.AwardItemLocally(
            BackendJson.Read<AwardedItem>("""{"type":"world_theme","item":{"name":"Snow"}}"""),
            AwardedItemSource.GenericInboxMessage
        );
        Player.Key(Key.Escape).Until(() => !PlayerInfoUI.Required.IsOpen, 10f, "the profile to close");

        // The same settings object now answers differently, so the lock follows the profile and is
        // not fixed when the settings open.
        Assert.False(setup.IsThemeLocked(snow));
        Player.Sees("Track settings").Click("#Snow").Click("#Done");
        Player.Until(() => Editor.WorldThemeMetaConfig == snow, 10f, "the new location");

        static WorldThemeMetaConfig Theme(string name) =>
            WorldThemeConfig.Instance.WorldThemes.Single(theme => theme.Name == name);
    }

    /// <summary>
    /// Goes from the menu to an editor that is ready to build on the given type of track. It
    /// expects a player with nothing published, because it waits for the empty tab's text. It
    /// returns only when the new-track dialog is gone and the first preview has finished its
    /// placement test; building earlier would act on a piece not yet judged.
    /// </summary>
    private void OpenEditorFromTheBuildTab(TrackType type = TrackType.Arcade)
    {
        Player.App.MakeCurrent();
        Vantor.Game.Core.GameController.Required.ReturnToFrontend();
        _gamer.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);
        Player.Wait(2f);
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(Player);
        Player.Click("#TrackEditor").Sees("You have not published a track yet. Build one!").Click("#OpenEditor");
        Player.Until(() => TrackEditor.Instance is { IsStarted: true }, 60f, "the editor");
        Player.Sees($"#{type}").Click($"#{type}");
        Player.Until(
            () =>
                !Editor.TrackEditorUI.NewTrack.IsShowing
                && Editor.SelectedWorldPieceEditorController is { IsTesting: false },
            30f,
            "the first preview"
        );
    }

    /// <summary>
    /// Drives the current track and comes back with it verified. The console command steers the
    /// car, so the track must be complete enough to reach a finish within 120 seconds. The last
    /// wait covers both the return to track editing and the verified flag.
    /// </summary>
    private void DriveToTheFinish()
    {
        Player.Click("#Test").Until(() => RaceController.Required.PlayerVehicle is { IsSetUp: true }, 30f, "the drive");
        Player.Console("autodrive");
        Player.Until(() => RaceController.Required.PlayerVehicle?.RaceState.HasFinished == true, 120f, "the finish");
        Player.Sees("Back to editor", seconds: 30f).Click("Back to editor");
        Player.Until(
            () => Editor.CurrentEditMode == TrackEditor.EditMode.Track && Editor.IsTrackVerified,
            10f,
            "editing"
        );
    }

    /// <summary>
    /// Bare file names in sorted order, so that tests can compare the whole folder with a fixed
    /// list and also notice leftovers.
    /// </summary>
    private string[] TrackFiles() =>
        [.. Directory.GetFiles(Player.App.Data.PathOf("Tracks")).Select(Path.GetFileName).Order()!];

    /// <summary>
    /// Gives full paths from every subfolder; the folder must exist, or the listing throws, so call
    /// it only after an upload.
    /// </summary>
    private string[] StoredFilesOf(string trackId) =>
        Directory.GetFiles(Path.Combine(Server.Data, "files", "tracks", trackId), "*", SearchOption.AllDirectories);
}

/*
 * Drives the track editor through its real buttons, keys and console commands, and pictures each
 * screen on the way. `Walk` builds a small circuit, saves it, drives it to the finish to have it
 * verified, publishes it and then comes back for a second visit. `Publish` is a separate road that
 * enters from the Build tab and follows a named track to its card there. Both share the helpers
 * that place pieces and leave the editor. Most steps wait for a state of the editor or the race,
 * since the next click depends on it.
 */
using Vantor.Engine.Input;
using Vantor.Game.Editor;
using Vantor.Game.Editor.UI.Share;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Touring;

/// <summary>Every screen of the track editor, reached as a developer reaches it: from the console.</summary>
public static class EditorTour
{
    /// <summary>
    /// Laid in this order after the start piece, each snapped to the one before. The names are full
    /// asset names, so this circuit needs an arcade track.
    /// </summary>
    private static readonly string[] Circuit =
    [
        "ArcadeBend",
        "ArcadeBend",
        "ArcadeLongStraight",
        "ArcadeBend",
        "ArcadeBend",
    ];

    public static void Walk(Driver driver)
    {
        // Signed in first, as a player always is by the time the editor opens, so that publishing has its account.
        FrontEndStart.SignIn(driver);
        driver.Console("editor");
        // The pattern fails on a missing instance as well as on one that hasn't started, so the
        // wait covers the whole loading of the editor.
        driver.Until(() => TrackEditor.Instance is { IsStarted: true }, 60f, "the editor").Wait(1f);
        driver.Shot("editor-new-track");
        driver.Click("#Arcade").Until(() => TrackEditor.Required.CurrentTrackPiecePreview is not null, 30f).Wait(1.5f);
        driver.Shot("editor-tutorial").Click("#Continue").Wait(0.5f);
        driver.Shot("editor-first-piece");

        var editor = TrackEditor.Required;
        BuildCircuit(driver, editor);
        driver.Wait(1.5f).Shot("editor-track");

        driver.Click("#Buildings").Wait(1.5f).Shot("editor-decoration-preview");
        // Sharing is tried three times in `Walk`, each at another stage: here with the bare
        // circuit, later with a tree but no finished drive, and at last verified. Moving these
        // steps changes which message appears.
        driver.Click("#Share").Wait(0.5f).Shot("editor-too-simple").Click("OK");
        driver.Click("#Save").Wait(0.5f).Shot("editor-save");
        // The name is used again near the end, where the saved track is picked from the list by
        // it.
        driver.Type("tour oval").Click("#Confirm").Wait(1f);
        driver.Click("#Race settings").Wait(0.5f).Shot("editor-race-settings");
        driver.Click("#Race").Wait(0.3f).Shot("editor-race-settings-race");
        driver.Click("Location").Wait(0.5f).Shot("editor-location");
        driver.Click("#Done").Wait(1.5f);
        driver.Click("#Open").Wait(1f).Shot("editor-open");
        driver.Click("#Close").Wait(0.5f);
        driver.Click("#Test car").Wait(0.5f).Shot("editor-test-car").Click("#Close").Wait(0.5f);
        // The selection that follows takes the first decoration of the layout, so one has to be
        // placed by now.
        PlaceDecoration(driver, editor);
        editor.SelectDecorationPiece(editor.TrackLayout.DecorationPieces.First());
        driver.Wait(0.5f).Shot("editor-decoration-selected");
        editor.SelectDecorationPiece(null);
        driver.Click("#Share").Wait(0.5f).Shot("editor-not-verified").Click("OK").Wait(0.5f);
        // The wait is short on purpose: the picture is of the preparation, before the car is
        // there.
        driver.Click("#Test").Wait(0.15f).Shot("editor-preparing");
        driver.Until(() => RaceController.Instance?.PlayerVehicle is not null, 60f, "the test drive");
        driver.Wait(4f).Shot("editor-test-drive");
        driver.Key(Key.Escape).Step(20).Shot("editor-test-drive-pause");
        // The second press of the key closes the pause screen, so that the race runs on for the
        // automatic drive.
        driver.Key(Key.Escape).Wait(2.5f);
        driver.Console("autodrive");
        // Comparing with true makes a missing vehicle count as not finished. The limit of 180
        // seconds has to cover the whole drive.
        driver.Until(() => RaceController.Required.PlayerVehicle?.RaceState.HasFinished == true, 180f, "the finish");
        driver.Sees("Back to editor", 30f).Click("Back to editor");
        // Finishing the test drive is what verifies the track, and `Share` needs that to get past
        // the refusal seen earlier.
        driver.Until(() => editor.IsTrackVerified, 10f, "a verified track").Wait(1f).Shot("editor-after-test-drive");
        Share(driver, editor);
        driver.Click("#New").Wait(0.5f).Click("#Motorsport").Wait(1f);
        // Asks for the current editor's preview again, because the next picture needs a piece of
        // the new motorsport track in hand.
        driver.Until(() => TrackEditor.Required.CurrentTrackPiecePreview is not null, 30f).Wait(1.5f);
        driver.Shot("editor-motorsport");
        driver.Click("#Open").Wait(1f);
        driver.Click("tour oval").Click("#Delete").Wait(0.5f).Shot("editor-delete");
        // The deletion is cancelled after its picture, so the saved track stays.
        driver.Click("Cancel").Click("#Close").Wait(0.5f);
        ComeBack(driver);
    }

    // Out to the menu and in again from the Build tab: the second visit opens the last track, ready to edit.
    private static void ComeBack(Driver driver)
    {
        ToTheBuildTab(driver, "#Leave");
        driver.Wait(1f).Click("#OpenEditor");
        driver.Until(() => TrackEditor.Instance is { IsStarted: true }, 60f, "the editor again");
        driver.Until(() => TrackEditor.Required.CurrentTrackPiecePreview is not null, 30f);
        // Passes when there is no loading screen as well as when it is hidden, so a screen that
        // has already gone doesn't stall the tour.
        driver
            .Until(
                () => Vantor.Game.Core.UI.LoadingScreen.Instance is not { IsShowing: true },
                30f,
                "the loading screen to go"
            )
            .Wait(1.5f);
        driver.Shot("editor-second-visit");
        driver.Click("#Open").Wait(1f).Shot("editor-second-visit-open").Click("#Close").Wait(0.5f);
    }

    /// <summary>A signed-in player's road from the Build tab: a new track named, published, updated and shown as a card.</summary>
    public static void Publish(Driver driver)
    {
        // Today's prize taken already, so that nothing stands between the menu and the Build tab.
        FrontEndStart.Open(driver, () => BackendServices.Required.Profile.DailyPrizeAwarded());
        driver.Click("#TrackEditor").Wait(1f).Shot("editor-build-tab").Click("#OpenEditor");
        driver.Until(() => TrackEditor.Instance is { IsStarted: true }, 60f, "the editor").Wait(1f);
        var editor = TrackEditor.Required;
        // After the editor's own leg the player comes back to the last track, and has seen the editor's first tips.
        driver.Until(
            () => driver.Shows("#Arcade") || editor.CurrentTrackPiecePreview is not null,
            30f,
            "the kinds of track, or the last track"
        );
        // Where the choice of track types isn't offered, the editor has opened the last track, and
        // a new one has to be asked for first.
        if (!driver.Shows("#Arcade"))
            driver.Click("#New").Wait(0.5f);
        // An old track may still be open at the click, so the layout's type is awaited before its
        // preview piece.
        driver
            .Click("#Arcade")
            .Until(() => editor.TrackLayout.TrackType == TrackType.Arcade, 30f, "a new arcade track");
        driver.Until(() => editor.CurrentTrackPiecePreview is not null, 30f).Wait(1f);
        // The tips appear only on some visits, so the button is pressed only when it shows.
        if (driver.Shows("#Continue"))
            driver.Click("#Continue").Wait(0.5f);
        BuildCircuit(driver, editor);
        PlaceDecoration(driver, editor);
        driver.Click("#Test").Until(() => RaceController.Instance?.PlayerVehicle is not null, 60f, "the test drive");
        driver.Console("autodrive");
        driver.Until(() => RaceController.Required.PlayerVehicle?.RaceState.HasFinished == true, 180f, "the finish");
        driver.Sees("Back to editor", 30f).Click("Back to editor");
        // Besides the verified flag, the editor must be back in track mode before its share button
        // is used.
        driver.Until(() => editor.IsTrackVerified && editor.CurrentEditMode == TrackEditor.EditMode.Track, 10f);

        var wizard = editor.TrackEditorUI.ShareTrack;
        driver.Wait(1f).Click("#Share").Wait(0.5f).Shot("editor-share-name");
        driver.Click("#Name").Type("Tour Loop").Click("#Confirm").Sees("Share it with the world", 20f);
        driver.Click("#Continue").Until(() => wizard.CurrentStep == ShareTrackUI.Step.UploadPreview, 30f, "pictures");
        // The step can be reached before its pictures are ready, so each one needs its texture
        // before publishing.
        driver.Until(() => wizard.UploadPreview.Screenshots.All(shot => shot.Texture is not null), 10f);
        driver.Click("#Publish").Sees("Your track is published!", 60f).Wait(0.5f).Shot("editor-share-published");
        driver.Click("#Share link").Wait(0.4f).Shot("editor-share-link-copied").Click("#Done").Wait(1f);
        driver.Click("#Share").Wait(0.5f).Shot("editor-share-update").Click("#Close").Wait(0.5f);
        driver.Click("#Open").Sees("tour loop", 10f).Wait(1f).Shot("editor-open-published");
        driver.Click("#Track hub").Wait(2f).Shot("editor-open-track-hub").Key(Key.Escape).Wait(0.5f);
        driver.Click("#Close").Wait(0.5f);
        // This road leaves by another button than `ComeBack`, which is why the helper takes the
        // button as an argument.
        ToTheBuildTab(driver, "#Back");
        driver.Sees("tour loop", 20f).Wait(2f).Shot("editor-build-tab-track");
        driver.Click("#Track card").Sees("Leaderboard", 20f).Wait(1f).Shot("editor-build-tab-track-window");
        driver.Key(Key.Escape).Wait(0.5f);
    }

    // Out of the editor to the menu, past the start-up's pop-ups that wait for it, and onto the Build tab.
    private static void ToTheBuildTab(Driver driver, string leave)
    {
        driver.Click(leave);
        // A current event on the race tab is the sign that the menu is filled; until then its
        // instance or event may be null.
        driver.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f, "the menu").Wait(2f);
        // The prize goes first, by its own helper. After it, Escape is pressed at most three
        // times, a second apart, and not at all if the Build tab's button can already be pressed.
        FrontEndStart.TakeTheDaysPrize(driver);
        // The back key puts away any other.
        for (var i = 0; i < 3 && !driver.Screen.Find("#TrackEditor").Any(driver.Screen.CanPress); i++)
            driver.Key(Key.Escape).Wait(1f);
        driver.Click("#TrackEditor");
    }

    // A tree on the first free patch of grass of a few: inside the circuit, or beside it.
    private static void PlaceDecoration(Driver driver, TrackEditor editor)
    {
        driver.Click("#Vegetation");
        driver.Until(() => editor.CurrentDecorationPiecePreview is not null, 10f, "a tree").Wait(0.5f);
        // The preview is moved through its controller rather than directly, so that each move also
        // tests whether the place is valid.
        var tree = editor.ControllerOf(editor.CurrentDecorationPiecePreview!)!;
        var middle = editor.Bounds.Center with { Y = 0f };
        // Tried in order, the middle of the track first, with its height set to 0. The short wait
        // after each move lets the editor settle before its answer is read, and the first valid
        // place ends the search.
        foreach (var place in (Vector3[])[middle, new(-60f, 0f, 30f), new(-60f, 0f, -30f), new(0f, 0f, -60f)])
        {
            tree.MoveTo(place, testValidity: true);
            driver.Wait(0.3f);
            if (editor.CanPlaceCurrentPiece)
                break;
        }
        editor.PlaceCurrentDecorationPiece();
        driver.Wait(0.5f);
    }

    // Every page of publishing, from the name to the copied link, and the page of an update.
    private static void Share(Driver driver, TrackEditor editor)
    {
        var wizard = editor.TrackEditorUI.ShareTrack;
        // Saving under this short name leads the wizard to its page for correcting names. The text
        // typed there goes on at the end, making "oak Ring".
        driver.Await(editor.SaveAs("oak"));
        driver.Click("#Share").Wait(0.5f).Shot("editor-share");
        driver.Click("#Continue").Until(() => wizard.CurrentStep == ShareTrackUI.Step.CorrectTrackName, 10f, "a name");
        driver.Wait(0.5f).Shot("editor-share-correct-name");
        driver.Click("#Share name").Key(Key.End).Type(" Ring").Click("#Confirm name");
        driver.Until(() => wizard.CurrentStep == ShareTrackUI.Step.UploadPreview, 30f, "pictures");
        driver.Until(() => wizard.UploadPreview.Screenshots.All(shot => shot.Texture is not null), 10f).Wait(0.5f);
        driver.Shot("editor-share-pictures");
        driver.Click("#Publish").Wait(0.6f).Shot("editor-share-progress");
        // Success and failure both end the wait, so a failed upload still gets its picture, under
        // a name of its own.
        driver.Until(
            () => wizard.CurrentStep is ShareTrackUI.Step.UploadSuccessful or ShareTrackUI.Step.UploadFailed,
            60f
        );
        driver
            .Wait(0.5f)
            .Shot(wizard.CurrentStep == ShareTrackUI.Step.UploadFailed ? "editor-share-failed" : "editor-share-result");
        // Only a published track has a link to copy and an update page, which is reached by
        // closing the wizard and sharing again.
        if (wizard.CurrentStep == ShareTrackUI.Step.UploadSuccessful)
        {
            driver.Click("#Share link").Wait(0.4f).Shot("editor-share-link-copied");
            driver.Click("#Close").Wait(0.5f);
            driver.Click("#Share").Wait(0.5f).Shot("editor-share-update");
        }
        // Closes whichever page is left: the update after a success, or the failure.
        driver.Click("#Close").Wait(0.5f);
    }

    /// <summary>Snaps the small circuit of the tour onto the start piece of the open track.</summary>
    internal static void BuildCircuit(Driver driver, TrackEditor editor)
    {
        foreach (var piece in Circuit)
            PlaceTrackPiece(driver, editor, piece);
    }

    /// <summary>
    /// Selects a piece as the picker would, waits until it is the one in hand and fits, then places
    /// it on the open track. The asset name also labels the wait, so a timeout tells which piece
    /// was stuck.
    /// </summary>
    internal static void PlaceTrackPiece(Driver driver, TrackEditor editor, string assetName)
    {
        var config = WorldPieceConfigs.Instance.GetTrackPieceConfig(assetName)!;
        editor.TrackEditorUI.Picker.SelectTrackPiece(config, reversed: false, instant: true);
        // The config is compared because the preview may still be of the piece before; placing
        // then would lay the wrong one.
        driver.Until(
            () => editor.CurrentTrackPiecePreview?.Config == config && editor.CanPlaceCurrentPiece,
            10f,
            assetName
        );
        editor.PlaceCurrentTrackPiece();
        driver.Wait(0.3f);
    }
}

using Vantor.Game.Editor;
using Vantor.Game.Racing;
using Vantor.Game.Track.Layout;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Touring;

/// <summary>Every screen of the track editor, reached as a developer reaches it: from the console.</summary>
public static class EditorTour
{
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
        driver.Console("editor");
        driver.Until(() => TrackEditor.Instance is { IsStarted: true }, 60f, "the editor").Wait(1f);
        driver.Shot("editor-new-track");
        driver.Click("#Arcade").Until(() => TrackEditor.Required.CurrentTrackPiecePreview is not null, 30f).Wait(1.5f);
        driver.Shot("editor-tutorial").Click("#Continue").Wait(0.5f);
        driver.Shot("editor-first-piece");

        var editor = TrackEditor.Required;
        foreach (var piece in Circuit)
            PlaceTrackPiece(driver, editor, piece);
        driver.Wait(1.5f).Shot("editor-track");

        driver.Click("#Buildings").Wait(1.5f).Shot("editor-decoration-preview");
        driver.Click("#Share").Wait(0.5f).Shot("editor-too-simple").Click("OK");
        driver.Click("#Save").Wait(0.5f).Shot("editor-save");
        driver.Type("tour oval").Click("#Confirm").Wait(1f);
        driver.Click("#Race settings").Wait(0.5f).Shot("editor-race-settings");
        driver.Click("#Race").Wait(0.3f).Shot("editor-race-settings-race");
        driver.Click("Location").Wait(0.5f).Shot("editor-location");
        driver.Click("#Done").Wait(1.5f);
        driver.Click("#Open").Wait(1f).Shot("editor-open");
        driver.Click("#Close").Wait(0.5f);
        driver.Click("#Test").Until(() => RaceController.Instance?.PlayerVehicle is not null, 60f, "the test drive");
        driver.Wait(4f).Shot("editor-test-drive");
        RaceController.Required.QuitRace();
        driver.Wait(1f).Shot("editor-after-test-drive");
        driver.Click("#New").Wait(0.5f).Click("#Motorsport").Wait(1f);
        driver.Until(() => TrackEditor.Required.CurrentTrackPiecePreview is not null, 30f).Wait(1.5f);
        driver.Shot("editor-motorsport");
        driver.Click("#Open").Wait(1f);
        driver.Click("tour oval").Click("#Delete").Wait(0.5f).Shot("editor-delete");
        driver.Click("Cancel").Click("#Close").Wait(0.5f);
    }

    private static void PlaceTrackPiece(Driver driver, TrackEditor editor, string assetName)
    {
        var config = WorldPieceConfigs.Instance.GetTrackPieceConfig(assetName)!;
        editor.TrackEditorUI.Picker.SelectTrackPiece(config, reversed: false, instant: true);
        driver.Until(
            () => editor.CurrentTrackPiecePreview?.Config == config && editor.CanPlaceCurrentPiece,
            10f,
            assetName
        );
        editor.PlaceCurrentTrackPiece();
        driver.Wait(0.3f);
    }
}

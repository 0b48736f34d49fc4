/*
 * Plays one long scenario in which two game instances share a single test backend, so what one
 * player does must reach the other through the server. Setup opens both games on the menu, and the
 * test then hands control back and forth: the maker publishes, the racer finds, races, likes and
 * follows, and the maker restarts to read the results. The short id and link returned by the
 * publishing step drive the racer's searches, and the two user ids saved in setup show whose ghost
 * is being raced. Switching games goes through At, which has to come before any step that uses the
 * other game's screens.
 */
using Vantor.Engine.Devices;
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Editor;
using Vantor.Game.Frontend;
using Vantor.Game.Garage.Vehicles;
using Vantor.Game.Racing;
using Vantor.Game.Social;
using Vantor.Tests.Game.Editor;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Game.Social;

namespace Vantor.Tests.Journeys;

/// <summary>
/// Two games on one backend. Marta builds and publishes a track; Sunny finds it by its id and by its link, races
/// Marta's ghost, beats it, likes the track and follows her; Marta reads all of it, collects its coins and races back.
/// </summary>
public sealed class SharedTrackJourney : ServerTest
{
    // Marta waits this long on the grid of her test drive, so that her ghost can be beaten by the same driver.
    private const float MakersLateStart = 4f;

    /// <summary>
    /// Replaced halfway through the test when Marta restarts, so a Player taken from it earlier
    /// belongs to the closed session and must be fetched again.
    /// </summary>
    private Gamer _maker = null!;
    private Gamer _racer = null!;
    private string _makerId = "";
    private string _racerId = "";

    public override async Task InitializeAsync()
    {
        // The base setup runs first because both games are started against its Server.
        await base.InitializeAsync();
        _maker = Gamer.Start(Server).SignIn();
        FrontendTest.OpenFrontend(_maker, "Marta Maker");
        _makerId = _maker.Profile.PlayerUserId;
        // Marked while Marta's game is the only one started, so the editor's tutorial does not get
        // in the way of the building steps.
        TutorialSteps.MarkSeen(Vantor.Game.Editor.UI.EditorTutorialUI.Step);
        _racer = Gamer.Start(Server).SignIn();
        FrontendTest.OpenFrontend(_racer, "Sunny");
        _racerId = _racer.Profile.PlayerUserId;
    }

    public override async Task DisposeAsync()
    {
        // Both games are closed before the base class tears down what they were started on.
        _racer.Dispose();
        _maker.Dispose();
        await base.DisposeAsync();
    }

    [Fact]
    public void A_published_track_is_found_raced_beaten_liked_and_its_maker_followed_and_she_races_back()
    {
        var (shortId, link) = MakerPublishes("Sun Loop");

        var racer = At(_racer);
        racer
            .Click("#TrackCreator")
            .Wait(1f)
            .Click("#FindById")
            .Click("#TrackIdInput")
            .Type(shortId.ToLowerInvariant());
        // The id was typed in lower case, so the next assertion also proves that the search
        // ignores case and still yields the id as published.
        racer.Click("#FindTrack").Sees("sun loop", 20f).Sees("Marta Maker");
        Assert.Equal(shortId, TrackCreatorTrackInfoUI.Required.TrackData?.ShortID);
        racer.Click("#Close").Wait(0.5f);
        _racer.App.Get<DeepLinks>().Receive(link);
        racer.Sees("sun loop", 20f).Click("#Favourite").Sees("Unfavourite");

        // Read before the race and compared once back on the menu: racing a ghost from a track's
        // leaderboard must leave the car's fuel as it was.
        var fuel = _racer.Profile.SelectedVehicle!.Fuel;
        RacesTheMakersGhost(racer);
        racer.Sees("Results", seconds: 30f).Click("#NextStep");
        racer.Sees("You beat the track's ghost!", seconds: 30f).Wait(2f).Click("#NextStep");
        racer.Sees("Like", seconds: 30f).Click("Like").Sees("Liked");
        // The button's text alone does not show that the like was sent, so the request is awaited
        // before the race is left.
        racer.Until(() => _racer.Network.Requests.Any(sent => sent.Path.EndsWith("/rating")), 20f, "the like");
        racer.Click("#Quit");
        racer.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f, "the menu").Wait(2f);
        Assert.Equal(fuel, _racer.Profile.SelectedVehicle!.Fuel);

        _racer.App.Get<DeepLinks>().Receive(link);
        racer.Sees("sun loop", 20f).Click("#CreatorCard").Sees("#Follow", 20f).Click("#Follow").Sees("Unfollow");
        racer.Until(() => _racer.Network.To("social/follow/").Any(), 20f, "the follow");

        // Marta comes back to the game later, and finds out what happened to her track.
        _maker = _maker.Restart(Server).SignIn();
        FrontendTest.OpenFrontend(_maker, "Marta Maker");
        var maker = At(_maker);
        // Taken before the notifications are opened, so that the rise awaited below can be put
        // down to them.
        var coins = _maker.Profile.Currency;
        maker.Click("#Social").Wait(1f).Click("Notifications");
        maker.Sees("Sunny started following you", 20f).Sees("Sunny liked your track sun loop");
        maker.Sees("Sunny raced your track sun loop").Sees("Sunny beat your time of");
        maker.Until(() => _maker.Profile.Currency > coins, 20f, "the notifications' coins");

        maker.Click("Race back").Sees("Choose your car", 10f);
        var car = _maker.App.Scenes.FindAll<GarageVehicleListUIButton>().First(button => button.Node.IsActive);
        maker.Click(car.Node.Rect.OnCanvas.Center);
        // Two vehicles are Marta's own car and her opponent's; the assertion after it checks that
        // the opponent is Sunny.
        maker.Until(() => RaceController.Instance is { Vehicles.Count: 2 }, 120f, "the race back");
        Assert.Equal(_racerId, GameController.Required.FriendlyRaceOpponentUserId);
        Assert.Contains("notification_beat_raced_back", maker.Analytics);
    }

    /// <summary>Builds a loop in the editor, drives it late off the line, publishes it and copies its link.</summary>
    private (string ShortId, string Link) MakerPublishes(string name)
    {
        var maker = At(_maker);
        maker.Click("#TrackEditor").Click("#OpenEditor");
        maker.Until(() => TrackEditor.Instance is { IsStarted: true }, 60f, "the editor").Click("#Arcade");
        var editor = TrackEditor.Required;
        // Building starts only once the new-track dialog is gone and a piece is selected for the
        // editing keys to act on.
        maker.Until(
            () => !editor.TrackEditorUI.NewTrack.IsShowing && editor.SelectedWorldPieceEditorController is not null,
            30f,
            "the first piece"
        );
        EditorHands.BuildLoop(maker);
        EditorHands.Decorate(maker);

        // Her own car, whose group others can race, rather than the editor's test car.
        maker.Click("#Test car").Sees("#Test car chooser");
        var own = _maker
            .App.Scenes.FindAll<GarageVehicleListUIButton>()
            .First(button =>
                button.Node.IsActive && button.VehicleConfig == _maker.Profile.SelectedVehicle!.VehicleConfig
            );
        maker.Click(own.Node.Rect.OnCanvas.Center).Wait(0.5f);
        Assert.Same(_maker.Profile.SelectedVehicle!.VehicleConfig, editor.TestVehicle);

        maker.Click("#Test").Until(() => RaceController.Required.PlayerVehicle is { IsSetUp: true }, 30f, "the drive");
        maker.Until(() => RaceController.Required.State == RaceController.RaceState.Racing, 30f, "the start");
        // The race is already running during this wait, so it counts towards her time. If the loop
        // takes the automatic driver 30 seconds, her ghost needs about 34, and Sunny, who sets the
        // same driver going at the start, comes in first.
        maker.Wait(MakersLateStart).Console("autodrive");
        maker.Until(() => RaceController.Required.PlayerVehicle?.RaceState.HasFinished == true, 120f, "the finish");
        maker.Sees("Back to editor", seconds: 30f).Click("Back to editor");
        // Sharing follows only after the finished drive has verified the track and the editor is
        // back in track mode.
        maker.Until(
            () => editor.IsTrackVerified && editor.CurrentEditMode == TrackEditor.EditMode.Track,
            10f,
            "editing"
        );

        var wizard = editor.TrackEditorUI.ShareTrack;
        maker.Click("#Share").Sees("Name your track").Click("#Name").Type(name).Click("#Confirm");
        maker.Sees("Share it with the world").Click("#Continue").Sees("Pick its picture");
        maker.Until(() => wizard.UploadPreview.Screenshots.All(shot => shot.Texture is not null), 10f, "six shots");
        maker.Click("#Publish").Sees("Your track is published!", seconds: 60f).Click("#Share link").Sees("Link copied");
        // The link comes from the clipboard, so it depends on the click on the share button just
        // before.
        return (wizard.ShortId, maker.Host.Clipboard.Text);
    }

    /// <summary>From the track's window, through its leaderboard, to the finish of a race against Marta's ghost.</summary>
    private void RacesTheMakersGhost(Player racer)
    {
        racer.Click("#Leaderboard");
        var popup = LeaderboardPopupUI.Required;
        FrontendTest.OpenRankedGroup(racer, popup);
        racer.Sees("Marta Maker", 20f).Click("#FriendlyRace");
        // No car is asked for here, unlike Marta's race back from a notification, where she has to
        // choose one.
        Assert.False(racer.Shows("Choose your car"));

        racer.Until(() => RaceController.Instance?.PlayerVehicle is { IsSetUp: true }, 120f, "the race");
        Assert.Equal(_makerId, GameController.Required.FriendlyRaceOpponentUserId);
        var race = RaceController.Required;
        racer.Until(() => race.Vehicles.Count == 2, 30f, "Marta's ghost");
        racer.Until(() => race.State == RaceController.RaceState.Racing, 60f, "the start").Console("autodrive");
        racer.Until(() => race.PlayerVehicle!.RaceState.HasFinished, 200f, "the finish");
        Assert.Equal(1, race.FinishingPosition);
    }

    /// <summary>Turns to one of the two games.</summary>
    private static Player At(Gamer gamer)
    {
        // Lookups such as RaceController.Instance name no game, so the right one must be current
        // before they are read.
        gamer.App.MakeCurrent();
        return gamer.Player;
    }
}

using Vantor.Engine.Input;
using Vantor.Game;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Recordings;
using Vantor.Tests.Game.Racing.Recordings;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Journeys;

/// <summary>
/// A player who has won the first race comes back another day: the next event stakes trophies, the pause menu says
/// what a restart and leaving cost, a restart is booked with the backend, and every run that reaches the server is a
/// ghost that others can race.
/// </summary>
public sealed class ReturningRacerJourney : ShippedWorld
{
    [Fact]
    public void A_returning_player_races_again_sees_the_trophy_costs_restarts_and_uploads_a_ghost_kept_apart()
    {
        using var gamer = Gamer.Start(Server);
        VantorGame.Start(gamer.App);
        gamer.Player.Sees("Choose your language", seconds: 30f).Wait(0.5f).Click("Continue");
        gamer.Player.Sees("Cars in your room").Click("Not now");
        FirstRaceJourney.SetUpAccount(gamer);
        // A new account is offered the club; this player races without it.
        gamer.Player.Sees("Vantor Racing Club", seconds: 30f).Click("#Close");
        RaceFromTheRaceTab(gamer);
        gamer.Player.Sees("Results", seconds: 30f);
        AssertUploadedGhostsKeptApart(gamer.Player, atLeast: 1);

        // Days of racing later, with trophies to stake.
        var id = gamer.Profile.PlayerUserId;
        using var again = gamer.Restart(Server);
        Server.Sql(
            "UPDATE players SET trophies = 40, profileJson = json_set(profileJson, '$.trophies', 40, '$.vehicles[0].trophies', 40) WHERE id = @id",
            new { id }
        );
        var player = again.Player;
        VantorGame.Start(again.App);
        player.Until(
            () => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null,
            120f,
            "the race tab after a restart"
        );
        DismissWelcome(player);
        var race = RaceFromTheRaceTab(again, finish: false);

        player.Wait(2f).Key(Key.Escape).Sees("Paused");
        Assert.Equal("Restart\n<sprite name=\"Trophy\">2", race.PauseUI.RestartLabel);
        Assert.Equal("Leave race\n<sprite name=\"Trophy\">5", race.PauseUI.ExitLabel);
        Assert.True(player.Shows("#Restart cost"));
        Assert.True(player.Shows("#Exit cost"));
        player.Click("#Restart cost").Sees("takes these trophies");
        player.Key(Key.Escape).Click("Restart");
        player.Until(() => again.Network.To("session/restart").Any(), 30f, "the restart booked");
        Assert.Equal("false", again.Network.To("session/restart").Single().Form("is_at_end_of_race"));

        FinishRace(again, race);
        player.Until(() => again.Network.To("session/complete").Any(), 30f, "the completion");
        Assert.Equal("1", again.Network.To("session/complete").Last().Form("number_of_mid_race_restarts"));
        AssertUploadedGhostsKeptApart(player, atLeast: 2);
    }

    private static RaceController RaceFromTheRaceTab(Gamer gamer, bool finish = true)
    {
        var player = gamer.Player;
        player.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f, "the race tab's event");
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(player);
        player.SeesPressable("RACE").Click("RACE");
        player.Until(() => RaceController.Instance?.PlayerVehicle is not null, 120f, "the race's cars");
        var race = RaceController.Required;
        if (race.RaceSetupConfig!.IsTutorial)
            player.Sees("Click or press Enter to continue", seconds: 60f).Key(Key.Enter);
        player.Until(() => race.State == RaceController.RaceState.Racing, 90f, "the start");
        if (finish)
            FinishRace(gamer, race);
        return race;
    }

    private static void FinishRace(Gamer gamer, RaceController race)
    {
        var player = gamer.Player;
        player.Until(() => race.State == RaceController.RaceState.Racing, 90f, "the start");
        player.Add(new ArrowKeyDriver(race.PlayerVehicle!));
        player.Until(() => race.State == RaceController.RaceState.Finished, 240f, "the finish");
        player.Until(() => gamer.Network.To("session/complete").Any(), 30f, "the completion");
        player.Wait(10f);
    }

    // The start-up's pop-ups for a player who has raced before: the welcome page, the day's prize, the events' hint.
    private static void DismissWelcome(Vantor.Tools.Scripts.Driver player)
    {
        for (var tries = 0; tries < 30; tries++)
        {
            player.Wait(1f);
            if (player.Shows("Welcome to Vantor Racing"))
                player.Click("#Close");
            else if (player.Shows("Daily prize") && player.Shows("#Collect"))
                player.Click("#Collect").NoLongerSees("Daily prize", 10f);
            else if (player.Shows("More events!"))
                player.Click("#EventTutorial").Sees("Pick an event to race").Click("#Back");
            else if (tries > 5)
                return;
        }
    }

    // Every run the server has taken in as a ghost, whole and with its frames a sample apart.
    private void AssertUploadedGhostsKeptApart(Player player, int atLeast)
    {
        player.Until(() => Uploads().Length >= atLeast, 30f, $"{atLeast} ghosts on the server");
        foreach (var file in Uploads())
            RecordingGaps.AssertKeptApart(new VehicleRecording(File.ReadAllBytes(file)), Path.GetFileName(file));
    }

    private string[] Uploads() =>
        [
            .. Directory
                .EnumerateFiles(Server.Data, "*.dat", SearchOption.AllDirectories)
                .Where(file => Path.GetFileName(Path.GetDirectoryName(file)) == "ghosts"),
        ];
}

/*
 * Sets up the time-trial rival card in a headless game, with no race running. The vehicle configs
 * are loaded first, because the rival's recording is built around the first car in their list. The
 * card is then filled from that rival, and afterwards given null, which must hide it.
 */
using Vantor.Engine.Hosting;
using Vantor.Engine.UI;
using Vantor.Game;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Tests.Game.Racing.Hud;

public sealed class TimeTrialPreRacePlayerUITests
{
    [Fact]
    public void A_rival_of_the_results_is_shown_with_the_car_and_level_of_its_ghost_and_nobody_hides_the_card()
    {
        using var game = new HeadlessGame();
        VantorGame.Install(game.App);
        game.Await(VehicleConfigs.Load());
        var car = VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles[0];
        var card = new TimeTrialPreRacePlayerUI();
        game.Add(Kit.Screen(CanvasOrder.Screen, card));
        var rival = new PlaySession.PlaySessionOpponent(
            "u-7",
            "KX7",
            "Mika",
            900,
            45,
            "GB_ENG",
            "",
            61f,
            new VehicleRecording(car.Identifier, 4, 1)
        );

        card.Setup(rival);

        Assert.True(card.Node.IsActive);
        Assert.Equal("Mika", card.PlayerName);
        Assert.EndsWith("45", card.TrophiesText);
        Assert.Contains(car.Name, card.VehicleText);
        // The 4 comes from the recording; the rival itself holds no level.
        Assert.EndsWith("4", card.VehicleText);
        // The flag is an image too, so it is passed over to reach the first other one.
        Assert.NotNull(card.Node.GetInTree<Image>().First(image => image.Node.Name != "Flag").Sprite);

        card.Setup((PlaySession.PlaySessionOpponent?)null);
        Assert.False(card.Node.IsActiveSelf);
    }
}

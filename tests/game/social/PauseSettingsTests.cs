using Vantor.Engine.Input;
using Vantor.Game.Racing;
using Vantor.Game.Social;
using Vantor.Tests.Game.Racing.Race;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Game.Social;

public sealed class PauseSettingsTests
{
    [Fact]
    public void In_a_race_the_pause_menu_opens_the_settings_and_the_back_key_closes_them_before_the_menu()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();
        game.Press(Key.Escape);
        var player = new Driver(game);

        player.Wait(0.5f).Click("#Settings").Wait(0.5f);
        Assert.True(SettingsUI.Required.IsShowing);

        game.Press(Key.Escape);
        player.Wait(0.5f);
        Assert.False(SettingsUI.Required.IsShowing);
        Assert.True(game.Controller.PauseUI.IsShowing);
        Assert.Equal(0f, Time.Scale);
    }
}

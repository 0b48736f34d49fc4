/*
 * Checks how the settings window, the pause menu and the back key work together during a race.
 * Each test starts a two-racer race, waits until it is running, pauses with Escape and opens the
 * settings from the pause menu. The time scale tells whether the game is paused: 0 while the menu
 * holds the race, 1 once the race has been left.
 */
using Vantor.Engine.Input;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Hud;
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
        // The back key took away only the top window, so the race beneath must still stand still.
        Assert.Equal(0f, Time.Scale);
    }

    [Fact]
    public void Leaving_the_race_with_the_settings_open_over_the_pause_menu_leaves_no_way_back_into_the_race()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();
        game.Press(Key.Escape);
        var player = new Driver(game);
        player.Wait(0.5f).Click("#Settings");
        // Showing the settings a second time while they are open must not push a second back
        // action, which would cost the player an extra press.
        SettingsUI.Required.Show(null, SettingsUI.ControlsTab);
        player.Wait(0.5f);
        Assert.Single(BackButtonUI.Required.Entries, entry => entry.Description == nameof(SettingsUI));

        game.Controller.PauseUI.ExitToGarage();
        player.Wait(0.5f);

        var back = BackButtonUI.Required;
        Assert.DoesNotContain(back.Entries, entry => entry.Description is nameof(RaceController) or nameof(PauseUI));
        // Several presses are tried because a stale back action could lie beneath another.
        // Reopening the pause menu would set the time scale to 0 and fail here.
        for (var presses = 0; presses < 3; presses++)
        {
            game.Press(Key.Escape);
            player.Wait(0.5f);
            Assert.Equal(1f, Time.Scale);
        }
        Assert.False(game.Controller.PauseUI.IsShowing);
    }
}

/*
 * Covers the choice of a player icon: the grid of icons, the window around it, and the framed icon
 * that displays the result. Each test signs a player in on the test server and compares the
 * interface with the backend's icon names and the profile's unlocked icons. Choosing changes the
 * profile locally first and reaches the server through a request, so the test of a restart lets
 * that request settle before signing in again.
 */
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Social;

public sealed class PlayerIconTests : ServerTest
{
    [Fact]
    public void The_grid_shows_the_owned_icons_first_and_a_locked_one_can_be_neither_picked_nor_shown_as_current()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var (names, owned) = (gamer.Backend.PlayerIcons.IconNames, gamer.Profile.UnlockedIcons);
        var locked = names.First(name => !owned.Contains(name));
        var list = new PlayerIconSelectionList();
        gamer.Player.Add(Kit.Screen(CanvasOrder.Screen, list));
        var picks = new List<string?>();
        // A locked icon is passed as the current one on purpose; the grid must then mark no button
        // as selected.
        list.Setup(picks.Add, locked);

        // Owned icons come first, then locked ones, and both halves keep the order of the
        // backend's names.
        Assert.Equal(
            [.. names.Where(owned.Contains), .. names.Where(name => !owned.Contains(name))],
            list.Buttons.Keys
        );
        Assert.DoesNotContain(list.Buttons.Values, button => button.IsSelected);

        list.Buttons[locked].OnButtonPressed();
        Assert.Empty(picks);

        list.Buttons[owned[0]].OnButtonPressed();
        list.Buttons[owned[1]].OnButtonPressed();
        // Each press is reported through the callback, yet the selection moves: the second pick
        // clears the mark on the first.
        Assert.Equal([owned[0], owned[1]], picks);
        Assert.Equal(
            [owned[1]],
            list.Buttons.Values.Where(button => button.IsSelected).Select(button => button.IconName)
        );
    }

    [Fact]
    public void Picking_an_icon_closes_the_window_and_the_player_s_icon_follows_at_once_and_after_a_restart()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var profile = gamer.Profile;
        // The icon must differ from the current one, or the checks below would pass without any
        // change.
        var icon = profile.UnlockedIcons.First(name => name != profile.IconId);
        var shown = PlayerProfileIconUI.Framed(64f);
        gamer.Player.Add(shown.Node);
        shown.Setup(profile.IconId, isLocalPlayer: true);
        var window = gamer.Player.Add(new PlayerIconSelectionUI());
        var closed = 0;

        window.Show(() => closed++);
        gamer.Player.Wait(0.5f).Click("#" + icon);

        Assert.Equal((icon, 1), (profile.IconId, closed));
        // The frame was set up before the pick and is not set up again, so it has to follow the
        // profile by itself. Same compares references: it must hold the very sprite that the
        // backend gives.
        Assert.Same(gamer.Backend.PlayerIcons.GetIcon(icon), shown.Node.GetInTree<Image>().Single().Sprite);
        Assert.Contains(gamer.Player.Analytics, sent => sent.StartsWith("player_icon_selected"));
        // The choice is on the server once its request has come back, however busy the machine.
        gamer.Player.Settle();

        using var again = gamer.Restart(Server).SignIn();
        Assert.Equal(icon, again.Profile.IconId);
    }

    /// <summary>
    /// An empty id and an unknown id take the same way out: both end in the default icon's sprite.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("no_such_icon")]
    public void A_racer_without_a_known_icon_is_shown_with_the_default_one_and_never_an_empty_frame(string iconId)
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var icons = gamer.Backend.PlayerIcons;
        var shown = PlayerProfileIconUI.Framed(64f);
        gamer.Player.Add(shown.Node);

        shown.Setup(iconId, isLocalPlayer: false);

        var picture = shown.Node.GetInTree<Image>().Single().Sprite;
        Assert.NotNull(picture);
        Assert.Same(icons.GetIcon(icons.DefaultIconName), picture);
        Assert.Equal(gamer.Profile.UnlockedIcons[0], icons.DefaultIconName);
        // The same frame is set up again with a known icon, so falling back once must not leave it
        // stuck on the default.
        shown.Setup(gamer.Profile.UnlockedIcons[1], isLocalPlayer: false);
        Assert.Same(icons.GetIcon(gamer.Profile.UnlockedIcons[1]), shown.Node.GetInTree<Image>().Single().Sprite);
    }
}

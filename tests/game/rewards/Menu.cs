using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Game.Rewards;

/// <summary>A signed-in player on the menu's interface, with the screens that reveal and count prizes.</summary>
internal static class Menu
{
    public static Gamer OnTheMenu(TestBackend server, params Component[] screens) =>
        OnTheMenu(Gamer.Start(server).SignIn(), screens);

    /// <summary>The same, for a player who has signed in already.</summary>
    public static Gamer OnTheMenu(Gamer gamer, params Component[] screens)
    {
        gamer.Player.Add(
            new Node().Containing([
                new FrontendUI(),
                new DooberController(),
                new ProfileUI(),
                new GachaPopupUI(),
                .. screens,
            ])
        );
        ProfileUI.Required.Setup(gamer.Profile);
        return gamer;
    }
}

/// <summary>What an impatient hand does.</summary>
internal static class Impatience
{
    /// <summary>Two clicks on the same spot in one breath, before the first has had any effect on screen.</summary>
    public static Driver DoubleClick(this Driver driver, string target)
    {
        driver.Sees(target);
        var screen = driver.Screen;
        var at = screen.Find(target).First(screen.CanPress).Rect.OnCanvas.Center;
        return driver.Click(at).Click(at);
    }
}

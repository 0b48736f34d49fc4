using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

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

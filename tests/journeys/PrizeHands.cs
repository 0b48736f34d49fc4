using Vantor.Engine.Input;
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Journeys;

/// <summary>What a player does with the menu's prize screens, at a player's pace.</summary>
internal static class PrizeHands
{
    public static bool IsRevealing => GachaPopupUI.Instance is { Node.IsActive: true };

    /// <summary>The prize pop-up, one prize at a time, to its summary and on.</summary>
    public static void Reveal(Player player)
    {
        player.Until(() => IsRevealing, 30f, "the prize pop-up");
        for (var prizes = 0; IsRevealing && !player.Shows("#Continue"); prizes++)
        {
            Assert.True(prizes < 12, $"the prize pop-up came to its summary; on screen:\n{player.Screen}");
            player.Wait(1.5f).Key(Key.Enter);
        }

        // Enter moves the reveal on, and at the summary it is the main button's key as well.
        if (IsRevealing)
            player.Click("#Continue");
        player.Until(() => !IsRevealing, 10f, "the prize pop-up gone").Wait(1f);
    }

    /// <summary>
    /// The game closed and started again on the same folder, past the tips and pages a returning player has seen, on
    /// the menu with its start-up pop-ups to come.
    /// </summary>
    public static Gamer ComeBack(Gamer gamer, TestBackend server)
    {
        gamer = gamer.Restart(server).SignIn();
        var profile = gamer.Profile;
        foreach (var step in (string[])["remote_control", "rate_app", "event_selector", "intro"])
            profile.SetTutorialStepSeen(step);
        foreach (
            var page in profile
                .InboxItems.Where(item => item.ItemType == Profile.ProfileInboxItemType.HtmlPopup)
                .ToList()
        )
            gamer.Await(profile.AcceptItemInInbox(page));
        var loading = gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(() => loading.IsCompleted && FrontendUI.Instance is { IsSettingUp: false }, 120f);
        Assert.Null(loading.Exception);
        gamer.Player.Wait(1f);
        return gamer;
    }
}

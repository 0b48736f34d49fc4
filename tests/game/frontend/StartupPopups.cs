using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;

namespace Vantor.Tests.Game.Frontend;

/// <summary>For tests of the front end that want its screens, not the pop-ups that greet a player at the start.</summary>
public static class StartupPopups
{
    /// <summary>Nothing to greet the player at the start: the toy-car tip seen, the pages read, today's prize taken.</summary>
    public static void Clear(Gamer gamer)
    {
        var profile = gamer.Profile;
        profile.SetTutorialStepSeen("remote_control");
        profile.SetTutorialStepSeen("rate_app");
        foreach (
            var page in profile
                .InboxItems.Where(item => item.ItemType == Profile.ProfileInboxItemType.HtmlPopup)
                .ToList()
        )
            gamer.Await(profile.AcceptItemInInbox(page));
        profile.DailyPrizeAwarded();
    }
}

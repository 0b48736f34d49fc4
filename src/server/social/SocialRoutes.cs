/*
 * Connects the social addresses to the stores behind them. The lists all pass through FeedWriter,
 * while collecting rewards marks notifications as read and awards their coins.
 */
using Vantor.Server.Economy.Awards;
using Vantor.Server.Http;

namespace Vantor.Server.Social;

/// <summary>The three feeds, notifications with their rewards, and following.</summary>
internal static class SocialRoutes
{
    public static void Map(Api api)
    {
        api.Get("social/feed/me", Access.Read, List(call => Activities.Feed(call.Db, follower: call.Player.Id)));
        api.Get(
            "social/feed/group/{id?}",
            Access.Read,
            List(call => Activities.Feed(call.Db, group: call.Input.Text("id")))
        );
        api.Get(
            "social/feed/region/{id?}",
            Access.Read,
            List(call => Activities.Feed(call.Db, region: call.Input.Text("id")))
        );
        api.Get("social/notifications", Access.Read, List(call => Activities.NotificationsOf(call.Db, call.Player.Id)));
        api.Post("social/notifications/read-and-get-rewards", Access.WriteOnce, ReadAndCollect);
        // A GET that changes data, hence Access.Write and not Read.
        api.Get("social/follow/{id}", Access.Write, Follow);
        api.Get("social/unfollow/{id}", Access.Write, Unfollow);
    }

    private static Handler List(Func<Call, List<ActivityRow>> activities) =>
        call => new FeedWriter(call).Write(activities(call));

    private static object ReadAndCollect(Call call)
    {
        var rewards = new Dictionary<string, AwardedItem>();
        foreach (var group in call.Input.JsonBody<ReadGroup?[]>())
        {
            // Incomplete groups and repeated ids are skipped before MarkRead, so the activities
            // they name are not marked by that entry.
            if (group is not { Id: { } id, ChildIds: { } children } || rewards.ContainsKey(id))
                continue;
            // MarkRead counts only what was still unread. Of three activities with 5 coins each,
            // one of them read before, 10 are paid; sending the group again yields 0 and no entry.
            if (Activities.MarkRead(call.Db, call.Player.Id, children) is > 0 and var coins)
                rewards[id] = call.Award(AwardedItem.Coins(coins)).Single();
        }
        return rewards;
    }

    private static object Follow(Call call)
    {
        var id = call.Input.Text("id");
        // Only a new follow notifies, so repeating the request tells nobody twice.
        if (Follows.Add(call.Db, call.Player.Id, id))
            Activities.Notify(call.Db, id, new Activity(Verbs.Follow, call.Player.Id, Subject.User(id), call.Now));
        return Reply.Done;
    }

    private static object Unfollow(Call call)
    {
        // Takes away the follow alone; a notification already sent stays.
        Follows.Remove(call.Db, call.Player.Id, call.Input.Text("id"));
        return Reply.Done;
    }

    /// <summary>
    /// Everything is nullable because it is filled from the request's JSON, and ReadAndCollect
    /// checks it.
    /// </summary>
    private sealed record ReadGroup(string? Id, string?[]? ChildIds);
}

/*
 * Lets a signed-in player collect an inbox item's prizes or mark items as seen, with Inbox doing
 * the storage.
 */
using Vantor.Server.Http;

namespace Vantor.Server.Accounts;

/// <summary>Reading and collecting what is in the inbox.</summary>
internal static class InboxRoutes
{
    public static void Map(Api api)
    {
        api.Post("user/inbox/accept-item", Access.WriteOnce, Accept);
        api.Post("user/mark-inbox-items-as-seen", Access.Write, MarkSeen);
    }

    private static object Accept(Call call)
    {
        // Taking removes the item, so a second request for it finds null, awards an empty list and
        // answers "not_found".
        var item = Inbox.Take(call.Db, call.Player.Id, call.Input.Text("inbox_item_id"));
        return new { Result = item is null ? "not_found" : "ok", AwardedItems = call.Award(item?.Prizes ?? []) };
    }

    private static object MarkSeen(Call call)
    {
        Inbox.MarkSeen(call.Db, call.Player.Id, call.Input.JsonBody<string?[]>());
        call.Profile.LastInboxOpenTime = call.Now;
        return Reply.Done;
    }
}

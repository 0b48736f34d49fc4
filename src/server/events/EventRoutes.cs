using Vantor.Server.Economy.Awards;
using Vantor.Server.Http;

namespace Vantor.Server.Events;

/// <summary>The list of events, single events (ended ones too), and the keys for opening a new one.</summary>
internal static class EventRoutes
{
    public static void Map(Api api)
    {
        api.Get("events/{region}", Access.PublicWrite, List);
        api.Get("event/{id}", Access.Public, One);
        api.Post("user/mark-event-as-seen", Access.Write, MarkSeen);
    }

    // The next rounds come along, because a game keeps the list for some minutes and must not run out meanwhile.
    private static object List(Call call) =>
        EventCalendar
            .Rounds(call.Db, call.Content, call.Now, ahead: 0)
            .Concat(EventCalendar.Rounds(call.Db, call.Content, call.Now, ahead: 1))
            .OrderByDescending(round => round.Rules.IsTutorial)
            .Select(round => round.ToReply(call.Db, call.Links));

    private static object One(Call call) =>
        EventCalendar.Find(call.Db, call.Input.Text("id"))?.ToReply(call.Db, call.Links)
        ?? throw Refusal.NotFound("event");

    private static object MarkSeen(Call call)
    {
        // The grace is for a tap in the last second, or one that had to be retried.
        var isNew =
            EventCalendar.Find(call.Db, call.Input.Text("event_id")) is { } round
            && call.Now < round.EndTime.AddHours(1)
            && call.Profile.EventsSeen.Add(round.Id);
        return new { AwardedItems = isNew ? call.Award(AwardedItem.Keys(call.Content.Economy.KeysForNewEvent)) : [] };
    }
}

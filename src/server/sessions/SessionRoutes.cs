using Vantor.Server.Economy.Awards;
using Vantor.Server.Http;

namespace Vantor.Server.Sessions;

/// <summary>The life of a race. One that the rules do not allow gets no session: it can be driven, but counts for nothing.</summary>
internal static class SessionRoutes
{
    public static void Map(Api api)
    {
        api.Post("session/start/{board}", Access.WriteOnce, SessionStart.Start);
        api.Post(
            "session/begin/{board}",
            Access.WriteOnce,
            In(race => new { ItemsAwarded = race.Begin() }, new { ItemsAwarded = Array.Empty<AwardedItem>() })
        );
        api.Post("session/restart/{board}", Access.WriteOnce, In(race => race.Restart(), Reply.Done));
        api.Post("session/complete/{board}", Access.WriteOnce, In(race => race.Complete(), new Completion()));
        api.Post("session/ghost-uploaded/{board}", Access.Write, In(race => race.AcceptGhost(), Reply.Done));
    }

    /// <summary>Runs a step on the caller's session and saves it, or answers <paramref name="otherwise"/> without one.</summary>
    private static Handler In(Func<Race, object> step, object otherwise) =>
        call =>
        {
            var session = SessionStore.Find(call.Db, call.Player.Id, call.Input.Text("session_id"));
            if (
                session is null
                || session.Board != call.Input.Text("board")
                || Venue.Find(call.Db, session.Board) is not { } venue
            )
                return otherwise;

            var reply = step(new Race(call, session, venue));
            SessionStore.Save(call.Db, session);
            return reply;
        };
}

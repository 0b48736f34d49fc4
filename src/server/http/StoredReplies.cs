using Vantor.Server.Storage;

namespace Vantor.Server.Http;

/// <summary>Keeps a reply in the transaction that booked it, so that a retried request books once and reads the same.</summary>
internal static class StoredReplies
{
    public static Reply Once(Call call, string route, Func<Reply> answer)
    {
        var requestId = call.Input.Word("request_id");
        var stored = call.Db.One<byte[]>(
            $"SELECT body FROM replies WHERE playerId = {call.Player.Id} AND requestId = {requestId} AND route = {route}"
        );
        if (stored is not null)
            return new Reply(stored);

        var reply = answer();
        call.Db.Execute(
            $"INSERT INTO replies VALUES ({call.Player.Id}, {requestId}, {route}, {call.Now}, {reply.Body})"
        );
        return reply;
    }

    public static void ForgetBefore(Db db, DateTime time) =>
        db.Execute($"DELETE FROM replies WHERE createdAt < {time}");
}

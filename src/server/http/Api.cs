using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Vantor.Server.Accounts;
using Vantor.Server.Storage;

namespace Vantor.Server.Http;

/// <summary>Answers a request with a <see cref="Reply"/>, or with any other value to send as JSON.</summary>
internal delegate object Handler(Call call);

/// <summary>Gives every route its transaction, its check of who is calling and its protection against repeats.</summary>
internal sealed class Api(IEndpointRouteBuilder routes, World world)
{
    public void Get(string pattern, Access access, Handler handler) => Map(HttpMethods.Get, pattern, access, handler);

    public void Post(string pattern, Access access, Handler handler) => Map(HttpMethods.Post, pattern, access, handler);

    /// <summary>
    /// A short write that anybody may ask for and, unless it has answered already, a signed-in player's long read.
    /// Writers take turns and readers do not, so this keeps the long part out of everybody's way.
    /// </summary>
    public void GetAfterWriting(string pattern, Func<Call, Reply?> write, Handler read) =>
        Plain(
            HttpMethods.Get,
            pattern,
            async http =>
            {
                var input = await Input.ReadAsync(http.Request);
                Call CallOn(Db db) => new(http.Request, input, db, world);
                return await world.Database.WriteAsync(db => write(CallOn(db)))
                    ?? world.Database.Read(db => Dispatch(CallOn(db), pattern, Access.Read, read));
            }
        );

    /// <summary>A route that needs neither the database nor a player.</summary>
    public void Plain(string method, string pattern, Func<HttpContext, Task<Reply>> answer) =>
        routes.MapMethods(
            pattern,
            [method],
            async http => await (await AnswerAsync(http, pattern, answer)).SendAsync(http)
        );

    private void Map(string method, string pattern, Access access, Handler handler) =>
        Plain(
            method,
            pattern,
            async http =>
            {
                // The body is read first, so that a slow client never holds the database.
                var input = await Input.ReadAsync(http.Request);
                Reply Run(Db db) => Dispatch(new Call(http.Request, input, db, world), pattern, access, handler);
                return access is Access.Public or Access.Read
                    ? world.Database.Read(Run)
                    : await world.Database.WriteAsync(Run);
            }
        );

    private static Reply Dispatch(Call call, string pattern, Access access, Handler handler)
    {
        if (access is Access.Public or Access.PublicWrite)
            return Reply.From(handler(call));

        call.Player = Credentials.Authenticate(call);
        if (access == Access.Read)
            return Reply.From(handler(call));

        return access == Access.WriteOnce
            ? StoredReplies.Once(call, pattern, () => RunAndSave(call, handler))
            : RunAndSave(call, handler);
    }

    private static Reply RunAndSave(Call call, Handler handler)
    {
        var reply = Reply.From(handler(call));
        call.Player.LastOnline = call.Now;
        PlayerStore.Save(call.Db, call.Player);
        return reply;
    }

    private async Task<Reply> AnswerAsync(HttpContext http, string pattern, Func<HttpContext, Task<Reply>> answer)
    {
        try
        {
            return await answer(http);
        }
        catch (Refusal refusal)
        {
            return refusal.Reply;
        }
        catch (BadHttpRequestException error)
        {
            return Reply.Error(error.StatusCode, "The request could not be read");
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            // The pattern and not the address, whose query may hold a signature.
            world.Log($"{http.Request.Method} {pattern} failed: {error}");
            return Reply.Error(StatusCodes.Status500InternalServerError, "Something went wrong on the server");
        }
    }
}

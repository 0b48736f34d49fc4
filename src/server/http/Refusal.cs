using Microsoft.AspNetCore.Http;

namespace Vantor.Server.Http;

/// <summary>
/// Ends a request with an error status and undoes its changes. The game retries most errors for ever, so a request
/// that is well formed but against the rules (a crate without keys) gets an empty success instead of this.
/// </summary>
internal sealed class Refusal(Reply reply) : Exception
{
    public Reply Reply => reply;

    public static Refusal Malformed(string field) =>
        With(StatusCodes.Status400BadRequest, $"Missing or malformed: {field}");

    public static Refusal Unauthorised(string why) => With(StatusCodes.Status401Unauthorized, why);

    public static Refusal NotFound(string what) => With(StatusCodes.Status404NotFound, $"No such {what}");

    /// <summary>A value that the rules do not allow, where the game must tell the player rather than try again.</summary>
    public static Refusal Unprocessable(string why) => With(StatusCodes.Status422UnprocessableEntity, why);

    public static Refusal Conflict(string why) => With(StatusCodes.Status409Conflict, why);

    public static Refusal With(int status, string message) => new(Reply.Error(status, message));
}

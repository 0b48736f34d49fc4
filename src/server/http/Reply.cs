/*
 * Turns a result into bytes, content type and status before anything is sent; for a handler this
 * happens inside its transaction, so a value that cannot be serialised fails before the commit,
 * and SendAsync only copies finished fields to the response.
 */
using System.Net.Mime;
using Microsoft.AspNetCore.Http;

namespace Vantor.Server.Http;

/// <summary>A finished answer, sent only after its transaction has been committed.</summary>
internal sealed record Reply(
    byte[] Body,
    string ContentType = MediaTypeNames.Application.Json,
    int Status = StatusCodes.Status200OK
)
{
    public static Reply Done { get; } = From(new { Result = "ok" });

    public static Reply From(object value) => value as Reply ?? new Reply(Json.WriteBytes(value));

    /// <summary>
    /// A value that is already a Reply keeps its body and content type and only changes status.
    /// </summary>
    public static Reply WithStatus(int status, object value) => From(value) with { Status = status };

    public static Reply Error(int status, string message) => WithStatus(status, new { Error = message });

    public async Task SendAsync(HttpContext http)
    {
        http.Response.StatusCode = Status;
        http.Response.ContentType = ContentType;
        http.Response.ContentLength = Body.Length;
        http.Response.Headers.XContentTypeOptions = "nosniff";
        await http.Response.Body.WriteAsync(Body);
    }
}

using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Vantor.Server.Http;

/// <summary>What a client sent, by name, from the path, the form or the query. A malformed value refuses the request.</summary>
internal sealed class Input(HttpRequest request, IFormCollection form, string body)
{
    private const int MaxWordLength = 128;

    public static async Task<Input> ReadAsync(HttpRequest request)
    {
        if (HttpMethods.IsGet(request.Method))
            return new Input(request, FormCollection.Empty, "");
        try
        {
            if (request.HasFormContentType)
                return new Input(request, await request.ReadFormAsync(), "");
            using var reader = new StreamReader(request.Body);
            return new Input(request, FormCollection.Empty, await reader.ReadToEndAsync());
        }
        catch (Exception error)
            when (error
                    is InvalidDataException
                        or NotSupportedException
                        or (IOException and not BadHttpRequestException)
            )
        {
            throw Refusal.Malformed("body");
        }
    }

    /// <summary>Free text, empty when it was not sent.</summary>
    public string Text(string name) =>
        request.RouteValues[name] as string
        ?? form[name].FirstOrDefault()
        ?? request.Query[name].FirstOrDefault()
        ?? "";

    /// <summary>An id or a key, which must be there and be short.</summary>
    public string Word(string name) =>
        Text(name) is { Length: > 0 and <= MaxWordLength } word ? word : throw Refusal.Malformed(name);

    public bool Flag(string name) => Text(name).Equals("true", StringComparison.OrdinalIgnoreCase);

    public int Integer(string name) =>
        int.TryParse(Text(name), CultureInfo.InvariantCulture, out var value) ? value : throw Refusal.Malformed(name);

    /// <summary>A finite number, with a decimal point or a decimal comma.</summary>
    public double Number(string name) =>
        double.TryParse(Text(name).Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && double.IsFinite(value)
            ? value
            : throw Refusal.Malformed(name);

    public T JsonField<T>(string name) => Parse<T>(Text(name), name);

    public T JsonBody<T>() => Parse<T>(body, "body");

    private static T Parse<T>(string text, string name)
    {
        try
        {
            return Json.Read<T>(text);
        }
        catch (JsonException)
        {
            throw Refusal.Malformed(name);
        }
    }
}

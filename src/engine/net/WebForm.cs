using System.Globalization;

namespace Vantor.Engine.Net;

/// <summary>Fields of a form, in the order they were added, sent form-encoded. Numbers are written the invariant way.</summary>
public sealed class WebForm
{
    public const string ContentType = "application/x-www-form-urlencoded";

    private readonly List<KeyValuePair<string, string>> _fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public WebForm Add(string name, string? value)
    {
        _fields.Add(new(name, value ?? ""));
        return this;
    }

    public WebForm Add(string name, int value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>At most seven significant digits, what a float holds, rather than the digits that round-trip it.</summary>
    public WebForm Add(string name, float value) => Add(name, value.ToString("G7", CultureInfo.InvariantCulture));

    public WebForm Add(string name, bool value) => Add(name, value ? "true" : "false");

    public byte[] Encode()
    {
        using var content = new FormUrlEncodedContent(_fields);
        return content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
    }
}

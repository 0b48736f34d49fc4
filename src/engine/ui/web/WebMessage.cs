using System.Web;

namespace Vantor.Engine.UI.Web;

/// <summary>
/// What a page asks of the game: a link to <c>vantor://PATH?NAME=VALUE&amp;...</c>, such as
/// <c>vantor://link?screen=garage</c>. The page cannot do anything that the game does not read from it.
/// </summary>
public sealed record WebMessage(string Path, IReadOnlyDictionary<string, string> Arguments)
{
    public const string Scheme = "vantor";

    public static bool IsMessage(Uri address) => address.Scheme == Scheme;

    /// <exception cref="ArgumentException">The address is not a message.</exception>
    public static WebMessage From(Uri address)
    {
        if (!IsMessage(address))
            throw new ArgumentException($"'{address}' is not a message to the game.", nameof(address));

        var query = HttpUtility.ParseQueryString(address.Query);
        var arguments = new Dictionary<string, string>();
        foreach (var name in query.AllKeys)
            if (name is not null && query[name] is { } value)
                arguments[name] = value;
        var path = (address.Host + address.AbsolutePath).Trim('/');
        return new WebMessage(path, arguments);
    }

    public string? this[string name] => Arguments.TryGetValue(name, out var value) ? value : null;
}

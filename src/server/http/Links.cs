using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Http;

namespace Vantor.Server.Http;

/// <summary>
/// Makes addresses from the one by which this client reached the server. Only paths are ever stored, so the same data
/// works on loopback, across a network and behind a proxy.
/// </summary>
internal sealed class Links(HttpRequest request)
{
    private readonly string _root = $"{request.Scheme}://{request.Host}{request.PathBase}/";

    [return: NotNullIfNotNull(nameof(path))]
    public string? To(string? path) =>
        path is null || path.Contains("://", StringComparison.Ordinal) ? path : _root + path;
}

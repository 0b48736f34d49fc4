namespace Vantor.Engine.Net;

/// <summary>The one HTTP client of a game, over the host's handler, which follows no redirects.</summary>
public sealed class WebClient : IDisposable
{
    private HttpClient? _client;

    internal HttpClient Client =>
        _client ??= new HttpClient(App.Current.Host.Http, disposeHandler: false)
        {
            // Each request keeps its own time.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };

    public void Dispose() => _client?.Dispose();
}

using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Vantor.Engine.Console;
using Vantor.Engine.Hosting;

namespace Vantor.Tests.Game.Services.Support;

/// <summary>
/// Stands between a game and its backend: it keeps a record of every request, and fails those it is told to, either
/// before the backend sees them or after the backend has answered (a reply lost on the way back).
/// </summary>
public sealed class FaultyNetwork(ManualClock clock)
    : DelegatingHandler(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false })
{
    private readonly ConcurrentQueue<Sent> _sent = new();
    private readonly List<Fault> _faults = [];
    private readonly Dictionary<string, Uri> _hosts = [];
    private readonly ConcurrentQueue<(DateTimeOffset At, string Text)> _heard = new();
    private int _authenticatedInFlight;

    /// <summary>The most signed requests that were ever out at once.</summary>
    public int MostAuthenticatedAtOnce { get; private set; }

    public IReadOnlyList<Sent> Requests => [.. _sent];

    /// <summary>The next <paramref name="times"/> requests whose path starts so are answered with the status unseen.</summary>
    public void Fail(
        string path,
        int times,
        HttpStatusCode status = HttpStatusCode.InternalServerError,
        string body = ""
    ) => Add(new Fault(path, times, status, body, ReachesBackend: false));

    /// <summary>The backend does the work, but its reply never arrives.</summary>
    public void Drop(string path, int times) => Add(new Fault(path, times, Status: 0, "", ReachesBackend: true));

    /// <summary>Requests to a host of a fixed name, such as one printed in a code, go to the given address instead.</summary>
    public void Redirect(string host, string address)
    {
        lock (_hosts)
            _hosts[host] = new Uri(address);
    }

    public void Clear()
    {
        lock (_faults)
            _faults.Clear();
    }

    public IEnumerable<Sent> To(string path) =>
        Requests.Where(request => request.Path.StartsWith(path, StringComparison.Ordinal));

    /// <summary>
    /// Hears the game's log, where it says that it will retry and when it makes each request, both on the game's clock:
    /// a retry's wait is timed between the two, which leaves out the time the machine takes to pass a failure to the
    /// game and a request to the network.
    /// </summary>
    public void Listen(Logger log) =>
        log.Written += entry =>
        {
            if (
                entry.Text.StartsWith("Making ", StringComparison.Ordinal)
                || entry.Text.StartsWith("Waiting ", StringComparison.Ordinal)
                    && entry.Text.EndsWith("before retrying", StringComparison.Ordinal)
            )
                _heard.Enqueue((clock.GetUtcNow(), entry.Text));
        };

    /// <summary>
    /// Checks the game's waits between failures and the next requests to the path. Each is measured twice: on the
    /// game's clock from its saying that it will retry to its making the request, where it must be right to a frame or
    /// two; and here from the failure's leaving to the request's arriving, where it can never be short, and where a
    /// busy machine may add a little but not much.
    /// </summary>
    public void AssertWaits(string path, params int[] seconds)
    {
        var sent = To(path).ToList();
        var heard = _heard.ToList();
        var waits = sent.Zip(sent.Skip(1), (before, after) => (before, after)).ToList();
        Assert.Equal(seconds.Length, waits.Count);
        foreach (var (expected, (before, after)) in seconds.Zip(waits))
        {
            var failedAt = before.Answered!.Value;
            // The request that failed may be logged in the same frame as the decision to wait, at the same time;
            // the retry is the first request logged after the decision, not the first at its time.
            var decision = heard.FindIndex(line => line.At >= failedAt && line.Text.StartsWith("Waiting "));
            var decided = heard[decision].At;
            var made = heard.Skip(decision + 1).First(line => line.Text.Contains("/" + path)).At;
            Assert.InRange((made - decided).TotalSeconds, expected - 0.05, expected + 0.1);
            Assert.InRange((after.At - failedAt).TotalSeconds, expected - 0.05, expected + 3.0);
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    )
    {
        lock (_hosts)
        {
            if (_hosts.TryGetValue(request.RequestUri!.Host, out var to))
                request.RequestUri = new Uri(to, request.RequestUri.PathAndQuery);
        }
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellation);
        var path = request.RequestUri!.PathAndQuery.TrimStart('/');
        var sent = new Sent(
            request.Method.Method,
            path,
            body,
            request.Headers.TryGetValues("Authorization", out var auth) ? auth.Single() : null,
            request.Headers.TryGetValues("x-game-version", out var version) ? version.Single() : null,
            clock.GetUtcNow()
        );
        _sent.Enqueue(sent);

        var isSigned = request.Headers.Authorization is not null;
        if (isSigned)
            lock (_faults)
                MostAuthenticatedAtOnce = Math.Max(MostAuthenticatedAtOnce, ++_authenticatedInFlight);
        try
        {
            return await Answer(request, path, cancellation);
        }
        finally
        {
            sent.Answered = clock.GetUtcNow();
            if (isSigned)
                lock (_faults)
                    _authenticatedInFlight--;
        }
    }

    private async Task<HttpResponseMessage> Answer(
        HttpRequestMessage request,
        string path,
        CancellationToken cancellation
    )
    {
        var fault = Take(path);
        if (fault is { ReachesBackend: false })
            return fault.Status == 0
                ? throw new HttpRequestException("Connection refused")
                : new HttpResponseMessage(fault.Status)
                {
                    Content = new StringContent(fault.Body, Encoding.UTF8, "application/json"),
                };

        var response = await base.SendAsync(request, cancellation);
        if (fault is not null)
        {
            await response.Content.ReadAsByteArrayAsync(cancellation);
            response.Dispose();
            throw new HttpRequestException("The connection was reset");
        }
        return response;
    }

    private void Add(Fault fault)
    {
        lock (_faults)
            _faults.Add(fault);
    }

    private Fault? Take(string path)
    {
        lock (_faults)
        {
            var index = _faults.FindIndex(fault => path.StartsWith(fault.Path, StringComparison.Ordinal));
            if (index < 0)
                return null;
            var fault = _faults[index];
            if (fault.Times <= 1)
                _faults.RemoveAt(index);
            else
                _faults[index] = fault with { Times = fault.Times - 1 };
            return fault;
        }
    }

    public sealed record Sent(
        string Method,
        string Path,
        string Body,
        string? Authorization,
        string? Version,
        DateTimeOffset At
    )
    {
        /// <summary>When the reply, or the failure, went back to the game.</summary>
        public DateTimeOffset? Answered { get; set; }

        /// <summary>The request id, from the query or the form.</summary>
        public string? RequestId =>
            Field(Path.Contains('?') ? Path[(Path.IndexOf('?') + 1)..] : "", "request_id") ?? Field(Body, "request_id");

        public string? Form(string name) => Field(Body, name);

        private static string? Field(string encoded, string name) =>
            encoded
                .Split('&', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split('=', 2))
                .Where(pair => pair.Length == 2 && pair[0] == name)
                .Select(pair => WebUtility.UrlDecode(pair[1]))
                .FirstOrDefault();
    }

    private sealed record Fault(string Path, int Times, HttpStatusCode Status, string Body, bool ReachesBackend);
}

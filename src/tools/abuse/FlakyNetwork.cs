using System.Net;
using System.Text;

namespace Vantor.Tools.Abuse;

/// <summary>
/// A network that delays some replies, loses some after the backend has done the work, and answers some with a
/// server's failure unseen by the backend. The same seed gives the same sequence of luck.
/// </summary>
public sealed class FlakyNetwork(int seed)
    : DelegatingHandler(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false })
{
    private const double DelayedShare = 0.2;
    private const double DroppedShare = 0.05;
    private const double FailedShare = 0.08;
    private const int LongestDelayMilliseconds = 400;

    private static readonly HttpStatusCode[] Failures =
    [
        HttpStatusCode.InternalServerError,
        HttpStatusCode.BadGateway,
        HttpStatusCode.ServiceUnavailable,
        HttpStatusCode.GatewayTimeout,
        HttpStatusCode.TooManyRequests,
    ];

    private readonly Random _random = new(seed);

    /// <summary>Off while the monkey signs in, so that every round starts from a front end.</summary>
    public bool IsFlaky { get; set; }

    /// <summary>Called on the request's thread once the backend has answered, before the game hears the answer.</summary>
    public Action<HttpRequestMessage>? OnReply { get; set; }

    public int Delayed { get; private set; }
    public int Dropped { get; private set; }
    public int Failed { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    )
    {
        var (luck, delay, failure) = Draw();
        if (!IsFlaky)
        {
            var plain = await base.SendAsync(request, cancellation);
            OnReply?.Invoke(request);
            return plain;
        }

        if (luck < DelayedShare)
        {
            Delayed++;
            await Task.Delay(delay, cancellation);
        }
        else if (luck < DelayedShare + FailedShare)
        {
            Failed++;
            return new HttpResponseMessage(failure)
            {
                Content = new StringContent("""{"error":"unavailable"}""", Encoding.UTF8, "application/json"),
            };
        }

        var response = await base.SendAsync(request, cancellation);
        OnReply?.Invoke(request);
        if (luck >= DelayedShare + FailedShare && luck < DelayedShare + FailedShare + DroppedShare)
        {
            Dropped++;
            response.Dispose();
            throw new HttpRequestException("The connection was reset");
        }
        return response;
    }

    private (double, int, HttpStatusCode) Draw()
    {
        lock (_random)
            return (
                _random.NextDouble(),
                _random.Next(LongestDelayMilliseconds),
                Failures[_random.Next(Failures.Length)]
            );
    }
}

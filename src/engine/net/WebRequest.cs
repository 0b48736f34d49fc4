using System.Net;
using System.Net.Http.Headers;

namespace Vantor.Engine.Net;

/// <summary>
/// One HTTP exchange, set up on the main thread, carried out off it, and reported back on it. A failure of any kind
/// is a result, never an exception: a reply that never came is a network error with status 0.
/// </summary>
public sealed class WebRequest
{
    private readonly List<KeyValuePair<string, string>> _headers = [];
    private CancellationTokenSource? _abort;
    private long _bytesReceived;
    private long _expectedBytes = -1;
    private volatile bool _isUploaded;
    private bool _isAborted;

    public WebRequest(string method, string url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }
    public string Url { get; }

    /// <summary>Seconds; 0 leaves the choice to whoever sends it, and none is taken as 30.</summary>
    public float Timeout { get; set; }

    public byte[]? UploadBody { get; private set; }
    public string? UploadContentType { get; private set; }

    public bool IsSent { get; private set; }
    public bool IsDone { get; private set; }
    public int StatusCode { get; private set; }
    public byte[] Bytes { get; private set; } = [];
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>Why no reply came, or the status line of an HTTP error; null otherwise.</summary>
    public string? Error { get; private set; }

    public bool IsNetworkError { get; private set; }
    public bool IsHttpError => StatusCode >= 400;

    /// <summary>Whether the reply was 200 and arrived whole.</summary>
    public bool IsSuccess => IsDone && !IsNetworkError && StatusCode == 200;

    public long BytesReceived => Interlocked.Read(ref _bytesReceived);

    /// <summary>0 to 1; 0 until the size of the reply is known.</summary>
    public float DownloadProgress =>
        IsDone ? 1f
        : Interlocked.Read(ref _expectedBytes) is > 0 and var expected
            ? Math.Clamp((float)BytesReceived / expected, 0f, 1f)
        : 0f;

    public float UploadProgress => IsDone || _isUploaded ? 1f : 0f;

    public IReadOnlyList<KeyValuePair<string, string>> Headers => _headers;

    public static WebRequest Get(string url) => new("GET", url);

    public static WebRequest Post(string url, WebForm form) => new WebRequest("POST", url).WithForm(form);

    public static WebRequest Put(string url, byte[] body, string contentType) =>
        new WebRequest("PUT", url).WithBody(body, contentType);

    /// <summary>Replaces a header of the same name.</summary>
    public void SetRequestHeader(string name, string value)
    {
        _headers.RemoveAll(header => string.Equals(header.Key, name, StringComparison.OrdinalIgnoreCase));
        _headers.Add(new(name, value));
    }

    public WebRequest WithBody(byte[] body, string contentType)
    {
        UploadBody = body;
        UploadContentType = contentType;
        return this;
    }

    public WebRequest WithForm(WebForm form) => WithBody(form.Encode(), WebForm.ContentType);

    /// <summary>Starts the exchange. The promise resolves on the main thread once it is over, whatever the outcome.</summary>
    /// <exception cref="InvalidOperationException">It was sent before.</exception>
    public Promise Send()
    {
        if (IsSent)
            throw new InvalidOperationException("A request is sent only once; make a new one to try again.");

        IsSent = true;
        var done = new Promise();
        var abort = _abort = new CancellationTokenSource(TimeSpan.FromSeconds(Timeout > 0f ? Timeout : 30f));
        var client = App.Current.Get<WebClient>().Client;
        var message = Message();
        var exchange = App.Current.MainThread.Track(Task.Run(() => ExchangeAsync(client, message, abort.Token)));
        _ = FinishAsync(exchange, abort, done);
        return done;
    }

    /// <summary>Gives up on the reply. Nobody is told: the promise stays pending.</summary>
    public void Abort()
    {
        _isAborted = true;
        _abort?.Cancel();
    }

    public override string ToString() => $"{Method} {Url}";

    private HttpRequestMessage Message()
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), Url);
        if (UploadBody is not null)
        {
            message.Content = new ByteArrayContent(UploadBody);
            if (UploadContentType is not null)
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(UploadContentType);
        }
        foreach (var (name, value) in _headers)
        {
            if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase) && message.Content is not null)
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            else
                message.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private async Task<Outcome> ExchangeAsync(HttpClient client, HttpRequestMessage message, CancellationToken abort)
    {
        try
        {
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, abort);
            _isUploaded = true;
            Interlocked.Exchange(ref _expectedBytes, response.Content.Headers.ContentLength ?? -1);
            using var body = new MemoryStream();
            await using (var stream = await response.Content.ReadAsStreamAsync(abort))
            {
                var buffer = new byte[16384];
                int read;
                while ((read = await stream.ReadAsync(buffer, abort)) > 0)
                {
                    body.Write(buffer, 0, read);
                    Interlocked.Add(ref _bytesReceived, read);
                }
            }
            var status = (int)response.StatusCode;
            var error = status >= 400 ? $"HTTP/1.1 {status} {response.ReasonPhrase}" : null;
            return new Outcome(status, body.ToArray(), error, IsNetworkError: false);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or IOException)
        {
            var reason = error is OperationCanceledException ? "Request timeout" : error.Message;
            return new Outcome(0, [], reason, IsNetworkError: true);
        }
        finally
        {
            message.Dispose();
        }
    }

    // Resumes on the main thread, because the game's context is current where Send was called.
    private async Task FinishAsync(Task<Outcome> exchange, CancellationTokenSource abort, Promise done)
    {
        var outcome = await exchange;
        _abort = null;
        abort.Dispose();
        if (_isAborted)
            return;

        (StatusCode, Bytes, Error, IsNetworkError) = outcome;
        IsDone = true;
        done.Resolve();
    }

    private readonly record struct Outcome(int Status, byte[] Body, string? Error, bool IsNetworkError);
}

/*
 * Plays one simulated client of the server benchmark over an HttpClient that the caller passes in.
 * RegisterAsync creates an account and turns its id and token into the identity that SendAsync
 * puts on each later request. PlayAsync then repeats a round of five requests, and SendAsync times
 * each one and counts the failures.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Vantor.Tools.Bench;

/// <summary>A player of the server benchmark: signs in, races and reads the leaderboard, over and over without a pause.</summary>
internal sealed class BenchPlayer(HttpClient http, string board, AuthenticationHeaderValue identity)
{
    public const string Vehicle = "vehicle_34";
    public const string Group = "QNM";

    /// <summary>
    /// Replaced at the start of each PlayAsync, so a list already returned from a warm-up is not
    /// added to by the measured run.
    /// </summary>
    private List<double> _milliseconds = [];

    /// <summary>
    /// Not reset between calls of PlayAsync: failures during a warm-up stay in the count.
    /// </summary>
    public int Errors { get; private set; }

    public static async Task<BenchPlayer> RegisterAsync(HttpClient http, string board)
    {
        using var response = await http.PostAsync("user?version=1.0", new StringContent("{}"));
        var account = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
        var secret = Encoding.Latin1.GetBytes($"{Text(account, "user_id")}:{Text(account, "token")}");
        return new BenchPlayer(http, board, new AuthenticationHeaderValue("Basic", Convert.ToBase64String(secret)));
    }

    /// <summary>Returns how long each request took, in milliseconds.</summary>
    public async Task<List<double>> PlayAsync(TimeSpan duration)
    {
        _milliseconds = [];
        // The time is checked only between rounds, so a round under way at the deadline is
        // finished and its requests are counted.
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < duration; )
        {
            await SendAsync("user/me?version=1.0");
            var sessionId = Text(await SendAsync($"session/start/{board}", Form("")), "session_id");
            // An answer without a session id is an error of its own, on top of the one SendAsync
            // counts for a status other than 200.
            if (sessionId.Length == 0)
                Errors++;
            await SendAsync($"session/begin/{board}", Form(sessionId));
            await SendAsync($"session/complete/{board}", Form(sessionId));
            await SendAsync($"leaderboard/{board}?vehicleRestrictionGroups={Group}");
        }
        return _milliseconds;
    }

    /// <summary>
    /// A fresh request_id makes each form distinct, and the time falls from 30 up to 90 seconds,
    /// written with a point whatever the machine's culture.
    /// </summary>
    private static FormUrlEncodedContent Form(string sessionId) =>
        new(
            new Dictionary<string, string>
            {
                ["request_id"] = Guid.NewGuid().ToString(),
                ["vehicle_id"] = Vehicle,
                ["session_id"] = sessionId,
                ["time"] = (30 + 60 * Random.Shared.NextSingle()).ToString(CultureInfo.InvariantCulture),
                ["final_position"] = "1",
            }
        );

    /// <summary>
    /// A missing key gives an empty string, but the body has to be a JSON object.
    /// </summary>
    private static string Text(byte[] json, string key)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.TryGetProperty(key, out var value) ? value.ToString() : "";
    }

    private async Task<byte[]> SendAsync(string path, HttpContent? form = null)
    {
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, path)
        {
            Content = form,
        };
        // Set on the request and not on the client's default headers, because the client may be
        // shared by players with different identities.
        request.Headers.Authorization = identity;

        var sent = Stopwatch.GetTimestamp();
        // By default this completes once the body has been read too, so the time covers the whole
        // response.
        using var response = await http.SendAsync(request);
        _milliseconds.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        if (response.StatusCode != HttpStatusCode.OK)
            Errors++;
        return await response.Content.ReadAsByteArrayAsync();
    }
}

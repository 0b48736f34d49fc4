/*
 * Plays the game's side of the HTTP conversation for tests. Every request goes through SendAsync,
 * which signs it once RegisterAsync has stored Id and Token, so that call comes first for anything
 * a player does. Calls that return a body pass through SucceedAsync, which fails the test on any
 * status but 200, while StatusAsync and PutAsync hand the status back so that a test can expect a
 * refusal. StartAsync turns a started session into a TestRace, and RaceAsync runs one from its
 * start to the ghost upload.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json.Nodes;

namespace Vantor.Tests.Server.Support;

/// <summary>Speaks to a backend as the game does, sharing no code with either.</summary>
public sealed class Client(Func<string> address)
{
    public const string Starter = "vehicle_34";

    /// <summary>
    /// Shared by all clients, so credentials go on each request and not here. With redirects off, a
    /// test sees the redirect answer itself and not its target.
    /// </summary>
    private static readonly HttpClient Http = new(
        new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false }
    );

    public string? Id { get; set; }
    public string? Token { get; set; }

    /// <summary>
    /// Property names become field names, so new { code = "x", time = 33.5 } is sent as
    /// code=x&amp;time=33.5. The invariant culture keeps the decimal point on every machine, and a
    /// null property is still sent, with an empty value.
    /// </summary>
    public static HttpContent Form(object fields) =>
        new FormUrlEncodedContent(
            fields
                .GetType()
                .GetProperties()
                .ToDictionary(
                    field => field.Name,
                    field => Convert.ToString(field.GetValue(fields), CultureInfo.InvariantCulture)
                )
        );

    /// <summary>Adds a new request id to a path.</summary>
    public static string Once(string path) => $"{path}?request_id={Guid.NewGuid()}";

    public Task<HttpResponseMessage> SendAsync(
        HttpMethod method,
        string path,
        HttpContent? body = null,
        Action<HttpRequestHeaders>? headers = null
    )
    {
        // A path that starts with http is used as it comes, which suits upload links taken from a
        // reply. Others are joined to the address, asked for afresh each time so that a client
        // still works after the backend restarts on another port.
        var request = new HttpRequestMessage(method, path.StartsWith("http") ? path : $"{address()}/{path}")
        {
            Content = body,
        };
        if (Id is not null)
            request.Headers.Authorization = new(
                "Basic",
                Convert.ToBase64String(Encoding.Latin1.GetBytes($"{Id}:{Token}"))
            );
        // Runs after the sign-in header is set, so a caller can replace or remove it.
        headers?.Invoke(request.Headers);
        return Http.SendAsync(request);
    }

    public async Task<HttpStatusCode> StatusAsync(string path, object? form = null) =>
        (
            await SendAsync(form is null ? HttpMethod.Get : HttpMethod.Post, path, form is null ? null : Form(form))
        ).StatusCode;

    /// <summary>
    /// The Expect header makes the client hold the body back until the server agrees or a short
    /// time passes, so an upload can be refused before its bytes are sent.
    /// </summary>
    public async Task<HttpStatusCode> PutAsync(string url, byte[] bytes) =>
        (
            await SendAsync(HttpMethod.Put, url, new ByteArrayContent(bytes), headers => headers.ExpectContinue = true)
        ).StatusCode;

    public async Task<byte[]> DownloadAsync(string path) => await SucceedAsync(HttpMethod.Get, path, null);

    public async Task<JsonNode> GetAsync(string path) => JsonNode.Parse(await DownloadAsync(path))!;

    public async Task<JsonNode> PostAsync(string path, object form) =>
        JsonNode.Parse(await SucceedAsync(HttpMethod.Post, path, Form(form)))!;

    public async Task<JsonNode> PostJsonAsync(string path, object body) =>
        JsonNode.Parse(await SucceedAsync(HttpMethod.Post, path, JsonContent.Create(body)))!;

    /// <summary>
    /// Registering again replaces both values together; this request itself still carries the old
    /// ones if there were any.
    /// </summary>
    public async Task<JsonNode> RegisterAsync()
    {
        var account = await PostJsonAsync("user?version=1.0", new { systemInfo = new { platform = "android" } });
        (Id, Token) = (account.Text("user_id"), account.Text("token"));
        return account;
    }

    public Task<JsonNode> SignInAsync() => GetAsync("user/me?version=1.0");

    public async Task<JsonNode> ProfileAsync() => (await SignInAsync()).At("profile_data");

    public Task<JsonNode> ScanAsync(string code) =>
        PostAsync(
            Once("barcode/scan"),
            new
            {
                code,
                code_type = "EAN_13",
                code_source = "Entered",
            }
        );

    /// <summary>The leaderboard name of the running round of a series.</summary>
    public async Task<string> EventBoardAsync(string series) =>
        "event_"
        + (await GetAsync("events/GB_SCT"))
            .Items()
            .Select(round => round.Text("_id"))
            .First(id => id.StartsWith(series));

    public async Task<JsonNode> SeededTrackAsync(string name) =>
        (await GetAsync("tracks/top/recent")).Items().Single(track => track.Text("name") == name);

    public async Task<List<JsonNode>> BoardAsync(string board, string group = "QNM") =>
        (await GetAsync($"leaderboard/{board}?vehicleRestrictionGroups={group}")).Items($"{group}.results");

    public async Task<TestRace> StartAsync(string board, string vehicle = Starter, string? friend = null) =>
        new(
            this,
            board,
            vehicle,
            await PostAsync(
                Once($"session/start/{board}"),
                new
                {
                    vehicle_id = vehicle,
                    is_friendly = friend is not null,
                    opponent = friend,
                }
            )
        );

    /// <summary>A whole race, with the upload of its ghost; returns the answer to its completion.</summary>
    public async Task<JsonNode> RaceAsync(
        string board,
        double time,
        int place = 1,
        string vehicle = Starter,
        string? friend = null
    )
    {
        var race = await StartAsync(board, vehicle, friend);
        await race.BeginAsync();
        var result = await race.CompleteAsync(time, place);
        // Only a new record has its ghost uploaded, with a recording of the same vehicle and time
        // as the race just reported.
        if (result.Is("is_new_record"))
            await race.UploadGhostAsync(result, FixtureContent.Recording(vehicle, time));
        return result;
    }

    private async Task<byte[]> SucceedAsync(HttpMethod method, string path, HttpContent? body)
    {
        using var response = await SendAsync(method, path, body);
        // Read before the check, so that a failure can show what the server said.
        var bytes = await response.Content.ReadAsByteArrayAsync();
        Assert.True(
            response.StatusCode == HttpStatusCode.OK,
            $"{method} {path}: {response.StatusCode} {Encoding.UTF8.GetString(bytes)}"
        );
        return bytes;
    }
}

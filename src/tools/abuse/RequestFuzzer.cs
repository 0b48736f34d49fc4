/*
 * Registers one account, then builds requests from a `Mutator` and sends them one at a time to the
 * address given. `Make` puts each together: a route with its placeholders filled, a query, a body
 * for POST, and credentials that are mostly valid. A reply of 500 or above, a failed connection or
 * a timeout becomes a `FuzzFault` that carries seed, index and description; any lower status is
 * only counted.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Vantor.Tools.Abuse;

/// <summary>
/// Sends the backend's own routes requests with awkward paths, forms and bodies, as a signed-in player, as a stranger
/// and with a forged signature. The backend must refuse each with a 4xx; a 5xx is a fault.
/// </summary>
public sealed class RequestFuzzer(string address)
{
    /// <summary>
    /// A verb, one space, and a path relative to the address. `Make` splits at the space, and an
    /// entry with more than one would fall back to a GET of the bare address. A part in braces is a
    /// placeholder; its name is not read.
    /// </summary>
    private static readonly string[] Routes =
    [
        "GET daily-prize",
        "GET daily-prize-table",
        "GET event/{id}",
        "GET events/{region}",
        "GET gacha",
        "GET gacha/free",
        "GET leaderboard/{board}",
        "GET prize-codes/{player}/{item}.png",
        "GET social/feed/me",
        "GET social/follow/{id}",
        "GET social/notifications",
        "GET social/unfollow/{id}",
        "GET static/countries/{language}.json",
        "GET static/regions/{country}.json",
        "GET static/trophy-road/{version}.json",
        "GET tracks/favourites",
        "GET tracks/random",
        "GET trophy-leaderboard",
        "GET trophy-leaderboard/country/{id}",
        "GET trophy-leaderboard/following",
        "GET trophy-leaderboard/group/{id}",
        "GET trophy-leaderboard/region/{id}",
        "GET user/account-setup-config",
        "GET user/{id}",
        "GET user/me",
        "GET track/{id}",
        "GET tracks/top/recent",
        "POST barcode/scan",
        "POST remote-control/session",
        "POST session/complete/{board}",
        "POST session/ghost-uploaded/{board}",
        "POST session/restart/{board}",
        "POST session/start/{board}",
        "POST social/notifications/read-and-get-rewards",
        "POST track",
        "POST track/{id}",
        "POST track/{id}/favourite",
        "POST track/{id}/rating",
        "POST track/{id}/unfavourite",
        "POST trophy-road/claim",
        "POST user",
        "POST user/claim-real-item",
        "POST user/inbox/accept-item",
        "POST user/mark-event-as-seen",
        "POST user/mark-inbox-items-as-seen",
        "POST user/mark-real-item-as-seen",
        "POST user/set-info",
        "POST user/set-push-token",
        "POST user/set-selected-event-slot",
        "POST user/set-selected-vehicle",
        "POST user/set-tutorial-step-seen",
        "POST user/validate-name",
        "POST user/vehicle/upgrade",
    ];

    // The names that the routes read from forms and queries.
    private static readonly string[] Fields =
    [
        "battery_id",
        "board",
        "code",
        "code_type",
        "code_source",
        "country",
        "email",
        "event_id",
        "final_position",
        "ghost",
        "ghost_id",
        "icon_name",
        "id",
        "inbox_item_id",
        "is_at_end_of_race",
        "is_friendly",
        "item",
        "item_id",
        "language",
        "level",
        "loyalty_membership_number",
        "name",
        "opponent",
        "page",
        "player",
        "player_name",
        "rating",
        "region_id",
        "request_id",
        "reward_level",
        "selected_slot",
        "selected_vehicle",
        "session_id",
        "sort",
        "time",
        "time_driven_for",
        "track_id",
        "tutorial_step",
        "vehicleRestrictionGroups",
        "vehicle_id",
        "vehicle_identifier",
        "version",
        "metadata",
        "track_data",
    ];

    /// <summary>
    /// Mixed in by `Value` one time in three, so that some requests get past the first checks on
    /// their form.
    /// </summary>
    private static readonly string[] Plausible =
    [
        "vehicle_34",
        "GB_SCT",
        "GB",
        "en",
        "1.0",
        "tutorial60",
        "event_sprint1",
        "QM5ZL4",
        "1",
        "0",
        "true",
        "EAN_13",
        "Entered",
        "4006381333931",
    ];

    /// <summary>
    /// Without redirects, a 3xx is counted as itself rather than as the reply of the page it points
    /// to.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false })
    {
        // A reply slower than this surfaces as `TaskCanceledException`, which `RunAsync` records
        // as a fault.
        Timeout = TimeSpan.FromSeconds(30),
    };

    /// <summary>
    /// The `user_id:token` pair, null until the first `RunAsync` and kept for later ones. `Make`
    /// relies on it being set.
    /// </summary>
    private string? _account;

    /// <summary>How many replies came back with each status, so that a run shows it reached the routes' rules.</summary>
    public Dictionary<HttpStatusCode, int> Statuses { get; } = [];

    /// <summary>The faults among the given number of requests, drawn from the seed.</summary>
    public async Task<IReadOnlyList<FuzzFault>> RunAsync(int seed, int cases)
    {
        // A registration that fails throws out of the run rather than counting as a fault, as
        // nothing could be tested signed in.
        _account ??= await RegisterAsync();
        // To reach the case of a given index again, the cases before it must be drawn too, from
        // the same seed.
        var mutator = new Mutator(seed);
        var faults = new List<FuzzFault>();
        for (var index = 0; index < cases; index++)
        {
            using var request = Make(mutator);
            // Taken before sending, so that a request without a reply can be described as well.
            // Reading the body buffers it, and it can still be sent.
            var description = $"{request.Method} {request.RequestUri!.PathAndQuery} {await BodyOf(request)}";
            try
            {
                using var reply = await _http.SendAsync(request);
                // Adds up over all runs of this instance.
                Statuses[reply.StatusCode] = Statuses.GetValueOrDefault(reply.StatusCode) + 1;
                if ((int)reply.StatusCode >= 500)
                    faults.Add(
                        new FuzzFault("requests", seed, index, description, $"answered {(int)reply.StatusCode}")
                    );
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
            {
                // No status came back: the connection failed or the time ran out.
                faults.Add(new FuzzFault("requests", seed, index, description, error.Message));
            }
        }
        return faults;
    }

    /// <summary>
    /// The only request that must succeed: any status outside 2xx throws.
    /// </summary>
    private async Task<string> RegisterAsync()
    {
        var body = new StringContent("""{"systemInfo":{"platform":"android"}}""", Encoding.UTF8, "application/json");
        using var reply = await _http.PostAsync($"{address}/user?version=1.0", body);
        var account = JsonNode.Parse(await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        return $"{account["user_id"]}:{account["token"]}";
    }

    /// <summary>
    /// Base64 over UTF-8 makes a legal header of any pair, however damaged, so the damage reaches
    /// the backend instead of failing in the client.
    /// </summary>
    private static AuthenticationHeaderValue Basic(string pair) =>
        new("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(pair)));

    private HttpRequestMessage Make(Mutator mutator)
    {
        // `POST track/{id}/rating` gives the verb `POST` and the route `track/{id}/rating`.
        var (method, path) = mutator.Pick(Routes).Split(' ') is [var verb, var route] ? (verb, route) : ("GET", "");
        path = FillIn(path, mutator);
        // The request id is a new GUID, not drawn from the seed, so two runs with one seed differ
        // in it. One request in three goes without it and the version.
        var query = mutator.Random.Next(3) == 0 ? "" : $"?request_id={Guid.NewGuid()}&version=1.0";
        if (mutator.Random.Next(4) == 0)
            query += $"&{Escaped(mutator.Pick(Fields))}={Escaped(Value(mutator))}";

        var request = new HttpRequestMessage(new HttpMethod(method), $"{address}/{path}{query}");
        if (method == "POST")
            request.Content = Body(mutator);
        // Of eight requests, on average one has no credentials, one has a made-up value, one has
        // the account's pair damaged, and five are properly signed in, so that most get to the
        // rules behind the sign-in.
        request.Headers.Authorization = mutator.Random.Next(8) switch
        {
            0 => null,
            1 => Basic(Value(mutator)),
            2 => Basic(mutator.Mutate(_account!)),
            _ => Basic(_account!),
        };
        return request;
    }

    /// <summary>
    /// Swaps each segment that starts with a brace for a drawn value and keeps what follows the
    /// closing brace: with `GB` and `1`, `prize-codes/{player}/{item}.png` becomes
    /// `prize-codes/GB/1.png`. A slash within a value is escaped, so the number of segments stays
    /// the same.
    /// </summary>
    private static string FillIn(string path, Mutator mutator)
    {
        var text = new StringBuilder();
        foreach (var part in path.Split('/'))
        {
            if (text.Length > 0)
                text.Append('/');
            text.Append(part.StartsWith('{') ? Escaped(Value(mutator)) + part[(part.IndexOf('}') + 1)..] : part);
        }
        return text.ToString();
    }

    /// <summary>
    /// One body in five is a damaged JSON array sent as raw bytes with no content type, one is
    /// damaged JSON labelled as such, and three are forms.
    /// </summary>
    private static HttpContent Body(Mutator mutator)
    {
        switch (mutator.Random.Next(5))
        {
            case 0:
                return new ByteArrayContent(mutator.Mutate(Encoding.UTF8.GetBytes("""["a","b",null]""")));
            case 1:
                return new StringContent(
                    mutator.Mutate("""[{"id":"a","items":["x"]},null]"""),
                    Encoding.UTF8,
                    "application/json"
                );
            default:
                var fields = new List<KeyValuePair<string, string>>();
                // The count is drawn once, from 0 to 7, so a form may be empty; a field may also
                // come twice, as names are picked independently.
                for (var count = mutator.Random.Next(0, 8); count > 0; count--)
                    fields.Add(new(mutator.Pick(Fields), Value(mutator)));
                return new FormUrlEncodedContent(fields);
        }
    }

    /// <summary>
    /// Two in three are awkward, one in three plausible. `FillIn`, the query, the forms and the
    /// made-up credentials all draw from here.
    /// </summary>
    private static string Value(Mutator mutator) =>
        mutator.Random.Next(3) == 0 ? mutator.Pick(Plausible) : mutator.AwkwardValue();

    /// <summary>
    /// An empty value goes out as `x`, since an empty path segment would change which route the
    /// request reaches.
    /// </summary>
    private static string Escaped(string text) => Uri.EscapeDataString(text.Length == 0 ? "x" : text);

    /// <summary>
    /// Decoded only to make the description readable; the content that is sent stays encoded.
    /// </summary>
    private static async Task<string> BodyOf(HttpRequestMessage request) =>
        request.Content is null ? "" : WebUtility.UrlDecode(await request.Content.ReadAsStringAsync());
}

/*
 * Fetches the table of daily prizes and claims the current one, both through the base class's
 * retry loop, so their promises stay pending until a success reply is read. The table is kept as a
 * promise and shared between callers, while each claim is a request of its own that also updates
 * the profile.
 */
using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

/// <summary>The 28 days of daily prizes, kept once loaded, and the claim of today's.</summary>
public sealed class DailyPrize(BackendServices backend) : ServiceRequests(backend)
{
    public const int CycleDays = 28;

    /// <summary>
    /// A pending or resolved promise is reused; a rejected one counts as absent, so the next call
    /// asks again.
    /// </summary>
    private Promise<AwardedItem[]>? _prizeList;

    /// <summary>Asked for once; every later call shares the same answer.</summary>
    public Promise<AwardedItem[]> GetPrizeList() =>
        _prizeList is { IsRejected: false }
            ? _prizeList
            : _prizeList = Request(
                () => Get("daily-prize-table"),
                "Error when getting daily prize list: ",
                reply =>
                {
                    Log.Info("Got daily prize list results:\n" + reply.Text);
                    return BackendJson.Read<AwardedItem[]>(reply.Text);
                }
            );

    public Promise<AwardedItem[]> ClaimPrize()
    {
        // The id is fixed before the retry loop, so repeated tries remain one claim with one id.
        var path = "daily-prize?request_id=" + Profile.NewRequestId();
        return Request(
            () => Get(path),
            "Error when getting daily prize: ",
            reply =>
            {
                // Reached only on a success reply, so a failed try leaves the profile unchanged.
                Profile.DailyPrizeAwarded();
                Log.Info("Got daily prize results:\n" + reply.Text);
                return BackendJson.Read<ClaimPrizeResult>(reply.Text).ItemsAwarded;
            }
        );
    }

    public sealed class ClaimPrizeResult
    {
        [JsonPropertyName("items_awarded")]
        public AwardedItem[] ItemsAwarded { get; init; } = [];
    }
}

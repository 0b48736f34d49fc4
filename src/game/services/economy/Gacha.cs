using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

/// <summary>Opens crates: paid with keys, or the daily free one. The caller shows and awards what comes out.</summary>
public sealed class Gacha(BackendServices backend) : ServiceRequests(backend)
{
    public Promise<AwardedItem[]> PerformGacha()
    {
        var path = "gacha?request_id=" + Profile.NewRequestId();
        return Request(
            () => Get(path),
            "Error when performing gacha: ",
            reply =>
            {
                Log.Info("Got gacha results:\n" + reply.Text);
                return BackendJson.Read<GachaResult>(reply.Text).AwardedItems;
            }
        );
    }

    /// <summary>Marks the day's crate as used before asking, so that it is not offered twice meanwhile.</summary>
    public Promise<AwardedItem[]> PerformFreeGacha()
    {
        Profile.MarkDailyGachaAsCompleted();
        var path = "gacha/free?request_id=" + Profile.NewRequestId();
        return Request(
            () => Get(path),
            "Error when performing free gacha: ",
            reply =>
            {
                Log.Info("Got free gacha results:\n" + reply.Text);
                return BackendJson.Read<GachaResult>(reply.Text).AwardedItems;
            }
        );
    }

    public sealed class GachaResult
    {
        [JsonPropertyName("awardedItems")]
        public AwardedItem[] AwardedItems { get; init; } = [];
    }
}

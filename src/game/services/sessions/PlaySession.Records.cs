using System.Text.Json.Serialization;
using Vantor.Game.Racing.Recordings;

namespace Vantor.Game.Services;

public sealed partial class PlaySession
{
    /// <summary>Who the player races: a leaderboard's player, with the ghost for a time trial.</summary>
    public sealed class PlaySessionOpponent(
        string id,
        string shortId,
        string name,
        int trophies,
        int vehicleTrophies,
        string regionId,
        string icon,
        float time,
        VehicleRecording? recording
    )
    {
        public string UserId => id;
        public string ShortId => shortId;
        public string Name => name;
        public int Trophies => trophies;
        public int VehicleTrophies => vehicleTrophies;
        public string RegionId => regionId;
        public string Icon => icon;

        /// <summary>Seconds.</summary>
        public float Time => time;

        public VehicleRecording? Recording => recording;

        /// <summary>A rival known only by its run and a name: a seeded race's ghost, or a replayed recording.</summary>
        public static PlaySessionOpponent OfRecording(VehicleRecording recording, string name) =>
            new("", "", name, 0, 0, "", "", recording.RaceFinishTime, recording);
    }

    public sealed class SessionStartedResponse
    {
        [JsonPropertyName("time"), JsonInclude]
        public float Time { get; private set; }

        [JsonPropertyName("opponent_user_id"), JsonInclude]
        public string OpponentUserId { get; private set; } = "";

        [JsonPropertyName("opponent_name"), JsonInclude]
        public string OpponentName { get; private set; } = "";

        [JsonPropertyName("opponent_target_time"), JsonInclude]
        public string? OpponentTargetTime { get; private set; }

        [JsonPropertyName("opponent_icon"), JsonInclude]
        public string OpponentIcon { get; private set; } = "";

        [JsonPropertyName("opponent_short_id"), JsonInclude]
        public string OpponentShortId { get; private set; } = "";

        [JsonPropertyName("opponent_trophies"), JsonInclude]
        public int OpponentTrophies { get; private set; }

        [JsonPropertyName("opponent_region_id"), JsonInclude]
        public string OpponentRegionId { get; private set; } = "";

        [JsonPropertyName("opponent_vehicle_trophies"), JsonInclude]
        public int OpponentVehicleTrophies { get; private set; }

        /// <summary>−1 when the backend sends none, which asks for the ghost's address without an id.</summary>
        [JsonPropertyName("ghost_id"), JsonInclude]
        public int GhostId { get; private set; } = -1;

        [JsonPropertyName("session_id"), JsonInclude]
        public string SessionId { get; private set; } = "";

        [JsonPropertyName("current_best_time"), JsonInclude]
        public float CurrentBestTime { get; private set; }

        [JsonPropertyName("current_leaderboard_position"), JsonInclude]
        public int CurrentLeaderboardPosition { get; private set; }

        [JsonPropertyName("restart_trophy_cost"), JsonInclude]
        public int RestartTrophyCost { get; private set; }

        [JsonPropertyName("max_trophies_winnable"), JsonInclude]
        public int MaxTrophiesWinnable { get; private set; }

        [JsonPropertyName("max_trophies_losable"), JsonInclude]
        public int MaxTrophiesLosable { get; private set; }
    }

    public sealed class SessionBegunResponse
    {
        [JsonPropertyName("items_awarded"), JsonInclude]
        public AwardedItem[] AwardedItems { get; private set; } = [];
    }

    public sealed class SessionCompleteResponse
    {
        [JsonPropertyName("is_new_record"), JsonInclude]
        public bool IsNewRecord { get; private set; }

        [JsonPropertyName("leaderboard_time"), JsonInclude]
        public float LeaderboardTime { get; private set; }

        [JsonPropertyName("prizes"), JsonInclude]
        public AwardedItem[] Prizes { get; private set; } = [];

        [JsonPropertyName("beat_opponent"), JsonInclude]
        public bool BeatOpponent { get; private set; }

        [JsonPropertyName("goal_prizes"), JsonInclude]
        public AwardedItem[] GoalPrizes { get; private set; } = [];

        [JsonPropertyName("upload_url"), JsonInclude]
        public string UploadURL { get; private set; } = "";

        [JsonPropertyName("wins"), JsonInclude]
        public int Wins { get; private set; }

        [JsonPropertyName("ghost_id"), JsonInclude]
        public int GhostId { get; private set; } = -1;

        [JsonPropertyName("vehicle_trophies_awarded")]
        public int VehicleTrophiesAwarded { get; set; }
    }

    /// <summary>
    /// The completion's reply, its trophies shown gross of the stake; the stake was charged when the race began, so
    /// <see cref="PrizesToAward"/> leaves it out of what is to be applied.
    /// </summary>
    public sealed class SessionCompleteData(SessionCompleteResponse response, Promise ghostUploadedPromise, int stake)
    {
        public SessionCompleteResponse SessionCompleteResponse => response;

        /// <summary>Resolves when no ghost was to be uploaded, or once the upload is confirmed.</summary>
        public Promise GhostUploadedPromise => ghostUploadedPromise;

        /// <summary>The trophy stake taken at the start, already in the books.</summary>
        public int StakeAlreadyCharged => stake;

        /// <summary>The prizes as the books take them: the trophies net of the stake already charged.</summary>
        public IEnumerable<AwardedItem> PrizesToAward
        {
            get
            {
                foreach (var prize in response.Prizes)
                    yield return prize.Type == AwardedItem.ItemType.trophies && stake != 0
                        ? new AwardedItem(AwardedItem.ItemType.trophies, prize.Quantity - stake)
                        : prize;
            }
        }
    }
}

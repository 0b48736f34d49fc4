using System.Globalization;
using System.Text.Json.Serialization;
using Vantor.Engine.Net;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Services;

/// <summary>
/// One race as the backend sees it: started to learn the opponent, begun as the race runs (fuel, and the trophy
/// stake), completed with the player's run, and restarted. A new record's run is uploaded as the board's ghost.
/// </summary>
public sealed partial class PlaySession
{
    private const float MaxGhostSeconds = 600f;

    private readonly IRaceSetupConfig _raceSetupConfig;
    private readonly string? _friendlyRaceOpponentUserId;
    private VehicleRecording? _vehicleRecording;
    private ProfileVehicleData? _profileVehicleData;
    private int _finalPosition;
    private int _numberOfMidRaceRestarts;
    private string _sessionId = "";

    public PlaySession(IRaceSetupConfig raceSetupConfig, string? friendlyRaceOpponentUserId)
    {
        _raceSetupConfig = raceSetupConfig;
        _friendlyRaceOpponentUserId = friendlyRaceOpponentUserId;
        IsFriendly = HasFriendlyOpponent;
    }

    public int RestartTrophyCost { get; set; }
    public int MaxTrophiesLosable { get; set; }
    public int MaxTrophiesWinnable { get; set; }
    public int TrophiesLeftAvailableToWin { get; set; }
    public PlaySessionOpponent? Opponent { get; set; }
    public int InitialLeaderboardPosition { get; set; }
    public int TrophiesAwardedOrDeductedAtRaceStart { get; private set; }
    public bool HasAlreadyAwardedPrizes { get; private set; }

    /// <summary>True with a friendly opponent, and from the first restart on.</summary>
    public bool IsFriendly { get; private set; }

    private bool HasFriendlyOpponent => !string.IsNullOrEmpty(_friendlyRaceOpponentUserId);
    private string Board => _raceSetupConfig.LeaderboardName;
    private static BackendServices Backend => BackendServices.Required;
    private static Profile Profile => Backend.Profile;

    /// <summary>Completes with the opponent (none when the board has none), and for a time trial only once the ghost is in.</summary>
    public Task<PlaySessionOpponent?> StartSession(ProfileVehicleData profileVehicleData)
    {
        _profileVehicleData = profileVehicleData;
        var opponent = new Promise<PlaySessionOpponent?>();
        var form = new WebForm()
            .Add("request_id", Profile.NewRequestId())
            .Add("vehicle_id", profileVehicleData.Identifier);
        AddFriendly(form, withOpponent: true);
        Send(
            "session/start/",
            form,
            reply => OnStarted(BackendJson.Read<SessionStartedResponse>(reply.Text), opponent),
            opponent
        );
        return AsTask(opponent);
    }

    /// <summary>Uses a unit of fuel at once for an event race with no friend; the stake is applied when the reply comes.</summary>
    public void BeginSession()
    {
        if (!HasFriendlyOpponent && _raceSetupConfig is Events.EventData)
            _profileVehicleData?.VehicleUsed();
        var form = new WebForm()
            .Add("request_id", Profile.NewRequestId())
            .Add("vehicle_id", _profileVehicleData?.Identifier)
            .Add("session_id", _sessionId);
        AddFriendly(form, withOpponent: false);
        Send("session/begin/", form, reply => OnBegun(BackendJson.Read<SessionBegunResponse>(reply.Text)));
    }

    /// <exception cref="InvalidOperationException">A time trial's run that started from neither of its two places.</exception>
    public Promise<SessionCompleteData> CompleteSession(int position, VehicleRecording vehicleRecording)
    {
        _vehicleRecording = vehicleRecording;
        _finalPosition = position;
        var eventType = _raceSetupConfig.RaceSetupData.EventType;
        if (eventType == EventType.TimeTrial && vehicleRecording.SpawnPointIndex >= 2)
            throw new InvalidOperationException(
                $"Incorrect spawn point in vehicle recording: {vehicleRecording.SpawnPointIndex}"
            );

        var alreadyAwarded = HasAlreadyAwardedPrizes;
        var form = new WebForm().Add("time", vehicleRecording.RaceFinishTime).Add("session_id", _sessionId);
        AddOpponent(form);
        form.Add("final_position", position)
            .Add("num_racers", _raceSetupConfig.RaceSetupData.NumberOfRacers)
            .Add("race_type", $"{eventType}")
            .Add("vehicle_identifier", vehicleRecording.VehicleName)
            .Add("vehicle_level", vehicleRecording.VehicleLevel)
            .Add("prizes_already_awarded", alreadyAwarded)
            .Add("number_of_mid_race_restarts", _numberOfMidRaceRestarts)
            .Add("request_id", Profile.NewRequestId());
        AddFriendly(form, withOpponent: false);

        var done = new Promise<SessionCompleteData>();
        Send(
            "session/complete/",
            form,
            reply => OnCompleted(BackendJson.Read<SessionCompleteResponse>(reply.Text), alreadyAwarded, done),
            done
        );
        return done;
    }

    public void RestartSession(bool isAtEndOfRace, float raceTime)
    {
        IsFriendly = true;
        if (isAtEndOfRace)
        {
            TrophiesAwardedOrDeductedAtRaceStart = 0;
            TrophiesLeftAvailableToWin = 0;
            RestartTrophyCost = 0;
        }
        else
        {
            _numberOfMidRaceRestarts++;
            TrophiesLeftAvailableToWin = Math.Max(0, TrophiesLeftAvailableToWin - RestartTrophyCost);
        }
        var form = new WebForm()
            .Add("session_id", _sessionId)
            .Add("vehicle_id", _profileVehicleData?.Identifier)
            .Add("is_at_end_of_race", isAtEndOfRace)
            .Add("race_time", raceTime)
            .Add("request_id", Profile.NewRequestId());
        AddFriendly(form, withOpponent: false);
        Send("session/restart/", form, _ => Log.Info("Play Session restarted"));
    }

    private void OnStarted(SessionStartedResponse started, Promise<PlaySessionOpponent?> opponent)
    {
        InitialLeaderboardPosition = started.CurrentLeaderboardPosition;
        _sessionId = started.SessionId;
        RestartTrophyCost = started.RestartTrophyCost;
        MaxTrophiesWinnable = started.MaxTrophiesWinnable;
        MaxTrophiesLosable = started.MaxTrophiesLosable;
        TrophiesLeftAvailableToWin = MaxTrophiesWinnable - MaxTrophiesLosable;

        if (string.IsNullOrEmpty(started.OpponentUserId))
        {
            Opponent = null;
            opponent.Resolve(null);
        }
        else if (_raceSetupConfig.RaceSetupData.EventType == EventType.TimeTrial)
        {
            GhostRequest
                .RequestGhost(Board, started.OpponentUserId, started.GhostId)
                // The ghost's own progress already starts where the reply left this one.
                .OnProgress(opponent.ReportProgress)
                .Then(recording =>
                {
                    Opponent = OpponentOf(started, recording);
                    opponent.ReportProgress(1f);
                    opponent.Resolve(Opponent);
                });
        }
        else
        {
            Opponent = OpponentOf(started, null);
            opponent.ReportProgress(1f);
            opponent.Resolve(Opponent);
        }
    }

    // The stake is charged to the profile here, once: the completion's prizes later come back net of it.
    private void OnBegun(SessionBegunResponse begun)
    {
        var stake = 0;
        foreach (var item in begun.AwardedItems)
            if (item.Type == AwardedItem.ItemType.trophies)
                stake += item.Quantity;
        TrophiesAwardedOrDeductedAtRaceStart = stake;
        foreach (var item in begun.AwardedItems)
            Profile.AwardItemLocally(item, AwardedItemSource.RaceStart);
        if (_profileVehicleData is not null)
            Profile.GetVehicle(_profileVehicleData.Identifier)?.AwardTrophiesLocally(stake);
        Log.Info($"Play Session begun - deducted {stake} trophies");
    }

    private void OnCompleted(SessionCompleteResponse response, bool alreadyAwarded, Promise<SessionCompleteData> done)
    {
        var recording = _vehicleRecording!;
        var stake = TrophiesAwardedOrDeductedAtRaceStart;
        if (stake != 0)
        {
            response.VehicleTrophiesAwarded += stake;
            foreach (var prize in response.Prizes)
                if (prize.Type == AwardedItem.ItemType.trophies)
                    prize.Quantity += stake;
            // Given back where it was taken, whichever car the recording names.
            if (_profileVehicleData is not null)
                Profile.GetVehicle(_profileVehicleData.Identifier)?.AwardTrophiesLocally(-stake);
        }

        var ghostUploaded = new Promise();
        done.Resolve(new SessionCompleteData(response, ghostUploaded, stake));
        Profile.GetVehicle(recording.VehicleName)?.AwardTrophiesLocally(response.VehicleTrophiesAwarded);

        if (!response.IsNewRecord)
            ghostUploaded.Resolve();
        else if (recording.RaceFinishTime < MaxGhostSeconds)
            UploadGhost(response.UploadURL, response.GhostId, alreadyAwarded, ghostUploaded);
        else
        {
            Log.Error($"Not uploading vehicle recording as it is too long ({recording.RaceFinishTime}s)");
            ghostUploaded.Resolve();
        }
        HasAlreadyAwardedPrizes = true;
    }

    private void UploadGhost(string url, int ghostId, bool alreadyAwarded, Promise ghostUploaded)
    {
        var bytes = _vehicleRecording!.ToByteArray();
        Backend.MakeUnauthenticatedRequest(
            WebRequest.Put(url, bytes, "application/octet-stream"),
            reply =>
            {
                if (reply.IsSuccess)
                {
                    ConfirmGhost(ghostId, alreadyAwarded, ghostUploaded);
                    return;
                }
                Log.Error($"Error uploading ghost: {reply.StatusCode}\n{reply.Text}");
                Backend.RetryServiceRequest(() => UploadGhost(url, ghostId, alreadyAwarded, ghostUploaded));
            }
        );
    }

    private void ConfirmGhost(int ghostId, bool alreadyAwarded, Promise ghostUploaded)
    {
        var recording = _vehicleRecording!;
        var form = new WebForm().Add("time", recording.RaceFinishTime).Add("session_id", _sessionId);
        AddOpponent(form);
        form.Add("final_position", _finalPosition)
            .Add("race_type", $"{_raceSetupConfig.RaceSetupData.EventType}")
            .Add("ghost_id", ghostId)
            .Add("vehicle_identifier", recording.VehicleName)
            .Add("vehicle_level", recording.VehicleLevel)
            .Add("prizes_already_awarded", alreadyAwarded)
            .Add("is_friendly", IsFriendly);
        Send(
            "session/ghost-uploaded/",
            form,
            _ =>
            {
                Backend.Leaderboards.InvalidateCache(Board);
                ghostUploaded.Resolve();
                Backend.Social.InvalidateNotificationCache();
            }
        );
    }

    private void AddFriendly(WebForm form, bool withOpponent)
    {
        if (!HasFriendlyOpponent)
            return;
        form.Add("is_friendly", true);
        if (withOpponent)
            form.Add("opponent", _friendlyRaceOpponentUserId);
    }

    private void AddOpponent(WebForm form)
    {
        if (Opponent is null)
            return;
        form.Add("opponent_time", Opponent.Time).Add("opponent", Opponent.UserId);
    }

    // The same request, with the same id, until a 200 comes.
    private void Send(string path, WebForm form, Action<WebRequest> onSuccess, Promise? progress = null) =>
        Backend.MakeAuthenticatedRequest(
            WebRequest.Post(BackendServices.GetURL(path + Board), form),
            reply =>
            {
                if (path == "session/start/")
                    progress?.ReportProgress(0.2f);
                if (reply.IsSuccess)
                {
                    onSuccess(reply);
                    return;
                }
                Log.Error($"Error in play session request {path}: {reply.StatusCode}, retrying...\n{reply.Text}");
                Backend.RetryServiceRequest(() => Send(path, form, onSuccess, progress));
            }
        );

    private static PlaySessionOpponent OpponentOf(SessionStartedResponse started, VehicleRecording? recording) =>
        new(
            started.OpponentUserId,
            started.OpponentShortId,
            started.OpponentName,
            started.OpponentTrophies,
            started.OpponentVehicleTrophies,
            started.OpponentRegionId,
            started.OpponentIcon,
            started.Time,
            recording
        );

    private static async Task<T> AsTask<T>(Promise<T> promise) => await promise;
}

/*
 * Runs one publish as a chain of request callbacks. The constructor posts the track's name and
 * metadata, OnCreated reads the reply and starts five PUTs, and the callback of each PUT runs
 * CheckCompletion, which either calls Confirm to post the run's details or calls Fail. The run
 * ends in OnUploadComplete or OnUploadFailed, or in silence once Cancel has been called. Progress
 * can be polled throughout, because it reads the same request objects that the stages store.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using Vantor.Engine.Net;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Services;

/// <summary>
/// One run of publishing a track, started when it is made: the backend creates (or updates) the track and hands out
/// five upload addresses, the save, three pictures and the verifying run go up at once, and the upload is confirmed.
/// Nothing is retried: a failure is reported, and trying again is a new run.
/// </summary>
public sealed class TrackUpload
{
    private readonly byte[] _trackSave;
    private readonly byte[] _vehicleRecordingBytes;
    private readonly TrackUploadImage[] _trackImages;
    private readonly VehicleRecording _vehicleRecording;
    /// <summary>
    /// Null until StartTransfers; Progress then counts it as 0 bytes and CheckCompletion as not
    /// done.
    /// </summary>
    private WebRequest? _trackUploadRequest;
    private WebRequest? _vehicleRecordingUploadRequest;
    /// <summary>
    /// Set once the backend's ids have passed the check. Progress also takes it as the sign that
    /// the track has been created.
    /// </summary>
    private UploadResult? _uploadResult;
    /// <summary>
    /// Means that the outcome of the transfers has been decided, whether they succeeded or failed.
    /// </summary>
    private bool _isUploaded;
    private bool _isCancelled;
    private int _ghostId;

    /// <exception cref="ArgumentException">The images lack one of the three kinds.</exception>
    public TrackUpload(
        TrackSaveEntry saveEntry,
        TrackSave save,
        TrackMetadata metadata,
        VehicleRecording recording,
        TrackUploadImage[] images
    )
    {
        // ASCII encoding turns any character above 127 into '?', so the text must hold such
        // characters only in escaped form.
        _trackSave = Encoding.ASCII.GetBytes(SaveJson.Write(save));
        _vehicleRecording = recording;
        _vehicleRecordingBytes = recording.ToByteArray();
        // Sorted by enum value whatever order the caller used, since StartTransfers finds a
        // picture by using its type as the index.
        _trackImages =
        [
            .. Enum.GetValues<ImageType>()
                .Select(type =>
                    Array.Find(images, image => image.UploadImageType == type)
                    ?? throw new ArgumentException($"A track is published with a {type} picture.", nameof(images))
                ),
        ];

        Log.Info($"Uploading track {saveEntry.TrackID} with {images.Length} images");
        var form = new WebForm();
        // An entry without an id sends no track_id field at all, rather than an empty one.
        if (saveEntry.TrackID != "")
            form.Add("track_id", saveEntry.TrackID);
        form.Add("name", saveEntry.Name).Add("metadata", SaveJson.Write(metadata));
        // Sent from the constructor, so the caller can attach to the events only after the request
        // is under way.
        Backend.MakeAuthenticatedRequest(WebRequest.Post(BackendServices.GetURL("track"), form), OnCreated);
    }

    /// <summary>
    /// The values double as indexes into _trackImages, so they must stay 0, 1, 2 without gaps.
    /// </summary>
    public enum ImageType
    {
        MainImage,
        SinglePlayer,
        Multiplayer,
    }

    public event Action<UploadResult> OnUploadComplete = _ => { };
    public event Action OnUploadFailed = () => { };

    /// <summary>0 to 1: a tenth for the track's creation, the rest for the bytes sent.</summary>
    public float Progress
    {
        get
        {
            var total = _trackSave.Length + _vehicleRecordingBytes.Length + _trackImages.Sum(image => image.Size);
            var sent =
                Sent(_trackUploadRequest, _trackSave.Length)
                + Sent(_vehicleRecordingUploadRequest, _vehicleRecordingBytes.Length)
                + _trackImages.Sum(image => image.UploadedBytes);
            // With the track created and 500 of 1000 bytes sent, this gives 0.1 + 0.9 * 500 / 1000
            // = 0.55. Max keeps an empty total from dividing by zero.
            return (_uploadResult is null ? 0f : 0.1f) + 0.9f * sent / Math.Max(1, total);
        }
    }

    private static BackendServices Backend => BackendServices.Required;

    /// <summary>Requests already sent run to their end, but nothing more starts and nothing is reported.</summary>
    public void Cancel() => _isCancelled = true;

    private void OnCreated(WebRequest reply)
    {
        if (!reply.IsSuccess)
        {
            Log.Error($"Failed to create track on backend {reply.StatusCode}\n{reply.Text}");
            Fail();
            return;
        }
        // Checked after the failure branch, so a failed creation is still logged when the run has
        // been cancelled.
        if (_isCancelled)
            return;

        var created = BackendJson.Read<TrackUploadResponseData>(reply.Text);
        // Checked before any transfer starts, so that no bytes are sent for a track whose ids
        // could not be used locally.
        if (!IsFitForFileNames(created.TrackId) || !IsFitForFileNames(created.ShortId))
        {
            Log.Error($"The backend named the track '{created.TrackId}' '{created.ShortId}', which no save can carry");
            Fail();
            return;
        }
        _uploadResult = new UploadResult(created.ShortId, created.TrackId);
        _ghostId = created.GhostId;
        StartTransfers(created);
    }

    private void StartTransfers(TrackUploadResponseData created)
    {
        Log.Info("Uploading track to cloud storage");
        _trackUploadRequest = Put(created.TrackUploadUrl, _trackSave, "application/json", _ => CheckCompletion());
        var addresses = new Dictionary<ImageType, string>
        {
            [ImageType.MainImage] = created.TrackImageUploadUrl,
            [ImageType.Multiplayer] = created.TrackImageMultiplayerUploadUrl,
            [ImageType.SinglePlayer] = created.TrackImageSinglePlayerUploadUrl,
        };
        // This order only decides which picture starts first; address and picture are both looked
        // up by type.
        foreach (var type in (ImageType[])[ImageType.MainImage, ImageType.Multiplayer, ImageType.SinglePlayer])
        {
            var image = _trackImages[(int)type];
            image.Request = Put(addresses[type], image.Data, "image/jpeg", _ => CheckCompletion());
        }
        _vehicleRecordingUploadRequest = Put(
            created.GhostUploadUrl,
            _vehicleRecordingBytes,
            "application/octet-stream",
            _ => CheckCompletion()
        );
    }

    // Runs after each transfer, and decides once, when all five are over.
    private void CheckCompletion()
    {
        // Without the _isUploaded test, a further callback arriving after the decision could
        // confirm or fail the run a second time.
        if (_isUploaded || _isCancelled)
            return;
        // A request that failed also counts as done here, so one failure does not end the run
        // until the other transfers are over. The patterns also bind save and recording for the
        // checks below.
        if (
            _trackUploadRequest is not { IsDone: true } save
            || _vehicleRecordingUploadRequest is not { IsDone: true } recording
            || !Array.TrueForAll(_trackImages, image => image.IsDone)
        )
            return;

        _isUploaded = true;
        if (
            save.IsSuccess
            && recording.IsSuccess
            && Array.TrueForAll(_trackImages, image => image.WasSuccesfullyUploaded)
        )
        {
            Confirm();
            return;
        }
        // Only the codes of the save and the recording are listed. If both show success, it was a
        // picture that failed.
        Log.Error(
            $"Failed to upload track to cloud storage. Status codes: {save.StatusCode} {recording.StatusCode}\n{save.Text}"
        );
        Fail();
    }

    private void Confirm()
    {
        // Never null here: transfers start only after OnCreated has set it, and only
        // CheckCompletion calls this method.
        var result = _uploadResult!;
        // The invariant culture keeps the decimal separator a point, whatever the language of the
        // player's device.
        var form = new WebForm()
            .Add("time", _vehicleRecording.RaceFinishTime.ToString(CultureInfo.InvariantCulture))
            .Add("ghost_id", _ghostId)
            .Add("vehicle_identifier", _vehicleRecording.VehicleName)
            .Add("vehicle_level", _vehicleRecording.VehicleLevel);
        Backend.MakeAuthenticatedRequest(
            WebRequest.Post(BackendServices.GetURL("track/" + Uri.EscapeDataString(result.TrackId)), form),
            reply =>
            {
                if (!reply.IsSuccess)
                {
                    Log.Error($"Failed to mark track {result.TrackId} as uploaded: {reply.StatusCode}\n{reply.Text}");
                    Fail();
                    return;
                }
                Log.Info($"Successfully uploaded track: {result.TrackId} short id: {result.ShortId}");
                // A cancellation during this request comes too late to stop the confirmation, so
                // only the event is held back.
                if (!_isCancelled)
                    OnUploadComplete(result);
            }
        );
    }

    /// <summary>
    /// Every failure is reported through here, which keeps the cancellation test in one place.
    /// </summary>
    private void Fail()
    {
        if (!_isCancelled)
            OnUploadFailed();
    }

    /// <summary>
    /// Returns the request so that the caller can keep it and read its progress and outcome later.
    /// </summary>
    private static WebRequest Put(string url, byte[] body, string contentType, Action<WebRequest> onComplete)
    {
        var request = WebRequest.Put(url, body, contentType);
        Backend.MakeUnauthenticatedRequest(request, onComplete);
        return request;
    }

    /// <summary>
    /// Rounds down to whole bytes: a progress of 0.5 on 1001 bytes counts as 500.
    /// </summary>
    private static long Sent(WebRequest? request, int size) =>
        request is null ? 0 : (long)(request.UploadProgress * size);

    // A track's ids become parts of the names of its save's files.
    private static bool IsFitForFileNames(string id)
    {
        // Refused outright, because an empty TrackID on a save entry means that the track has no
        // id yet.
        if (id == "")
            return false;
        try
        {
            // The entry is built only for its constructor's checks and then dropped. An
            // ArgumentException means the id is unfit; any other exception passes through to the
            // caller.
            _ = new TrackSaveEntry("track", id, id);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Pairs a picture with its transfer. Until StartTransfers sets Request, it reports 0 bytes
    /// sent, not done and not uploaded.
    /// </summary>
    public sealed class TrackUploadImage(ImageType imageType, byte[] data)
    {
        public ImageType UploadImageType => imageType;
        public byte[] Data => data;
        public int Size => data.Length;
        public long UploadedBytes => Request is null ? 0 : (long)(Request.UploadProgress * data.Length);
        public bool IsDone => Request is { IsDone: true };
        public bool WasSuccesfullyUploaded => Request is { IsSuccess: true };
        internal WebRequest? Request { get; set; }
    }

    public sealed record UploadResult(string ShortId, string TrackId);

    /// <summary>
    /// A field missing from the reply keeps its default, so an absent track_id or short_id stays
    /// empty and OnCreated refuses it.
    /// </summary>
    public sealed class TrackUploadResponseData
    {
        [JsonPropertyName("track_id")]
        public string TrackId { get; init; } = "";

        [JsonPropertyName("track_upload_url")]
        public string TrackUploadUrl { get; init; } = "";

        [JsonPropertyName("track_image_upload_url")]
        public string TrackImageUploadUrl { get; init; } = "";

        [JsonPropertyName("track_image_single_player_upload_url")]
        public string TrackImageSinglePlayerUploadUrl { get; init; } = "";

        [JsonPropertyName("track_image_multiplayer_upload_url")]
        public string TrackImageMultiplayerUploadUrl { get; init; } = "";

        [JsonPropertyName("ghost_upload_url")]
        public string GhostUploadUrl { get; init; } = "";

        [JsonPropertyName("short_id")]
        public string ShortId { get; init; } = "";

        [JsonPropertyName("version")]
        public int Version { get; init; }

        [JsonPropertyName("ghost_id")]
        public int GhostId { get; init; }
    }
}

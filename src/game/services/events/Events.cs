using Vantor.Engine.Net;

namespace Vantor.Game.Services;

/// <summary>
/// The timed events of the player's region: fetched, kept and used again for ten minutes, and single events by id.
/// The list's promise is shared, so that every screen that asks at once shares one fetch.
/// </summary>
public sealed partial class Events(BackendServices backend) : ServiceRequests(backend)
{
    private static readonly TimeSpan FreshFor = TimeSpan.FromMinutes(10);

    private List<EventData> _events = [];
    private Promise<List<EventData>> _loadPromise = new();
    private bool _isLoading;
    private DateTime _lastLoadTime = DateTime.MinValue;

    public bool IsLoaded { get; private set; }

    public IReadOnlyList<EventData> Current => _events;

    /// <summary>Fetches when forced or when the list is older than ten minutes, and only for a player with a region.</summary>
    public Promise<List<EventData>> Load(bool force = false)
    {
        if (_isLoading)
            return _loadPromise;
        var region = Profile.RegionId;
        if ((force || Profile.DeviceNow() - _lastLoadTime > FreshFor) && !string.IsNullOrEmpty(region))
        {
            if (!_loadPromise.IsPending)
                _loadPromise = new Promise<List<EventData>>();
            Fetch(region, _loadPromise);
        }
        return _loadPromise;
    }

    public Promise<EventData?> GetActiveEvent(string eventId) =>
        Load().Map(events => events.Find(candidate => candidate.Id == eventId));

    /// <summary>Fetches one event, ended ones too; it only ever resolves.</summary>
    public Promise<EventData> GetEvent(string eventId)
    {
        var done = new Promise<EventData>();
        FetchOne(eventId, done);
        return done;
    }

    /// <summary>Reads an event as the backend sends it, and completes it.</summary>
    public static EventData ReadEvent(string json)
    {
        var read = BackendJson.Read<EventData>(json);
        read.PostDeserialization();
        return read;
    }

    private static List<EventData> ReadEvents(string json)
    {
        var events = new List<EventData>();
        foreach (var read in BackendJson.Read<EventData[]>(json))
        {
            read.PostDeserialization();
            events.Add(read);
        }
        return events;
    }

    // A reply that is not what it should be is asked for again, as a failed one is, so that the screens waiting for it
    // show the connection trouble and go on once the backend answers properly.
    private static T? TryRead<T>(string json, Func<string, T> read)
        where T : class
    {
        try
        {
            return read(json);
        }
        catch (System.Text.Json.JsonException error)
        {
            Log.Error($"Could not read the events from the backend, retrying... {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// The event to show in a slot (any slot for null): the first started one that passes, else, when asked, the
    /// first that has yet to start.
    /// </summary>
    public static EventData? GetPlayableEventInSlot(
        IReadOnlyList<EventData> events,
        string? slotName,
        bool showRacingClubMemberEventsEventWhenNotMember,
        bool shouldShowEventsThatRequireVehiclesPlayerDoesntHave,
        bool showEventsThatHaventStartedYet,
        bool showEventsThatPlayerDoesntHaveEnoughTrophiesFor
    )
    {
        EventData? Find(bool showNotStarted)
        {
            foreach (var candidate in events)
                if (
                    (slotName is null || slotName == candidate.Slot)
                    && candidate.CheckIfPlayable(
                        showRacingClubMemberEventsEventWhenNotMember,
                        shouldShowEventsThatRequireVehiclesPlayerDoesntHave,
                        showNotStarted,
                        showEventsThatPlayerDoesntHaveEnoughTrophiesFor
                    )
                    && (
                        !candidate.IsRacingClubMembersEvent
                        || BackendServices.Required.Profile.IsRacingClubAvailableInPlayersCountry
                    )
                    && candidate.VehicleRequirement.ValidVehicleRestrictionGroups.Length > 0
                )
                    return candidate;
            return null;
        }

        return Find(showNotStarted: false) ?? (showEventsThatHaventStartedYet ? Find(showNotStarted: true) : null);
    }

    private void Fetch(string region, Promise<List<EventData>> promise)
    {
        _isLoading = true;
        Backend.MakeUnauthenticatedRequest(
            WebRequest.Get(BackendServices.GetURL("events/" + Uri.EscapeDataString(region))),
            reply =>
            {
                if (!reply.IsSuccess)
                {
                    Log.Error("Failed to load events from backend, retrying...");
                    Backend.RetryServiceRequest(() => Fetch(region, promise));
                    return;
                }
                Log.Info("Got active events from backend\n" + reply.Text);
                if (TryRead(reply.Text, ReadEvents) is not { } events)
                {
                    Backend.RetryServiceRequest(() => Fetch(region, promise));
                    return;
                }
                _isLoading = false;
                _lastLoadTime = Profile.DeviceNow();
                _events = events;
                IsLoaded = true;
                if (promise.IsPending)
                    promise.Resolve(events);
            }
        );
    }

    private void FetchOne(string eventId, Promise<EventData> promise) =>
        Backend.MakeUnauthenticatedRequest(
            WebRequest.Get(BackendServices.GetURL("event/" + Uri.EscapeDataString(eventId))),
            reply =>
            {
                if (!reply.IsSuccess)
                {
                    Log.Error("Failed to load event from backend, retrying...");
                    Backend.RetryServiceRequest(() => FetchOne(eventId, promise));
                    return;
                }
                Log.Info("Got event from backend\n" + reply.Text);
                if (TryRead(reply.Text, ReadEvent) is { } read)
                    promise.Resolve(read);
                else
                    Backend.RetryServiceRequest(() => FetchOne(eventId, promise));
            }
        );
}

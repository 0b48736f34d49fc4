using System.Text.Json;
using Vantor.Game.Core;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;
using static Vantor.Game.Services.Social;

namespace Vantor.Game.Social;

/// <summary>What one kind of row says and offers, chosen by the verb of what happened.</summary>
public abstract class NotificationItemType : Component
{
    public AggregatedSocialFeedActivity AggregatedSocialFeedActivity { get; private set; } = null!;
    public SocialFeedActivity FirstActivity { get; private set; } = null!;
    public NotificationItem NotificationItem { get; private set; } = null!;

    /// <summary>The link texts of the players who did it, each once, the earliest first.</summary>
    public string[] ActorList { get; private set; } = [];

    public IReadOnlyList<SocialFeedActivity> Activities => AggregatedSocialFeedActivity.Activities;

    public Promise DoSetup(NotificationItem row, AggregatedSocialFeedActivity activity)
    {
        (NotificationItem, AggregatedSocialFeedActivity, FirstActivity) = (row, activity, activity.Activities[0]);
        ActorList = SocialFeedItemConfig.ConvertSocialFeedObjectsToLinks(GetDeduplicatedActorList(activity.Activities));
        return Setup();
    }

    /// <returns>A promise that settles when the row's pictures are shown.</returns>
    public abstract Promise Setup();

    public static PlayerSocialFeedObject[] GetDeduplicatedActorList(IEnumerable<SocialFeedActivity> activities)
    {
        var seen = new HashSet<string>();
        return
        [
            .. activities
                .OrderBy(activity => activity.Time)
                .Select(activity => activity.Actor)
                .Where(actor => seen.Add(actor.Id)),
        ];
    }

    public string GetFormattedActorList() => LocalizedStringsConfig.Instance.FormatList(ActorList);

    /// <summary>Any number, as a time in seconds; anything else, or nothing, is 0.</summary>
    public static float ObjectToFloat(object? value) =>
        value switch
        {
            float single => single,
            double wide => (float)wide,
            int whole => whole,
            long whole => whole,
            JsonElement { ValueKind: JsonValueKind.Number } number => (float)number.GetDouble(),
            _ => 0f,
        };

    /// <exception cref="InvalidOperationException">Neither a track nor an event.</exception>
    public static bool IsPlayable(SocialFeedObject? feedObject) =>
        feedObject switch
        {
            TrackSocialFeedObject => true,
            EventSocialFeedObject feedEvent => feedEvent.EventData.CheckIfPlayable(false, false, false, false),
            _ => throw new InvalidOperationException("Only tracks and events can be raced."),
        };

    protected object? Custom(string key) =>
        FirstActivity.CustomData is { } data && data.TryGetValue(key, out var value) ? value : null;

    /// <summary>
    /// Races the activity's track or event against the actor's ghost, with one of the player's cars of the group
    /// that the actor raced in. A car that the catalogue does not know has no group, and so no race.
    /// </summary>
    protected void RaceBack(bool checkOwnership)
    {
        var identifier = Custom("vehicle") is JsonElement { ValueKind: JsonValueKind.String } text
            ? text.GetString()
            : null;
        var group = VehicleConfigs.Instance.GetVehicleConfig(identifier ?? "")?.GetVehicleRestrictionGroup();
        var profile = BackendServices.Required.Profile;
        var owned =
            group?.VehiclesInGroup?.Where(vehicle => profile.GetVehicle(vehicle.Identifier) is not null).ToArray()
            ?? [];
        if (group is null || (checkOwnership && owned.Length == 0))
        {
            MessageBoxUI.Required.Show(MessageBoxes.NoValidVehicleForRaceBack);
            return;
        }

        var opponent = FirstActivity.Actor.Id;
        if (Garage.Vehicles.VehicleSelectionUI.Instance is { } picker)
        {
            picker.Show(FirstActivity.Object, opponent, group);
            return;
        }
        switch (FirstActivity.Object)
        {
            case TrackSocialFeedObject track:
                BackendServices
                    .Required.Tracks.GetTrack(track.ShortId)
                    .Then(found => Race(new FreeRaceConfig(new RaceSetupData(found)), owned, opponent), _ => { });
                break;
            case EventSocialFeedObject feedEvent:
                Race(feedEvent.EventData, owned, opponent);
                break;
        }
    }

    private static void Race(IRaceSetupConfig setup, VehicleConfig[] group, string opponent)
    {
        if (RaceVehicles.Pick(setup, vehicle => Array.IndexOf(group, vehicle) >= 0) is not { } vehicle)
        {
            MessageBoxUI.Required.Show(MessageBoxes.NoValidVehicleForRaceBack);
            return;
        }
        BackendServices.Required.Profile.SetSelectedVehicle(vehicle);
        GameController.Required.StartRace(setup, opponent, vehicle, GameController.RaceMode.Normal);
    }
}

/*
 * Describes what the social feeds and the notifications are parsed into, and turns their loosely
 * typed parts into typed objects. The serializer fills a result, its groups and their activities;
 * JsonInclude lets it write through the private setters. An activity keeps its actor, object and
 * origin as a type, an id and a bag of JSON values, and Convert picks the class by the type only
 * when Actor, Object or Origin is read. A malformed object therefore throws at that read, not
 * while the reply is parsed. Times are held as the server sent them, and the local-time properties
 * need BackendServices.Required when they are read.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

public sealed partial class Social
{
    public sealed class AggregatedSocialFeedResult
    {
        [JsonPropertyName("results"), JsonInclude]
        public AggregatedSocialFeedActivity[] Results { get; private set; } = [];

        /// <summary>
        /// The server's number until MarkNotificationsAsReadAndGetRewards counts it again from the
        /// groups held, which is why the setter is public. With three unread groups of which two
        /// were sent, it becomes 1.
        /// </summary>
        [JsonPropertyName("unread")]
        public int Unread { get; set; }
    }

    /// <summary>Activities of one verb, grouped.</summary>
    public sealed class AggregatedSocialFeedActivity
    {
        [JsonPropertyName("activities"), JsonInclude]
        public SocialFeedActivity[] Activities { get; private set; } = [];

        [JsonPropertyName("is_seen"), JsonInclude]
        public bool IsSeen { get; private set; }

        /// <summary>
        /// Decides whether a group is sent when notifications are marked read; one that is already
        /// true is left out. Set locally once that request has succeeded, so no reload is needed to
        /// show it.
        /// </summary>
        [JsonPropertyName("is_read")]
        public bool IsRead { get; set; }

        [JsonPropertyName("updated_at"), JsonInclude]
        public DateTime ServerUpdatedAt { get; private set; }

        [JsonPropertyName("verb"), JsonInclude]
        public string Verb { get; private set; } = "";

        /// <summary>
        /// Links a group to its prize and to its later copy: after a reload the objects are new,
        /// and only this id still matches those that were sent.
        /// </summary>
        [JsonPropertyName("id"), JsonInclude]
        public string Id { get; private set; } = "";

        [JsonIgnore]
        public DateTime UpdatedAtTime => BackendServices.Required.Profile.ServerTimeToLocalTime(ServerUpdatedAt);
    }

    public sealed class SocialFeedActivity
    {
        /// <summary>
        /// Null when the reply has no actor, and then Actor throws, whereas Object and Origin pass
        /// their null on.
        /// </summary>
        [JsonPropertyName("actor"), JsonInclude]
        public SerializedSocialFeedObject? SerializedActor { get; private set; }

        [JsonPropertyName("object"), JsonInclude]
        public SerializedSocialFeedObject? SerializedObject { get; private set; }

        [JsonPropertyName("origin"), JsonInclude]
        public SerializedSocialFeedObject? SerializedOrigin { get; private set; }

        [JsonPropertyName("id"), JsonInclude]
        public string Id { get; private set; } = "";

        [JsonPropertyName("verb"), JsonInclude]
        public string Verb { get; private set; } = "";

        [JsonPropertyName("time"), JsonInclude]
        public DateTime ServerTime { get; private set; }

        [JsonPropertyName("data"), JsonInclude]
        public Dictionary<string, JsonElement>? CustomData { get; private set; }

        [JsonPropertyName("prizes"), JsonInclude]
        public AwardedItem[] Prizes { get; private set; } = [];

        [JsonIgnore]
        public DateTime Time => BackendServices.Required.Profile.ServerTimeToLocalTime(ServerTime);

        /// <exception cref="InvalidOperationException">The actor is not a player.</exception>
        [JsonIgnore]
        public PlayerSocialFeedObject Actor =>
            SerializedActor?.Convert() as PlayerSocialFeedObject
            ?? throw new InvalidOperationException("The actor of an activity is always a player");

        /// <summary>
        /// Converts anew at each read, so two reads give two different instances; keep the result
        /// when it is needed more than once. Null only when the activity has no object: an unknown
        /// type throws instead.
        /// </summary>
        [JsonIgnore]
        public SocialFeedObject? Object => SerializedObject?.Convert();

        [JsonIgnore]
        public SocialFeedObject? Origin => SerializedOrigin?.Convert();
    }

    public sealed class SerializedSocialFeedObject
    {
        /// <summary>
        /// Chooses the branch in Convert by exact, case-sensitive match, so "user" is known and
        /// "User" throws.
        /// </summary>
        [JsonPropertyName("type"), JsonInclude]
        public string Type { get; private set; } = "";

        [JsonPropertyName("id"), JsonInclude]
        public string Id { get; private set; } = "";

        /// <summary>
        /// Left as raw JSON values because the keys depend on Type. If the reply omits it the
        /// dictionary is empty, and converting a user or a track then throws KeyNotFoundException.
        /// </summary>
        [JsonPropertyName("data"), JsonInclude]
        public Dictionary<string, JsonElement> Data { get; private set; } = [];

        /// <exception cref="InvalidOperationException">A kind of object that no feed shows.</exception>
        /// <exception cref="KeyNotFoundException">A key that the kind needs is missing.</exception>
        public SocialFeedObject Convert() =>
            Type switch
            {
                "user" => new PlayerSocialFeedObject(Text("name"), Id, Text("icon"), Data["trophies"].GetInt32()),
                "track" => new TrackSocialFeedObject(
                    Text("image_url"),
                    Text("short_id"),
                    Data.ContainsKey("name") ? Text("name") : Text("short_id"),
                    Id
                ),
                "event" => new EventSocialFeedObject(Events.ReadEvent(JsonSerializer.Serialize(Data)), Id),
                _ => throw new InvalidOperationException("Invalid social feed object type"),
            };

        /// <summary>
        /// An absent key throws, but a key holding JSON null gives "". So {"name": null} reads as
        /// "", {} throws KeyNotFoundException and {"name": 5} throws InvalidOperationException.
        /// </summary>
        private string Text(string key) => Data[key].GetString() ?? "";
    }

    /// <summary>
    /// Carries no members; it lets Object and Origin return any of the kinds that Convert makes,
    /// and callers tell them apart by a type test.
    /// </summary>
    public abstract class SocialFeedObject;

    public sealed class PlayerSocialFeedObject(string name, string id, string iconId, int trophies) : SocialFeedObject
    {
        public string Name => name;
        public string Id => id;
        public string IconId => iconId;
        /// <summary>
        /// Read with GetInt32, so it must be a JSON number that fits an int; unlike the texts, a
        /// null here throws.
        /// </summary>
        public int Trophies => trophies;
    }

    public sealed class TrackSocialFeedObject(string imageUrl, string shortId, string name, string id)
        : SocialFeedObject
    {
        public string ImageUrl => imageUrl;
        public string ShortId => shortId;
        /// <summary>
        /// Convert passes the short id here when the data has no "name" key.
        /// </summary>
        public string Name => name;
        public string Id => id;

        /// <summary>A new hold on the track's picture, which the caller disposes of.</summary>
        public RemoteImageAssetRef LoadTrackImageTexture() => new(imageUrl);
    }

    public sealed class EventSocialFeedObject(Events.EventData eventData, string id) : SocialFeedObject
    {
        public Events.EventData EventData => eventData;
        public string Id => id;
    }

    /// <summary>
    /// One notification group with the ids of its activities, sent as
    /// {"id":"g1","child_ids":["a","b"]}. The property target puts the JSON name on the generated
    /// property, where the serializer looks for it, rather than on the constructor parameter.
    /// </summary>
    public sealed record MarkReadRequestItem(
        [property: JsonPropertyName("id")] string Id,
        [property: JsonPropertyName("child_ids")] string[] ChildIds
    );
}

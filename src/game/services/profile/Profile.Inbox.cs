/*
 * Defines the inbox messages and physical prizes held in the profile document, and loads the
 * pictures that messages show. Items come either from JSON, through the parameterless
 * constructors, or from the game itself, through the others. Their times are stored on the
 * server's clock and converted to device time when read. A picture comes from the device cache if
 * it decodes there; otherwise it is fetched, and the same promise is carried through each retry
 * until a picture arrives.
 */
using System.Text.Json.Serialization;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Services;

public sealed partial class Profile
{
    /// <summary>
    /// Values are matched by the names in the attributes. Local_FreeGacha has none, so in JSON it
    /// goes by its own member name. An item without a type reads as LeaderboardPrize, the zero
    /// value.
    /// </summary>
    [JsonConverter(typeof(JsonStringEnumConverter<ProfileInboxItemType>))]
    public enum ProfileInboxItemType
    {
        [JsonStringEnumMemberName("leaderboard_prize")]
        LeaderboardPrize,

        [JsonStringEnumMemberName("generic")]
        Generic,

        /// <summary>The daily free crate, which the game puts into the inbox itself.</summary>
        Local_FreeGacha,

        [JsonStringEnumMemberName("html-popup")]
        HtmlPopup,

        [JsonStringEnumMemberName("banner")]
        Banner,
    }

    /// <summary>A message, prize, banner or web pop-up waiting for the player.</summary>
    public sealed class ProfileInboxItem
    {
        /// <summary>
        /// The deserializer comes through here, so IsLocalItem stays false for items read from
        /// JSON.
        /// </summary>
        public ProfileInboxItem() { }

        /// <summary>One the game makes itself; <paramref name="createdAt"/> is on the server's clock.</summary>
        public ProfileInboxItem(ProfileInboxItemType type, DateTime createdAt, string id)
        {
            ItemType = type;
            ServerCreatedAt = createdAt;
            Id = id;
            IsLocalItem = true;
        }

        /// <summary>
        /// The setter is private, so JsonInclude is what lets the deserializer fill it; without the
        /// attribute the property would silently keep its default. The same holds for the other
        /// private setters here.
        /// </summary>
        [JsonPropertyName("type"), JsonInclude]
        public ProfileInboxItemType ItemType { get; private set; }

        [JsonPropertyName("created_at"), JsonInclude]
        public DateTime ServerCreatedAt { get; private set; }

        [JsonPropertyName("prizes"), JsonInclude]
        public AwardedItem[] AwardedItems { get; private set; } = [];

        [JsonPropertyName("position"), JsonInclude]
        public int Position { get; private set; }

        [JsonPropertyName("time"), JsonInclude]
        public float RaceTime { get; private set; }

        [JsonPropertyName("event_id"), JsonInclude]
        public string? EventId { get; private set; }

        [JsonPropertyName("title"), JsonInclude]
        public Dictionary<string, string>? LocalisedTitle { get; private set; }

        [JsonPropertyName("body"), JsonInclude]
        public Dictionary<string, string>? LocalisedBody { get; private set; }

        [JsonPropertyName("button_text"), JsonInclude]
        public Dictionary<string, string>? LocalisedButtonText { get; private set; }

        [JsonPropertyName("image_url"), JsonInclude]
        public string? ImageUrl { get; private set; }

        [JsonPropertyName("id"), JsonInclude]
        public string? Id { get; private set; }

        [JsonPropertyName("seen")]
        public bool Seen { get; set; }

        [JsonPropertyName("link_url"), JsonInclude]
        public string? LinkUrl { get; private set; }

        [JsonPropertyName("popup_url"), JsonInclude]
        public string? PopupUrl { get; private set; }

        [JsonPropertyName("banner_locations"), JsonInclude]
        public string[]? BannerLocations { get; private set; }

        [JsonPropertyName("popup_locations"), JsonInclude]
        public string[]? PopupLocations { get; private set; }

        [JsonPropertyName("text_color"), JsonInclude]
        public string? TextColorText { get; private set; }

        [JsonPropertyName("background_color"), JsonInclude]
        public string? BackgroundColorText { get; private set; }

        [JsonPropertyName("banner_background_image_url"), JsonInclude]
        public string? BannerBackgroundImageUrl { get; private set; }

        /// <summary>
        /// Neither written nor read, so a local item that goes through JSON comes back as one that
        /// is not local.
        /// </summary>
        [JsonIgnore]
        public bool IsLocalItem { get; }

        /// <summary>
        /// Converted on each read rather than stored, because a later load measures the clock
        /// offset again.
        /// </summary>
        [JsonIgnore]
        public DateTime CreatedAt => BackendServices.Required.Profile.ServerTimeToLocalTime(ServerCreatedAt);

        [JsonIgnore]
        public string Title => LocalizationUtils.GetLocalizedStringFromDictionary(LocalisedTitle);

        [JsonIgnore]
        public string Body => LocalizationUtils.GetLocalizedStringFromDictionary(LocalisedBody);

        [JsonIgnore]
        public string ButtonText => LocalizationUtils.GetLocalizedStringFromDictionary(LocalisedButtonText);

        /// <summary>Null when the item has no picture.</summary>
        public Promise<Texture>? LoadImage() => LoadPicture(ImageUrl);

        public Promise<Texture>? LoadBannerBackgroundImage() => LoadPicture(BannerBackgroundImageUrl);

        /// <summary>
        /// Text that does not parse as a colour falls back to white, so a bad value still leaves
        /// the message with a usable colour.
        /// </summary>
        [JsonIgnore]
        public Color TextColor =>
            AwardedItem.TryParseHtmlColor(TextColorText ?? "", out var color) ? color : Color.White;

        /// <summary>
        /// The fallback has zero alpha, so without a valid colour no background is drawn over what
        /// lies behind.
        /// </summary>
        [JsonIgnore]
        public Color BackgroundColor =>
            AwardedItem.TryParseHtmlColor(BackgroundColorText ?? "", out var color) ? color : new Color(0f, 0f, 0f, 0f);
    }

    // From the device when it has the picture; else fetched, kept, and tried again until it comes.
    private static Promise<Texture>? LoadPicture(string? url)
    {
        // Null tells the caller that there is no picture to wait for, unlike a rejected promise,
        // which means that one was named but cannot be fetched.
        if (string.IsNullOrEmpty(url))
            return null;
        var done = new Promise<Texture>();
        // Cached bytes that no longer decode count as a miss and are fetched again, which then
        // overwrites them under the same address.
        if (BackendDataCache.GetCachedData(url) is { } cached && Texture.Decode(cached) is { } kept)
        {
            Log.Info("Loaded inbox image from cache");
            done.Resolve(kept);
            return done;
        }
        if (!Engine.Devices.Links.IsWebAddress(url, out _))
        {
            Log.Warning($"Not fetching the inbox picture at {url}: only web addresses are");
            done.Reject();
            return done;
        }
        // Returns at once with the promise still pending; the reply settles it later.
        FetchPicture(url, done);
        return done;
    }

    private static void FetchPicture(string url, Promise<Texture> done)
    {
        var backend = BackendServices.Required;
        backend.MakeUnauthenticatedRequest(
            Engine.Net.WebRequest.Get(url),
            reply =>
            {
                // A successful reply whose bytes do not decode is treated like a failure. Decoding
                // comes before storing, so only bytes that made a picture enter the cache here.
                if (reply.IsSuccess && Texture.Decode(reply.Bytes) is { } picture)
                {
                    BackendDataCache.StoreDataInCache(url, reply.Bytes);
                    done.Resolve(picture);
                    return;
                }
                Log.Error($"Error loading inbox image from url {url}: {reply.StatusCode}, retrying...\n{reply.Text}");
                // Passes on the same promise, so the caller's handle stays valid over all
                // attempts. Nothing here counts them: the promise stays pending until one
                // succeeds.
                backend.RetryServiceRequest(() => FetchPicture(url, done));
            }
        );
    }

    /// <summary>A physical prize: claimed by e-mail or shown as a code, until it expires.</summary>
    public sealed class RealItem
    {
        public RealItem() { }

        /// <summary>From a <c>real_item</c> award that has just been given.</summary>
        public RealItem(AwardedItem award)
        {
            var profile = BackendServices.Required.Profile;
            Item = award;
            Id = award.GetStringValue("real_item_id") ?? "";
            ServerCreatedAt = ServerNow();
            // The award gives a lifetime in hours: 48 means two days from now, converted to the
            // server's clock. Without that value the item gets DateTime.MaxValue, which marks it
            // as not expiring.
            ServerExpireAt = award.GetIntValue("expire_after") is { } hours
                ? profile.LocalTimeToServerTime(DeviceNow().AddHours(hours))
                : DateTime.MaxValue;
        }

        /// <summary>
        /// Starts as an empty award, so code that reads the item does not meet null when the field
        /// is missing.
        /// </summary>
        [JsonPropertyName("item"), JsonInclude]
        public AwardedItem Item { get; private set; } = new();

        [JsonPropertyName("id"), JsonInclude]
        public string Id { get; private set; } = "";

        [JsonPropertyName("created_at"), JsonInclude]
        public DateTime ServerCreatedAt { get; private set; }

        [JsonPropertyName("expire_at"), JsonInclude]
        public DateTime ServerExpireAt { get; private set; }

        [JsonPropertyName("claimed")]
        public bool Claimed { get; set; }

        [JsonPropertyName("seen")]
        public bool Seen { get; set; }

        [JsonIgnore]
        public DateTime CreatedAt => BackendServices.Required.Profile.ServerTimeToLocalTime(ServerCreatedAt);

        /// <summary>Device time; setting it stores the server's.</summary>
        [JsonIgnore]
        public DateTime ExpireAt
        {
            // The marker for no expiry is returned unconverted: shifting it by the clock offset
            // could leave the range of DateTime, and the result would no longer compare equal to
            // the marker.
            get =>
                ServerExpireAt == DateTime.MaxValue
                    ? DateTime.MaxValue
                    : BackendServices.Required.Profile.ServerTimeToLocalTime(ServerExpireAt);
            set => ServerExpireAt = BackendServices.Required.Profile.LocalTimeToServerTime(value);
        }
    }
}

/*
 * Models the timed events as the backend describes them in JSON: schedule, race set-up, prizes,
 * entry rules and looks. After an event is read, PostDeserialization must run, since it orders the
 * prizes and gives the vehicle requirement its track type. From then on the event answers from
 * live state: times are converted from server to local time at each read, and playability depends
 * on the signed-in player's profile. Vehicle rules combine the game's catalogue with restriction
 * groups from the server's constants. Members marked as ignored by JSON are computed or set at run
 * time.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Services;

public sealed partial class Events
{
    /// <summary>
    /// Decides the order of the prizes in PostDeserialization; Leaderboard, the zero value, applies
    /// when the JSON names no goal.
    /// </summary>
    public enum EventGoal
    {
        Leaderboard,
        Beat,
    }

    public enum EventIcon
    {
        Stopwatch,
        CPU,
        Star,
    }

    /// <summary>One timed event. It is a race set-up, so a race runs from it directly.</summary>
    public sealed class EventData : IRaceSetupConfig
    {
        /// <summary>
        /// Once the player has seen this tutorial step, a tutorial event stops being playable.
        /// </summary>
        public const string IntroTutorialStep = "intro";

        [JsonPropertyName("_id"), JsonInclude]
        public string Id { get; private set; } = "";

        [JsonPropertyName("race_setup"), JsonInclude]
        public RaceSetupData RaceSetupData { get; private set; } = new();

        /// <summary>
        /// Kept in server time, like EndTime. Compare StartDateTime and EndDateTime with the
        /// device's clock, not these raw values.
        /// </summary>
        [JsonPropertyName("start_time"), JsonInclude]
        public DateTime StartTime { get; private set; }

        [JsonPropertyName("end_time"), JsonInclude]
        public DateTime EndTime { get; private set; }

        /// <summary>
        /// Null when the JSON has no prizes, until PostDeserialization puts an empty list there.
        /// </summary>
        [JsonPropertyName("prizes"), JsonInclude]
        public List<EventRankPrizeData>? RankPrizes { get; private set; }

        [JsonPropertyName("goal"), JsonInclude]
        public EventGoal Goal { get; private set; }

        [JsonPropertyName("trophies_required"), JsonInclude]
        public int TrophiesRequired { get; private set; }

        [JsonPropertyName("is_tutorial_event")]
        public bool IsTutorial { get; set; }

        [JsonPropertyName("per_country_leaderboard"), JsonInclude]
        public bool PerCountryLeaderboard { get; private set; }

        [JsonPropertyName("racing_club_member_event"), JsonInclude]
        public bool IsRacingClubMembersEvent { get; private set; }

        [JsonPropertyName("icon"), JsonInclude]
        public EventIcon Icon { get; private set; }

        [JsonPropertyName("enabled"), JsonInclude]
        public bool Enabled { get; private set; }

        [JsonPropertyName("season"), JsonInclude]
        public string Season { get; private set; } = "";

        [JsonPropertyName("name"), JsonInclude]
        public Dictionary<string, string>? LocalizedName { get; private set; }

        [JsonPropertyName("customisation"), JsonInclude]
        public EventCustomisation Customisation { get; private set; } = new();

        [JsonPropertyName("slot"), JsonInclude]
        public string Slot { get; private set; } = "";

        /// <summary>
        /// Null means that the JSON gave no requirement, but only until VehicleRequirement is first
        /// read, which fills it in.
        /// </summary>
        [JsonPropertyName("vehicle_requirement"), JsonInclude]
        public EventVehicleRequirement? Requirement { get; private set; }

        [JsonIgnore]
        public float RaceStartDelay { get; set; }

        /// <summary>
        /// Reading this has a side effect: a missing requirement is created and kept, so
        /// Requirement is no longer null afterwards. The new one has type Any, which admits each
        /// vehicle that suits the track type.
        /// </summary>
        [JsonIgnore]
        public EventVehicleRequirement VehicleRequirement => Requirement ??= new EventVehicleRequirement();

        /// <summary>
        /// Converted at each read rather than stored, so it follows the profile's current idea of
        /// server time.
        /// </summary>
        [JsonIgnore]
        public DateTime StartDateTime => BackendServices.Required.Profile.ServerTimeToLocalTime(StartTime);

        [JsonIgnore]
        public DateTime EndDateTime => BackendServices.Required.Profile.ServerTimeToLocalTime(EndTime);

        [JsonIgnore]
        public bool HasStarted => StartDateTime <= Profile.DeviceNow();

        /// <summary>
        /// A disabled event counts as ended whatever its dates, and the end moment itself already
        /// counts as ended.
        /// </summary>
        [JsonIgnore]
        public bool HasEnded => !Enabled || EndDateTime <= Profile.DeviceNow();

        [JsonIgnore]
        public string Name => LocalizationUtils.GetLocalizedStringFromDictionary(LocalizedName);

        [JsonIgnore]
        public bool IsEditorTest => false;

        /// <summary>
        /// For an event with id 42 this gives "event_42", or "event_42_GB" per country for a player
        /// from GB. The country is the signed-in player's, so the same event names different boards
        /// for different players.
        /// </summary>
        [JsonIgnore]
        public string LeaderboardName =>
            PerCountryLeaderboard ? $"event_{Id}_{BackendServices.Required.Profile.CountryCode}" : $"event_{Id}";

        [JsonIgnore]
        public bool ShouldShowIntroSequence => true;

        /// <summary>
        /// The strictest form of the check, with none of its conditions waived.
        /// </summary>
        [JsonIgnore]
        public bool IsPlayable => CheckIfPlayable(false, false, false, false);

        [JsonIgnore]
        public bool CostsFuelToRestart => true;

        [JsonIgnore]
        public bool ShouldCreatePlaySession => true;

        [JsonIgnore]
        public VehicleRestrictionGroupConfig[] ValidVehicleRestrictionGroups =>
            VehicleRequirement.ValidVehicleRestrictionGroups;

        public bool CanVehiclePlay(VehicleConfig vehicleConfig) =>
            VehicleRequirement.DoesVehicleMatchRequirement(vehicleConfig);

        /// <summary>Completes an event that has just been read: prizes in the goal's order, and a requirement.</summary>
        public void PostDeserialization()
        {
            // Sorting needs a list, so missing prizes become an empty one.
            RankPrizes ??= [];
            // Ranks 2, 1, 3 become 3, 2, 1 for Beat and 1, 2, 3 for any other goal.
            RankPrizes.Sort((a, b) => Goal == EventGoal.Beat ? b.Rank.CompareTo(a.Rank) : a.Rank.CompareTo(b.Rank));
            // The track type is not part of the requirement's JSON and is copied from the event's
            // track, or Arcade without track data. Until this has run, vehicles are matched
            // against the enum's zero value. Going through the property also creates a requirement
            // where the JSON had none.
            VehicleRequirement.TrackType = RaceSetupData.TrackData?.TrackMetadata.TrackType ?? TrackType.Arcade;
        }

        /// <summary>
        /// Each flag waives one condition: club membership, owning a fitting vehicle, the start
        /// time, or the trophy count. Three conditions have no flag and hold for every caller: the
        /// event is enabled, it is not a tutorial already seen, and its end has not passed. Lists
        /// that show locked or coming events can therefore waive just what they mean to display.
        /// </summary>
        public bool CheckIfPlayable(
            bool showRacingClubMemberEventsEventWhenNotMember,
            bool shouldShowEventsThatRequireVehiclesPlayerDoesntHave,
            bool showEventsThatHaventStartedYet,
            bool showEventsThatPlayerDoesntHaveEnoughTrophiesFor
        )
        {
            var profile = BackendServices.Required.Profile;
            // Read once, so that start and end are judged against the same moment.
            var now = Profile.DeviceNow();
            if (
                IsRacingClubMembersEvent
                && !showRacingClubMemberEventsEventWhenNotMember
                && !profile.IsRacingClubMember
            )
                return false;
            if (!Enabled)
                return false;
            if (IsTutorial && profile.HasTutorialStepBeenSeen(IntroTutorialStep))
                return false;
            if (!showEventsThatHaventStartedYet && StartDateTime > now)
                return false;
            // A requirement of zero or less asks for no trophies. With 500 required, a player with
            // 499 is refused and one with 500 passes.
            if (
                !showEventsThatPlayerDoesntHaveEnoughTrophiesFor
                && TrophiesRequired > 0
                && profile.Trophies < TrophiesRequired
            )
                return false;
            if (EndDateTime < now)
                return false;
            // Tests the nullable property on purpose: VehicleRequirement would create a
            // requirement and so could not tell that none was given. Without one, the player's
            // vehicles are not looked at.
            return shouldShowEventsThatRequireVehiclesPlayerDoesntHave
                || Requirement is null
                || VehicleRequirement.DoesPlayerHaveAnyVehiclesMatchingRequirement();
        }

        public override string ToString() => $"{Id} ({Name})";
    }

    /// <summary>
    /// Prizes for one rank; the enclosing event sorts these by Rank according to its goal.
    /// </summary>
    public sealed class EventRankPrizeData
    {
        [JsonPropertyName("rank"), JsonInclude]
        public int Rank { get; private set; }

        [JsonPropertyName("prizes"), JsonInclude]
        public AwardedItem[] Prizes { get; private set; } = [];
    }

    /// <summary>
    /// Any comes first so that a requirement without a type in the JSON admits all types of
    /// vehicle. A new member needs a case in DoesVehicleMatchRequirement, which otherwise answers
    /// false, and in ToString, which otherwise throws.
    /// </summary>
    public enum RequirementType
    {
        Any,
        Vehicle,
        VehicleCategory,
        VehicleModel,
    }

    /// <summary>Which vehicles may enter an event.</summary>
    public sealed class EventVehicleRequirement
    {
        /// <summary>
        /// Selects which of the three texts below counts. The matching Required property works only
        /// for its own type and throws for the others, so check this before reading one.
        /// </summary>
        [JsonPropertyName("type"), JsonInclude]
        public RequirementType Type { get; set; }

        [JsonPropertyName("vehicle"), JsonInclude]
        public string VehicleIdentifier { get; private set; } = "";

        [JsonPropertyName("category"), JsonInclude]
        public string Category { get; private set; } = "";

        [JsonPropertyName("model"), JsonInclude]
        public string Model { get; private set; } = "";

        /// <summary>
        /// Filled by the event's PostDeserialization, not by JSON, and applied to every type of
        /// requirement, Any included.
        /// </summary>
        [JsonIgnore]
        public TrackType TrackType { get; set; }

        /// <exception cref="InvalidOperationException">The requirement is of another type.</exception>
        [JsonIgnore]
        public VehicleConfig? RequiredVehicle =>
            Type == RequirementType.Vehicle
                ? Array.Find(AllVehicles, vehicle => vehicle.Identifier == VehicleIdentifier)
                : throw new InvalidOperationException("VehicleRequirement isn't set to Vehicle");

        /// <summary>The category named, or <c>None</c> when the text names none.</summary>
        /// <exception cref="InvalidOperationException">The requirement is of another type.</exception>
        [JsonIgnore]
        public VehicleConfig.VehicleCategory RequiredVehicleCategory =>
            Type == RequirementType.VehicleCategory
                ? ParsedCategory
                : throw new InvalidOperationException("VehicleRequirement isn't set to VehicleCategory");

        // Case-sensitive, and a number names the category of that value.
        private VehicleConfig.VehicleCategory ParsedCategory =>
            Enum.TryParse<VehicleConfig.VehicleCategory>(Category, ignoreCase: false, out var category)
            && Enum.IsDefined(category)
                ? category
                : VehicleConfig.VehicleCategory.None;

        /// <exception cref="InvalidOperationException">The requirement is of another type.</exception>
        [JsonIgnore]
        public string RequiredVehicleModel =>
            Type == RequirementType.VehicleModel
                ? Model
                : throw new InvalidOperationException("VehicleRequirement isn't set to VehicleModel");

        /// <summary>
        /// The groups of the catalogue's vehicles that may enter, each once, in catalogue order. A group that the
        /// server names and this game does not know is left out, as no screen could show it.
        /// </summary>
        [JsonIgnore]
        public VehicleRestrictionGroupConfig[] ValidVehicleRestrictionGroups
        {
            get
            {
                // Worked out anew at each read by walking the whole catalogue, so keep the result
                // rather than reading it in a loop. If matching vehicles have groups A, B, A in
                // turn, the result is A, B.
                var groups = new List<VehicleRestrictionGroupConfig>();
                foreach (var vehicle in AllVehicles)
                    if (
                        DoesVehicleMatchRequirement(vehicle)
                        && GroupOf(vehicle) is { Length: > 0 } name
                        && VehicleConfigs.Instance.GetVehicleRestrictionGroupConfig(name) is { } group
                        && !groups.Contains(group)
                    )
                        groups.Add(group);
                return [.. groups];
            }
        }

        /// <summary>
        /// Hidden vehicles are included, so a requirement may name one and still find it.
        /// </summary>
        private static VehicleConfig[] AllVehicles => VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles;

        /// <summary>
        /// The track type is tested first, so even Any refuses a vehicle that cannot run on this
        /// kind of track. A model is compared with the vehicle's restriction group from the server,
        /// not with anything in the catalogue. A category text that names no known category parses
        /// to None and admits nothing, not even a vehicle whose own category is None.
        /// </summary>
        public bool DoesVehicleMatchRequirement(VehicleConfig vehicle) =>
            vehicle.ValidTrackTypes.Contains(TrackType)
            && Type switch
            {
                RequirementType.Any => true,
                RequirementType.Vehicle => vehicle.Identifier == VehicleIdentifier,
                RequirementType.VehicleModel => GroupOf(vehicle) == Model,
                RequirementType.VehicleCategory => ParsedCategory is var category
                    && category != VehicleConfig.VehicleCategory.None
                    && vehicle.Category == category,
                _ => false,
            };

        /// <summary>
        /// Stops at the first match, since the query below is lazy.
        /// </summary>
        public bool DoesPlayerHaveAnyVehiclesMatchingRequirement() => GetPlayerVehiclesMatchingRequirement().Any();

        /// <summary>
        /// Owned vehicles without a catalogue entry are skipped. The filter runs while the caller
        /// enumerates, so going through the result twice tests the vehicles twice; copy it to keep
        /// it.
        /// </summary>
        public IEnumerable<ProfileVehicleData> GetPlayerVehiclesMatchingRequirement() =>
            BackendServices.Required.Profile.Vehicles.Where(owned =>
                owned.VehicleConfig is { } config && DoesVehicleMatchRequirement(config)
            );

        /// <summary>
        /// Text for display: empty when there is no restriction to name, and the raw identifier
        /// when the catalogue lacks the vehicle. An unknown type throws here, although matching
        /// merely answers false for it.
        /// </summary>
        public override string ToString() =>
            Type switch
            {
                RequirementType.Any => "",
                RequirementType.Vehicle => RequiredVehicle?.ToString() ?? VehicleIdentifier,
                // A category that the catalogue does not know is shown as it was sent.
                RequirementType.VehicleCategory => ParsedCategory == VehicleConfig.VehicleCategory.None
                    ? Category
                    : VehicleConfigs.GetVehicleCategoryName(ParsedCategory),
                RequirementType.VehicleModel => Model,
                _ => throw new ArgumentOutOfRangeException(nameof(Type), Type, "Unknown requirement"),
            };

        /// <summary>
        /// Null when the server's constants have no entry for the vehicle;
        /// ValidVehicleRestrictionGroups then leaves the vehicle out.
        /// </summary>
        private static string? GroupOf(VehicleConfig vehicle) =>
            BackendServices.Required.Profile.Constants.GetServerVehicleConfig(vehicle.Identifier)?.RestrictionGroup;
    }

    /// <summary>
    /// Each section starts as an object with defaults, so one missing from the JSON can still be
    /// read without a null check.
    /// </summary>
    public sealed class EventCustomisation
    {
        [JsonPropertyName("images"), JsonInclude]
        public EventCustomisationImages Images { get; private set; } = new();

        [JsonPropertyName("colors"), JsonInclude]
        public EventCustomisationColours Colours { get; private set; } = new();

        [JsonPropertyName("settings"), JsonInclude]
        public EventCustomisationSettings Settings { get; private set; } = new();
    }

    /// <summary>
    /// An address that the JSON leaves out stays an empty text rather than null.
    /// </summary>
    public sealed class EventCustomisationImages
    {
        [JsonPropertyName("tab_background_url"), JsonInclude]
        public string TabBackgroundURL { get; private set; } = "";

        [JsonPropertyName("left_image_url"), JsonInclude]
        public string LeftImageURL { get; private set; } = "";

        [JsonPropertyName("background_image_url"), JsonInclude]
        public string BackgroundImageURL { get; private set; } = "";
    }

    /// <summary>
    /// Both flags are false when left out, so hiding has to be asked for.
    /// </summary>
    public sealed class EventCustomisationSettings
    {
        [JsonPropertyName("hide_info_text"), JsonInclude]
        public bool HideInfoText { get; private set; }

        [JsonPropertyName("hide_creator"), JsonInclude]
        public bool HideCreator { get; private set; }
    }

    /// <summary>An event's colours, kept as HTML colour texts; one that is no colour reads as magenta.</summary>
    public sealed class EventCustomisationColours
    {
        /// <summary>
        /// Lets a caller pick a colour by value through GetColourOfType; a member added here needs
        /// a case there, or asking for it throws.
        /// </summary>
        public enum ColorName
        {
            Background,
            EventInfoText,
            RaceButton,
            RaceButtonText,
            MainText,
            SecondaryText,
        }

        [JsonPropertyName("background")]
        public string Background { get; set; } = "";

        [JsonPropertyName("event_info_text")]
        public string EventInfoText { get; set; } = "";

        [JsonPropertyName("race_button")]
        public string RaceButton { get; set; } = "";

        [JsonPropertyName("race_button_text")]
        public string RaceButtonText { get; set; } = "";

        [JsonPropertyName("main_text")]
        public string MainText { get; set; } = "";

        [JsonPropertyName("secondary_text")]
        public string SecondaryText { get; set; } = "";

        /// <summary>
        /// The setter stores six hex digits without a leading #, which GetColour puts back when
        /// reading.
        /// </summary>
        [JsonIgnore]
        public Color BackgroundColour
        {
            get => GetColour(Background);
            set => Background = Write(value);
        }

        [JsonIgnore]
        public Color MainTextColour
        {
            get => GetColour(MainText);
            set => MainText = Write(value);
        }

        /// <summary>
        /// The # is optional: "FF8000" and "#FF8000" give the same colour. Magenta makes an
        /// unreadable text stand out on screen instead of failing.
        /// </summary>
        public static Color GetColour(string text) =>
            AwardedItem.TryParseHtmlColor(text.StartsWith('#') ? text : "#" + text, out var colour)
                ? colour
                : new Color(1f, 0f, 1f);

        public Color GetColourOfType(ColorName color) =>
            color switch
            {
                ColorName.Background => GetColour(Background),
                ColorName.EventInfoText => GetColour(EventInfoText),
                ColorName.RaceButton => GetColour(RaceButton),
                ColorName.RaceButtonText => GetColour(RaceButtonText),
                ColorName.MainText => GetColour(MainText),
                ColorName.SecondaryText => GetColour(SecondaryText),
                _ => throw new ArgumentOutOfRangeException(nameof(color), color, "Unknown colour"),
            };

        /// <summary>
        /// Scales each channel from 0..1 to 0..255 and writes two hex digits for it: red 1, green
        /// 0.5, blue 0 give 255, 128, 0 and so "FF8000". Rounding rather than cutting off keeps
        /// small float errors from lowering a channel by one. Channels must lie within 0 and 1, as
        /// a value of 2 would take three digits, "1FE".
        /// </summary>
        private static string Write(Color colour) =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{(int)MathF.Round(colour.R * 255f):X2}{(int)MathF.Round(colour.G * 255f):X2}{(int)MathF.Round(colour.B * 255f):X2}"
            );
    }
}

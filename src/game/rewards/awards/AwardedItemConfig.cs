/*
 * Turns the type of an awarded item into what a screen needs to show it: a picture, a view
 * template and a type name. Each of the three lookups switches on the type to pick a configured
 * name or term, and PrizeArt or AwardedItemViews resolves the names. Vehicles, tracks and themes
 * are first checked against their own configuration, and club points against the player's club, so
 * those pictures can be absent or replaced. A new type needs an arm in all three switches, because
 * the last arm of each throws.
 */
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.World;
using ItemType = Vantor.Game.Services.AwardedItem.ItemType;

namespace Vantor.Game.Rewards;

/// <summary>
/// For each kind of prize: the view that shows it, its picture and its name. Every field is set in the asset.
/// Pictures are names of <see cref="PrizeArt"/>; views are names of <see cref="AwardedItemViews"/>.
/// </summary>
public sealed class AwardedItemConfig : ScriptableObjectSingleton<AwardedItemConfig>
{
    /// <summary>
    /// First part of the content path that ClubPointsPicture builds: the folder "Sample" gives
    /// "RacingClub/Sample/points_icon.png".
    /// </summary>
    private const string ClubFolder = "RacingClub";

    /// <summary>
    /// The picture names are resolved by PrizeArt.Named only when a picture is asked for, so a name
    /// that it lacks throws KeyNotFoundException at that moment, not when the field is set.
    /// </summary>
    public required string CurrencyIcon { get; init; }
    public required string GachaCurrencyIcon { get; init; }
    public required string CrateIcon { get; init; }
    public required string TrophyIcon { get; init; }
    public required string UpgradePointsIcon { get; init; }
    public required string VehicleIcon { get; init; }
    public required string TrackIcon { get; init; }
    public required string WorldThemeIcon { get; init; }
    public required string RealItemIcon { get; init; }

    /// <summary>Drawn when the club's own picture is not among the built-in ones.</summary>
    public required string RaceClubPointsIcon { get; init; }

    /// <summary>
    /// The view names must match keys of AwardedItemViews exactly, including case. The default view
    /// serves five types: currency, gacha_currency, track, crate and trophies.
    /// </summary>
    public required string DefaultAwardedItemUI { get; init; }
    public required string VehicleUpgradeAwardedItemUI { get; init; }
    public required string VehicleAwardedItemUI { get; init; }
    public required string VehicleOfRarityAwardedItemUI { get; init; }
    public required string IconAwardedItemUI { get; init; }
    public required string RealItemAwardedItemUI { get; init; }
    public required string WorldThemeAwardedItemUI { get; init; }
    public required string RaceClubPointsAwardedItemUI { get; init; }

    /// <summary>
    /// GetAwardTypeName turns these into text on each call and keeps no result. The vehicle term
    /// also serves vehicle_rarity; club points have no term here, because ClubPointsName supplies
    /// theirs.
    /// </summary>
    public required Term AwardedItemTypeStringVehicle { get; init; }
    public required Term AwardedItemTypeStringCoins { get; init; }
    public required Term AwardedItemTypeStringCrate { get; init; }
    public required Term AwardedItemTypeStringKeys { get; init; }
    public required Term AwardedItemTypeStringUpgradePoints { get; init; }
    public required Term AwardedItemTypeStringTrack { get; init; }
    public required Term AwardedItemTypeStringIcon { get; init; }
    public required Term AwardedItemTypeStringTrophies { get; init; }
    public required Term AwardedItemTypeStringGift { get; init; }
    public required Term AwardedItemTypeStringTrackLocation { get; init; }

    /// <summary>A new hold on the prize's picture; the caller disposes it.</summary>
    /// <exception cref="InvalidOperationException">A type that the game does not know.</exception>
    public AwardIconRef GetIconTextureForItem(AwardedItem item) =>
        AwardIconRef.Of(
            item.Type switch
            {
                ItemType.vehicle or ItemType.vehicle_upgrade => VehiclePicture(item),
                ItemType.currency => PrizeArt.Named(CurrencyIcon),
                ItemType.gacha_currency => PrizeArt.Named(GachaCurrencyIcon),
                ItemType.track => TrackPicture(item),
                ItemType.crate => PrizeArt.Named(CrateIcon),
                ItemType.player_icon => PlayerProfileIconUI.SpriteOf(item.GetStringValue("name")),
                ItemType.trophies => PrizeArt.Named(TrophyIcon),
                ItemType.vehicle_rarity => null,
                ItemType.real_item => PrizeArt.Named(RealItemIcon),
                ItemType.world_theme => ThemePicture(item),
                ItemType.racing_club_points => ClubPointsPicture(),
                _ => throw InvalidType(item),
            }
        );

    /// <summary>The template of the view for the prize; calling it makes a new view.</summary>
    /// <exception cref="InvalidOperationException">A type that the game does not know.</exception>
    public Func<AwardedItemUI> GetUIPrefabForAward(AwardedItem item) =>
        AwardedItemViews.Named(
            item.Type switch
            {
                ItemType.vehicle => VehicleAwardedItemUI,
                ItemType.currency or ItemType.gacha_currency or ItemType.track or ItemType.crate or ItemType.trophies =>
                    DefaultAwardedItemUI,
                ItemType.vehicle_upgrade => VehicleUpgradeAwardedItemUI,
                ItemType.player_icon => IconAwardedItemUI,
                ItemType.vehicle_rarity => VehicleOfRarityAwardedItemUI,
                ItemType.real_item => RealItemAwardedItemUI,
                ItemType.world_theme => WorldThemeAwardedItemUI,
                ItemType.racing_club_points => RaceClubPointsAwardedItemUI,
                _ => throw InvalidType(item),
            }
        );

    /// <exception cref="ArgumentOutOfRangeException">A type that the game does not know.</exception>
    public string GetAwardTypeName(AwardedItem item) =>
        item.Type switch
        {
            ItemType.vehicle or ItemType.vehicle_rarity => AwardedItemTypeStringVehicle.ToString(),
            ItemType.currency => AwardedItemTypeStringCoins.ToString(),
            ItemType.gacha_currency => AwardedItemTypeStringKeys.ToString(),
            ItemType.vehicle_upgrade => AwardedItemTypeStringUpgradePoints.ToString(),
            ItemType.track => AwardedItemTypeStringTrack.ToString(),
            ItemType.crate => AwardedItemTypeStringCrate.ToString(),
            ItemType.player_icon => AwardedItemTypeStringIcon.ToString(),
            ItemType.trophies => AwardedItemTypeStringTrophies.ToString(),
            ItemType.real_item => AwardedItemTypeStringGift.ToString(),
            ItemType.world_theme => AwardedItemTypeStringTrackLocation.ToString(),
            ItemType.racing_club_points => ClubPointsName(),
            _ => throw new ArgumentOutOfRangeException(nameof(item), item.Type, "Invalid award type"),
        };

    /// <summary>
    /// An upgrade's main picture is the car, so the points picture comes from here as a second one.
    /// For other types the result is null, on which GenericAwardedItemUI hides its badge.
    /// </summary>
    public Sprite? GetSecondarySpriteForItem(AwardedItem item) =>
        item.Type == ItemType.vehicle_upgrade ? PrizeArt.Named(UpgradePointsIcon) : null;

    /// <summary>
    /// Finds the car by an exact match of the item's "identifier" value and returns the first hit,
    /// or null. VehiclePicture uses it only to learn whether the car exists.
    /// </summary>
    public VehicleConfig? GetVehicleConfig(AwardedItem item)
    {
        var identifier = item.GetStringValue("identifier");
        // The list with hidden vehicles is searched, so a prize car that is hidden from players
        // still resolves.
        var config = Array.Find(
            VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles,
            vehicle => vehicle.Identifier == identifier
        );
        // A miss is logged and returned as null instead of thrown, so a screen can still show the
        // prize, without its picture.
        if (config is null)
            Log.Warning($"Can't find vehicle {identifier} in vehicle configs");
        return config;
    }

    /// <summary>
    /// An item without a name is looked up by an empty one, so the lookup does not receive null.
    /// </summary>
    public WorldPieceConfig? GetTrackConfig(AwardedItem item) =>
        WorldPieceConfigs.Instance.GetTrackPieceConfig(item.GetStringValue("name") ?? "");

    /// <summary>
    /// Returned, not thrown, so that a switch arm can use it in a throw expression. The message
    /// holds the type's number, which identifies even a value that has no name in the enum.
    /// </summary>
    private static InvalidOperationException InvalidType(AwardedItem item) =>
        new($"Invalid award type: {(int)item.Type}");

    // Vehicles have no preview pictures yet, so a vehicle prize shows the drawn car, when the car exists.
    private Sprite? VehiclePicture(AwardedItem item) =>
        GetVehicleConfig(item) is null ? null : PrizeArt.Named(VehicleIcon);

    /// <summary>
    /// The configuration only decides whether there is a picture at all: every track piece that is
    /// found shows the same TrackIcon.
    /// </summary>
    private Sprite? TrackPicture(AwardedItem item)
    {
        if (GetTrackConfig(item) is not null)
            return PrizeArt.Named(TrackIcon);
        // The name is logged as the item carries it, not as the empty text that GetTrackConfig
        // puts in place of a missing one.
        Log.Warning($"Couldn't find track config {item.GetStringValue("name")}");
        return null;
    }

    /// <summary>
    /// Follows the same rule as tracks, one shared picture for every known theme and null for an
    /// unknown one, but writes no warning itself.
    /// </summary>
    private Sprite? ThemePicture(AwardedItem item) =>
        WorldThemeConfig.Instance.GetWorldTheme(item.GetStringValue("name")) is null
            ? null
            : PrizeArt.Named(WorldThemeIcon);

    // Only built-in pictures are looked in: the folder's name comes from the backend.
    private Sprite ClubPointsPicture()
    {
        var files = App.Current.Content.Files;
        // Null when there is no backend instance or the player has no club; both cases end at the
        // configured picture below.
        var folder = BackendServices.Instance?.Profile.RacingClub?.AssetsFolder;
        var path = $"{ClubFolder}/{folder}/points_icon.png";
        // The order of the tests matters: the length pattern also rejects null, so Contains is
        // called only on real text. A folder such as "../x" is refused because it would lead out
        // of the club folder, and the file must exist before it is read.
        if (folder is { Length: > 0 } && !folder.Contains("..") && files.Exists(path))
            return Vantor.Engine.Graphics.Texture.Decode(files.ReadBytes(path))!;
        // Reached when there is no club, when its folder is empty or refused, and when the folder
        // holds no points picture, so this method does not answer with null for a missing file.
        return PrizeArt.Named(RaceClubPointsIcon);
    }

    /// <summary>
    /// A member sees the club's own name for its points, picked from the club's dictionary of
    /// translations; without a club or a backend the general term for the type is translated
    /// instead.
    /// </summary>
    private static string ClubPointsName() =>
        BackendServices.Instance?.Profile.RacingClub is { } club
            ? LocalizationUtils.GetLocalizedStringFromDictionary(club.PointsName)
            : App.Current.Localiser.Translate(Terms.AwardTypeName(ItemType.racing_club_points));
}

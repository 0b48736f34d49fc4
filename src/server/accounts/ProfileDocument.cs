/*
 * Builds the profile part of the replies to registering and signing in. Of starts from the call's
 * profile, adds the clock, the constants and the inbox, and replaces the real items with ones
 * whose links are filled in. ConstantsFor collects the rules' numbers and the addresses, and takes
 * the club's entry from ClubByCountry. Everything is read from the Call, so its player must be set
 * before Of is used.
 */
using Vantor.Server.Economy;
using Vantor.Server.Files;
using Vantor.Server.Http;
using Vantor.Server.Pictures;
using Vantor.Server.Tracks;

namespace Vantor.Server.Accounts;

/// <summary>What a sign-in hands to the game: the player's books, the inbox, the clock and the rules' numbers.</summary>
internal sealed record ProfileDocument : Profile
{
    private ProfileDocument(Profile profile)
        : base(profile) { }

    public required DateTime CurrentTime { get; init; }
    public required Dictionary<string, object> Constants { get; init; }
    /// <summary>
    /// Each message passes through WithLinks in Of, so that its links fit the current call.
    /// </summary>
    public required List<InboxItem> Inbox { get; init; }

    /// <summary>
    /// The with expression makes a new prize and the spread a new list, so the linked items go into
    /// the reply without replacing the prizes in the player's own list.
    /// </summary>
    public static ProfileDocument Of(Call call) =>
        new(call.Profile)
        {
            CurrentTime = call.Now,
            Constants = ConstantsFor(call),
            Inbox = [.. Accounts.Inbox.Of(call.Db, call.Player.Id).Select(item => item.WithLinks(call.Links))],
            RealItems =
            [
                .. call.Profile.RealItems.Select(prize => prize with { Item = prize.Item.WithLinks(call.Links) }),
            ],
        };

    /// <summary>
    /// The keys are the names the game looks up, so renaming one here breaks the game's side. The
    /// tutorial car is a new one at level 1 with a full tank, whatever the player has done to the
    /// real one. It takes the identifier of the first car in the garage, so the garage must not be
    /// empty. A missing tutorial track is sent as an empty string.
    /// </summary>
    private static Dictionary<string, object> ConstantsFor(Call call)
    {
        var (content, economy, links) = (call.Content, call.Content.Economy, call.Links);
        return new()
        {
            ["timeBetweenGachaCurrencyAwards"] = economy.KeyAllowance.IntervalMilliseconds,
            ["gachaCurrencyAwardedEachTime"] = economy.KeyAllowance.Step,
            ["maxGachaCurrencyAvailable"] = economy.KeyAllowance.Max,
            ["gachaCost"] = economy.KeysPerCrate,
            ["newEventGachaCurrencyAward"] = economy.KeysForNewEvent,
            ["vehicleUpgradePointCosts"] = economy.UpgradePointCosts,
            ["vehicleUpgradeCurrencyCosts"] = economy.UpgradeCoinCosts,
            ["trophyLevelBoundaries"] = economy.TrophyLevels,
            ["timeBetweenVehicleRefuels"] = economy.Fuel.IntervalMilliseconds,
            ["maxFuel"] = economy.Fuel.Max,
            ["ghostUrlBase"] = links.To(FileRoutes.GhostsPath),
            ["staticAssetsUrlBase"] = links.To(PictureRoutes.AssetsPath),
            ["assetBundleVersion"] = content.IconsVersion,
            ["trophyRoadUrl"] = links.To(EconomyRoutes.TrophyRoadPath(content)),
            ["tutorialTrack"] = TrackStore.TutorialId(call.Db, content) ?? "",
            ["tutorialVehicle"] = OwnedVehicle.New(call.Profile.Vehicles[0].Identifier, economy, call.Now),
            ["vehicleConfigs"] = content.Vehicles.ToDictionary(
                car => car.Identifier,
                car => new
                {
                    car.Available,
                    RestrictionGroup = car.Group,
                    UnlockTime = DateTime.UnixEpoch,
                }
            ),
            ["racingClubConfig"] = ClubByCountry(call),
            ["loadingScreen"] = content.Accounts.LoadingScreen,
            ["remoteControlAvailable"] = content.Accounts.RemoteControlAvailable,
        };
    }

    // The game reads only its own country's entry, and signs in again whenever the country changes.
    private static Dictionary<string, object> ClubByCountry(Call call) =>
        call.Player.CountryCode is { } country ? new() { [country] = call.Content.Club.ConfigFor(call.Links) } : [];
}

/*
 * Filters the vehicle catalogue for one player and lays the result out as VehicleSectionList nodes
 * in a scroll view. Setup stores its inputs, calls LoadVehicles and then listens to the profile; a
 * vehicle added, upgrade points awarded or a change of language runs LoadVehicles again. Each
 * rebuild destroys the old sections, so a section or card obtained earlier must not be kept across
 * it. A press travels from the card through its section to the callback given to Setup.
 */
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Garage.Vehicles;

/// <summary>
/// The vehicles of a player, in titled sections: in the garage one category, owned first and then the ones still to
/// win; when choosing a car or viewing a profile, the owned ones grouped by category.
/// </summary>
public sealed class VehicleListUI : Component
{
    /// <summary>
    /// Only Garage is told apart here: it lists cars not owned as well and turns the upgrade
    /// options on. The other two share one path.
    /// </summary>
    public enum Mode
    {
        Garage,
        VehicleSelector,
        ProfileViewer,
    }

    // The order in which a chooser or a profile groups its cars.
    private static readonly VehicleConfig.VehicleCategory[] SectionOrder =
    [
        VehicleConfig.VehicleCategory.Altrex,
        VehicleConfig.VehicleCategory.Quenmoor,
        VehicleConfig.VehicleCategory.Motorsport,
    ];

    /// <summary>
    /// The sections now in the scroll view, in the order they are shown.
    /// </summary>
    private readonly List<VehicleSectionList> _items = [];
    private ScrollView _scroll = null!;
    private Node _scrollContents = null!;
    private Action<VehicleConfig> _onVehicleSelected = delegate { };
    private Mode _mode;
    /// <summary>
    /// Null until the first Setup; LoadVehicles and Unsubscribe do nothing until then.
    /// </summary>
    private IPlayerProfile? _profile;
    /// <summary>
    /// None switches the category filter off.
    /// </summary>
    private VehicleConfig.VehicleCategory _category = VehicleConfig.VehicleCategory.None;
    private Func<VehicleConfig, bool>? _filterFunc;
    private VehicleRestrictionGroupConfig? _vehicleRestrictionGroupConfig;

    /// <summary>
    /// Used without a category name, unlike the unlocked title.
    /// </summary>
    public Term NotYetUnlockedTitleString { get; init; } = Terms.VehiclesNotYetUnlocked;

    /// <summary>{0} is the category's name.</summary>
    public Term UnlockedTitleString { get; init; } = Terms.VehiclesUnlocked;

    /// <summary>
    /// Empty when no vehicle passes the filters, which VehicleSelectionUI uses to show its message.
    /// </summary>
    public IReadOnlyList<VehicleSectionList> Sections => _items;

    public void Setup(
        Mode mode,
        VehicleConfig.VehicleCategory category,
        VehicleRestrictionGroupConfig? vehicleRestrictionGroupConfig,
        IPlayerProfile profile,
        Action<VehicleConfig> onVehicleSelected,
        Func<VehicleConfig, bool>? filterFunc
    )
    {
        // Has to run before _profile is replaced, or the handlers would stay on the old profile,
        // and a second Setup with the same one would subscribe twice.
        Unsubscribe();
        (_mode, _category, _vehicleRestrictionGroupConfig, _profile, _onVehicleSelected, _filterFunc) = (
            mode,
            category,
            vehicleRestrictionGroupConfig,
            profile,
            onVehicleSelected,
            filterFunc
        );
        LoadVehicles();
        profile.OnUpgradePointsAwarded += VehicleChanged;
        profile.OnVehicleAdded += VehicleChanged;
    }

    /// <summary>
    /// The argument is ignored and the whole list rebuilt, because a car just won moves from one
    /// section to another.
    /// </summary>
    public void VehicleChanged(ProfileVehicleData vehicle) => LoadVehicles();

    /// <summary>
    /// Null when the vehicle was filtered out, or is not owned outside the garage mode.
    /// </summary>
    public GarageVehicleListUIButton? FindVehicleListUIButton(VehicleConfig vehicleConfig)
    {
        foreach (var section in _items)
            if (section.GetItem(vehicleConfig) is { } button)
                return button;
        return null;
    }

    /// <summary>
    /// LoadVehicles leaves the position alone, so whoever opens the list afresh calls this after
    /// Setup.
    /// </summary>
    public void ResetScroll() => _scroll.Position = 0f;

    /// <summary>Builds every section again, from the catalogue and what the profile owns.</summary>
    public void LoadVehicles()
    {
        // A language change can arrive before the first Setup, since OnCreated already subscribes.
        if (_profile is not { } profile)
            return;

        foreach (var section in _items)
            section.Node.Destroy();
        _items.Clear();

        var all = VehiclesShown(profile);
        // Keeps the order of VehiclesShown, so each section is sorted by rarity too.
        var owned = all.Where(vehicle => profile.GetVehicle(vehicle.Identifier) is not null).ToList();
        if (_mode == Mode.Garage)
        {
            // Empty sections are left out. With 12 cars shown and 5 owned there are sections of 5
            // and 7; with all 12 owned there is just the first.
            if (owned.Count > 0)
                AddSection(owned, UnlockedTitleString.ToString(VehicleConfigs.GetVehicleCategoryName(_category)));
            if (owned.Count < all.Count)
                AddSection(all.Except(owned), NotYetUnlockedTitleString.ToString());
            return;
        }

        // An owned car whose category is missing from SectionOrder would not appear here.
        foreach (var category in SectionOrder)
        {
            var ofCategory = owned.Where(vehicle => vehicle.Category == category).ToList();
            if (ofCategory.Count > 0)
                AddSection(ofCategory, UnlockedTitleString.ToString(VehicleConfigs.GetVehicleCategoryName(category)));
        }
    }

    /// <summary>
    /// Section titles are stored as finished strings, so a new language needs a rebuild.
    /// </summary>
    protected override void OnCreated() => App.Current.Localiser.LanguageChanged += LoadVehicles;

    protected override void OnDestroyed()
    {
        Unsubscribe();
        App.Current.Localiser.LanguageChanged -= LoadVehicles;
    }

    protected override IHasNode? Build() =>
        _scroll = Kit.Scroll(_scrollContents = Kit.Column().Gap(Theme.Edge).Named("Vehicle sections"));

    // The catalogue's vehicles that this list may show, rarest last, in catalogue order otherwise.
    private List<VehicleConfig> VehiclesShown(IPlayerProfile profile)
    {
        // Null when there are no backend services; the club rule is then skipped.
        var signedIn = BackendServices.Instance?.Profile;
        IEnumerable<VehicleConfig> vehicles = VehicleConfigs.Instance.ConfigList;
        if (_category != VehicleConfig.VehicleCategory.None)
            vehicles = vehicles.Where(vehicle => vehicle.Category == _category);
        if (_filterFunc is { } filter)
            vehicles = vehicles.Where(filter);
        // The club rule applies to the signed-in player's own list. Another player's profile is
        // shown without it.
        if (signedIn is not null && profile.ShortUserId == signedIn.ShortUserId)
            vehicles = vehicles.Where(vehicle => PassesClubRule(vehicle, signedIn));
        if (_vehicleRestrictionGroupConfig is { } group)
            vehicles = vehicles.Where(vehicle => vehicle.GetVehicleRestrictionGroup() == group);
        // Relies on OrderBy being a stable sort; List.Sort is not, and could shuffle cars of equal
        // rarity.
        return [.. vehicles.OrderBy(vehicle => vehicle.Rarity)];
    }

    // The club's cars are its members' reward, in the countries that have the club. A car the server does not
    // describe is nobody's club car.
    public static bool PassesClubRule(VehicleConfig vehicle, Profile signedIn) =>
        vehicle.BackendVehicleConfig?.Available != BackendVehicleConfig.Availability.RacingClub
        || signedIn.IsRacingClubAvailableInPlayersCountry
            && signedIn.RacingClub!.RewardVehicleIdentifier == vehicle.Identifier;

    /// <summary>
    /// Called with at least one vehicle, and only after LoadVehicles has checked that _profile is
    /// set.
    /// </summary>
    private void AddSection(IEnumerable<VehicleConfig> vehicles, string title)
    {
        var section = new VehicleSectionList();
        _scrollContents.AddChild(section.Node);
        section.Setup(vehicles, _profile!, title, _mode == Mode.Garage, vehicle => _onVehicleSelected(vehicle));
        _items.Add(section);
    }

    /// <summary>
    /// Leaves _profile set; calling it twice is harmless.
    /// </summary>
    private void Unsubscribe()
    {
        if (_profile is null)
            return;
        _profile.OnUpgradePointsAwarded -= VehicleChanged;
        _profile.OnVehicleAdded -= VehicleChanged;
    }
}

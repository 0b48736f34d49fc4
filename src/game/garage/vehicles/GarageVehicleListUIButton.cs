/*
 * Shows one vehicle as a pressable card in a vehicle list. Setup fills in what depends on the
 * config alone, then calls UpdateUI, which derives the card's state from the player's own copy of
 * the car. UpdateUI runs again when the card is enabled and when that copy raises OnChanged, and
 * Refresh turns the state into what is visible. Fuel is polled in Update instead. A press goes to
 * the container that Setup was given.
 */
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Garage.Vehicles;

/// <summary>A vehicle as a card: its picture and names, and for a vehicle that is owned its level, fuel and trophies.</summary>
public sealed class GarageVehicleListUIButton : ListUIItem<VehicleConfig, VehicleListItemContainer>
{
    /// <summary>
    /// VehicleSectionList sizes its grid cells with this and Height, so card and cell change
    /// together.
    /// </summary>
    public const float Width = 232f;
    public const float Height = 196f;

    private AddressedRawImage _vehicleImage = null!;
    private Label _vehicleLevelText = null!;
    private Label _progressBarText = null!;
    private Label _vehicleNameText = null!;
    private Label _vehicleSubNameText = null!;
    private Label _vehicleNameSecondPart = null!;
    private Label _trophyCountText = null!;
    private Label _fuelText = null!;
    private Node _ownedDetails = null!;
    private Node _lock = null!;
    private Panel _selectedOutline = null!;
    private Panel _rarityStripe = null!;
    private Button _card = null!;
    /// <summary>
    /// Null until Setup, which UpdateUI takes as a sign that there is nothing to draw yet.
    /// </summary>
    private VehicleListItemContainer? _container;
    /// <summary>
    /// Null when the container has no profile or the profile lacks this vehicle; the card then
    /// shows as locked.
    /// </summary>
    private ProfileVehicleData? _profileVehicleData;
    /// <summary>
    /// The fuel last drawn, before clamping, so that Update rewrites the label only when the real
    /// value moves.
    /// </summary>
    private int _shownFuel = -1;

    public VehicleConfig VehicleConfig { get; private set; } = null!;

    /// <summary>
    /// Like the state below it, this is worked out in UpdateUI and stays as it was while the card
    /// is inactive.
    /// </summary>
    public bool HideUpgradeOptions { get; private set; }
    public bool IsOwnVehicle { get; private set; }
    public bool Locked { get; private set; }
    public bool ReadyToUpgrade { get; private set; }
    /// <summary>
    /// Set by ShowFuel, so it has a meaning only for an owned vehicle.
    /// </summary>
    public bool OutOfFuel { get; private set; }

    public bool Selected
    {
        set => _selectedOutline.Node.SetActive(value);
    }

    public override void Setup(VehicleListItemContainer container, VehicleConfig vehicleConfig)
    {
        (_container, VehicleConfig) = (container, vehicleConfig);
        // On the first Setup the card was built before its config was known and carries the
        // fallback name.
        _card.Named(vehicleConfig.Identifier);
        _profileVehicleData = container.PlayerProfile?.GetVehicle(vehicleConfig.Identifier);
        Selected = false;
        // Not awaited: the rest of the card is filled in while the picture loads.
        _vehicleImage.LoadImageAsync(vehicleConfig.PreviewTextureReference).Forget();
        _vehicleNameText.Text = RichText.Literal(vehicleConfig.Name);
        Show(_vehicleNameSecondPart, vehicleConfig.NameSecondPart);
        // Other categories pass null, which hides the label.
        Show(
            _vehicleSubNameText,
            vehicleConfig.Category == VehicleConfig.VehicleCategory.Altrex ? vehicleConfig.SubName.Trim() : null
        );
        // A rarity beyond the palette takes the last colour: with 5 colours, rarity 6 reads index
        // 4.
        _rarityStripe.Color = Theme.Rarities[Math.Min((int)vehicleConfig.Rarity, Theme.Rarities.Count - 1)];
        // Returns at once if the card is inactive; OnEnabled then does the work later.
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_container is null || !Node.IsActive)
            return;

        HideUpgradeOptions = !_container.ShouldShowUpgradeOptions;
        // The signed-in player's data is a Profile, so any other implementation of the interface
        // counts as someone else's.
        IsOwnVehicle = _container.PlayerProfile is Profile;
        if (_profileVehicleData is not { } owned)
        {
            (Locked, ReadyToUpgrade) = (true, false);
            Refresh();
            return;
        }

        // UpdateUI runs many times for one vehicle. Removing the handler first keeps it subscribed
        // once, and removing one that is not there does no harm.
        owned.OnChanged -= UpdateUI;
        owned.OnChanged += UpdateUI;
        _vehicleLevelText.Text = Terms.GarageVehicleCardLevel.ToString(owned.Level);
        // Cost and level cap come from the signed-in player's profile, even when the card shows
        // another player's car.
        var profile = BackendServices.Required.Profile;
        var cost = profile.GetVehicleUpgradePointsCost(owned);
        // Reaching the cost exactly is enough: 50 points at a cost of 50 is ready. At the top
        // level it is false however many points there are.
        ReadyToUpgrade = owned.UpgradePoints >= cost && owned.Level < profile.MaxVehicleLevel;
        _progressBarText.Text = $"<sprite name=\"UpgradePoints\">{owned.UpgradePoints}/{cost}";
        _trophyCountText.Text = Icons.TrophyCount(owned.Trophies);
        ShowFuel(owned);
        Locked = false;
        Refresh();
    }

    /// <summary>
    /// A locked card reports its press too; what to do with it is up to the container's callback.
    /// </summary>
    public void ButtonPressed()
    {
        _container?.ButtonPressed(VehicleConfig);
        AudioManager.Instance?.PlayButtonPressSound();
    }

    /// <summary>
    /// Catches up on changes that UpdateUI skipped while the card was inactive.
    /// </summary>
    protected override void OnEnabled() => UpdateUI();

    // A refill shows as it happens, without an event.
    protected override void Update()
    {
        if (_profileVehicleData is { } owned && owned.Fuel != _shownFuel)
            ShowFuel(owned);
    }

    /// <summary>
    /// VehicleListUI destroys its cards at each rebuild while the profile's vehicles live on, so
    /// without this a destroyed card would still be called on a change.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (_profileVehicleData is { } owned)
            owned.OnChanged -= UpdateUI;
    }

    /// <summary>
    /// The content is untouchable and the outline does not block input, so that a press lands on
    /// the card itself.
    /// </summary>
    protected override IHasNode? Build() =>
        _card = Kit.Card(
                ButtonPressed,
                Kit.Column(
                        Kit.Stack(
                                _vehicleImage = new AddressedRawImage { Fit = ImageFit.Contain, Color = Color.White },
                                _lock = Kit.Picture(Icons.Lock, Theme.IconSize, Theme.Muted).Align(Anchor.TopRight).Node
                            )
                            .Grow(),
                        Kit.Row(
                            (_rarityStripe = new Panel(Theme.Muted, 2f) { BlocksInput = false }).Size(4f, 20f),
                            (_vehicleNameText = Kit.Strong().Lines(1)).Grow(),
                            _vehicleNameSecondPart = Kit.Caption().Lines(1)
                        ),
                        _vehicleSubNameText = Kit.Caption().Lines(1),
                        _ownedDetails = Kit.Row(
                                _vehicleLevelText = Kit.Caption().Colored(Theme.Accent),
                                _progressBarText = Kit.Caption(),
                                Kit.Spacer(),
                                Kit.Picture(Icons.Fuel, 16f, Theme.Muted),
                                _fuelText = Kit.Caption().Colored(Theme.Text),
                                _trophyCountText = Kit.Caption().Colored(Theme.Gold)
                            )
                            .Gap(Theme.Step)
                    )
                    .Gap(Theme.Tight)
                    .Padding(Theme.Step)
                    .Untouchable(),
                _selectedOutline = new Panel(Color.Clear, Theme.Corner)
                {
                    Outline = Theme.Accent,
                    OutlineWidth = 3f,
                    BlocksInput = false,
                }.Inactive()
            )
            .Size(Width, Height)
            .Named(VehicleConfig?.Identifier ?? "Vehicle");

    /// <summary>
    /// The text is clamped but the stored value is not: with a maximum of 5, a fuel of 7 reads 5/5,
    /// and -1 reads 0/5 and counts as out of fuel.
    /// </summary>
    private void ShowFuel(ProfileVehicleData owned)
    {
        var most = BackendServices.Required.Profile.Constants.MaxFuel;
        _shownFuel = owned.Fuel;
        _fuelText.Text = $"{Math.Clamp(owned.Fuel, 0, most)}/{most}";
        OutOfFuel = owned.Fuel <= 0;
        _fuelText.Color = OutOfFuel ? Theme.Bad : Theme.Text;
    }

    /// <summary>
    /// The progress text sits inside the owned details, so it shows only for an owned vehicle whose
    /// list allows upgrades.
    /// </summary>
    private void Refresh()
    {
        _lock.SetActive(Locked);
        _vehicleImage.Color = Locked ? Theme.Muted.WithAlpha(0.6f) : Color.White;
        _ownedDetails.SetActive(!Locked);
        _progressBarText.Node.SetActive(!HideUpgradeOptions);
    }

    /// <summary>
    /// Null and empty both hide the label; the text is still written, so nothing is left from an
    /// earlier vehicle.
    /// </summary>
    private static void Show(Label label, string? text)
    {
        label.Node.SetActive(!string.IsNullOrEmpty(text));
        label.Text = RichText.Literal(text ?? "");
    }
}

/*
 * Shows one vehicle category as a card, with a count and a badge that are polled while it runs
 * instead of being pushed. Setup fixes the list of cars and the press callback, and hides the card
 * if the list is empty. Enabling it requests the picture and starts KeepCounting, which reads the
 * player's profile again and again; disabling it lets the picture go. Before Setup the list is
 * empty, so the count has nothing to go on.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Garage.Vehicles;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Garage.Tab;

/// <summary>
/// One collection of cars on the garage's first screen: its picture, how much of it the player has, and a badge for the
/// cars in it that could be upgraded now.
/// </summary>
public sealed class GarageVehicleCategoryButton(VehicleConfig.VehicleCategory category) : Component
{
    public const float Width = 320f;
    public const float Height = 360f;

    private const float RefreshSeconds = 0.5f;

    private readonly Term _numberCollectedString = Terms.GarageCollected;
    private AddressedRawImage _image = null!;
    private Label _numberCollectedText = null!;
    private BadgeUI _badgeUI = null!;
    /// <summary>
    /// Starts as an empty delegate, so a press before Setup does nothing.
    /// </summary>
    private Action<VehicleConfig.VehicleCategory> _onCategorySelected = delegate { };
    private VehicleConfig[] _vehiclesInCategory = [];

    public VehicleConfig.VehicleCategory Category => category;
    public IReadOnlyList<VehicleConfig> VehiclesInCategory => _vehiclesInCategory;
    public string NumberCollected => _numberCollectedText.PlainText;

    /// <summary>Counts the category's cars once; the club's cars count only where the player could have them.</summary>
    public void Setup(Action<VehicleConfig.VehicleCategory> onCategorySelected)
    {
        _onCategorySelected = onCategorySelected;
        var profile = BackendServices.Required.Profile;
        // Filtered against the profile as it is now; a car that passes the club rule later is
        // counted only after another Setup.
        _vehiclesInCategory =
        [
            .. VehicleConfigs.Instance.ConfigList.Where(vehicle =>
                vehicle.Category == category && VehicleListUI.PassesClubRule(vehicle, profile)
            ),
        ];
        Node.SetActive(_vehiclesInCategory.Length > 0);
    }

    public void ButtonPressed() => _onCategorySelected(category);

    /// <summary>True while the collection's picture is held.</summary>
    public bool HasPicture => _image.Sprite is not null;

    protected override void OnEnabled()
    {
        // Null when there is no backend or its profile is not loaded, and the category's picture
        // is then looked up without a name from the profile.
        var picture = BackendServices.Instance?.Profile is { IsLoaded: true } profile
            ? profile.Constants.LoadingScreenImageName
            : null;
        // Not awaited, so the card can be up before its picture arrives.
        _image.LoadImageAsync(VehicleConfigs.Instance.GetVehicleCategoryImage(category, picture)).Forget();
        StartRoutine(KeepCounting());
    }

    // A hidden collection lets its picture go; it is fetched again when the button comes back.
    protected override void OnDisabled() => _image.LoadImageAsync(default).Forget();

    /// <summary>
    /// The contents are untouchable so that a press on them reaches the card itself.
    /// </summary>
    protected override IHasNode Build() =>
        Kit.Card(
                ButtonPressed,
                Kit.Column(
                        Kit.Stack(
                                new Panel(Theme.Ink.WithAlpha(0.5f), Theme.Corner) { BlocksInput = false },
                                _image = new AddressedRawImage { Fit = ImageFit.Contain, Color = Color.White }
                            )
                            .Grow(),
                        Kit.Strong(VehicleConfigs.GetVehicleCategoryName(category)).Lines(2),
                        _numberCollectedText = Kit.Caption()
                    )
                    .Gap(Theme.Step)
                    .Padding(Theme.Gap)
                    .Untouchable(),
                _badgeUI = new BadgeUI()
            )
            .Size(Width, Height)
            .Named(category.ToString());

    /// <summary>
    /// Runs without end, so both branches must yield, or the loop would never give the frame back.
    /// </summary>
    private IEnumerable<Wait> KeepCounting()
    {
        while (true)
        {
            if (BackendServices.Instance?.Profile is not { IsLoaded: true } profile)
            {
                // Checks every frame while the profile is missing, so the first numbers appear as
                // soon as it has loaded and not up to half a second later.
                yield return Wait.NextFrame;
                continue;
            }

            // Counted over the profile's cars by category, not over the list from Setup, so the
            // club rule plays no part in the badge.
            _badgeUI.SetValue(
                profile.GetNumberOfVehiclesThatCanBeUpgraded(vehicle => vehicle.VehicleConfig?.Category == category),
                isNaggy: true
            );
            // A car the profile does not know counts as not owned: with three known out of a list
            // of eight, the text is given 3 and 8.
            var owned = _vehiclesInCategory.Count(vehicle => profile.GetVehicle(vehicle.Identifier) is not null);
            _numberCollectedText.Text = _numberCollectedString.ToString(owned, _vehiclesInCategory.Length);
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}

using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Garage;

/// <summary>How many of the player's cars could be upgraded now, on both looks of a tab button.</summary>
public sealed class UpgradeableVehiclesBadge(BadgeUI activeBadge, BadgeUI inactiveBadge) : Component
{
    private const float RefreshSeconds = 5f;

    protected override void OnEnabled() => StartRoutine(Count());

    private IEnumerable<Wait> Count()
    {
        while (true)
        {
            while (BackendServices.Instance is not { Profile.IsLoaded: true })
                yield return Wait.NextFrame;

            var upgradeable = BackendServices.Required.Profile.GetNumberOfVehiclesThatCanBeUpgraded();
            activeBadge.SetValue(upgradeable, isNaggy: true);
            inactiveBadge.SetValue(upgradeable, isNaggy: true);
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}

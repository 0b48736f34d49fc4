/*
 * Opens the icon list with the profile's current icon marked, and on a pick saves the new icon and
 * closes. The list calls IconSelected, which ends in CloseButton, so the onHide callback given to
 * Show runs after a pick as well as after a plain close.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>A window in which the player picks a new icon from those unlocked; the pick is sent at once.</summary>
public sealed partial class PlayerIconSelectionUI : SingletonBehaviour<PlayerIconSelectionUI>
{
    private Action? _onHide;
    private string? _selectedIcon;

    public string? SelectedIcon => _selectedIcon;

    public void Show(Action? onHide)
    {
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        _onHide = onHide;
        _playerIconSelectionList.Setup(IconSelected, BackendServices.Required.Profile.IconId);
    }

    public void IconSelected(string? iconName)
    {
        if (iconName is null)
            return;
        _selectedIcon = iconName;
        AnalyticsSystem.SendEvent("player_icon_selected", ("icon", iconName));
        var profile = BackendServices.Required.Profile;
        // SetPlayerInfo takes the whole set of details, so the name, region and loyalty number are
        // passed back as they stand beside the new icon.
        profile.SetPlayerInfo(
            profile.PlayerName,
            profile.RegionId,
            iconName,
            App.Current.Localiser.Language.Code,
            profile.LoyaltyNumber
        );
        CloseButton();
    }

    public void CloseButton()
    {
        _animator.SetBool(Animator.Visible, false);
        Callbacks.CallOnce(ref _onHide);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }
}
